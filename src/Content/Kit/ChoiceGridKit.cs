namespace Quorvane.Content;

/// <summary>
/// The choice boards' pieces: a scrolling grid of buttons on a panel, a row of category buttons, the ring and
/// the tick that mark a choice. Sizes and positions are canvas units.
/// </summary>
internal static class ChoiceGridKit
{
    /// <summary>A grid: the panel's place and size, and its buttons in columns of square cells.</summary>
    public sealed record GridLayout(Vector2 At, Vector2 Size, float Cell, float Spacing, int Columns);

    /// <summary>The share of the panel that shows the buttons, inside its rim.</summary>
    private static readonly Vector2 InsideShare = new(0.84f, 0.86f);

    /// <summary>
    /// A panel whose buttons scroll up and down: child 0 is the window, whose child (named <paramref name="contentName"/>)
    /// holds the buttons; child 1 is the scrollbar that the boards drive when the grid arrives.
    /// </summary>
    public static GameObject Grid(string name, string contentName, string panelArt, Transform parent, GridLayout layout)
    {
        var panel = UiKit.Image(name, panelArt, parent, layout.At, layout.Size);
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var inside = layout.Size * InsideShare;
        var window = UiKit.Node("window", panel.Transform, Vector2.Zero, inside);
        window.AddComponent<RectMask2D>();
        var width = layout.Columns * layout.Cell + (layout.Columns - 1) * layout.Spacing;
        var content = RectTransform.Of(new GameObject(contentName));
        content.Transform.SetParent(window.Transform, worldPositionStays: false);
        var top = new Vector2(0.5f, 1f);
        content.SetLayout(top, top, top, Vector2.Zero, new Vector2(width, layout.Cell));
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(layout.Cell);
        grid.Spacing = new Vector2(layout.Spacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = layout.Columns;
        grid.ResizeToFit = true;

        // The bar only carries the scroll position: the child drags the buttons themselves.
        var bar = UiKit.Node("scrollbar", panel.Transform, new Vector2(inside.X / 2f, 0f), new Vector2(8f, inside.Y));
        var scrollbar = bar.AddComponent<Scrollbar>();
        var handle = RectTransform.Of(new GameObject("handle"));
        handle.Transform.SetParent(bar.Transform, worldPositionStays: false);
        handle.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        scrollbar.HandleRect = handle;

        scroll.Viewport = RectTransform.Of(window);
        scroll.Content = content;
        scroll.VerticalScrollbar = scrollbar;
        return panel.GameObject;
    }

    /// <summary>The object that holds a grid's buttons.</summary>
    public static Transform ContentOf(GameObject grid) => grid.Transform.GetChild(0).GetChild(0);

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
    public static GameObject Ring(Transform parent, float buttonSize, float scaleOnButton)
    {
        var size = buttonSize * 1.2f / scaleOnButton;
        var ring = UiKit.Image("circle1", "ui/ring", parent, Vector2.Zero, new Vector2(size));
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>The tick on the chosen item: a badge at the button's upper right corner.</summary>
    public static GameObject Tick(Transform parent, float buttonSize)
    {
        var tick = UiKit.Node("tick", parent, Vector2.Zero, new Vector2(buttonSize));
        var corner = buttonSize * 0.36f;
        UiKit.Image("badge", "scenes/level1/tick_badge", tick.Transform, new Vector2(corner, corner)).RaycastTarget = false;
        tick.SetActive(false);
        return tick;
    }

    public static string Index(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
