using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The moves of a child playing the bath, shared by the bath's tests.</summary>
internal static class BathPlay
{
    public static Transform Patches => Controller.foam.Transform.GetChild(0);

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
}
