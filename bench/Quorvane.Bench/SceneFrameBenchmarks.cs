using BenchmarkDotNet.Attributes;
using Quorvane.Content;

namespace Quorvane.Bench;

/// <summary>What one frame of each scene costs headless: the game's step, and the step plus the draw list a window needs.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private HeadlessHost _host = null!;

    public static IEnumerable<string> Scenes => GameCatalog.Create().Names;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameCatalog.Create(), rethrow: false);
        _host.Start(Scene);
        _host.RunFor(3f); // past the opening slides and hints
    }

    [Benchmark]
    public void Step() => _host.Step();

    [Benchmark]
    public int StepAndDraw()
    {
        _host.Step();
        return _host.Runtime.BuildDrawList().Items.Count;
    }
}
