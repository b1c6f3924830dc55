namespace Quorvane.Content;

/// <summary>
/// Scrolling choice grids on the canvas: a panel whose child 0 is the window the buttons scroll in and whose
/// child 1 is the scrollbar; the buttons sit in the window's content, each named by its index, its first
/// child the picture of its choice.
/// </summary>
internal static class GridKit
{
    public sealed record ChoiceGrid(GameObject Root, Transform Content, ScrollRect Scroll, Scrollbar Bar);

    /// <summary>Room inside the panel's art for the window and, at its right, the scrollbar.</summary>
    private const float Margin = 34f, BarWidth = 22f;

    public static ChoiceGrid Build(string name, Transform parent, Vector2 at, Vector2 size, string panelArt,
        int columns, Vector2 cell, Vector2 spacing)
    {
        var panel = UiKit.Image(name, panelArt, parent, at, size);
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var windowSize = size - new Vector2(2 * Margin + BarWidth + 12f, 2 * Margin);
        var window = UiKit.Node("window", panel.Transform, new Vector2(-(BarWidth + 12f) / 2f, 0f), windowSize);
        window.AddComponent<RectMask2D>();
        // A see-through face, so a drag anywhere in the window scrolls it, also between the buttons.
        window.AddComponent<Image>().Color = Color.White.WithAlpha(0f);

        var content = new GameObject("content");
        content.Transform.SetParent(window.Transform, worldPositionStays: false);
        RectTransform.Of(content).SetLayout(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(windowSize.X, windowSize.Y),
            pivot: new Vector2(0.5f, 1f));
        content.Add<GridLayoutGroup>(g =>
        {
            g.CellSize = cell;
            g.Spacing = spacing;
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = columns;
            g.ResizeToFit = true;
        });

        var track = UiKit.Node("scrollbar", panel.Transform, new Vector2(size.X / 2f - Margin - BarWidth / 2f, 0f),
            new Vector2(BarWidth, windowSize.Y));
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = Color.FromHex("#EADCF5");
        var handle = new GameObject("handle");
        handle.Transform.SetParent(track.Transform, worldPositionStays: false);
        RectTransform.Of(handle).SetLayout(Vector2.Zero, Vector2.One, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        handle.AddComponent<Image>().Color = Color.FromHex("#C9A7FF");
        var bar = track.AddComponent<Scrollbar>();
        bar.HandleRect = RectTransform.Of(handle);
        // Value 1 is the end and 0 the start: a grid's arrival scrolls from 1 to 0, so it runs up from the last row
        // and comes to rest with the first row at the top, where a child looks first.
        bar.Direction = SlideDirection.TopToBottom;

        scroll.Content = RectTransform.Of(content);
        scroll.Viewport = RectTransform.Of(window);
        scroll.VerticalScrollbar = bar;
        return new ChoiceGrid(panel.GameObject, content.Transform, scroll, bar);
    }

    /// <summary>A choice: its frame is the button, its first child the picture, sized and placed inside the frame.</summary>
    public static Button Item(ChoiceGrid grid, int index, string frameArt, Sprite? picture, Vector2 pictureSize,
        Vector2 pictureOffset, Action press, Vector2 cell)
    {
        var button = UiKit.Button(index.ToString(System.Globalization.CultureInfo.InvariantCulture), frameArt,
            grid.Content, Vector2.Zero, press, cell);
        var image = UiKit.Node("picture", button.Transform, pictureOffset, pictureSize).AddComponent<Image>();
        image.Sprite = picture;
        image.RaycastTarget = false;
        return button;
    }
}
