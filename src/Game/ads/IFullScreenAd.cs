namespace Quorvane.Game;

/// <summary>A loaded full-screen advertisement (interstitial or app open). Its events may come on any thread.</summary>
public interface IFullScreenAd
{
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action<AdError>? FullScreenContentFailed;
    event Action<AdValue>? Paid;

    bool CanShowAd();

    void Show();

    void Destroy();
}
