using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Quorvane.Content;

namespace Quorvane.Bench;

/// <summary>
/// The truck on its hills: each iteration enters the level afresh, through its double load, puts a finger on
/// the accelerator and measures the frames of the drive that follows, the first ten seconds of it.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 15, invocationCount: FramesPerDrive)]
public class TruckBenchmarks
{
    private const int FramesPerDrive = 600;

    private HeadlessHost _host = null!;

    [IterationSetup]
    public void Enter()
    {
        _host = new HeadlessHost(GameCatalog.Create(), rethrow: false);
        _host.Start(SceneNames.TruckLevel);
        if (!_host.RunUntil(PedalsLive, 5f)) throw new InvalidOperationException("The truck level never let the pedals be touched.");
        _host.TouchDown(_host.ScreenOf(StartPoint.Instance!.accelerator));
    }

    private static bool PedalsLive() =>
        Prefs.GetInt(PrefKeys.Loaded) == 7 && StartPoint.Instance is { } start && Object.IsAlive(start) &&
        start.accelerator.GetComponent<Image>()!.RaycastTarget;

    [Benchmark]
    public void DrivingFrame() => _host.Step();
}
