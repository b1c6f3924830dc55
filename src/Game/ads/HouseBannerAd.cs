namespace Quorvane.Game;

/// <summary>
/// A house banner: a strip along the window's edge with the mini-games on it. It shows once it is loaded and
/// asked to show, and only over the screen that asked: a new scene hides it until that scene asks again.
/// </summary>
internal sealed class HouseBannerAd : IBannerAd
{
    /// <summary>An advertisement of the game's own: no one pays for it.</summary>
    internal static readonly AdValue Unpaid = new("XXX", 0);

    private readonly HouseAdService _service;
    private volatile bool _loaded;
    private volatile bool _destroyed;
    private bool _paidReported;

    // Main thread only: the scene visit in which it was asked to show, or -1.
    private int _shownInVisit = -1;

    public HouseBannerAd(HouseAdService service, AdSize size, AdPosition position)
    {
        _service = service;
        Size = size;
        Position = position;
    }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;

    // A tap on a house banner opens nothing, so there is never full-screen content to report.
    public event Action? FullScreenContentOpened { add { } remove { } }

    public event Action? FullScreenContentClosed { add { } remove { } }

    public event Action<AdValue>? Paid;

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>Main thread: whether it belongs on the screen now.</summary>
    internal bool Visible => _loaded && !_destroyed && _shownInVisit == _service.Display.SceneVisits;

    public float CoveredHeight => Visible && Position == AdPosition.Bottom ? Size.Height : 0f;

    public void LoadAd(AdRequest request)
    {
        if (_destroyed) return;
        _service.Load((fails, _) =>
        {
            if (_destroyed) return;
            if (fails)
            {
                LoadFailed?.Invoke(new AdError(HouseAdService.NoFill));
                return;
            }
            _loaded = true;
            Loaded?.Invoke();
            _service.ExecuteOnMainThread(Refresh);
        });
    }

    public void Show() => _service.ExecuteOnMainThread(() =>
    {
        _shownInVisit = _service.Display.SceneVisits;
        Refresh();
    });

    public void Hide() => _service.ExecuteOnMainThread(() =>
    {
        _shownInVisit = -1;
        Refresh();
    });

    public void Destroy()
    {
        _destroyed = true;
        Hide();
    }

    private void Refresh()
    {
        if (!_service.Display.Place(this) || _paidReported) return;
        _paidReported = true;
        _service.Post(TimeSpan.Zero, () => Paid?.Invoke(Unpaid));
    }
}
