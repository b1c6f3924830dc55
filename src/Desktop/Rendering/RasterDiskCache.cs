using SkiaSharp;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Rasterised art as PNG files named by the SVG's content hash and the pixel size, so a second start
/// skips parsing and drawing. A cache that can't be read or written is simply not used. Safe to use from several
/// threads.
/// </summary>
internal sealed class RasterDiskCache
{
    private readonly string? _folder;
    private int _writeFailed;

    /// <param name="folder">Where the PNGs live; null turns the cache off.</param>
    public RasterDiskCache(string? folder) => _folder = folder;

    /// <summary>The user's cache folder: XDG_CACHE_HOME or ~/.cache on Linux, the local application data elsewhere.</summary>
    public static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Playhouse", "Cache", "art");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "playhouse", "art");
    }

    /// <summary>Loads the image library on a worker thread, so the first pictures read from disk needn't wait for it.</summary>
    public static void WarmUp() => _ = Task.Run(() =>
    {
        using var loaded = new SKBitmap(1, 1);
    });

    /// <summary>Whether the picture is in the cache (not whether it still reads).</summary>
    public bool Has(string hash, RasterSize size) => _folder is not null && File.Exists(PathOf(hash, size));

    public RasterImage? TryLoad(string hash, RasterSize size)
    {
        if (_folder is null) return null;
        var path = PathOf(hash, size);
        if (!File.Exists(path)) return null;
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec is null || codec.Info.Width != size.Width || codec.Info.Height != size.Height)
                throw new InvalidDataException("not a PNG of that size");
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap(info);
            // A cut-off file decodes as "incomplete" with blank rows: that is not the picture either.
            if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
                throw new InvalidDataException("a damaged PNG");
            return new RasterImage(size.Width, size.Height, bitmap.Bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            TryDelete(path); // drawn again and stored anew
            return null;
        }
    }

    public void Store(string hash, RasterSize size, RasterImage image)
    {
        if (_folder is null || Volatile.Read(ref _writeFailed) != 0) return;
        var path = PathOf(hash, size);
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var pixels = SKImage.FromPixelCopy(info, image.Pixels))
            using (var png = pixels.Encode(SKEncodedImageFormat.Png, 100))
            using (var file = File.Create(temp))
                png.SaveTo(file);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _writeFailed, 1) == 0) Log.Warning($"Art rasters aren't cached on disk ({_folder}: {ex.Message}).");
            TryDelete(temp);
        }
    }

    /// <summary>Notes the pictures a scene shows in its first frames at a frame of that size, each at the size it shows at.</summary>
    public void StoreSceneArt(string scene, int width, int height, IEnumerable<(string Key, RasterSize Size)> art)
    {
        if (SceneArtPath(scene, width, height) is not { } path || Volatile.Read(ref _writeFailed) != 0) return;
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllLines(temp, art.Select(picture => $"{picture.Size.Width} {picture.Size.Height} {picture.Key}"));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
        }
    }

    /// <summary>What <see cref="StoreSceneArt"/> noted for the scene at that frame size; nothing when it noted nothing.</summary>
    public IReadOnlyList<(string Key, RasterSize Size)> SceneArt(string scene, int width, int height)
    {
        var art = new List<(string Key, RasterSize Size)>();
        if (SceneArtPath(scene, width, height) is not { } path || !File.Exists(path)) return art;
        try
        {
            foreach (var line in File.ReadLines(path))
            {
                var parts = line.Split(' ', 3);
                if (parts.Length == 3 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) &&
                    w is > 0 and <= RasterSize.Largest && h is > 0 and <= RasterSize.Largest)
                    art.Add((parts[2], new RasterSize(w, h)));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Made as the scene asks for it then.
        }
        return art;
    }

    private string? SceneArtPath(string scene, int width, int height) =>
        _folder is null || scene.Length == 0 || scene.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            ? null
            : Path.Combine(_folder, "scenes", $"{scene}_{width}x{height}.txt");

    private string PathOf(string hash, RasterSize size) => Path.Combine(_folder!, $"{hash}_{size.Width}x{size.Height}.png");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to try again.
        }
    }
}
