using System.Runtime.ExceptionServices;

namespace Quorvane.Engine;

/// <summary>
/// The whole state of one running game. A host drives it one frame at a time with <see cref="Step"/>;
/// the static facades (Time, Input, SceneManager, Prefs, ...) speak to the runtime that stepped last in the
/// calling flow of control (a thread and the tasks it starts), so games side by side never see each other.
/// </summary>
public sealed class GameRuntime
{
    // Flows with the code that set it, across awaits, and never back out of a task or thread it started.
    private static readonly AsyncLocal<GameRuntime?> _current = new();
    private static int _localSlots;

    private object?[] _locals = [];

    public GameRuntime(GameRuntimeOptions options)
    {
        Catalog = options.Catalog;
        DataDirectory = options.DataDirectory ?? DataPaths.Default();
        Rng = options.Seed is { } seed ? new System.Random(seed) : new System.Random();
        Platform = options.Platform ?? new HeadlessPlatform();
        RethrowExceptions = options.RethrowExceptions;
        Log = new LogBook();
        _current.Value = this;
        Clock = new GameClock();
        Hold = new HoldState(this);
        World = new SceneWorld(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Destroyer = new Destroyer(this);
        Scenes = new SceneDirector(this);
        Pointer = new PointerRouter(this);
        Physics = new Physics2DWorld(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        DrawLists = new DrawListBuilder(this);
        Prefs = new PrefsStore(DataDirectory);
    }

    public static GameRuntime Current =>
        _current.Value ?? throw new InvalidOperationException("No game is running: create a GameRuntime first.");

    public static GameRuntime? CurrentOrNull => _current.Value;

    public SceneCatalog Catalog { get; }
    public string DataDirectory { get; }
    public IPlatformServices Platform { get; }
    public bool RethrowExceptions { get; }
    public LogBook Log { get; }
    public InputState Input { get; } = new();
    public ScreenState Screen { get; } = new();
    public PrefsStore Prefs { get; }
    public bool QuitRequested { get; private set; }
    public int ExitCode { get; private set; }

    public Scene ActiveScene => Scenes.Active;
    public long FrameCount => Clock.FrameCount;
    public float TargetFrameRate => Clock.TargetFrameRate;

    internal System.Random Rng { get; set; }
    internal GameClock Clock { get; }
    internal HoldState Hold { get; }
    internal SceneWorld World { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal InvokeScheduler Invokes { get; }
    internal Destroyer Destroyer { get; }
    internal SceneDirector Scenes { get; }
    internal PointerRouter Pointer { get; }
    internal Physics2DWorld Physics { get; }
    internal UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    internal DrawListBuilder DrawLists { get; }

    /// <summary>Makes this runtime the one the static facades speak to in the calling flow.</summary>
    public void MakeCurrent() => _current.Value = this;

    /// <summary>Runs the catalogue's start hooks, then loads its first scene, or the named one, at once.</summary>
    public void Start(string? sceneName = null)
    {
        MakeCurrent();
        var index = sceneName is null ? 0 : Catalog.IndexOf(sceneName);
        if (index < 0 || index >= Catalog.Count)
            throw new ArgumentException($"Unknown scene '{sceneName}'. Scenes: {string.Join(", ", Catalog.Names)}");
        Catalog.RunStart();
        Scenes.LoadNow(index);
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds of real time.</summary>
    public void Step(float deltaTime)
    {
        MakeCurrent();
        Hold.ReleaseIfKeeperGone();
        Clock.BeginFrame(deltaTime, Hold.IsHeld);
        Input.BeginFrame();
        World.RunPendingStarts();

        while (Clock.TakeFixedStep())
        {
            Clock.InFixedStep = true;
            RunMoment(Moment.FixedUpdate);
            Physics.Step(Clock.FixedDeltaTime);
            Coroutines.ResumeAt(Coroutine.WaitKind.FixedUpdate);
            Clock.InFixedStep = false;
        }

        var blocked = Ui.ProcessPointer();
        if (!Hold.IsHeld) Pointer.Route(blocked);
        World.RunPendingStarts();

        RunMoment(Moment.Update);
        Invokes.RunDue();
        Coroutines.ResumeAfterUpdate();
        RunMoment(Moment.LateUpdate);

        Coroutines.ResumeAt(Coroutine.WaitKind.EndOfFrame);
        Destroyer.RunDue();
        Scenes.RunPending();
    }

    /// <summary>The frame's draw list, for a host that draws.</summary>
    public DrawList BuildDrawList()
    {
        MakeCurrent();
        Ui.Refresh();
        return DrawLists.Build();
    }

    /// <summary>What the game holds right now, counted.</summary>
    public RuntimeCensus Census()
    {
        MakeCurrent();
        return RuntimeCensus.Take(this);
    }

    /// <summary>Saves what must survive; the host calls this when the application ends.</summary>
    public void Shutdown() => Prefs.Save();

    internal static int NewLocalSlot() => Interlocked.Increment(ref _localSlots) - 1;

    internal object? GetLocal(int slot) => slot < _locals.Length ? _locals[slot] : null;

    internal void SetLocal(int slot, object? value)
    {
        if (slot >= _locals.Length) Array.Resize(ref _locals, Math.Max(slot + 1, _locals.Length * 2));
        _locals[slot] = value;
    }

    internal void RequestQuit(int exitCode)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    internal void OnSceneUnloaded()
    {
        Pointer.Forget();
        Physics.OnSceneUnloaded();
        Ui.OnSceneUnloaded();
    }

    private enum Moment { FixedUpdate, Update, LateUpdate }

    /// <summary>One per-frame moment of every live behaviour, without a delegate per call.</summary>
    private void RunMoment(Moment moment)
    {
        foreach (var b in World.LiveBehaviours())
        {
            // Made this frame after the starts ran: its Start comes first, next frame.
            if (!b.Live || !b.Started || !Hold.Runs(b)) continue;
            try
            {
                switch (moment)
                {
                    case Moment.FixedUpdate: b.FixedUpdate(); break;
                    case Moment.Update: b.Update(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception ex)
            {
                ReportException(ex, b);
            }
        }
    }

    internal void Guard(Component owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            ReportException(ex, owner);
        }
    }

    /// <summary>A fault in game code is logged once; in tests it is thrown on to fail the test.</summary>
    internal void ReportException(Exception ex, Component? owner)
    {
        if (!ex.Data.Contains("quorvane.logged"))
        {
            ex.Data["quorvane.logged"] = true;
            var where = owner is null ? "" : $" in {owner.GetType().Name} on '{owner.Name}'";
            Log.Write(LogLevel.Error, $"{ex.GetType().Name}{where}: {ex.Message}\n{ex.StackTrace}");
        }
        if (RethrowExceptions) ExceptionDispatchInfo.Capture(ex).Throw();
    }
}
