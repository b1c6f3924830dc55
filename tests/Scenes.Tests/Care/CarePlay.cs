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

    /// <summary>True when every corner of the hint hand's picture is inside the camera's view.</summary>
    public static bool HandInView()
    {
        var picture = Controller.handIndi.Transform.GetChild(0).GameObject;
        var sprite = picture.GetComponent<SpriteRenderer>()!.Sprite!;
        var camera = Camera.Main!;
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        var half = camera.ViewSize / 2f;
        var low = -sprite.Pivot * sprite.Size;
        Vector2[] corners = [low, low + sprite.Size, new(low.X, low.Y + sprite.Size.Y), new(low.X + sprite.Size.X, low.Y)];
        return corners.Select(c => Vector2.Transform(c, picture.Transform.WorldMatrix) - centre)
            .All(c => MathF.Abs(c.X) <= half.X && MathF.Abs(c.Y) <= half.Y);
    }

    /// <summary>Waits for the hint hand to point at the tool, then drags it onto a point and lets go.</summary>
    public static void DragWhenPointed(HeadlessHost host, GameObject tool, Vector2 to, bool release = true)
    {
        Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf && Enabled(tool), 8f), $"{tool.Name} never came up");
        host.DragObjectTo(tool, to, release: release);
    }
}
