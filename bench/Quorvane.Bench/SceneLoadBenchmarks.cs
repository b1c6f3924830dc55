using BenchmarkDotNet.Attributes;
using Quorvane.Content;

namespace Quorvane.Bench;

/// <summary>Start-up (a runtime and its first scene) and the load of each scene.</summary>
public class SceneLoadBenchmarks : SceneBenchmark
{
    [GlobalSetup]
    public void Setup() => StartHost(null);

    [Benchmark]
    public void Load()
    {
        SceneManager.LoadScene(Scene);
        Host.Step();
    }

    [Benchmark]
    public GameRuntime StartUp()
    {
        var host = new HeadlessHost(GameCatalog.Create(), Host.DataDirectory, rethrow: false);
        host.Start(Scene);
        return host.Runtime;
    }
}
