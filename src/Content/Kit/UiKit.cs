namespace Quorvane.Content;

/// <summary>Canvas pieces for the builders: positions and sizes are canvas units (1920 x 1080, origin centre).</summary>
internal static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static GameObject Canvas(string name = "Canvas", int order = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortingOrder = order;
        RectTransform.Of(go);
        return go;
    }

    public static EventSystem EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>The art's own size in canvas units (a canvas unit is one SVG pixel at the reference size).</summary>
    public static Vector2 ArtSize(string artKey) => ArtLibrary.SizeOf(artKey) * Sprite.PixelsPerUnit;

    public static GameObject Node(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        RectTransform.Of(go).SetLayout(anchor ?? Centre, position, size);
        return go;
    }

    public static Image Image(string name, string artKey, Transform parent, Vector2 position,
        Vector2? size = null, Vector2? anchor = null)
    {
        var go = Node(name, parent, position, size ?? ArtSize(artKey), anchor);
        var image = go.AddComponent<Image>();
        image.Sprite = ArtLibrary.Sprite(artKey);
        return image;
    }

    public static Button Button(string name, string artKey, Transform parent, Vector2 position, Action onClick,
        Vector2? size = null, Vector2? anchor = null)
    {
        var image = Image(name, artKey, parent, position, size, anchor);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A pulse that marks the button to press next.</summary>
    public static ScaleHelper2 Pulse(GameObject go, float amount = 1.08f, float seconds = 0.6f, bool enabled = true)
    {
        var pulse = go.AddComponent<ScaleHelper2>();
        var s = go.Transform.LocalScale;
        pulse.FinalScale = new Vector3(s.X * amount, s.Y * amount, s.Z);
        pulse.easeType = EaseType.easeInOutSine;
        pulse.loopType = LoopType.pingPong;
        pulse.time = seconds;
        pulse.Enabled = enabled;
        return pulse;
    }

    /// <summary>The colour of every outline (ART.md).</summary>
    public static readonly Color Outline = Color.FromHex("#5B3A4E");

    /// <summary>A number as the game writes numbers: large, white, with the outline colour around it.</summary>
    public static Text Number(string name, Transform parent, Vector2 position, Vector2 size, int fontSize,
        string value = "0", Vector2? anchor = null, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Node(name, parent, position, size, anchor).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = Color.White;
        text.OutlineColor = Outline;
        text.RaycastTarget = false;
        return text;
    }
}
