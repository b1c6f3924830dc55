namespace Quorvane.Game;

/// <summary>A banner view. Its events may come on any thread.</summary>
public interface IBannerAd
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;
    event Action<AdValue>? Paid;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
