using System.Diagnostics;
using Quorvane.Content;
using Quorvane.Desktop.Hosting;

namespace Quorvane.WindowBench;

/// <summary>
/// Visits every scene in catalogue order in a shown window and reports, for each change, the frames of the second
/// that starts with it (the time each frame's work took, the frame rate unthrottled): their median and the longest,
/// and how long the window kept its last picture while the new scene's art was made. Before each change it plays on
/// until the art of the scenes that can follow has been made ahead, as it would while a child plays.
/// </summary>
internal static class SceneChangeBench
{
    private const float FrameTime = 1f / 60f;
    private const int FramesPerScene = 60;
    private static readonly TimeSpan MostTimeInAScene = TimeSpan.FromSeconds(30);

    public static int Run()
    {
        using var window = GameWindow.Open(1280, 720, hidden: false);
        if (window is null) return 1;
        GameWindow.SetFrameRate(0);
        var catalog = GameCatalog.Create();
        var runtime = new GameRuntime(new GameRuntimeOptions { Catalog = catalog, Platform = new DesktopPlatform(window.Capture) });
        window.Feed(runtime);
        var clock = new Stopwatch();
        var frames = new List<double>();
        foreach (var scene in catalog.Names)
        {
            if (runtime.FrameCount == 0) runtime.Start(scene);
            else
            {
                runtime.MakeCurrent();
                SceneManager.LoadScene(scene); // lands at the end of the next step, whose draw is the scene's first
            }
            frames.Clear();
            window.ArtWait = TimeSpan.Zero;
            for (var i = 0; i < FramesPerScene; i++)
            {
                var waitedBefore = window.ArtWait;
                clock.Restart();
                GameFrame.Run(window, runtime, sound: null, FrameTime);
                frames.Add((clock.Elapsed - (window.ArtWait - waitedBefore)).TotalMilliseconds);
            }
            frames.Sort();
            Console.WriteLine($"{scene,-16} frames: median {frames[frames.Count / 2],5:F1} ms, longest {frames[^1],5:F1} ms;" +
                $" last picture kept {window.ArtWait.TotalMilliseconds,5:F0} ms while its art was made");
            // A child stays a while: the art of the scenes it can go to next is made meanwhile.
            clock.Restart();
            while (window.MakingNextArt && clock.Elapsed < MostTimeInAScene)
            {
                GameFrame.Run(window, runtime, sound: null, FrameTime);
                Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
            }
        }
        return 0;
    }
}
