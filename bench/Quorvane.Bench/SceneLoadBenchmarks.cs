using BenchmarkDotNet.Attributes;
using Quorvane.Content;

namespace Quorvane.Bench;

/// <summary>Start-up (a runtime and its first scene) and the load of each scene.</summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    private HeadlessHost _host = null!;

    public static IEnumerable<string> Scenes => GameCatalog.Create().Names;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameCatalog.Create(), rethrow: false);
        _host.Start();
    }

    [Benchmark]
    public void Load()
    {
        SceneManager.LoadScene(Scene);
        _host.Step();
    }

    [Benchmark]
    public GameRuntime StartUp()
    {
        var host = new HeadlessHost(GameCatalog.Create(), _host.DataDirectory, rethrow: false);
        host.Start(Scene);
        return host.Runtime;
    }
}
