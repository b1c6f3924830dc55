using System.Runtime.CompilerServices;
using Quorvane.Content;

namespace Quorvane.Scenes.Tests.Memory;

/// <summary>
/// Scenes loaded a few hundred times in a row: each load holds what its first one did, and the objects of
/// scenes that are gone are let go, so nothing piles up however long a child plays.
/// </summary>
[Collection(ProcessHeap.Name)]
public class SceneLoadMemoryTests
{
    private const int FramesPerVisit = 40;

    /// <summary>The managed heap may move by this much between the second round and the last (a scene's worth is less).</summary>
    private const long HeapSlack = 2 * 1024 * 1024;

    private static readonly string[] Names = GameCatalog.Create().Names.ToArray();

    /// <summary>Rounds through every scene: a few hundred loads in all, however many scenes there are.</summary>
    private static readonly int Rounds = Math.Max(3, 300 / Names.Length + 1);

    [Fact]
    public void Loading_every_scene_again_and_again_holds_no_more_than_one_scene_and_frees_the_ones_gone()
    {
        var host = GameHost.Start(Names[0]);
        var gone = new List<WeakReference<GameObject>>();
        Visit(host, handles: gone);
        // The first visits write keys (a scene seen once shows no hint again); from the second on, a visit is a visit.
        var second = Visit(host);
        var heapAfterSecond = HeapAfterCollecting();
        Dictionary<string, RuntimeCensus> last = [];
        for (var round = 3; round <= Rounds; round++) last = Visit(host);

        foreach (var scene in Names) Assert.Equal((scene, second[scene]), (scene, last[scene]));
        var heapGrowth = HeapAfterCollecting() - heapAfterSecond;
        Assert.True(heapGrowth < HeapSlack, $"The heap grew by {heapGrowth} bytes over {Rounds - 2} rounds of loads.");
        var kept = gone.Select(Held).Where(go => go is { IsDestroyed: true }).Select(go => go!.Name).ToArray();
        Assert.True(kept.Length == 0, $"{kept.Length} objects of scenes long gone are still held: {string.Join(", ", kept.Distinct().Take(20))}");
        Assert.Empty(host.Errors);
    }

    /// <summary>Loads each scene in turn, lets it run a moment, and counts what it holds.</summary>
    private static Dictionary<string, RuntimeCensus> Visit(HeadlessHost host, List<WeakReference<GameObject>>? handles = null)
    {
        var census = new Dictionary<string, RuntimeCensus>();
        foreach (var scene in Names)
        {
            host.Runtime.MakeCurrent();
            SceneManager.LoadScene(scene);
            host.Step(FramesPerVisit);
            census[scene] = host.Runtime.Census();
            if (handles is not null) HoldWeakly(handles);
        }
        return census;
    }

    /// <summary>Weak handles on the objects of the scene now; not inlined, so no local of it keeps one alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void HoldWeakly(List<WeakReference<GameObject>> handles)
    {
        foreach (var active in Object.FindObjectsOfType<Transform>())
            foreach (var t in active.GetComponentsInChildren<Transform>(includeInactive: true))
                handles.Add(new(t.GameObject));
    }

    private static GameObject? Held(WeakReference<GameObject> handle) => handle.TryGetTarget(out var go) ? go : null;

    private static long HeapAfterCollecting()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
