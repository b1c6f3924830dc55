using Quorvane.Desktop.Audio;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// Visits scenes one after another in a hidden window, lets each run a few seconds of game time and
/// writes its picture to DIR/NAME.png; a picture of one colour (nothing drawn) fails the tour. Each scene starts in a fresh game with a throw-away data folder,
/// so its picture doesn't depend on the scenes before it and no player's saves are touched.
/// </summary>
internal static class SceneTour
{
    public const int FrameWidth = 1920;
    public const int FrameHeight = 1080;
    private const float SettleSeconds = 3f;
    private const float FrameTime = 1f / 60f;
    private const int StepsPerDrawnFrame = 6;

    public static int Run(SceneCatalog catalog, string directory, IReadOnlyList<string> scenes, FailureReport failures)
    {
        var data = Path.Combine(Path.GetTempPath(), "playhouse-tour-" + Guid.NewGuid().ToString("N"));
        var current = "";
        try
        {
            Directory.CreateDirectory(directory);
            using var window = GameWindow.Open(FrameWidth, FrameHeight, hidden: true);
            if (window is null) return 1;
            using var sound = SoundDevice.Open(masterVolume: 0f); // played, so its code runs, but not heard
            GameWindow.SetFrameRate(0);
            foreach (var scene in scenes)
            {
                current = scene;
                var path = Path.Combine(directory, scene + ".png");
                Visit(catalog, scene, data, window, sound, path);
                Console.WriteLine($"{scene}: {path}");
            }
            return 0;
        }
        catch (Exception ex)
        {
            failures.Write(current.Length > 0 ? $"The tour failed in scene '{current}'" : "The tour failed", ex);
            return 1;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static void Visit(SceneCatalog catalog, string scene, string data, GameWindow window, SoundDevice? sound, string path)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions
        {
            Catalog = catalog,
            DataDirectory = data,
            Platform = new DesktopPlatform(window.Capture),
            RethrowExceptions = true, // a fault in any scene fails the tour
            Seed = 1,
        });
        ConsoleLog.Attach(runtime.Log);
        runtime.Audio.HasListener = sound is not null;
        window.Feed(runtime);
        runtime.Start(scene);

        var steps = (int)MathF.Ceiling(SettleSeconds / FrameTime);
        for (var i = 1; i <= steps; i++)
            if (!GameFrame.Run(window, runtime, sound, FrameTime, draw: i % StepsPerDrawnFrame == 0 || i == steps))
                throw new InvalidOperationException($"'{scene}' ended the game while it was being shown.");
        sound?.StopAll();
        var picture = window.Capture() ?? throw new InvalidOperationException($"'{scene}' drew no picture.");
        if (IsOneColour(picture)) throw new InvalidOperationException($"The picture of '{scene}' is one colour: nothing was drawn.");
        // Whole or not at all: a tour stopped mid-write leaves no cut-off picture to pass for one.
        var temp = path + ".part";
        File.WriteAllBytes(temp, ScreenCapture.EncodePng(picture));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>True when every pixel has the colour of the first.</summary>
    internal static bool IsOneColour(RgbImage picture)
    {
        var pixels = picture.Pixels.AsSpan();
        var first = pixels[..3];
        for (var at = 3; at + 3 <= pixels.Length; at += 3)
            if (!pixels.Slice(at, 3).SequenceEqual(first)) return false;
        return true;
    }
}
