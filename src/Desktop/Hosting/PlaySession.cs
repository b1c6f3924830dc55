using Quorvane.Desktop.Audio;
using Quorvane.Game;

namespace Quorvane.Desktop.Hosting;

/// <summary>A player's game: one game frame per drawn frame until the window closes or the game quits.</summary>
internal static class PlaySession
{
    public static int Run(SceneCatalog catalog, string? firstScene)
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

        while (!GameWindow.CloseRequested)
        {
            GameWindow.SetFrameRate(runtime.TargetFrameRate > 0 ? (int)runtime.TargetFrameRate : 60);
            window.Feed(runtime);
            if (GameWindow.InFront != inFront)
            {
                inFront = !inFront;
                ads.ReportAppState(inFront ? AppState.Foreground : AppState.Background);
            }
            runtime.Step(GameWindow.FrameTime);
            if (sound is not null)
            {
                sound.Apply(runtime.Audio.Drain());
                sound.Update();
            }
            if (runtime.QuitRequested)
            {
                runtime.Shutdown();
                return runtime.ExitCode;
            }
            window.Draw(runtime);
        }
        runtime.Shutdown();
        return 0;
    }
}
