using Quorvane.Desktop.Audio;
using Quorvane.Desktop.Rendering;
using Quorvane.Game;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// A player's game: one game frame per drawn frame until the window closes or the game quits (or, when asked,
/// for a number of frames). The first frame is made on worker threads while the window opens: the first scene
/// built and stepped at the size the window is asked for and its art rasterised or read from the cache; the sounds
/// are made once the first picture is up, the first scene's first.
/// </summary>
internal static class PlaySession
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;

    public static int Run(SceneCatalog catalog, string? firstScene, int? frames)
    {
        RasterDiskCache.WarmUp();
        SvgRasterizer.WarmUp();
        var art = GameWindow.GameArt();
        GameWindow? shown = null;
        using var adWorker = new AdWorkerThread();
        var ads = new HouseAdService(adWorker, HouseAdsSetup.Options(Environment.GetEnvironmentVariable, Console.Error));
        var starting = Task.Run(() => FirstFrame(catalog, firstScene, art, ads, () => shown?.Capture()));
        using var window = GameWindow.Open(WindowWidth, WindowHeight, hidden: false, art);
        var runtime = starting.GetAwaiter().GetResult();
        runtime.MakeCurrent(); // made on a worker; this thread runs it from here on
        if (window is null)
        {
            art.Dispose();
            return 1;
        }
        shown = window;
        ConsoleLog.Attach(runtime.Log);
        // Every way out the game can hear saves what is pending, not only the loop's own end.
        using var exitSaves = SaveOnExit.Watch(runtime.Prefs);
        SaveOnXError.Watch(runtime.Prefs);
        var going = GameFrame.Show(window, runtime, sound: null);
        // The sounds are made once the first picture is up (the device plays a clip when it is there): the
        // first scene's own clips first, then the rest.
        SoundWarmup.MakeFirst([
            .. runtime.Audio.Queued.Select(command => command.Clip).OfType<AudioClip>(),
            .. Object.FindObjectsOfType<AudioSource>().Select(source => source.Clip).OfType<AudioClip>(),
        ]);
        SoundWarmup.MakeAll();
        // The first picture doesn't wait for the sound device; its sounds follow it.
        using var sound = SoundDevice.Open(masterVolume: 1f);
        if (sound is not null) GameFrame.Play(runtime, sound);
        else
        {
            runtime.Audio.HasListener = false;
            _ = runtime.Audio.Drain(); // the first frame's sounds, with nobody to hear them
        }
        var inFront = true;
        for (var drawn = 1; going && !GameWindow.CloseRequested && drawn != frames; drawn++)
        {
            if (GameWindow.InFront != inFront)
            {
                inFront = !inFront;
                ads.ReportAppState(inFront ? AppState.Foreground : AppState.Background);
            }
            var framesPerSecond = runtime.TargetFrameRate > 0 ? (int)runtime.TargetFrameRate : 60;
            GameWindow.SetFrameRate(framesPerSecond);
            going = GameFrame.Run(window, runtime, sound, window.FrameTime(framesPerSecond));
        }
        runtime.Shutdown();
        return going ? 0 : runtime.ExitCode;
    }

    /// <summary>
    /// The game up to its first picture, without the window: no pointer yet, and no time gone by (raylib's first
    /// frame time is 0). Sounds are kept until the sound device says whether anyone hears them.
    /// </summary>
    private static GameRuntime FirstFrame(SceneCatalog catalog, string? firstScene, SvgRasterizer art, HouseAdService ads,
        Func<RgbImage?> capture)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { Catalog = catalog, Platform = new DesktopPlatform(capture) });
        AdServices.Use(runtime, ads);
        runtime.Audio.HasListener = true;
        runtime.Screen.Width = WindowWidth;
        runtime.Screen.Height = WindowHeight;
        runtime.Start(firstScene);
        runtime.Input.SetPointer(Vector2.Zero, held: false);
        runtime.Step(0f);
        var wanted = new List<(string Key, RasterSize Size)>();
        FrameRenderer.WantedArt(runtime.BuildDrawList(), WindowWidth, WindowHeight, screenToFrame: 1f, (key, size) => wanted.Add((key, size)));
        Parallel.ForEach(wanted.Distinct(), picture => art.Prepare(picture.Key, picture.Size));
        return runtime;
    }
}
