using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Drives a runtime without a window: fixed frame times and scripted input, in screen pixels or world units.
/// Every input helper steps the frames it needs itself.
/// </summary>
public sealed class HeadlessHost
{
    private Vector2 _pointer;
    private bool _held;

    public HeadlessHost(SceneCatalog catalog, string? dataDirectory = null, int seed = 1, bool rethrow = true,
        HeadlessPlatform? platform = null)
    {
        DataDirectory = dataDirectory ?? TemporaryDataDirectory();
        Platform = platform ?? new HeadlessPlatform();
        Runtime = new GameRuntime(new GameRuntimeOptions
        {
            Catalog = catalog,
            DataDirectory = DataDirectory,
            Seed = seed,
            Platform = Platform,
            RethrowExceptions = rethrow,
        });
    }

    public GameRuntime Runtime { get; }

    /// <summary>A folder of its own for a run's files, removed when the process ends.</summary>
    internal static string TemporaryDataDirectory()
    {
        var dir = Path.Combine(Path.GetTempPath(), "playhouse-run-" + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
                // Left for the system's temp cleaner.
            }
        };
        return dir;
    }

    public HeadlessPlatform Platform { get; }

    public string DataDirectory { get; }

    /// <summary>Seconds per frame; 1/60 unless a test sets another.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public Scene ActiveScene => Runtime.ActiveScene;

    public void Start(string? sceneName = null) => Runtime.Start(sceneName);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Input.SetPointer(_pointer, _held);
            Runtime.Step(FrameTime);
        }
    }

    public void RunFor(float seconds) => Step(FramesFor(seconds));

    /// <summary>Steps until the condition holds (checked before each frame); false if time ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = FramesFor(maxSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public int FramesFor(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    public void TouchDown(Vector2 screen)
    {
        _pointer = screen;
        _held = true;
        Step();
    }

    public void MoveTo(Vector2 screen, int frames = 1)
    {
        _pointer = screen;
        Step(frames);
    }

    public void Release()
    {
        _held = false;
        Step();
    }

    /// <summary>Down for one frame, up the next.</summary>
    public void Tap(Vector2 screen)
    {
        TouchDown(screen);
        Release();
    }

    /// <summary>
    /// Down and up again between two frames, as a quick finger on a slow frame: the game sees the press on
    /// one frame and the release on the next.
    /// </summary>
    public void TapWithinFrame(Vector2 screen)
    {
        _pointer = screen;
        _held = false;
        Runtime.Input.SetPointer(screen, held: true);
        Step(2);
    }

    /// <summary>Keeps the pointer held where it is for a while.</summary>
    public void Hold(float seconds) => RunFor(seconds);

    /// <summary>Touches the first point, moves through the rest taking the given frames each, and lets go.</summary>
    public void Drag(IReadOnlyList<Vector2> screenPath, int framesPerSegment = 10, bool release = true)
    {
        if (screenPath.Count == 0) return;
        TouchDown(screenPath[0]);
        for (var i = 1; i < screenPath.Count; i++)
        {
            var from = screenPath[i - 1];
            var to = screenPath[i];
            for (var f = 1; f <= framesPerSegment; f++) MoveTo(Vector2.Lerp(from, to, f / (float)framesPerSegment));
        }
        if (release) Release();
    }

    public void PressBack()
    {
        Runtime.Input.PressKey(KeyCode.Escape);
        Step();
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        Runtime.MakeCurrent();
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no camera.");
        var s = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    public Vector2 ScreenOf(GameObject go)
    {
        var p = go.Transform.Position;
        return WorldToScreen(new Vector2(p.X, p.Y));
    }

    public void TapWorld(Vector2 world) => Tap(WorldToScreen(world));

    public void TouchDownWorld(Vector2 world) => TouchDown(WorldToScreen(world));

    public void MoveToWorld(Vector2 world, int frames = 1) => MoveTo(WorldToScreen(world), frames);

    public void DragWorld(IReadOnlyList<Vector2> worldPath, int framesPerSegment = 10, bool release = true) =>
        Drag(worldPath.Select(WorldToScreen).ToArray(), framesPerSegment, release);

    /// <summary>Drags an object from where it is to a world point.</summary>
    public void DragObjectTo(GameObject go, Vector2 world, int frames = 20, bool release = true)
    {
        var from = go.Transform.Position;
        DragWorld(new[] { new Vector2(from.X, from.Y), world }, frames, release);
    }

    public IEnumerable<LogEntry> Errors => Runtime.Log.Entries.Where(e => e.Level == LogLevel.Error);
}
