using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The moves of a child playing the bath, shared by the bath's tests.</summary>
internal static class BathPlay
{
    // Where the bath keeps its pieces: the controller reaches them by child index, so the tests do it here only.
    public static Transform Patches => Controller.foam.Transform.GetChild(0);

    public static bool PatchShown(int i) => Patches.GetChild(i).GameObject.GetComponent<SpriteRenderer>()!.Enabled;

    public static float PatchAlpha(int i) => Patches.GetChild(i).GameObject.GetComponent<SpriteRenderer>()!.Color.A;

    /// <summary>The toy's picture on its shelf place, shown once it has arrived.</summary>
    public static bool PlacedOnShelf(int place) => Controller.toyCollider.Transform.GetChild(place).GameObject.ActiveSelf;

    public static float LatherAlpha => Controller.sponge.Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>()!.Color.A;

    public static bool ShowerSpinning => Controller.shower2.Transform.GetChild(1).GameObject.GetComponent<Rotate>()!.Enabled;

    public static bool ShowerWaterShown => Controller.shower2.Transform.GetChild(0).GameObject.ActiveSelf;

    public static HeadlessHost Start(float frameTime = 1f / 60f) =>
        GameHost.Start("level0", beforeStart: h => h.FrameTime = frameTime);

    /// <summary>Holds a tool that works while held until the bar's step is over.</summary>
    public static void HoldUntilDone(HeadlessHost host, GameObject tool, float maxSeconds)
    {
        Assert.True(host.RunUntil(() => Enabled(tool), 5f), $"{tool.Name} never came up");
        host.TouchDown(host.ScreenOf(tool));
        Assert.True(host.RunUntil(() => !Enabled(tool), maxSeconds), $"{tool.Name} never finished");
        host.Release();
    }

    /// <summary>One stroke of the sponge from its place over every foam patch.</summary>
    public static void SpongeOverEveryPatch(HeadlessHost host)
    {
        var path = new List<Vector2> { Xy(Controller.sponge) };
        for (var i = 0; i < Patches.ChildCount; i++) path.Add(Xy(Patches.GetChild(i).GameObject));
        host.DragWorld(path, framesPerSegment: 12);
    }

    public static void PlaceToys(HeadlessHost host)
    {
        for (var k = 0; k < 3; k++)
        {
            var toy = Controller.toys[k];
            DragWhenPointed(host, toy, Xy(Controller.toyCollider), within: 5f);
            Assert.False(toy.ActiveSelf);
            Assert.True(Controller.toyCollider.Transform.GetChild(k).GameObject.ActiveSelf);
        }
        Assert.Equal(3, Controller.toyCounter);
    }

    public static void RubFoam(HeadlessHost host)
    {
        var sponge = Controller.sponge;
        Assert.True(host.RunUntil(() => Enabled(sponge), 5f));
        SpongeOverEveryPatch(host);
        Assert.False(Enabled(sponge));
    }

    public static void DryWithTowel(HeadlessHost host)
    {
        var towel = Controller.towel;
        Assert.True(host.RunUntil(() => Enabled(towel), 5f));
        host.DragObjectTo(towel, Xy(Controller.headCollider), release: false);
        Assert.True(host.RunUntil(() => !Enabled(towel), 10f), "the towel never finished");
        host.Release();
    }

    /// <summary>The bath from the first toy to the dry girl.</summary>
    public static void PlayWholeBath(HeadlessHost host)
    {
        PlaceToys(host);
        HoldUntilDone(host, Controller.shampoo, 10f);
        RubFoam(host);
        HoldUntilDone(host, Controller.shower2, 10f);
        DryWithTowel(host);
    }
}
