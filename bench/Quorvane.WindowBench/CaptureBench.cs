using System.Diagnostics;
using Quorvane.Content;
using Quorvane.Desktop.Hosting;
using Quorvane.Game;

namespace Quorvane.WindowBench;

/// <summary>
/// The box game's camera in a shown window: a second of frames, a picture taken as its button takes it, and two
/// seconds more, again and again. Reports the longest frame in the second after each tap (the picture is taken in
/// it) beside the longest of each second of plain play before the first, the median and 99th-percentile frame before
/// the first picture and after the last one, and the files written.
/// </summary>
internal static class CaptureBench
{
    private const float FrameTime = 1f / 60f;
    private const int Captures = 20;

    public static int Run()
    {
        using var window = GameWindow.Open(1280, 720, hidden: false);
        if (window is null) return 1;
        GameWindow.SetFrameRate(0);
        var data = Path.Combine(Path.GetTempPath(), "playhouse-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var runtime = new GameRuntime(new GameRuntimeOptions
            {
                Catalog = GameCatalog.Create(),
                DataDirectory = data,
                Platform = new DesktopPlatform(window.Capture),
                Seed = 1,
            });
            window.Feed(runtime);
            runtime.Start("GamePlayIceBox");
            var clock = new Stopwatch();
            double Frame()
            {
                clock.Restart();
                GameFrame.Run(window, runtime, sound: null, FrameTime);
                return clock.Elapsed.TotalMilliseconds;
            }
            for (var i = 0; i < 120; i++) Frame(); // its art made, the opening over

            // The anchor: the longest frame of each second of plain play, as many seconds as there are pictures.
            var before = new List<double>();
            var plain = new List<double>();
            for (var second = 0; second < Captures; second++)
            {
                var frames = Enumerable.Range(0, 60).Select(_ => Frame()).ToList();
                before.AddRange(frames);
                plain.Add(frames.Max());
            }
            var longest = new List<double>();
            for (var capture = 0; capture < Captures; capture++)
            {
                MxScreenshot.GetInstance()!.CaptureScreenshot();
                longest.Add(Enumerable.Range(0, 60).Max(_ => Frame()));
                for (var i = 0; i < 60; i++) Frame();
            }
            var after = Enumerable.Range(0, 300).Select(_ => Frame()).ToList();
            ScreenCapture.WaitForWrites();
            Console.WriteLine($"longest frame in the second of a picture: {Spread(longest)}; in a second of plain play: {Spread(plain)}");
            Console.WriteLine($"frames before the first picture: median {FrameStats.Percentile(before, 0.5):F2} ms, p99 {FrameStats.Percentile(before, 0.99):F2} ms");
            Console.WriteLine($"frames after the last picture:   median {FrameStats.Percentile(after, 0.5):F2} ms, p99 {FrameStats.Percentile(after, 0.99):F2} ms");
            Console.WriteLine($"{Directory.GetFiles(data, "screenshot*.png").Length} pictures written (one a second at most: the name has the second)");
            return 0;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static string Spread(List<double> values) =>
        $"median {FrameStats.Percentile(values, 0.5):F1} ms, {values.Min():F1}-{values.Max():F1} ms over {values.Count}";
}
