using Quorvane.Desktop.Audio;
using Quorvane.Game;

namespace Quorvane.Desktop.Hosting;

/// <summary>A player's game: one game frame per drawn frame until the window closes or the game quits (or, when asked, for a number of frames).</summary>
internal static class PlaySession
{
    public static int Run(SceneCatalog catalog, string? firstScene, int? frames)
    {
        using var window = GameWindow.Open(1280, 720, hidden: false);
        if (window is null) return 1;
        using var sound = SoundDevice.Open(masterVolume: 1f);
        var runtime = new GameRuntime(new GameRuntimeOptions { Catalog = catalog, Platform = new DesktopPlatform(window.Capture) });
        ConsoleLog.Attach(runtime.Log);
        using var adWorker = new AdWorkerThread();
        var ads = new HouseAdService(adWorker, HouseAdsSetup.Options(Environment.GetEnvironmentVariable));
        AdServices.Use(runtime, ads);
        var inFront = true;
        runtime.Audio.HasListener = sound is not null;
        window.Feed(runtime);
        runtime.Start(firstScene);

        for (var drawn = 0; !GameWindow.CloseRequested && drawn != frames; drawn++)
        {
            GameWindow.SetFrameRate(runtime.TargetFrameRate > 0 ? (int)runtime.TargetFrameRate : 60);
            if (GameWindow.InFront != inFront)
            {
                inFront = !inFront;
                ads.ReportAppState(inFront ? AppState.Foreground : AppState.Background);
            }
            if (!GameFrame.Run(window, runtime, sound, GameWindow.FrameTime))
            {
                runtime.Shutdown();
                return runtime.ExitCode;
            }
        }
        runtime.Shutdown();
        return 0;
    }
}
