namespace Quorvane.Content;

/// <summary>
/// What every mini-game scene puts around its game: the frame (camera, canvas, event system, exit panel), the
/// coin bar, the end-of-run panel with its rows and buttons, and the soft shade under a panel.
/// </summary>
internal static class MiniGameKit
{
    /// <summary>The name the managers know the end panel by.</summary>
    public const string EndPanelName = "gamefailCanvas";

    /// <summary>The end panel's three rows, in order: this run's coins, its score and the record.</summary>
    public static readonly string[] EndRowNames = ["PCoinsText", "PScoreText", "PHighScoreText"];

    private const float ShadeAlpha = 0.35f;

    public sealed record Frame(Camera Camera, Transform Canvas);

    public sealed record EndPanel(GameObject Root, Transform Face, Text Coins, Text Score, Text Best);

    /// <summary>Where the end panel puts its face; a scene passes its own.</summary>
    public sealed record EndLayout
    {
        public string FaceName { get; init; } = "panel";
        public string FaceArt { get; init; } = "ui/panel";
        public Vector2 FaceAt { get; init; }
        /// <summary>The art's own size unless given.</summary>
        public Vector2? FaceSize { get; init; }
        /// <summary>A shaded panel covers the screen and takes every touch; an unshaded one is its face alone.</summary>
        public bool Shaded { get; init; } = true;
        /// <summary>Given, the panel has a canvas of its own at this order, over the game's.</summary>
        public int? CanvasOrder { get; init; }
    }

    public static Frame Build(string cameraHex = "#BFE7FF")
    {
        var camera = SceneKit.MainCamera(cameraHex);
        var canvas = UiKit.Canvas().Transform;
        UiKit.EventSystem();
        ExitPanelKit.Build();
        return new Frame(camera, canvas);
    }

    /// <summary>A soft shade of the outline colour over all of <paramref name="over"/>.</summary>
    public static Image Shade(GameObject over, float alpha = ShadeAlpha)
    {
        var shade = over.AddComponent<Image>();
        shade.Color = UiKit.Outline.WithAlpha(alpha);
        return shade;
    }

    /// <summary>A picture that only shows: touches go through it.</summary>
    public static Image Icon(string name, string artKey, Transform parent, Vector2 at, Vector2? size = null, Vector2? anchor = null)
    {
        var icon = UiKit.Image(name, artKey, parent, at, size, anchor);
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>The holder the managers show and hide as the coin bar ("coinBar1").</summary>
    public static GameObject CoinBar(Transform canvas, Vector2 at, Vector2 size, Vector2 anchor) =>
        UiKit.Node("coinBar1", canvas, at, size, anchor);

    /// <summary>
    /// The end-of-run panel: a holder named <see cref="EndPanelName"/>, the face, and one row per
    /// <see cref="EndRowNames"/> that <paramref name="row"/> makes on the holder (name, holder, row index).
    /// The scene adds its buttons and then hides it with <see cref="EndPanel.Root"/>.
    /// </summary>
    public static EndPanel End(Transform canvas, EndLayout layout, Func<string, Transform, int, Text> row)
    {
        GameObject root;
        Transform face;
        if (layout.Shaded)
        {
            root = layout.CanvasOrder is { } order
                ? UiKit.Canvas(EndPanelName, order)
                : UiKit.Node(EndPanelName, canvas, Vector2.Zero, Canvas.ReferenceResolution);
            Shade(UiKit.Node("shade", root.Transform, Vector2.Zero, Canvas.ReferenceResolution));
            face = Icon(layout.FaceName, layout.FaceArt, root.Transform, layout.FaceAt, layout.FaceSize).Transform;
        }
        else
        {
            root = Icon(EndPanelName, layout.FaceArt, canvas, layout.FaceAt, layout.FaceSize).GameObject;
            face = root.Transform;
        }
        var rows = EndRowNames.Select((name, i) => row(name, root.Transform, i)).ToArray();
        return new EndPanel(root, face, rows[0], rows[1], rows[2]);
    }

    /// <summary>A panel button; the one to press next pulses.</summary>
    public static Button PanelButton(string name, string artKey, Transform face, Vector2 at, Action onClick,
        Vector2? size = null, float? pulseSeconds = null)
    {
        var button = UiKit.Button(name, artKey, face, at, onClick, size);
        if (pulseSeconds is { } seconds) UiKit.Pulse(button.GameObject, 1.1f, seconds);
        return button;
    }
}
