using Svg.Skia;

namespace Quorvane.Desktop.Rendering;

/// <summary>One SVG file: its bytes' hash names its rasters on disk; it is parsed only when a raster must be drawn.</summary>
internal sealed class SvgSource : IDisposable
{
    private SKSvg? _svg;

    public SvgSource(string path, byte[] bytes, string hash)
    {
        Path = path;
        Bytes = bytes;
        Hash = hash;
    }

    public string Path { get; }
    public byte[] Bytes { get; }
    public string Hash { get; }

    /// <summary>The parsed picture; throws when the file is not a drawable SVG.</summary>
    public SkiaSharp.SKPicture Picture
    {
        get
        {
            if (_svg?.Picture is { } ready) return ready;
            _svg?.Dispose();
            _svg = new SKSvg();
            using var stream = new MemoryStream(Bytes, writable: false);
            var picture = _svg.Load(stream) ?? throw new InvalidDataException("it holds no picture");
            var bounds = picture.CullRect;
            if (!(bounds.Width > 0 && bounds.Height > 0)) throw new InvalidDataException("its picture has no size");
            return picture;
        }
    }

    public void Dispose() => _svg?.Dispose();
}
