using BenchmarkDotNet.Attributes;
using Quorvane.Content;

namespace Quorvane.Bench;

/// <summary>A benchmark run once for every scene of the game, on a headless host.</summary>
[MemoryDiagnoser]
public abstract class SceneBenchmark
{
    protected HeadlessHost Host { get; private set; } = null!;

    public static IEnumerable<string> Scenes => GameCatalog.Create().Names;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    protected void StartHost(string? scene)
    {
        Host = new HeadlessHost(GameCatalog.Create(), rethrow: false);
        Host.Start(scene);
    }
}
