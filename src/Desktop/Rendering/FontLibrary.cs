using Raylib_cs;
using RlFont = Raylib_cs.Font;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// The text face at the pixel sizes the frame asks for (rounded up to quarter octaves), with its atlas
/// premultiplied like every other texture. Without a usable TrueType file it is raylib's own font.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();

    private string? _file;
    private readonly Dictionary<int, RlFont> _sizes = new();
    private RlFont? _fallback;

    public FontLibrary(string? trueTypeFile)
    {
        _file = trueTypeFile;
        if (_file is null) Log.Info("No TrueType font found through fontconfig; text uses raylib's default font.");
    }

    /// <summary>The font to draw text <paramref name="pixelHeight"/> pixels high, and the spacing between its letters.</summary>
    public (RlFont Font, float Spacing) For(float pixelHeight)
    {
        if (_file is null) return (Fallback(), pixelHeight / 10f);
        var size = RasterSize.Bucket(pixelHeight);
        if (_sizes.TryGetValue(size, out var font)) return (font, 0f);
        font = Raylib.LoadFontEx(_file, size, Codepoints, Codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Warning($"The font '{_file}' can't be loaded; text uses raylib's default font.");
            _file = null;
            return (Fallback(), pixelHeight / 10f);
        }
        font.Texture = Premultiplied(font.Texture, unloadOriginal: true);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp); // sampled as sprites are: no program of its own
        _sizes[size] = font;
        return (font, 0f);
    }

    private RlFont Fallback()
    {
        if (_fallback is { } ready) return ready;
        var font = Raylib.GetFontDefault(); // raylib owns this one: copy its atlas, leave it alone
        font.Texture = Premultiplied(font.Texture, unloadOriginal: false);
        _fallback = font;
        return font;
    }

    /// <summary>Atlases are white with alpha; the frame blends premultiplied colour, so scale white by alpha.</summary>
    private static RlTexture Premultiplied(RlTexture atlas, bool unloadOriginal)
    {
        RlImage image = Raylib.LoadImageFromTexture(atlas);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        // Atlases are a power of two wide and high; a clear column and row keep them off it (see PowerOfTwoPadding).
        // Glyphs are found by their pixels, which stay where they are.
        var (width, height) = (image.Width, image.Height);
        var (paddedWidth, paddedHeight) = (PowerOfTwoPadding.OffPowerOfTwo(width), PowerOfTwoPadding.OffPowerOfTwo(height));
        if (paddedWidth != width || paddedHeight != height)
            Raylib.ImageResizeCanvas(ref image, paddedWidth, paddedHeight, 0, 0, new Raylib_cs.Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (unloadOriginal) Raylib.UnloadTexture(atlas);
        return texture;
    }

    public void Dispose()
    {
        foreach (var font in _sizes.Values) Raylib.UnloadFont(font);
        _sizes.Clear();
        if (_fallback is { } fallback) Raylib.UnloadTexture(fallback.Texture);
        _fallback = null;
    }
}
