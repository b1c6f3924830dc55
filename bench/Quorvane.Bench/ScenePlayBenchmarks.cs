using BenchmarkDotNet.Attributes;

namespace Quorvane.Bench;

/// <summary>
/// What a frame of each scene costs while a child plays it: the seeded random player of the tests taps, holds
/// and drags through a stretch of frames. An event that leads to another scene doesn't count its frames, and the
/// scene is loaded again at once, so the figures stay the scene's own (and not those of the games a menu opens).
/// </summary>
public class ScenePlayBenchmarks : SceneBenchmark
{
    private const int FramesPerPlay = 600;

    private RandomPlayer _player = null!;
    private long _due;

    [GlobalSetup]
    public void Setup()
    {
        StartHost(Scene);
        _player = new RandomPlayer(seed: 1) { Host = Host };
    }

    /// <summary>One operation is one frame in the scene; an event that runs past the stretch is taken off the next one.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerPlay)]
    public void PlayedFrame()
    {
        _due += FramesPerPlay;
        while (_due > 0)
        {
            var before = Host.Runtime.FrameCount;
            _player.PlayOne();
            if (Host.ActiveScene.Name == Scene)
            {
                _due -= Host.Runtime.FrameCount - before;
                continue;
            }
            Host.Runtime.MakeCurrent();
            SceneManager.LoadScene(Scene);
            Host.Step(); // the load lands at the end of a step
        }
    }
}
