using Quorvane.Content;
using Xunit.Sdk;

namespace Quorvane.Scenes.Tests.RandomPlay;

/// <summary>
/// One seed's random play from one scene, following the scenes it leads to. Every event must pass without an
/// exception or a logged error, and the saves must read back whole every so often, whenever the game ends and
/// at the end. A failure names the seed and the event, the events before it and the command that plays it again.
/// </summary>
internal sealed class RandomPlayRun
{
    /// <summary>After this many events in other scenes the child comes back to the scene under test.</summary>
    private const int ReturnAfterEvents = 200;

    private const int EventsBetweenSaveChecks = 250;
    private const int EventsRecalled = 8;

    private readonly SceneCatalog _catalog;
    private readonly string _scene;
    private readonly int _seed;
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "playhouse-random-" + Guid.NewGuid().ToString("N"));
    private readonly RandomPlayer _player;
    private LogEntry? _firstError;
    private int _eventsAway;
    private readonly Queue<string> _recent = new();

    private RandomPlayRun(SceneCatalog catalog, string scene, int seed)
    {
        _catalog = catalog;
        _scene = scene;
        _seed = seed;
        Directory.CreateDirectory(_dataDirectory);
        _player = new RandomPlayer(seed) { Host = Open() };
    }

    /// <summary>Plays the scene of the game's catalogue, or of another one.</summary>
    public static void Play(string scene, int seed, int events, SceneCatalog? catalog = null)
    {
        var run = new RandomPlayRun(catalog ?? GameCatalog.Create(), scene, seed);
        try
        {
            for (var n = 1; n <= events; n++) run.PlayEvent(n);
            run.Check(events, "the end", run.CheckSaves);
        }
        finally
        {
            if (Directory.Exists(run._dataDirectory)) Directory.Delete(run._dataDirectory, recursive: true);
        }
    }

    private HeadlessHost Host => _player.Host;

    /// <summary>A game on the run's data folder, started at the scene under test, as a child opens it again.</summary>
    private HeadlessHost Open()
    {
        var host = new HeadlessHost(_catalog, _dataDirectory, _seed);
        host.Runtime.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error) _firstError ??= entry;
        };
        host.Start(_scene);
        host.Step();
        return host;
    }

    private void PlayEvent(int n)
    {
        var what = "";
        Check(n, () => what, () =>
        {
            what = _player.PlayOne();
            if (_recent.Count == EventsRecalled) _recent.Dequeue();
            _recent.Enqueue($"{n}: {what} in '{Host.ActiveScene.Name}'");
            if (_firstError is { } error) throw new InvalidOperationException("It logged an error: " + error.Message);
            if (Host.Runtime.QuitRequested)
            {
                Host.Runtime.Shutdown();
                CheckSaves();
                _player.Host = Open();
            }
            else if (n % EventsBetweenSaveChecks == 0)
            {
                CheckSaves();
            }
            _eventsAway = Host.ActiveScene.Name == _scene ? 0 : _eventsAway + 1;
            if (_eventsAway < ReturnAfterEvents) return;
            _eventsAway = 0;
            SceneManager.LoadScene(_scene);
            Host.Step();
        });
    }

    /// <summary>Every key the game holds reads back the same from its file, and no file was found broken.</summary>
    private void CheckSaves()
    {
        var held = Host.Runtime.Prefs;
        held.Save();
        var reread = new PrefsStore(_dataDirectory);
        Assert.Equal(held.Keys.Order(StringComparer.Ordinal), reread.Keys.Order(StringComparer.Ordinal));
        foreach (var key in held.Keys)
            Assert.True(
                (held.GetInt(key), held.GetFloat(key), held.GetString(key)).Equals((reread.GetInt(key), reread.GetFloat(key), reread.GetString(key))),
                $"'{key}' reads back otherwise than the game holds it.");
        Assert.Empty(Directory.GetFiles(_dataDirectory, PrefsStore.FileName + ".bad-*"));
    }

    private void Check(int n, string what, Action action) => Check(n, () => what, action);

    private void Check(int n, Func<string> what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (ex is not FailException)
        {
            Assert.Fail($"""
                Random play from '{_scene}' failed at seed {_seed}, event {n} ({what()}), in scene '{Host.ActiveScene.Name}':
                {ex}
                The events up to it: {string.Join("; ", _recent)}
                Play it again: {RandomPlaySettings.SeedsVariable}={_seed} {RandomPlaySettings.EventsVariable}={n} dotnet test tests/Scenes.Tests --filter "FullyQualifiedName~RandomPlayTests&DisplayName~{_scene}"
                """);
        }
    }
}
