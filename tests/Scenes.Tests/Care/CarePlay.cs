namespace Quorvane.Scenes.Tests.Care;

/// <summary>What every care scene's play looks at: the controller, where things are, which tool is up next.</summary>
internal static class CarePlay
{
    public static level3 Controller => level3.instance!;

    public static Vector2 Xy(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    /// <summary>An enabled tool: its collider on and free to drag.</summary>
    public static bool Enabled(GameObject tool) =>
        tool.GetComponent<BoxCollider2D>()!.Enabled && !tool.GetComponent<level3DragTool>()!.isStop;

    public static bool Pulsing(GameObject go) => go.GetComponent<ScaleHelper2>()!.Enabled;

    public static float Alpha(GameObject go) => go.GetComponent<SpriteRenderer>()!.Color.A;

    /// <summary>Waits for the hint hand to point at the tool, then drags it onto a point and lets go.</summary>
    public static void DragWhenPointed(HeadlessHost host, GameObject tool, Vector2 to, bool release = true)
    {
        Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf && Enabled(tool), 8f), $"{tool.Name} never came up");
        host.DragObjectTo(tool, to, release: release);
    }
}
