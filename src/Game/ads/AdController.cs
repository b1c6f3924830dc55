using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// The game's one advertising component, kept across scenes: it starts the advertising service, loads a banner
/// and an interstitial once the service is ready, and shows, hides, reloads and destroys the five formats.
/// Every happening of every advertisement is one fixed log line. The service answers on its own thread: there
/// the controller only logs and keeps what it was given; the event lists run on the main thread.
/// </summary>
public sealed class AdController : Behaviour
{
    private static readonly RuntimeLocal<AdController> s_kept = new();

    public static AdController? Instance => s_kept.Value;

    public readonly TimeSpan APPOPEN_TIMEOUT = AdSettings.AppOpenLifetime;

    /// <summary>
    /// Set when an app-open advertisement arrives, not when it is requested: one loaded at 10:00
    /// with the four-hour lifetime counts as available until just before 14:00, since the
    /// comparison is strict.
    /// </summary>
    [NonSerialized] public DateTimeOffset appOpenExpireTime;
    [NonSerialized] public IFullScreenAd? appOpenAd;
    /// <summary>
    /// Holds the banner from the moment it is requested, so non-null doesn't mean loaded; the
    /// full-screen fields below are filled only by a successful load.
    /// </summary>
    [NonSerialized] public IBannerAd? bannerView;
    [NonSerialized] public IFullScreenAd? interstitialAd;
    [NonSerialized] public IRewardedAd? rewardedAd;
    [NonSerialized] public IRewardedAd? rewardedInterstitialAd;

    // Bound in the scene; each runs, with no argument, on the main thread.
    public List<Action> OnAdLoadedEvent = new();
    /// <summary>
    /// Within this class only the banner's handlers fire this list and OnAdLoadedEvent. The other
    /// formats report their loads through Arrived, which logs and fires nothing.
    /// </summary>
    public List<Action> OnAdFailedToLoadEvent = new();
    public List<Action> OnAdOpeningEvent = new();
    public List<Action> OnAdFailedToShowEvent = new();
    public List<Action> OnUserEarnedRewardEvent = new();
    public List<Action> OnAdClosedEvent = new();

    /// <summary>The local clock the app-open lifetime is measured on.</summary>
    [NonSerialized] public TimeProvider clock = TimeProvider.System;

    // Taken from the game this controller belongs to, on its thread: the service's thread has no current game.
    private IAdService _ads = null!;
    private LogBook _log = null!;

    protected override void Awake()
    {
        _log = GameRuntime.Current.Log;
        _ads = AdServices.For(GameRuntime.Current);
        Survivor.Claim(s_kept, this);
    }

    protected override void Start()
    {
        _ads.SetPauseAppInBackground(true);
        _ads.SetRequestConfiguration(new AdRequestConfiguration(AdSettings.TestDeviceIds, AdSettings.ChildDirected));
        _ads.Initialize(HandleInitCompleteAction);
        _ads.AppStateChanged += OnAppStateChanged;
    }

    protected override void OnDestroy()
    {
        _ads.AppStateChanged -= OnAppStateChanged;
    }

    private void HandleInitCompleteAction(AdInitStatus initstatus)
    {
        PrintStatus("Initialization complete.");
        _ads.ExecuteOnMainThread(() =>
        {
            RequestBannerAd();
            RequestAndLoadInterstitialAd();
        });
    }

    private static AdRequest CreateAdRequest() => new AdRequestBuilder().AddKeyword(AdSettings.Keyword).Build();

    /// <summary>Writes on the calling thread: the log takes lines from any thread.</summary>
    private void PrintStatus(string message) => _log.Write(LogLevel.Info, message);

    // Banner.

    public void RequestBannerAd()
    {
        PrintStatus("Requesting Banner ad.");
        bannerView?.Destroy();
        var banner = _ads.CreateBanner(AdSettings.BannerUnit, _ads.AdaptiveBannerSize(AdSize.FullWidth), AdPosition.Bottom);
        bannerView = banner;
        var messages = AdFormatMessages.Banner;
        banner.Loaded += () =>
        {
            PrintStatus(messages.Loaded);
            Fire(OnAdLoadedEvent);
        };
        banner.LoadFailed += error =>
        {
            PrintStatus(messages.LoadErrorPrefix + error.Message);
            Fire(OnAdFailedToLoadEvent);
        };
        banner.FullScreenContentOpened += () => Opened(messages);
        banner.FullScreenContentClosed += () => Closed(messages);
        banner.Paid += value => PrintStatus(messages.PaidLine(value));
        banner.LoadAd(CreateAdRequest());
    }

    public void ShowBannerAd()
    {
        if (TurnedOff("Banner")) return;
        if (bannerView is null)
        {
            Log.Warning("The banner couldn't be shown: none has been requested yet.");
            return;
        }
        bannerView.Show();
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void RemoveBannerAd()
    {
        if (bannerView is null)
        {
            Log.Warning("The banner couldn't be hidden: none has been requested yet.");
            return;
        }
        // Hiding keeps bannerView, so ShowBannerAd can bring the same banner back without another
        // request.
        bannerView.Hide();
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void DestroyBannerAd() => bannerView?.Destroy();

    // Interstitial.

    public void RequestAndLoadInterstitialAd()
    {
        PrintStatus("Requesting Interstitial ad.");
        interstitialAd?.Destroy();
        _ads.LoadInterstitial(AdSettings.InterstitialUnit, CreateAdRequest(), (ad, error) =>
        {
            if (Arrived(ad, error, AdFormatMessages.Interstitial) is not { } loaded) return;
            interstitialAd = loaded;
            Attach(loaded, AdFormatMessages.Interstitial);
        });
    }

    public void ShowInterstitialAd()
    {
        if (TurnedOff("Interstitial")) return;
        if (interstitialAd is not null && interstitialAd.CanShowAd())
        {
            interstitialAd.Show();
            PrintStatus("Interstitial ad is shown");
        }
        else
        {
            PrintStatus("Interstitial ad is not ready yet.");
        }
        Invoke(nameof(RequestAndLoadInterstitialAd), AdSettings.InterstitialReloadSeconds);
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void DestroyInterstitialAd() => interstitialAd?.Destroy();

    // Rewarded.

    // Kept for scene content: no scene of ours calls it yet.
    public void RequestAndLoadRewardedAd()
    {
        PrintStatus("Requesting Rewarded ad.");
        _ads.LoadRewarded(AdSettings.RewardedUnit, CreateAdRequest(), (ad, error) =>
        {
            if (Arrived(ad, error, AdFormatMessages.Rewarded) is not { } loaded) return;
            rewardedAd = loaded;
            Attach(loaded, AdFormatMessages.Rewarded);
        });
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void ShowRewardedAd()
    {
        if (TurnedOff("Rewarded")) return;
        if (rewardedAd is null)
        {
            PrintStatus("Rewarded ad is not ready yet.");
            return;
        }
        rewardedAd.Show(reward => Rewarded("Rewarded ad granted a reward: ", reward));
    }

    // Rewarded interstitial.

    // Kept for scene content: no scene of ours calls it yet.
    public void RequestAndLoadRewardedInterstitialAd()
    {
        PrintStatus("Requesting Rewarded Interstitial ad.");
        _ads.LoadRewardedInterstitial(AdSettings.RewardedInterstitialUnit, CreateAdRequest(), (ad, error) =>
        {
            if (Arrived(ad, error, AdFormatMessages.RewardedInterstitial) is not { } loaded) return;
            rewardedInterstitialAd = loaded;
            Attach(loaded, AdFormatMessages.RewardedInterstitial);
        });
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void ShowRewardedInterstitialAd()
    {
        if (TurnedOff("Rewarded Interstitial")) return;
        if (rewardedInterstitialAd is null)
        {
            PrintStatus("Rewarded Interstitial ad is not ready yet.");
            return;
        }
        rewardedInterstitialAd.Show(reward => Rewarded("Rewarded interstitial granded a reward: ", reward));
    }

    // App open.

    public bool IsAppOpenAdAvailable =>
        appOpenAd is not null && appOpenAd.CanShowAd() && clock.GetLocalNow() < appOpenExpireTime;

    public void RequestAndLoadAppOpenAd()
    {
        PrintStatus("Requesting App Open ad.");
        if (appOpenAd is not null) DestroyAppOpenAd();
        _ads.LoadAppOpen(AdSettings.AppOpenUnit, AdOrientation.Portrait, CreateAdRequest(), (ad, error) =>
        {
            if (Arrived(ad, error, AdFormatMessages.AppOpen) is not { } loaded) return;
            appOpenAd = loaded;
            appOpenExpireTime = clock.GetLocalNow() + APPOPEN_TIMEOUT;
            Attach(loaded, AdFormatMessages.AppOpen);
        });
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void ShowAppOpenAd()
    {
        if (TurnedOff("App Open") || !IsAppOpenAdAvailable) return;
        appOpenAd!.Show();
        RequestAndLoadAppOpenAd();
    }

    public void DestroyAppOpenAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }

    // The rest.

    /// <summary>Nothing is shown on coming back to the front: the change is only logged.</summary>
    public void OnAppStateChanged(AppState state) => PrintStatus("App State is " + state);

    public void OpenAdInspector()
    {
        PrintStatus("Opening Ad inspector.");
        _ads.OpenAdInspector(error => PrintStatus(error is null
            ? "Ad inspector opened successfully."
            : "Ad inspector failed to open with error: " + error.Message));
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void LoadUmpScene() => SceneManager.LoadScene(AdSettings.ConsentScene);

    // Kept for scene content: no scene of ours calls it yet.
    public void setAdOpenBoolOn() => Prefs.SetInt(PrefKeys.AppOpenAd, 0);

    /// <summary>A grown-up turned the advertisements off in the parents' corner: nothing is shown, as if none loaded.</summary>
    private bool TurnedOff(string format)
    {
        if (ParentSettings.AdsShown) return false;
        PrintStatus(format + " ad is not shown: advertisements are off.");
        return true;
    }

    /// <summary>The load callback's checks: the advertisement, or null after logging why there is none.</summary>
    private T? Arrived<T>(T? ad, AdError? error, AdFormatMessages messages) where T : class
    {
        // The error is tested first, so an answer carrying both an error and an advertisement
        // counts as a failure. With neither, the format's NoAd line is logged instead.
        if (error is not null)
        {
            PrintStatus(messages.LoadErrorPrefix + error.Message);
            return null;
        }
        if (ad is null)
        {
            PrintStatus(messages.NoAd);
            return null;
        }
        PrintStatus(messages.Loaded);
        return ad;
    }

    /// <summary>
    /// Called once for each loaded advertisement; a second call on the same object would double its
    /// log lines and events. Impressions, clicks and payments are only logged, while opening,
    /// closing and a failed show also fire an event list.
    /// </summary>
    private void Attach(IFullScreenAd ad, AdFormatMessages messages)
    {
        ad.FullScreenContentOpened += () => Opened(messages);
        ad.FullScreenContentClosed += () => Closed(messages);
        ad.ImpressionRecorded += () => PrintStatus(messages.Impression);
        ad.Clicked += () => PrintStatus(messages.Clicked);
        ad.FullScreenContentFailed += error =>
        {
            PrintStatus(messages.FailedToShowPrefix + error.Message);
            Fire(OnAdFailedToShowEvent);
        };
        ad.Paid += value => PrintStatus(messages.PaidLine(value));
    }

    private void Opened(AdFormatMessages messages)
    {
        PrintStatus(messages.Opened);
        Fire(OnAdOpeningEvent);
    }

    private void Closed(AdFormatMessages messages)
    {
        PrintStatus(messages.Closed);
        Fire(OnAdClosedEvent);
    }

    private void Rewarded(string prefix, AdReward reward)
    {
        // The invariant culture keeps the line the same on every device: 1.5 is written "1.5" even
        // where the local decimal sign is a comma.
        PrintStatus(prefix + reward.Amount.ToString(CultureInfo.InvariantCulture));
        Fire(OnUserEarnedRewardEvent);
    }

    /// <summary>Scene bindings touch game objects, so they wait for the main thread.</summary>
    private void Fire(List<Action> bindings) => _ads.ExecuteOnMainThread(() =>
    {
        foreach (var binding in bindings.ToArray()) binding();
    });
}
