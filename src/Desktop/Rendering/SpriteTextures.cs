using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// GPU textures of the art by key and pixel size. Textures that no frame has used for a while are let go,
/// so sizes that animate past don't pile up. Art that can't be had is a magenta checker. A frame first says
/// which textures it wants, so all it lacks are rasterised (or read from the disk cache) at once on every core.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private const int EvictAfterFrames = 600;
    private const int EvictEveryFrames = 60;

    private readonly SvgRasterizer _rasterizer;
    private readonly Dictionary<(string Key, RasterSize Size), (RlTexture Texture, long LastUsed)> _textures = new();
    private readonly HashSet<(string Key, RasterSize Size)> _opaque = new();
    private readonly HashSet<string> _unavailable = new(StringComparer.Ordinal);
    private readonly List<(string Key, RasterSize Size)> _wanted = new();
    private readonly List<(string Key, RasterSize Size)> _stale = new();
    private readonly RlTexture _placeholder;
    private long _frame;

    public SpriteTextures(SvgRasterizer rasterizer)
    {
        _rasterizer = rasterizer;
        var checker = Raylib.GenImageChecked(16, 16, 4, 4, new RlColor(255, 0, 255, 255), new RlColor(190, 0, 190, 255));
        _placeholder = Raylib.LoadTextureFromImage(checker);
        Raylib.UnloadImage(checker);
        Raylib.SetTextureFilter(_placeholder, TextureFilter.Point);
    }

    /// <summary>Notes a texture the frame will draw; <see cref="LoadWanted"/> makes the missing ones.</summary>
    public void Want(string key, RasterSize size)
    {
        if (!_unavailable.Contains(key) && !_textures.ContainsKey((key, size)) && !_wanted.Contains((key, size))) _wanted.Add((key, size));
    }

    /// <summary>Rasterises every wanted texture that is missing, side by side on worker threads, and uploads them.</summary>
    public void LoadWanted()
    {
        if (_wanted.Count == 0) return;
        var images = new RasterImage?[_wanted.Count];
        var opaque = new bool[_wanted.Count];
        Parallel.For(0, _wanted.Count, i =>
        {
            images[i] = _rasterizer.Rasterize(_wanted[i].Key, _wanted[i].Size);
            opaque[i] = images[i] is { } made && IsOpaque(made);
        });
        for (var i = 0; i < images.Length; i++)
        {
            if (images[i] is not { } image)
            {
                _unavailable.Add(_wanted[i].Key);
                continue;
            }
            _textures[_wanted[i]] = (Upload(image), _frame);
            if (opaque[i]) _opaque.Add(_wanted[i]);
        }
        _wanted.Clear();
    }

    /// <summary>True when the texture is loaded and every one of its pixels is fully opaque.</summary>
    public bool IsOpaque(string key, RasterSize size) => _opaque.Contains((key, size));

    private static bool IsOpaque(RasterImage image)
    {
        var pixels = image.Pixels;
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    public RlTexture Get(string key, RasterSize size)
    {
        if (_unavailable.Contains(key)) return _placeholder;
        if (_textures.TryGetValue((key, size), out var entry))
        {
            _textures[(key, size)] = (entry.Texture, _frame);
            return entry.Texture;
        }
        if (_rasterizer.Rasterize(key, size) is not { } image)
        {
            _unavailable.Add(key);
            return _placeholder;
        }
        var texture = Upload(image);
        _textures[(key, size)] = (texture, _frame);
        return texture;
    }

    /// <summary>Counts a drawn frame and now and then lets go of textures no recent frame used.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % EvictEveryFrames != 0) return;
        foreach (var (id, entry) in _textures)
            if (_frame - entry.LastUsed > EvictAfterFrames) _stale.Add(id);
        foreach (var id in _stale)
        {
            Raylib.UnloadTexture(_textures[id].Texture);
            _textures.Remove(id);
            _opaque.Remove(id);
        }
        _stale.Clear();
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
        foreach (var entry in _textures.Values) Raylib.UnloadTexture(entry.Texture);
        _textures.Clear();
        Raylib.UnloadTexture(_placeholder);
    }
}
