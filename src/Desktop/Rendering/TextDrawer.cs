using Raylib_cs;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Text items in frame pixels: lines FontSize world units high, turned with their transform, aligned Left, Center or
/// Right within the rectangle of Size around Pivot (a point when Size is zero) and centred on it vertically. An
/// outline is the text drawn around itself.
/// </summary>
internal sealed class TextDrawer
{
    private const float OutlineShare = 0.08f;
    private const float LineHeight = 1.15f;

    private readonly FontLibrary _fonts;
    private readonly Dictionary<string, string[]> _lines = new(StringComparer.Ordinal);
    private readonly List<TextCall> _calls = new();

    public TextDrawer(FontLibrary fonts) => _fonts = fonts;

    public void Draw(in DrawItem item, ViewMapping view)
    {
        _calls.Clear();
        AddCalls(item, view, _calls);
        foreach (var call in _calls) call.Draw();
    }

    /// <summary>The raylib text draws that make up the item, outline copies first.</summary>
    public void AddCalls(in DrawItem item, ViewMapping view, List<TextCall> calls)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f) return;
        var toPixels = item.World * view.WorldToPixel;
        var pixelHeight = item.FontSize * view.PixelsPerUnit;
        if (pixelHeight < 1f) return;
        var rotation = MathF.Atan2(toPixels.M12, toPixels.M11) * 180f / MathF.PI;
        var (font, spacing) = _fonts.For(pixelHeight);

        var left = -item.Pivot.X * item.Size.X;
        var anchorX = item.Alignment switch
        {
            TextAlignment.Left => left,
            TextAlignment.Right => left + item.Size.X,
            _ => left + item.Size.X / 2f,
        };
        var anchor = Vector2.Transform(new Vector2(anchorX, (0.5f - item.Pivot.Y) * item.Size.Y), toPixels);
        var lines = LinesOf(item.Text);
        var lineStep = pixelHeight * LineHeight;
        var fill = FrameRenderer.Premultiplied(item.Color);
        var outline = FrameRenderer.Premultiplied(item.OutlineColor with { A = item.OutlineColor.A * item.Color.A });
        var thickness = MathF.Max(1f, pixelHeight * OutlineShare);
        // Thick outlines need more copies or their corners show notches.
        var outlineCopies = thickness <= 3f ? 8 : 16;

        for (var i = 0; i < lines.Length; i++)
        {
            var size = Raylib.MeasureTextEx(font, lines[i], pixelHeight, spacing);
            var originX = item.Alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => size.X,
                _ => size.X / 2f,
            };
            var origin = new Vector2(originX, pixelHeight / 2f - (i - (lines.Length - 1) / 2f) * lineStep);
            if (item.OutlineColor.A > 0f)
                for (var k = 0; k < outlineCopies; k++)
                {
                    var a = k * MathF.Tau / outlineCopies;
                    var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * thickness;
                    calls.Add(new TextCall(font, lines[i], anchor + offset, origin, rotation, pixelHeight, spacing, outline));
                }
            calls.Add(new TextCall(font, lines[i], anchor, origin, rotation, pixelHeight, spacing, fill));
        }
    }

    /// <summary>The text's lines, split once per text rather than once a frame.</summary>
    private string[] LinesOf(string text)
    {
        if (_lines.TryGetValue(text, out var lines)) return lines;
        if (_lines.Count >= 512) _lines.Clear(); // counters and timers make new texts all the time
        return _lines[text] = text.Split('\n');
    }
}
