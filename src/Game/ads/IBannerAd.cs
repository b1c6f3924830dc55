namespace Quorvane.Game;

/// <summary>A banner view. Its events may come on any thread.</summary>
public interface IBannerAd
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;
    event Action<AdValue>? Paid;

    /// <summary>Main thread: canvas units of the screen's bottom edge the banner covers now; 0 while it isn't there.</summary>
    float CoveredHeight { get; }

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
