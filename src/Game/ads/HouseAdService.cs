using System.Collections.Concurrent;

namespace Quorvane.Game;

/// <summary>
/// Advertising without an advertising network: house advertisements for the game's own mini-games. Loads take
/// the configured time and fail at the configured rate; answers and events come on the worker, and only work
/// passed through <see cref="ExecuteOnMainThread"/> touches the game. Nothing it shows opens a link, and it
/// collects and sends nothing.
/// </summary>
public sealed class HouseAdService : IAdService
{
    /// <summary>The error of a load that found nothing to show.</summary>
    public const string NoFill = "No house advertisement is free right now.";

    /// <summary>The banner art's height in canvas units.</summary>
    public const float BannerHeight = 130f;

    private static readonly string[] Formats = ["banner", "interstitial", "rewarded", "rewarded interstitial", "app open"];

    private readonly IAdWorker _worker;
    private readonly HouseAdOptions _options;
    private readonly ConcurrentQueue<Action> _mainThread = new();
    private readonly Lock _gate = new();
    private readonly System.Random _random;
    private volatile LogBook? _log;
    private HouseAdDisplay? _display;

    public HouseAdService(IAdWorker worker, HouseAdOptions options)
    {
        _worker = worker;
        _options = options;
        _random = options.Seed is { } seed ? new System.Random(seed) : new System.Random();
    }

    public event Action<AppState>? AppStateChanged;

    /// <summary>The configuration every request goes with, once the game has set one.</summary>
    public AdRequestConfiguration? RequestConfiguration { get; private set; }

    public bool PausesAppInBackground { get; private set; }

    // Nothing pauses on the desktop when the window loses focus; the option is kept as asked.
    public void SetPauseAppInBackground(bool pause) => PausesAppInBackground = pause;

    public void SetRequestConfiguration(AdRequestConfiguration configuration) => RequestConfiguration = configuration;

    /// <summary>On the main thread: the display that carries the advertisements and runs the executor's work.</summary>
    public void Initialize(Action<AdInitStatus> onComplete)
    {
        _log = GameRuntime.Current.Log;
        _ = Display;
        Post(_options.StartUpTime, () => onComplete(new AdInitStatus(Formats)));
    }

    public void ExecuteOnMainThread(Action action) => _mainThread.Enqueue(action);

    public AdSize AdaptiveBannerSize(float width) =>
        new(width == AdSize.FullWidth ? Canvas.ReferenceResolution.X : width, BannerHeight);

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position) => new HouseBannerAd(this, size, position);

    public void LoadInterstitial(string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) =>
        LoadFullScreen(grantsReward: false, (ad, error) => onLoaded(ad, error));

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        LoadFullScreen(grantsReward: true, (ad, error) => onLoaded(ad, error));

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        LoadFullScreen(grantsReward: true, (ad, error) => onLoaded(ad, error));

    // The window is wide, so every full-screen advertisement is drawn for it, whatever orientation is asked for.
    public void LoadAppOpen(string unitId, AdOrientation orientation, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) =>
        LoadFullScreen(grantsReward: false, (ad, error) => onLoaded(ad, error));

    /// <summary>The inspector is the log: what the service serves and how.</summary>
    public void OpenAdInspector(Action<AdError?> onDone) => Post(TimeSpan.Zero, () =>
    {
        _log?.Write(LogLevel.Info, $"House advertisements: {_options.Creatives.Count} games, answers after " +
            $"{_options.LoadTime.TotalSeconds:0.##} s, {_options.FailureRate:P0} of loads fail.");
        onDone(null);
    });

    /// <summary>The host's report that the window went to the background or came back.</summary>
    public void ReportAppState(AppState state) => Post(TimeSpan.Zero, () => AppStateChanged?.Invoke(state));

    /// <summary>Runs on the worker after the load time: true when the load failed.</summary>
    internal void Load(Action<bool, string> answer)
    {
        bool fails;
        string creative;
        lock (_gate)
        {
            fails = _random.NextDouble() < _options.FailureRate;
            creative = _options.Creatives[_random.Next(_options.Creatives.Count)];
        }
        Post(_options.LoadTime, () => answer(fails, creative));
    }

    internal IReadOnlyList<string> Creatives => _options.Creatives;

    internal HouseAdDisplay Display => Object.IsAlive(_display) ? _display! : _display = HouseAdDisplay.Create(this);

    /// <summary>Work on the worker; a fault in it is logged, never thrown into the worker.</summary>
    internal void Post(TimeSpan delay, Action work) => _worker.Post(delay, () =>
    {
        try
        {
            work();
        }
        catch (Exception ex)
        {
            _log?.Write(LogLevel.Error, $"{ex.GetType().Name} in an advertising callback: {ex.Message}\n{ex.StackTrace}");
        }
    });

    /// <summary>On the main thread, once a frame: the work posted before this frame, in the order it came.</summary>
    internal void RunMainThreadWork()
    {
        for (var n = _mainThread.Count; n > 0 && _mainThread.TryDequeue(out var action); n--) action();
    }

    private void LoadFullScreen(bool grantsReward, Action<HouseFullScreenAd?, AdError?> onLoaded) =>
        Load((fails, creative) =>
        {
            if (fails) onLoaded(null, new AdError(NoFill));
            else onLoaded(new HouseFullScreenAd(this, creative, grantsReward ? _options.Reward : null), null);
        });
}
