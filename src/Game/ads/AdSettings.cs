namespace Quorvane.Game;

/// <summary>
/// The advertising configuration, in one place. The units have the form a network expects but belong to no
/// account: the house service serves them all.
/// </summary>
public static class AdSettings
{
    public const string BannerUnit = "ca-app-pub-0000000000000000/1000000001";
    public const string InterstitialUnit = "ca-app-pub-0000000000000000/1000000002";
    public const string RewardedUnit = "ca-app-pub-0000000000000000/1000000003";
    public const string RewardedInterstitialUnit = "ca-app-pub-0000000000000000/1000000004";
    public const string AppOpenUnit = "ca-app-pub-0000000000000000/1000000005";

    /// <summary>Added to every request.</summary>
    public const string Keyword = "kids games";

    /// <summary>The devices that get test advertisements: the simulator first, then one device.</summary>
    public static readonly IReadOnlyList<string> TestDeviceIds = ["SIMULATOR", "0A1B2C3D4E5F60718293A4B5C6D7E"];

    /// <summary>The players are three to seven years old, so every request says it is for children.</summary>
    public const ChildDirectedTreatment ChildDirected = ChildDirectedTreatment.ChildDirected;

    /// <summary>The scene that asks for consent; the game has none yet, so loading it leaves the scene as it is.</summary>
    public const string ConsentScene = "UmpScene";

    /// <summary>Seconds from a show request of the interstitial to loading the next one.</summary>
    public const float InterstitialReloadSeconds = 3f;

    /// <summary>How long a loaded app-open advertisement may be shown.</summary>
    public static readonly TimeSpan AppOpenLifetime = TimeSpan.FromHours(4);
}
