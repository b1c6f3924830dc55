using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// GPU textures of the art by key and pixel size. Textures that no frame has used for a while are let go,
/// so sizes that animate past don't pile up. Art that can't be had is a magenta checker.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private const int EvictAfterFrames = 600;
    private const int EvictEveryFrames = 60;

    private readonly SvgRasterizer _rasterizer;
    private readonly Dictionary<(string Key, RasterSize Size), (RlTexture Texture, long LastUsed)> _textures = new();
    private readonly HashSet<string> _unavailable = new(StringComparer.Ordinal);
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
        foreach (var (id, entry) in _textures.ToArray())
        {
            if (_frame - entry.LastUsed <= EvictAfterFrames) continue;
            Raylib.UnloadTexture(entry.Texture);
            _textures.Remove(id);
        }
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
