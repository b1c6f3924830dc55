using Quorvane.Desktop.Hosting;
using Raylib_cs;
// One name for each collection type, so the warm-up runs the very ones the cache holds.
using MadePicture = (Quorvane.Desktop.Rendering.RasterImage? Image, System.Numerics.Vector2 UvMin, System.Numerics.Vector2 UvMax,
    System.Numerics.Vector2 Fill, bool Opaque);
using Picture = (string Key, Quorvane.Desktop.Rendering.RasterSize Size);
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// GPU textures of the art by key and pixel size. Textures that no frame has used for a while are let go,
/// so sizes that animate past don't pile up, and the native heap's free pages with them. Art that can't be had is
/// a magenta checker. A frame first says which textures it wants, so all it lacks are rasterised (or read from the
/// disk cache) at once on every core, while the frame waits for them as long as its drawer allows. A picture
/// already shown at another size (one whose scale animates) stands in at that size meanwhile, so nothing waits for it.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private const int EvictAfterFrames = 600;
    private const int EvictEveryFrames = 60;

    private readonly SvgRasterizer _rasterizer;
    private readonly Dictionary<Picture, (SpriteTexture Texture, long LastUsed)> _textures = new();
    private readonly HashSet<Picture> _opaque = new();
    private readonly HashSet<string> _unavailable = new(StringComparer.Ordinal);
    private readonly List<Picture> _wanted = new();
    private readonly Dictionary<Picture, Task<MadePicture>> _making = new();
    private readonly List<Picture> _scratch = new();
    private readonly Dictionary<string, RasterSize> _shownSize = new(StringComparer.Ordinal);
    private readonly RlTexture _placeholder;
    private long _frame;

    public SpriteTextures(SvgRasterizer rasterizer)
    {
        _rasterizer = rasterizer;
        var checker = Raylib.GenImageChecked(18, 18, 6, 6, // off a power of two, see PowerOfTwoPadding
            new RlColor(255, 0, 255, 255), new RlColor(190, 0, 190, 255));
        _placeholder = Raylib.LoadTextureFromImage(checker);
        Raylib.UnloadImage(checker);
        Raylib.SetTextureFilter(_placeholder, TextureFilter.Point);
    }

    /// <summary>
    /// Runs this cache's collections once on throwaway copies: the runtime compiles their code when first used
    /// (ReadyToRun leaves generic collections over the game's own types to the JIT), about 10 ms that a worker spends
    /// while the window opens instead of the first frame.
    /// </summary>
    public static void WarmUp()
    {
        var picture = ("", new RasterSize(1, 1));
        var textures = new Dictionary<Picture, (SpriteTexture Texture, long LastUsed)> { [picture] = default };
        _ = textures.TryGetValue(picture, out _) && textures.ContainsKey(picture);
        foreach (var _ in textures) { }
        textures.Remove(picture);
        var opaque = new HashSet<Picture> { picture };
        _ = opaque.Contains(picture) && opaque.Remove(picture);
        var wanted = new List<Picture> { picture };
        var making = new Dictionary<Picture, Task<MadePicture>>
        {
            [picture] = Task.FromResult<MadePicture>(default),
        };
        _ = wanted.Contains(picture) && making.ContainsKey(picture);
        _ = wanted.Where(p => p.Key.Length == 0).Select(p => making[p]).ToArray();
        foreach (var (_, task) in making) _ = task.IsCompleted;
        making.Remove(picture, out _);
        wanted.Clear();
        var shown = new Dictionary<string, RasterSize>(StringComparer.Ordinal) { [""] = default };
        _ = shown.TryGetValue("", out _) && shown.Remove("");
    }

    /// <summary>Notes a texture the frame will draw; <see cref="LoadWanted"/> makes the missing ones.</summary>
    public void Want(string key, RasterSize size)
    {
        if (!_unavailable.Contains(key) && !_textures.ContainsKey((key, size)) && !_wanted.Contains((key, size))) _wanted.Add((key, size));
    }

    /// <summary>Starts making a texture that a coming frame will want; no frame waits for it until one wants it.</summary>
    public void MakeAhead(string key, RasterSize size)
    {
        var picture = (key, size);
        if (_unavailable.Contains(key) || _textures.ContainsKey(picture) || _making.ContainsKey(picture)) return;
        _making[picture] = Task.Run(() => Make(key, size));
    }

    /// <summary>
    /// Has every wanted texture that is missing made side by side on worker threads, waits for them up to
    /// <paramref name="waitMilliseconds"/> (-1: as long as it takes) and uploads those that are done.
    /// </summary>
    /// <returns>True when every wanted texture, or a stand-in for it, is there to draw.</returns>
    public bool LoadWanted(int waitMilliseconds)
    {
        if (_wanted.Count == 0 && _making.Count == 0) return true;
        foreach (var picture in _wanted)
            if (!_making.ContainsKey(picture)) _making[picture] = Task.Run(() => Make(picture.Key, picture.Size));
        var blocking = _wanted.Where(picture => !_shownSize.ContainsKey(picture.Key)).Select(picture => _making[picture]).ToArray();
        // Decided before the finished ones are taken: one that finishes after would be drawn before it was taken,
        // and made once more, there and then, by the frame.
        var ready = blocking.Length == 0 || Task.WaitAll(blocking, waitMilliseconds);
        foreach (var (picture, making) in _making)
            if (making.IsCompleted) _scratch.Add(picture);
        foreach (var picture in _scratch) Take(picture);
        _scratch.Clear();
        _wanted.Clear();
        return ready;
    }

    /// <summary>A finished picture into a texture (or, when it couldn't be made, on the list of art there is none of).</summary>
    private void Take(Picture picture)
    {
        _making.Remove(picture, out var making);
        if (making!.Result.Image is not { } image)
        {
            _unavailable.Add(picture.Key);
            return;
        }
        _textures[picture] = (new SpriteTexture(Upload(image), making.Result.UvMin, making.Result.UvMax, making.Result.Fill), _frame);
        _shownSize[picture.Key] = picture.Size;
        if (making.Result.Opaque) _opaque.Add(picture);
    }

    private MadePicture Make(string key, RasterSize size)
    {
        if (_rasterizer.RasterizeForDrawing(key, size) is not { } image) return (null, Vector2.Zero, Vector2.One, Vector2.One, false);
        var (trimmed, uvMin, uvMax) = RasterTrim.Trim(image);
        var (padded, fill) = PowerOfTwoPadding.Pad(trimmed);
        return (padded, uvMin, uvMax, fill, IsOpaque(trimmed));
    }

    /// <summary>Textures held on the GPU now.</summary>
    public int Count => _textures.Count;

    /// <summary>True when the texture is loaded and every one of its pixels is fully opaque.</summary>
    public bool IsOpaque(string key, RasterSize size) => _opaque.Contains((key, size));

    private static bool IsOpaque(RasterImage image)
    {
        var pixels = image.Pixels;
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    public SpriteTexture Get(string key, RasterSize size)
    {
        if (_unavailable.Contains(key)) return SpriteTexture.Whole(_placeholder);
        if (_textures.TryGetValue((key, size), out var entry) ||
            (_shownSize.TryGetValue(key, out var shown) && _textures.TryGetValue((key, size = shown), out entry)))
        {
            _textures[(key, size)] = (entry.Texture, _frame);
            return entry.Texture;
        }
        if (_rasterizer.Rasterize(key, size) is not { } image)
        {
            _unavailable.Add(key);
            return SpriteTexture.Whole(_placeholder);
        }
        var (trimmed, uvMin, uvMax) = RasterTrim.Trim(image);
        var (padded, fill) = PowerOfTwoPadding.Pad(trimmed);
        var texture = new SpriteTexture(Upload(padded), uvMin, uvMax, fill);
        _textures[(key, size)] = (texture, _frame);
        _shownSize[key] = size;
        return texture;
    }

    /// <summary>Counts a drawn frame and now and then lets go of textures no recent frame used.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % EvictEveryFrames != 0) return;
        foreach (var (id, entry) in _textures)
            if (_frame - entry.LastUsed > EvictAfterFrames) _scratch.Add(id);
        foreach (var id in _scratch)
        {
            Raylib.UnloadTexture(_textures[id].Texture.Texture);
            _textures.Remove(id);
            _opaque.Remove(id);
            if (_shownSize.TryGetValue(id.Key, out var shown) && shown == id.Size) _shownSize.Remove(id.Key);
        }
        if (_scratch.Count > 0) NativeHeap.GiveBackFreePages();
        _scratch.Clear();
    }

    private static RlTexture Upload(RasterImage image)
    {
        RlTexture texture;
        fixed (byte* pixels = image.Pixels)
        {
            var raw = new RlImage
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp); // no bleeding of the far edge into this one
        return texture;
    }

    public void Dispose()
    {
        foreach (var making in _making.Values) making.Wait(); // their rasterizer goes next
        foreach (var entry in _textures.Values) Raylib.UnloadTexture(entry.Texture.Texture);
        _textures.Clear();
        Raylib.UnloadTexture(_placeholder);
    }
}
