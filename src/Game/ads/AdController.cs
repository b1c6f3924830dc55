namespace Quorvane.Game;

/// <summary>
/// The advertising controller. The desktop has no advertising SDK, so no advertisement ever becomes ready:
/// requests are logged and a show request reports that nothing is ready, as the SDK-backed one does then.
/// </summary>
public sealed class AdController : Behaviour
{
    public static AdController? Instance;

    private const float InterstitialReloadDelay = 3f;

    protected override void Awake() => Survivor.Claim(ref Instance, this);

    public void ShowInterstitialAd()
    {
        Log.Info("Interstitial ad is not ready yet.");
        Invoke(nameof(RequestAndLoadInterstitialAd), InterstitialReloadDelay);
    }

    public void RequestAndLoadInterstitialAd() => Log.Info("Requesting Interstitial ad.");
}
