namespace Quorvane.MathGame;

/// <summary>
/// Shows the text on its object as drawn glyphs (digits, operators, the question mark) instead of a font, so the
/// numbers look the same on every machine; characters without a glyph are left out. The text itself stays the
/// value the game writes and reads, only undrawn. Glyphs grow with the font size and shrink to fit the rectangle.
/// </summary>
public sealed class GlyphText : Behaviour
{
    public Dictionary<char, Sprite> glyphs = new();

    /// <summary>Canvas units of glyph height per unit of font size.</summary>
    public float heightPerFontSize = 1.4f;

    /// <summary>How far the next glyph starts, as a share of a glyph's width.</summary>
    public float advance = 0.9f;

    [NonSerialized] private Text? _text;
    [NonSerialized] private string? _shown;
    [NonSerialized] private int _shownSize;
    [NonSerialized] private readonly List<Image> _images = new();

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        if (_text is not null) _text.Color = _text.Color.WithAlpha(0f);
    }

    protected override void LateUpdate()
    {
        if (_text is null || (_text.Value == _shown && _text.FontSize == _shownSize)) return;
        _shown = _text.Value;
        _shownSize = _text.FontSize;
        Layout(_shown, _shownSize);
    }

    private void Layout(string value, int fontSize)
    {
        var sprites = new List<Sprite>();
        foreach (var ch in value)
            if (glyphs.TryGetValue(ch, out var sprite)) sprites.Add(sprite);

        var height = fontSize * heightPerFontSize;
        var sizes = sprites.Select(s => s.Size * (height / s.Size.Y)).ToArray();
        var width = sizes.Length == 0 ? 0f : sizes.Sum(s => s.X * advance) + sizes[^1].X * (1f - advance);
        var room = RectTransform.Of(GameObject).Size;
        var fit = MathF.Min(1f, MathF.Min(width > 0f ? room.X / width : 1f, height > 0f ? room.Y / height : 1f));

        var x = -width * fit / 2f;
        for (var i = 0; i < sprites.Count; i++)
        {
            var image = ImageAt(i);
            var size = sizes[i] * fit;
            image.Sprite = sprites[i];
            image.RectTransform.SetLayout(new Vector2(0.5f, 0.5f), new Vector2(x + size.X / 2f, 0f), size);
            image.GameObject.SetActive(true);
            x += size.X * advance;
        }
        for (var i = sprites.Count; i < _images.Count; i++) _images[i].GameObject.SetActive(false);
    }

    private Image ImageAt(int i)
    {
        while (_images.Count <= i)
        {
            var go = new GameObject("glyph" + _images.Count);
            go.Transform.SetParent(Transform, worldPositionStays: false);
            var image = go.AddComponent<Image>();
            image.RaycastTarget = false;
            _images.Add(image);
        }
        return _images[i];
    }
}
