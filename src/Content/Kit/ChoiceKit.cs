namespace Quorvane.Content;

/// <summary>
/// What the choice boards put beside their grids: picture buttons, the ring on the chosen category and the tick
/// on the chosen item. Sizes and positions are canvas units.
/// </summary>
internal static class ChoiceKit
{
    /// <summary>A button named by its index, on a frame, showing a picture; its first child is the picture.</summary>
    public static Button PictureButton(int index, string frameArt, Sprite picture, Transform parent, Vector2 at,
        float size, Action press, Vector2? anchor = null)
    {
        var button = UiKit.Button(Index(index), frameArt, parent, at, press, new Vector2(size), anchor);
        var image = UiKit.Image("picture", frameArt, button.Transform, Vector2.Zero, new Vector2(size * 0.8f));
        image.Sprite = picture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>The ring on the chosen category button: the boards set it to a small scale of the button's.</summary>
    public static GameObject Ring(Transform parent, float buttonSize, float scaleOnButton) =>
        Ring("circle1", parent, new Vector2(buttonSize * 1.2f / scaleOnButton));

    /// <summary>A selection ring of the given size, hidden until a choice is made.</summary>
    public static GameObject Ring(string name, Transform parent, Vector2 size)
    {
        var ring = UiKit.Image(name, "ui/ring", parent, Vector2.Zero, size);
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    private const float TickBadge = 80f;

    /// <summary>
    /// The tick on the chosen item: a badge inside the button's upper right corner, so the grid's window never cuts
    /// it while most of the button shows, not even on the grown chosen button.
    /// </summary>
    public static GameObject Tick(Transform parent, float buttonSize)
    {
        var tick = UiKit.Node("tick", parent, Vector2.Zero, new Vector2(buttonSize));
        var corner = buttonSize / 2f - TickBadge / 2f - buttonSize * 0.12f;
        UiKit.Image("badge", "board/tick_badge", tick.Transform, new Vector2(corner, corner), new Vector2(TickBadge)).RaycastTarget = false;
        tick.SetActive(false);
        return tick;
    }

    public static string Index(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
