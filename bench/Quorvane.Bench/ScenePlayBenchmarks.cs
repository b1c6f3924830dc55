using BenchmarkDotNet.Attributes;

namespace Quorvane.Bench;

/// <summary>
/// What a frame of each scene costs while a child plays it: the seeded random player of the tests taps, holds
/// and drags through a stretch of frames. A run that wanders off to another scene is brought back, so the
/// figures stay the scene's own.
/// </summary>
public class ScenePlayBenchmarks : SceneBenchmark
{
    private const int FramesPerPlay = 600;

    private RandomPlayer _player = null!;
    private long _framesDue;

    [GlobalSetup]
    public void Setup()
    {
        StartHost(Scene);
        _player = new RandomPlayer(seed: 1) { Host = Host };
        _framesDue = Host.Runtime.FrameCount;
    }

    /// <summary>One operation is one frame; an event that runs past the stretch is taken off the next one.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerPlay)]
    public void PlayedFrame()
    {
        _framesDue += FramesPerPlay;
        while (Host.Runtime.FrameCount < _framesDue) _player.PlayOne();
        if (Host.ActiveScene.Name == Scene) return;
        Host.Runtime.MakeCurrent();
        SceneManager.LoadScene(Scene);
    }
}
