using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Quorvane.Content;
using Quorvane.Game;

namespace Quorvane.TruckDrive;

/// <summary>
/// The drive of TruckBenchmarks without the benchmark harness, for profilers: each round enters the truck level
/// afresh, holds the accelerator and plays ten seconds; with --draw each frame also makes the draw list a window
/// draws. Only <see cref="Drive"/> plays the measured frames, so a profiler can be told to count that method alone
/// (callgrind's --toggle-collect). `--trace` drives once to the flag and prints where the truck is each second.
/// </summary>
public static class Program
{
    private const int FramesPerDrive = 600;

    public static int Main(string[] args)
    {
        if (args is ["--trace", ..]) return Trace();
        var rounds = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 10;
        var draw = args.Contains("--draw");
        var perFrame = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            var host = Enter();
            var watch = Stopwatch.StartNew();
            Drive(host, draw);
            perFrame.Add(watch.Elapsed.TotalMicroseconds / FramesPerDrive);
            Console.Write(string.Create(CultureInfo.InvariantCulture, $"{perFrame[^1]:F0} "));
        }
        perFrame.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"\n{rounds} drives of {FramesPerDrive} frames: median {perFrame[perFrame.Count / 2]:F1} us a frame, " +
            $"lowest {perFrame[0]:F1}, highest {perFrame[^1]:F1}"));
        return 0;
    }

    /// <summary>One drive to the flag, where the truck is each second: to see that a change leaves the drive as it was.</summary>
    private static int Trace()
    {
        var host = Enter();
        var body = StartPoint.Instance!.Car!.Transform.GetChild(0);
        for (var second = 1; second <= 40 && !StartPoint.Instance.IsDone; second++)
        {
            host.RunFor(1f);
            var p = body.Position;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{second,3} s  x {p.X,7:F2}  y {p.Y,6:F2}  turn {body.Rotation,7:F1}  coins {Prefs.GetInt(PrefKeys.TotalCoinsR),3}"));
        }
        Console.WriteLine(StartPoint.Instance.IsDone ? "at the flag" : "not at the flag");
        return 0;
    }

    private static HeadlessHost Enter()
    {
        var host = new HeadlessHost(GameCatalog.Create(), rethrow: false);
        host.Start(SceneNames.TruckLevel);
        if (!host.RunUntil(PedalsLive, 5f)) throw new InvalidOperationException("The truck level never let the pedals be touched.");
        host.TouchDown(host.ScreenOf(StartPoint.Instance!.accelerator));
        return host;
    }

    private static bool PedalsLive() =>
        Prefs.GetInt(PrefKeys.Loaded) == 7 && StartPoint.Instance is { } start && Object.IsAlive(start) &&
        start.accelerator.GetComponent<Image>()!.RaycastTarget;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Drive(HeadlessHost host, bool draw)
    {
        for (var i = 0; i < FramesPerDrive; i++)
        {
            host.Step();
            if (draw) host.Runtime.BuildDrawList();
        }
    }
}
