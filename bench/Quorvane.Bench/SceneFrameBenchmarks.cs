using BenchmarkDotNet.Attributes;

namespace Quorvane.Bench;

/// <summary>What one frame of each scene costs headless: the game's step, and the step plus the draw list a window needs.</summary>
public class SceneFrameBenchmarks : SceneBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        StartHost(Scene);
        Host.RunFor(3f); // past the opening slides and hints
    }

    [Benchmark]
    public void Step() => Host.Step();

    [Benchmark]
    public int StepAndDraw()
    {
        Host.Step();
        return Host.Runtime.BuildDrawList().Items.Count;
    }
}
