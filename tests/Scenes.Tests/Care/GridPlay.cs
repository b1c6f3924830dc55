namespace Quorvane.Scenes.Tests.Care;

/// <summary>A child's moves on a scrolling choice grid: find a button, drag it into view, tap it.</summary>
internal static class GridPlay
{
    /// <summary>The grid's choice buttons, in their order; each one's name is its index.</summary>
    public static Transform[] Buttons(GameObject grid)
    {
        var content = grid.Transform.GetChild(0).GetChild(0);
        return Enumerable.Range(0, content.ChildCount).Select(content.GetChild).ToArray();
    }

    public static Sprite? PictureOf(Transform button) => button.GetChild(0).GameObject.GetComponent<Image>()!.Sprite;

    /// <summary>Drags the grid with the finger until the button shows whole in its window, then taps it.</summary>
    public static void Choose(HeadlessHost host, GameObject grid, int index)
    {
        var button = Buttons(grid)[index];
        var window = grid.Transform.GetChild(0);
        for (var tries = 0; tries < 20 && Pull(host, window, button) != 0f; tries++)
        {
            var from = host.ScreenOf(window.GameObject);
            // A move shorter than the drag threshold is a tap: the finger pulls at least a little beyond it.
            var pull = Pull(host, window, button);
            if (MathF.Abs(pull) < MinimumPull) pull = MathF.CopySign(MinimumPull, pull);
            host.Drag([from, from + new Vector2(0, pull * 0.5f), from + new Vector2(0, pull)], framesPerSegment: 6);
            host.Step();
        }
        Assert.Equal(0f, Pull(host, window, button));
        host.TapOn(button.GameObject);
    }

    private const float MinimumPull = 24f;

    /// <summary>How far, in screen pixels, the finger must move the grid for most of the button to show in the window.</summary>
    private static float Pull(HeadlessHost host, Transform window, Transform button)
    {
        float ScreenY(Transform t, float localY) =>
            host.WorldToScreen(System.Numerics.Vector2.Transform(new Vector2(0, localY), t.WorldMatrix)).Y;
        var view = RectTransform.Of(window.GameObject).Rect;
        var own = RectTransform.Of(button.GameObject).Rect;
        float[] windowEdges = [ScreenY(window, view.Y), ScreenY(window, view.Y + view.Height)];
        float[] buttonEdges = [ScreenY(button, own.Y + own.Height * 0.1f), ScreenY(button, own.Y + own.Height * 0.9f)];
        var (top, bottom) = (windowEdges.Min(), windowEdges.Max());
        var (buttonTop, buttonBottom) = (buttonEdges.Min(), buttonEdges.Max());
        return buttonTop < top ? top - buttonTop + 4f : buttonBottom > bottom ? bottom - buttonBottom - 4f : 0f;
    }
}
