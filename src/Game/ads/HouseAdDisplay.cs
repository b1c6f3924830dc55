namespace Quorvane.Game;

/// <summary>
/// The house advertisements on the screen, over everything and across scenes: the banner strip along an edge and
/// the full-screen cover with its big cross. It also runs the service's main-thread work once a frame. While the
/// cover is up the game beneath is paused; the cover's own pulse follows the real clock.
/// </summary>
internal sealed class HouseAdDisplay : Behaviour
{
    /// <summary>Over the world's overlay effects and every panel of the game.</summary>
    private const int CanvasOrder = 2 * Renderer.OverlayLayer;

    private const float PulseSeconds = 1.2f;
    private const float CardStep = 170f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 CrossSize = new(220f, 220f);
    private static readonly Vector2 PictureSize = new(600f, 600f);
    private static readonly Vector2 CardSize = new(110f, 110f);

    private HouseAdService _service = null!;
    private RectTransform _banner = null!;
    private GameObject _cover = null!;
    private Image _picture = null!;
    private Transform _cross = null!;
    private HouseBannerAd? _bannerAd;
    private HouseFullScreenAd? _shown;
    private float _timeScaleBeneath = 1f;

    /// <summary>Counts scene loads, so a banner knows whether the screen that asked for it is still there.</summary>
    public int SceneVisits { get; private set; }

    public static HouseAdDisplay Create(HouseAdService service)
    {
        var root = new GameObject("HouseAds");
        root.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        RectTransform.Of(root);
        var display = root.AddComponent<HouseAdDisplay>();
        display._service = service;
        display.Build(root.Transform);
        SceneManager.SceneLoaded += display.OnSceneLoaded;
        DontDestroyOnLoad(root);
        GameHold.NeverHold(root); // the cover is over the exit question too, and its cross must still close it
        return display;
    }

    private void Build(Transform root)
    {
        var strip = Node("banner", root, Centre, Vector2.Zero, Vector2.One);
        _banner = strip.RectTransform;
        var creatives = _service.Creatives;
        for (var i = 0; i < creatives.Count; i++)
        {
            var card = Node("game" + i, strip.Transform, Centre, new Vector2((i - (creatives.Count - 1) / 2f) * CardStep, 0f), CardSize);
            card.Sprite = Picture(creatives[i], CardSize);
        }
        strip.Sprite = Picture("ads/banner", new Vector2(Canvas.ReferenceResolution.X, HouseAdService.BannerHeight));
        strip.GameObject.SetActive(false);

        var cover = Node("fullScreenAd", root, Centre, Vector2.Zero, Canvas.ReferenceResolution);
        cover.Sprite = Picture("ads/fullscreen", Canvas.ReferenceResolution);
        cover.GameObject.AddComponent<Button>().OnClick.AddListener(Click);
        _picture = Node("picture", cover.Transform, Centre, new Vector2(0f, 20f), PictureSize);
        var cross = Node("close", cover.Transform, new Vector2(1f, 1f), new Vector2(-170f, -170f), CrossSize);
        cross.Sprite = Picture("ui/close", CrossSize);
        var closeButton = cross.GameObject.AddComponent<Button>();
        closeButton.OnClick.AddListener(Close);
        _cross = cross.Transform;
        _cover = cover.GameObject;
        _cover.SetActive(false);
    }

    protected override void Update()
    {
        _service.RunMainThreadWork();
        if (_shown is null) return;
        var phase = Time.UnscaledTime * MathF.Tau / PulseSeconds;
        var beat = 1f + 0.08f * MathF.Sin(phase);
        _cross.LocalScale = new Vector3(beat, beat, 1f);
        var sway = 1f + 0.03f * MathF.Sin(phase + MathF.PI);
        _picture.Transform.LocalScale = new Vector3(sway, sway, 1f);
    }

    protected override void OnDestroy() => SceneManager.SceneLoaded -= OnSceneLoaded;

    /// <summary>Shows or hides the strip as the banner stands; true when it is on the screen.</summary>
    public bool Place(HouseBannerAd banner)
    {
        if (banner.Visible)
        {
            _bannerAd = banner;
            var edge = banner.Position == AdPosition.Top ? 1f : 0f;
            var anchor = new Vector2(0.5f, edge);
            _banner.SetLayout(anchor, Vector2.Zero, new Vector2(banner.Size.Width, banner.Size.Height), anchor);
            _banner.GameObject.SetActive(true);
            return true;
        }
        if (_bannerAd == banner)
        {
            _bannerAd = null;
            _banner.GameObject.SetActive(false);
        }
        return false;
    }

    /// <summary>Covers the game with the advertisement; false when another one is up already.</summary>
    public bool Cover(HouseFullScreenAd ad)
    {
        if (_shown is not null) return false;
        _shown = ad;
        _picture.Sprite = Picture(ad.Creative, PictureSize);
        _cover.SetActive(true);
        _timeScaleBeneath = Time.TimeScale;
        Time.TimeScale = 0f;
        ad.OnShown();
        return true;
    }

    private void Click() => _shown?.OnClicked();

    private void Close()
    {
        if (_shown is not { } ad) return;
        _shown = null;
        _cover.SetActive(false);
        Time.TimeScale = _timeScaleBeneath;
        ad.OnClosed();
    }

    private void OnSceneLoaded(Scene scene)
    {
        SceneVisits++;
        if (_bannerAd is { } banner) Place(banner);
    }

    private static Image Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        RectTransform.Of(go).SetLayout(anchor, position, size);
        return go.AddComponent<Image>();
    }

    private static Sprite Picture(string key, Vector2 canvasSize) => new(key, canvasSize / Sprite.PixelsPerUnit);
}
