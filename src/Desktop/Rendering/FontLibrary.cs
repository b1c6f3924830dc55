using Raylib_cs;
using RlFont = Raylib_cs.Font;
using RlImage = Raylib_cs.Image;
using RlRectangle = Raylib_cs.Rectangle;
using RlTexture = Raylib_cs.Texture2D;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// The text face at the pixel sizes the frame asks for (rounded up to quarter octaves), with its atlas
/// premultiplied like every other texture. Without a usable TrueType file it is raylib's own font. A size not yet
/// made has its glyphs rasterised on a worker (20-90 ms for a big title), while the nearest size already made
/// stands in, scaled, so no frame waits for it; only the very first text waits for its own.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    private const int GlyphPadding = 4; // raylib's own for TrueType fonts

    private static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();

    private string? _file;
    private readonly Dictionary<int, RlFont> _sizes = new();
    private readonly Dictionary<int, Task<Glyphs?>> _making = new();
    private readonly List<int> _finished = new();
    private readonly Lazy<byte[]?> _fileData;
    private RlFont? _fallback;

    public FontLibrary(string? trueTypeFile)
    {
        _file = trueTypeFile;
        // Read once, by the first size made, on its worker.
        _fileData = new Lazy<byte[]?>(() =>
        {
            try
            {
                return trueTypeFile is null ? null : File.ReadAllBytes(trueTypeFile);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        });
        if (_file is null) Log.Info("No TrueType font found through fontconfig; text uses raylib's default font.");
    }

    /// <summary>The font to draw text <paramref name="pixelHeight"/> pixels high, and the spacing between its letters.</summary>
    public (RlFont Font, float Spacing) For(float pixelHeight)
    {
        if (_making.Count > 0) TakeFinished();
        if (_file is null) return (Fallback(), pixelHeight / 10f);
        var size = RasterSize.Bucket(pixelHeight);
        if (_sizes.TryGetValue(size, out var font)) return (font, 0f);
        MakeAhead(pixelHeight);
        if (StandIn(size) is { } standIn) return (standIn, 0f);
        _making[size].Wait(); // the first text of all: nothing can stand in for it
        TakeFinished();
        return _sizes.TryGetValue(size, out font) ? (font, 0f) : (Fallback(), pixelHeight / 10f);
    }

    /// <summary>
    /// Starts making a size that no frame has asked for yet; any size made stands in for the others while they are
    /// made, so a size made ahead spares the first text of all its wait.
    /// </summary>
    public void MakeAhead(float pixelHeight)
    {
        var size = RasterSize.Bucket(pixelHeight);
        if (_file is not null && !_sizes.ContainsKey(size) && !_making.ContainsKey(size)) _making[size] = Task.Run(() => Rasterise(size));
    }

    /// <summary>Each size finished on its worker into a font with its texture; a font that can't be read ends them all.</summary>
    private void TakeFinished()
    {
        foreach (var (size, making) in _making)
            if (making.IsCompleted) _finished.Add(size);
        foreach (var size in _finished)
        {
            _making.Remove(size, out var making);
            if (making!.Result is not { } glyphs)
            {
                if (_file is not null) Log.Warning($"The font '{_file}' can't be loaded; text uses raylib's default font.");
                _file = null;
                continue;
            }
            _sizes[size] = new RlFont
            {
                BaseSize = size,
                GlyphCount = Codepoints.Length,
                GlyphPadding = GlyphPadding,
                Glyphs = glyphs.Info,
                Recs = glyphs.Recs,
                Texture = Upload(glyphs.Atlas),
            };
        }
        _finished.Clear();
    }

    /// <summary>The loaded size nearest to the one asked for.</summary>
    private RlFont? StandIn(int size)
    {
        RlFont? nearest = null;
        var distance = int.MaxValue;
        foreach (var (loaded, font) in _sizes)
            if (Math.Abs(loaded - size) < distance)
                (nearest, distance) = (font, Math.Abs(loaded - size));
        return nearest;
    }

    /// <summary>The glyphs and their atlas at one size, premultiplied and padded, all on the CPU (any thread).</summary>
    private Glyphs? Rasterise(int size)
    {
        if (_fileData.Value is not { Length: > 0 } data) return null;
        GlyphInfo* info;
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
            info = Raylib.LoadFontData(bytes, data.Length, size, codepoints, Codepoints.Length, FontType.Default);
        if (info is null) return null;
        RlRectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(info, &recs, Codepoints.Length, size, GlyphPadding, 0);
        if (atlas.Data is null)
        {
            Raylib.UnloadFontData(info, Codepoints.Length);
            return null;
        }
        Prepare(ref atlas);
        return new Glyphs(info, recs, atlas);
    }

    private RlFont Fallback()
    {
        if (_fallback is { } ready) return ready;
        var font = Raylib.GetFontDefault(); // raylib owns this one: copy its atlas, leave it alone
        RlImage image = Raylib.LoadImageFromTexture(font.Texture);
        Prepare(ref image);
        font.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        _fallback = font;
        return font;
    }

    /// <summary>
    /// Atlases are white with alpha; the frame blends premultiplied colour, so white is scaled by alpha. They are a
    /// power of two wide and high; a clear column and row keep them off it (see <see cref="PowerOfTwoPadding"/>),
    /// and glyphs are found by their pixels, which stay where they are.
    /// </summary>
    private static void Prepare(ref RlImage image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var (width, height) = (image.Width, image.Height);
        var (paddedWidth, paddedHeight) = (PowerOfTwoPadding.OffPowerOfTwo(width), PowerOfTwoPadding.OffPowerOfTwo(height));
        if (paddedWidth != width || paddedHeight != height)
            Raylib.ImageResizeCanvas(ref image, paddedWidth, paddedHeight, 0, 0, new Raylib_cs.Color(0, 0, 0, 0));
    }

    private static RlTexture Upload(RlImage atlas)
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp); // sampled as sprites are: no program of its own
        return texture;
    }

    public void Dispose()
    {
        foreach (var font in _sizes.Values) Raylib.UnloadFont(font);
        _sizes.Clear();
        // A size still being made is let go when it is done: a game that ends doesn't wait for it.
        foreach (var making in _making.Values) _ = making.ContinueWith(done => Free(done.Result), TaskScheduler.Default);
        _making.Clear();
        if (_fallback is { } fallback) Raylib.UnloadTexture(fallback.Texture);
        _fallback = null;
    }

    /// <summary>What a size made on a worker holds before it is a font: all of it on the CPU, so any thread can free it.</summary>
    private static void Free(Glyphs? glyphs)
    {
        if (glyphs is null) return;
        Raylib.UnloadFontData(glyphs.Info, Codepoints.Length);
        Raylib.MemFree(glyphs.Recs);
        Raylib.UnloadImage(glyphs.Atlas);
    }

    private sealed class Glyphs(GlyphInfo* info, RlRectangle* recs, RlImage atlas)
    {
        public GlyphInfo* Info { get; } = info;
        public RlRectangle* Recs { get; } = recs;
        public RlImage Atlas { get; } = atlas;
    }
}
