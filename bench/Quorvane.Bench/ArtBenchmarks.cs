using BenchmarkDotNet.Attributes;
using Quorvane.Content;
using Quorvane.Desktop.Rendering;

namespace Quorvane.Bench;

/// <summary>
/// The art of the bath's first frame at 1920 x 1080, made the way a first visit makes it (on every core at once)
/// beside its anchor, the same pictures one after another: drawn from the SVG (an empty cache) or read from the
/// disk cache's PNGs (a warm one).
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    private (string Key, RasterSize Size)[] _pictures = [];
    private string _warmFolder = "";

    [Params(false, true)]
    public bool WarmCache { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost(GameCatalog.Create(), rethrow: false);
        host.Start("level0");
        host.RunFor(3f);
        var wanted = new HashSet<(string, RasterSize)>();
        FrameRenderer.WantedArt(host.Runtime.BuildDrawList(), 1920, 1080, 1f, (key, size) => wanted.Add((key, size)));
        _pictures = [.. wanted];
        _warmFolder = Directory.CreateTempSubdirectory("playhouse-bench-art-").FullName;
        using var filler = new SvgRasterizer(ArtLibrary.PathOf, new RasterDiskCache(_warmFolder));
        foreach (var (key, size) in _pictures) filler.Rasterize(key, size);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_warmFolder, recursive: true);

    private SvgRasterizer Rasterizer() => new(ArtLibrary.PathOf, new RasterDiskCache(WarmCache ? _warmFolder : null));

    [Benchmark(Baseline = true)]
    public int OneAfterAnother()
    {
        using var art = Rasterizer();
        var made = 0;
        foreach (var (key, size) in _pictures)
            if (art.Rasterize(key, size) is not null) made++;
        return made;
    }

    [Benchmark]
    public int AllCoresAtOnce()
    {
        using var art = Rasterizer();
        Parallel.ForEach(_pictures, picture => art.Prepare(picture.Key, picture.Size));
        var made = 0;
        foreach (var (key, size) in _pictures)
            if (art.Rasterize(key, size) is not null) made++;
        return made;
    }
}
