using System.Collections.Concurrent;
using System.Security.Cryptography;
using SkiaSharp;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Turns art keys into pixels at a given size: from the disk cache when this file was rasterised at this size
/// before, else with Svg.Skia. A missing or broken file gives null once it has been logged. Safe to call from
/// several threads: different files are drawn side by side, the sizes of one file one after another.
/// </summary>
internal sealed class SvgRasterizer : IDisposable
{
    // Part of every cache name, so rasters of an older drawing pipeline are never reused.
    private const string PipelineVersion = "svg-skia-premul-1";

    private readonly Func<string, string> _pathOf;
    private readonly RasterDiskCache _disk;
    private readonly Dictionary<string, SvgSource?> _sources = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Key, RasterSize Size), RasterImage?> _prepared = new();
    private readonly List<Task> _storing = new();

    public SvgRasterizer(Func<string, string> pathOf, RasterDiskCache disk)
    {
        _pathOf = pathOf;
        _disk = disk;
    }

    /// <summary>Where its pictures are kept between runs.</summary>
    public RasterDiskCache Disk => _disk;

    /// <summary>
    /// Loads and readies the SVG library on a worker thread by drawing a tiny picture, so art that isn't in the disk
    /// cache yet needn't wait for that first.
    /// </summary>
    public static void WarmUp() => _ = Task.Run(() =>
    {
        using var source = new SvgSource("warm-up", """<svg xmlns="http://www.w3.org/2000/svg" width="2" height="2"><circle cx="1" cy="1" r="1"/></svg>"""u8.ToArray(), "");
        _ = Render(source.Picture, new RasterSize(2, 2));
    });

    /// <summary>Makes the picture ahead of time (before the window is up, say); the next <see cref="Rasterize"/> of it takes it.</summary>
    public void Prepare(string key, RasterSize size) => _prepared[(key, size)] = Make(key, size, storeNow: false);

    /// <summary>The picture, in the disk cache once this returns.</summary>
    public RasterImage? Rasterize(string key, RasterSize size) =>
        _prepared.TryRemove((key, size), out var made) ? made : Make(key, size, storeNow: true);

    /// <summary>The picture for a frame that waits for it: its PNG goes to the disk cache on a worker thread meanwhile.</summary>
    public RasterImage? RasterizeForDrawing(string key, RasterSize size) =>
        _prepared.TryRemove((key, size), out var made) ? made : Make(key, size, storeNow: false);

    /// <summary>Draws the picture into the disk cache unless it is there already, for a scene still to come.</summary>
    public void StoreAhead(string key, RasterSize size)
    {
        if (SourceOf(key) is { } source && !_disk.Has(source.Hash, size)) _ = Make(key, size, storeNow: true);
    }

    private RasterImage? Make(string key, RasterSize size, bool storeNow)
    {
        if (SourceOf(key) is not { } source) return null;
        if (_disk.TryLoad(source.Hash, size) is { } cached) return cached;
        lock (source) // its parsed picture is one per file
        {
            try
            {
                var image = Render(source.Picture, size);
                if (storeNow) _disk.Store(source.Hash, size, image);
                else StoreLater(source.Hash, size, image);
                return image;
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                Log.Warning($"Art '{key}' can't be drawn ({source.Path}: {ex.Message}); a magenta placeholder stands in.");
                source.Dispose();
                lock (_sources) _sources[key] = null;
                return null;
            }
        }
    }

    private SvgSource? SourceOf(string key)
    {
        lock (_sources) return KnownOrRead(key);
    }

    private SvgSource? KnownOrRead(string key)
    {
        if (_sources.TryGetValue(key, out var known)) return known;
        var path = _pathOf(key);
        SvgSource? source = null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var hash = Convert.ToHexStringLower(SHA256.HashData([.. System.Text.Encoding.UTF8.GetBytes(PipelineVersion), .. bytes]));
            source = new SvgSource(path, bytes, hash);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Art '{key}' is missing ({path}); a magenta placeholder stands in.");
        }
        _sources[key] = source;
        return source;
    }

    private void StoreLater(string hash, RasterSize size, RasterImage image)
    {
        var storing = Task.Run(() => _disk.Store(hash, size, image));
        lock (_storing)
        {
            _storing.RemoveAll(task => task.IsCompleted);
            _storing.Add(storing);
        }
    }

    private static RasterImage Render(SKPicture picture, RasterSize size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            canvas.Scale(size.Width / bounds.Width, size.Height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return new RasterImage(size.Width, size.Height, bitmap.Bytes);
    }

    public void Dispose()
    {
        lock (_storing) Task.WaitAll([.. _storing]);
        foreach (var source in _sources.Values) source?.Dispose();
        _sources.Clear();
    }
}
