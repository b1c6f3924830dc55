namespace Quorvane.Scenes.Tests.Parents;

/// <summary>The parents' corner as a grown-up meets it: the lock held, the named shape read and tapped, the bars and chips.</summary>
internal static class ParentsPlay
{
    public static GameObject Question => GameObject.Find("ParentsCorner")!.Transform.Find("gateQuestion")!.GameObject;

    public static GameObject Corner => GameObject.Find("ParentsCorner")!.Transform.Find("parentsPanel")!.GameObject;

    public static bool CornerOpen => Corner.ActiveSelf;

    /// <summary>The ring's beads that have turned rose.</summary>
    public static int LitBeads
    {
        get
        {
            var gate = GameHost.Find("parents").GetComponent<ParentGate>()!;
            return gate.beads.Count(b => b.Enabled && b.Color == gate.beadLit);
        }
    }

    /// <summary>Presses the lock and holds it for a while; lets go unless asked not to.</summary>
    public static void HoldLock(HeadlessHost host, float seconds, bool release = true)
    {
        host.TouchDown(host.ScreenOf(GameHost.Find("parents")));
        host.Hold(seconds);
        if (release) host.Release();
    }

    /// <summary>The shape the line names, read as a grown-up reads it.</summary>
    public static string Named
    {
        get
        {
            var line = GameHost.Find("gateQuestion").Transform.Find("panel/line")!.GetComponent<Text>()!.Value;
            Assert.StartsWith("Tap the ", line);
            return line["Tap the ".Length..];
        }
    }

    /// <summary>The shapes shown, from left to right.</summary>
    public static string[] ShapesShown =>
        GameHost.Find("shapes").Transform.Children.Where(s => s.GameObject.ActiveSelf)
            .OrderBy(s => s.Position.X).Select(s => s.Name).ToArray();

    /// <summary>Through the gate into the corner.</summary>
    public static void Open(HeadlessHost host)
    {
        HoldLock(host, ParentGate.HoldSeconds + 0.1f);
        host.TapOn(Named);
        Assert.True(CornerOpen);
    }

    /// <summary>A tap on a volume bar at a share of its length (0 its left end, 1 its right), or a drag from there.</summary>
    public static void TapBar(HeadlessHost host, string bar, float along, float dragTo = -1f)
    {
        var track = GameHost.Find(bar);
        if (dragTo >= 0f) host.DragWorld([Along(track, along), Along(track, dragTo)]);
        else host.TapWorld(Along(track, along));
    }

    private static Vector2 Along(GameObject track, float along)
    {
        var rect = RectTransform.Of(track).Rect;
        return Vector2.Transform(new Vector2(rect.X + along * rect.Width, rect.Center.Y), track.Transform.WorldMatrix);
    }

    /// <summary>Whether the chip of a row is the one marked chosen.</summary>
    public static bool Chosen(string chip) => GameHost.Find(chip).GetComponent<Image>()!.Sprite!.Key == "parents/chip_on";

    public static BreakReminder Reminder => BreakReminder.Instance!;
}
