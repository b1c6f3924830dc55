namespace Quorvane.Game;

/// <summary>A full-screen advertisement that grants a reward once watched (rewarded and rewarded interstitial).</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows it; <paramref name="onReward"/> is called, on any thread, when the reward is earned.</summary>
    void Show(Action<AdReward> onReward);
}
