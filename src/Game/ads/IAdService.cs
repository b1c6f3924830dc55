namespace Quorvane.Game;

/// <summary>
/// The advertising service the game talks to. Callbacks and events may arrive on any thread; whatever must touch
/// the game goes through <see cref="ExecuteOnMainThread"/>.
/// </summary>
public interface IAdService
{
    /// <summary>Reports the application going to the background and coming back.</summary>
    event Action<AppState>? AppStateChanged;

    /// <summary>Whether the application pauses while in the background (a phone option); accepted before start-up.</summary>
    void SetPauseAppInBackground(bool pause);

    /// <summary>Applies to every later request.</summary>
    void SetRequestConfiguration(AdRequestConfiguration configuration);

    /// <summary>Starts the service; <paramref name="onComplete"/> is called once, possibly off the main thread.</summary>
    void Initialize(Action<AdInitStatus> onComplete);

    /// <summary>Runs the action on the game's main thread during the next frame.</summary>
    void ExecuteOnMainThread(Action action);

    /// <summary>The banner size for the current orientation at the given width (<see cref="AdSize.FullWidth"/>: the window's).</summary>
    AdSize AdaptiveBannerSize(float width);

    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>The callback gets the advertisement, or a load error.</summary>
    void LoadInterstitial(string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded);

    void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    void LoadAppOpen(string unitId, AdOrientation orientation, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded);

    /// <summary>Opens the inspector of what the service holds; the callback gets an error, or null once it opened.</summary>
    void OpenAdInspector(Action<AdError?> onDone);
}
