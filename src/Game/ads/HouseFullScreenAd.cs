namespace Quorvane.Game;

/// <summary>
/// A house advertisement over the whole window, paused game beneath; the child closes it with the big cross.
/// It shows once. One that grants a reward grants it when it is closed.
/// </summary>
internal sealed class HouseFullScreenAd : IRewardedAd
{
    private const int Ready = 0, Showing = 1, Used = 2;

    private readonly HouseAdService _service;
    private readonly AdReward? _reward;
    private int _state = Ready;
    private volatile bool _destroyed;
    private Action<AdReward>? _onReward;

    public HouseFullScreenAd(HouseAdService service, string creative, AdReward? reward)
    {
        _service = service;
        Creative = creative;
        _reward = reward;
    }

    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action<AdError>? FullScreenContentFailed;
    public event Action<AdValue>? Paid;

    /// <summary>Art key of the game it shows.</summary>
    public string Creative { get; }

    public bool CanShowAd() => !_destroyed && Volatile.Read(ref _state) == Ready;

    public void Show() => Begin(null);

    public void Show(Action<AdReward> onReward) => Begin(onReward);

    /// <summary>One on the screen stays until the child closes it; then it is gone.</summary>
    public void Destroy() => _destroyed = true;

    private void Begin(Action<AdReward>? onReward)
    {
        if (_destroyed || Interlocked.CompareExchange(ref _state, Showing, Ready) != Ready)
        {
            Fail(_destroyed ? "The advertisement was destroyed." : "The advertisement was shown already.");
            return;
        }
        _onReward = onReward;
        _service.ExecuteOnMainThread(() =>
        {
            if (_service.Display.Cover(this)) return;
            Volatile.Write(ref _state, Used);
            Fail("Another advertisement is on the screen.");
        });
    }

    /// <summary>Main thread: it is on the screen.</summary>
    internal void OnShown() => _service.Post(TimeSpan.Zero, () =>
    {
        FullScreenContentOpened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(HouseBannerAd.Unpaid);
    });

    /// <summary>Main thread: the child tapped the picture. Nothing opens.</summary>
    internal void OnClicked() => _service.Post(TimeSpan.Zero, () => Clicked?.Invoke());

    /// <summary>Main thread: the child closed it.</summary>
    internal void OnClosed()
    {
        Volatile.Write(ref _state, Used);
        var onReward = _onReward;
        _service.Post(TimeSpan.Zero, () =>
        {
            if (_reward is { } reward) onReward?.Invoke(reward);
            FullScreenContentClosed?.Invoke();
        });
    }

    private void Fail(string message) =>
        _service.Post(TimeSpan.Zero, () => FullScreenContentFailed?.Invoke(new AdError(message)));
}
