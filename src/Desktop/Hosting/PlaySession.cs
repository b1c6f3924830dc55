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
        PrefsStore.WarmUp(DataPaths.Default());
        var art = GameWindow.GameArt();
        GameWindow? shown = null;
        // Everything else starts on a worker first: the window takes longest to open, and nothing before it waits.
        var starting = Task.Run(() => FirstFrame(catalog, firstScene, art, () => shown?.Capture()));
        using var window = GameWindow.Open(WindowWidth, WindowHeight, hidden: false, art);
        // The sound device opens while the first picture is drawn. No game is current on its thread, so the line
        // saying it can't open goes straight to the console.
        var opening = window is null ? Task.FromResult<SoundDevice?>(null) : Task.Run(() => SoundDevice.Open(masterVolume: 1f));
        var (runtime, ads, adWorker) = starting.GetAwaiter().GetResult();
        using var adThread = adWorker;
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
        using var sound = opening.GetAwaiter().GetResult();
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
    /// The game and its advertising service up to its first picture, without the window: no pointer yet, and no time
    /// gone by (raylib's first frame time is 0). Sounds are kept until the sound device says whether anyone hears them.
    /// </summary>
    private static (GameRuntime Runtime, HouseAdService Ads, AdWorkerThread AdWorker) FirstFrame(SceneCatalog catalog,
        string? firstScene, SvgRasterizer art, Func<RgbImage?> capture)
    {
        RasterDiskCache.WarmUp();
        SvgRasterizer.WarmUp();
        var adWorker = new AdWorkerThread();
        var ads = new HouseAdService(adWorker, HouseAdsSetup.Options(Environment.GetEnvironmentVariable, Console.Error));
        // With a warm cache, the pictures noted for the first scene are read while the scene is built.
        var scene = firstScene ?? catalog.NameAt(0);
        var noted = art.Disk.SceneArt(scene, WindowWidth, WindowHeight);
        var reading = Prepare(art, noted);
        var runtime = new GameRuntime(new GameRuntimeOptions { Catalog = catalog, Platform = new DesktopPlatform(capture) });
        AdServices.Use(runtime, ads);
        runtime.Audio.HasListener = true;
        runtime.Screen.Width = WindowWidth;
        runtime.Screen.Height = WindowHeight;
        runtime.Start(firstScene);
        runtime.Input.SetPointer(Vector2.Zero, held: false);
        runtime.Step(0f);
        var rest = new List<(string Key, RasterSize Size)>();
        FrameRenderer.WantedArt(runtime.BuildDrawList(), WindowWidth, WindowHeight, screenToFrame: 1f, (key, size) =>
        {
            if (!Holds(noted, (key, size)) && !Holds(rest, (key, size))) rest.Add((key, size));
        });
        Task.WaitAll([.. reading, .. Prepare(art, rest)]);
        // Noted for the next start, until the art made ahead notes the scene's first second and a half.
        if (noted.Count == 0) _ = Task.Run(() => art.Disk.StoreSceneArt(scene, WindowWidth, WindowHeight, rest));
        return (runtime, ads, adWorker);
    }

    /// <summary>Has each picture made on a worker, side by side.</summary>
    /// <remarks>Plain loops, not Parallel or LINQ: their code for a list of value tuples isn't compiled ahead of time.</remarks>
    private static Task[] Prepare(SvgRasterizer art, IReadOnlyList<(string Key, RasterSize Size)> pictures)
    {
        var making = new Task[pictures.Count];
        for (var i = 0; i < making.Length; i++)
        {
            var (key, size) = pictures[i];
            making[i] = Task.Run(() => art.Prepare(key, size));
        }
        return making;
    }

    private static bool Holds(IReadOnlyList<(string Key, RasterSize Size)> pictures, (string Key, RasterSize Size) picture)
    {
        for (var i = 0; i < pictures.Count; i++)
            if (pictures[i] == picture) return true;
        return false;
    }
}
