namespace Quorvane.Scenes.Tests.Care;

/// <summary>What every care scene's play looks at: the controller, where things are, which tool is up next.</summary>
internal static class CarePlay
{
    public static level3 Controller => level3.instance!;

    public static Vector2 Xy(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    /// <summary>The middle of the object's touch box, in the world, turned and scaled with it.</summary>
    public static Vector2 BoxCentre(GameObject go)
    {
        var box = go.GetComponent<BoxCollider2D>()!;
        var p = go.Transform.TransformPoint(new Vector3(box.Offset, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>An enabled tool: its collider on and free to drag.</summary>
    public static bool Enabled(GameObject tool) =>
        tool.GetComponent<BoxCollider2D>()!.Enabled && !tool.GetComponent<level3DragTool>()!.isStop;

    public static bool Pulsing(GameObject go) => go.GetComponent<ScaleHelper2>()!.Enabled;

    public static float Alpha(GameObject go) => go.GetComponent<SpriteRenderer>()!.Color.A;

    /// <summary>Watches the hint hand through one tap of its finger: the whole glove stays in the picture.</summary>
    public static void AssertHandShowsWhole(HeadlessHost host, string pointedAt)
    {
        var glove = Controller.handIndi.GetComponentInChildren<SpriteRenderer>()!;
        var camera = Camera.Main!;
        var half = camera.ViewSize / 2f;
        var centre = Xy(camera.GameObject);
        for (var frame = 0; frame < host.FramesFor(0.8f); frame++)
        {
            host.Step();
            var sprite = glove.Sprite!;
            var corner = -sprite.Size * sprite.Pivot;
            Vector2[] corners = [corner, corner + sprite.Size, corner + new Vector2(sprite.Size.X, 0), corner + new Vector2(0, sprite.Size.Y)];
            foreach (var local in corners)
            {
                var at = Vector2.Transform(local, glove.Transform.WorldMatrix) - centre;
                Assert.True(MathF.Abs(at.X) <= half.X && MathF.Abs(at.Y) <= half.Y,
                    $"the hand pointing at {pointedAt} reaches out of the picture at {at}");
            }
        }
    }

    /// <summary>Waits up to <paramref name="within"/> seconds for the hint hand to point at the tool, then drags it onto a point and lets go.</summary>
    public static void DragWhenPointed(HeadlessHost host, GameObject tool, Vector2 to, bool release = true, float within = 8f)
    {
        Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf && Enabled(tool), within), $"{tool.Name} never came up");
        host.DragObjectTo(tool, to, release: release);
    }
}
