using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The moves of a child who plays with taps only: a tap picks a piece up, a tap puts it down.</summary>
internal static class TapPlay
{
    /// <summary>Waits for the tool to come up, then taps the middle of its touch box.</summary>
    public static void Pick(HeadlessHost host, GameObject tool, float within = 8f)
    {
        Assert.True(host.RunUntil(() => tool.ActiveInHierarchy && Enabled(tool), within), $"{tool.Name} never came up");
        var hit = Physics2D.OverlapPoint(BoxCentre(tool))?.GameObject;
        Assert.True(hit == tool, $"a tap on {tool.Name} at {BoxCentre(tool)} reaches {hit?.Name ?? "nothing"}");
        host.TapWorld(BoxCentre(tool));
    }

    /// <summary>A tap at a point, and the time for a piece to glide there and be let go.</summary>
    public static void PutAt(HeadlessHost host, Vector2 at)
    {
        host.TapWorld(at);
        host.RunFor(1.2f);
    }

    /// <summary>A tap on the piece, then a tap on the place it should go, seen once the piece is up.</summary>
    public static void Carry(HeadlessHost host, GameObject piece, Func<Vector2> to)
    {
        Pick(host, piece);
        PutAt(host, to());
    }

    /// <summary>A tap on a rubbing tool, then the pointer, no button held, goes over the path until the tool is done.</summary>
    public static void Rub(HeadlessHost host, GameObject tool, Func<IReadOnlyList<Vector2>> path, float maxSeconds = 20f)
    {
        Pick(host, tool);
        var frames = 0;
        while (Enabled(tool) && frames < host.FramesFor(maxSeconds))
            foreach (var point in path())
            {
                host.MoveToWorld(point, frames: 8);
                frames += 8;
            }
        Assert.False(Enabled(tool), $"{tool.Name} never finished");
    }

    /// <summary>A tap on a tool that works where it stands; it works on until its step is over.</summary>
    public static void Work(HeadlessHost host, GameObject tool, float maxSeconds = 15f)
    {
        Pick(host, tool);
        Assert.True(host.RunUntil(() => !Enabled(tool), maxSeconds), $"{tool.Name} never finished");
    }
}
