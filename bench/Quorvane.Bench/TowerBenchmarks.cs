/*
 * Measures a host step on a stack that setup builds through the scene's own manager: it enters
 * play mode, clones boxes into the manager's list, lets them settle and throws if the stack or the
 * mode didn't hold.
 */
using BenchmarkDotNet.Attributes;
using Quorvane.Content;

namespace Quorvane.Bench;

/// <summary>
/// The box tower at its tallest: 200 boxes stacked on the platform, all but the top ten frozen, each frame one
/// physics step.
/// </summary>
[MemoryDiagnoser]
public class TowerBenchmarks
{
    private const int Boxes = 200;
    private const int Loose = 10;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameCatalog.Create(), rethrow: false);
        _host.Start(SceneNames.BoxGame);
        _host.FrameTime = Time.FixedDeltaTime;
        _host.Step();
        var manager = MxGameMgr.GetInstance()!;
        manager.SetBoxType(BoxType.BT_WOOD, new Vector3(0f, 1f, 0f));
        manager.SetGameMode(GameMode.GM_PLAY);
        var deckTop = manager.land.Transform.Position.Y + 0.6f;
        for (var i = 0; i < Boxes; i++)
        {
            var box = Object.Instantiate(manager.srcBoxWood, new Vector3(0f, deckTop + 0.8f + 1.6f * i, 0f), Vector3.Zero);
            box.SetActive(true);
            // Boxes 0 to 189 are held kinematic; 190 to 199 are left to the solver.
            box.GetComponent<Rigidbody2D>()!.IsKinematic = i < Boxes - Loose;
            manager.arrBox.Add(box);
        }
        _host.RunFor(2f); // the loose top settles
        var top = manager.arrBox[^1].Transform.Position.Y;
        // Box 199 starts at deckTop + 319.2 and the limit is deckTop + 318.4, so the top may sink
        // 0.8 at most.
        if (manager.GetGameMode() != GameMode.GM_PLAY || top < deckTop + 1.6f * (Boxes - 1))
            throw new InvalidOperationException($"The tower didn't stand before it was measured (top at {top}).");
    }

    [Benchmark]
    public void PhysicsStep() => _host.Step();
}
