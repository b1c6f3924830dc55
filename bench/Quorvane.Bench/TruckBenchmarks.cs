using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Quorvane.Content;

namespace Quorvane.Bench;

/// <summary>
/// The truck on its hills: each iteration enters the level afresh, through its double load, puts a finger on
/// the accelerator and measures the frames of the drive that follows, the first ten seconds of it. "optimised"
/// compiles every method fully at its first call (tiered compilation off: no unoptimised first code, and no
/// profile-guided code either), the steadiest figure on a loaded machine; "first-drives" the first fifteen drives
/// of a process as the tiered JIT finds them, whose tiers took dozens of drives to settle here.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Jobs))]
public class TruckBenchmarks
{
    private const int FramesPerDrive = 600;

    private HeadlessHost _host = null!;

    private sealed class Jobs : ManualConfig
    {
        public Jobs()
        {
            var drives = Job.Default.WithStrategy(RunStrategy.Monitoring).WithIterationCount(15)
                .WithInvocationCount(FramesPerDrive).WithUnrollFactor(1);
            AddJob(drives.WithWarmupCount(3).WithEnvironmentVariable("DOTNET_TieredCompilation", "0").WithId("optimised"));
            AddJob(drives.WithWarmupCount(0).WithId("first-drives"));
        }
    }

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
