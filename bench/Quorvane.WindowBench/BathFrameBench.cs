using System.Diagnostics;
using Quorvane.Content;
using Quorvane.Desktop.Hosting;

namespace Quorvane.WindowBench;

/// <summary>
/// A frame of the bath in the window (draw list, renderer, shown), unthrottled, beside its anchor: a bare raylib
/// loop that draws the same sprites as plain textured quads of the pictures' full rasters (the quads the bath drew
/// before its textures were trimmed), over a full-window clear. Blocks of each are interleaved; the mean and the
/// longest frame of each, and the bytes the game's draw allocates per frame.
/// </summary>
internal static class BathFrameBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int FramesPerBlock = 200;
    private const int Blocks = 5;

    public static int Run()
    {
        using var window = GameWindow.Open(Width, Height, hidden: false);
        if (window is null) return 1;
        GameWindow.SetFrameRate(0);
        var runtime = new GameRuntime(new GameRuntimeOptions { Catalog = GameCatalog.Create(), Platform = new DesktopPlatform(window.Capture), Seed = 1 });
        window.Feed(runtime);
        runtime.Start("level0");
        for (var i = 0; i < 180; i++) GameFrame.Run(window, runtime, sound: null, 1f / 60f); // past the opening slide

        using var anchor = BareQuads.Of(runtime.BuildDrawList(), Width, Height);
        var game = new double[Blocks * FramesPerBlock];
        var bare = new double[Blocks * FramesPerBlock];
        long allocated = 0;
        var clock = new Stopwatch();
        for (var block = 0; block < Blocks; block++)
        {
            for (var i = 0; i < FramesPerBlock; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                window.Draw(runtime);
                game[block * FramesPerBlock + i] = clock.Elapsed.TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            for (var i = 0; i < FramesPerBlock; i++)
            {
                clock.Restart();
                anchor.Draw();
                bare[block * FramesPerBlock + i] = clock.Elapsed.TotalMilliseconds;
            }
        }
        Console.WriteLine($"bath frame     mean {game.Average(),6:F2} ms, longest {game.Max(),6:F2} ms; {allocated / game.Length} bytes allocated per frame");
        Console.WriteLine($"bare quads     mean {bare.Average(),6:F2} ms, longest {bare.Max(),6:F2} ms ({anchor.Count} sprite quads, {anchor.Pixels / 1e6:F2} Mpix of quad area)");
        Console.WriteLine($"ratio          {game.Average() / bare.Average(),6:F2}x the bare loop");
        return 0;
    }
}
