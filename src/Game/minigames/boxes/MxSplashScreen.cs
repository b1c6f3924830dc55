/*
 * Runs a logo through fade-in, hold and fade-out as a small state machine. Update moves m_alpha
 * according to m_status and ends the hold; LateUpdate then draws the logo and makes the other
 * turns when the alpha passes 1 or 0. Start fixes the logo's place and the opening state, and must
 * run before either. The splash type decides whether LoadNext is called at full alpha or after the
 * fade-out.
 */
namespace Quorvane.Game;

/// <summary>
/// A logo splash: fades a picture in, holds it, fades it out, and loads the named scene either under the logo
/// (keeping itself and the old camera until the new scene is there) or once the logo is gone.
/// </summary>
public sealed class MxSplashScreen : Behaviour
{
    public int guiDepth;
    public string levelToLoad = "";
    public bool waitForInput;
    public bool startAutomatically = true;
    [NonSerialized] public float timeFadingInFinished;
    public LogoPositioning logoPositioning;
    public SplashType splashType;
    public Sprite? splashLogo;
    public float m_fadeSpeed = 0.3f;
    public float m_waitTime = 0.5f;
    [NonSerialized] public float m_alpha;
    [NonSerialized] public FadeStatus m_status = FadeStatus.FadeIn;
    [NonSerialized] public Camera? m_oldCam;
    [NonSerialized] public GameObject? m_oldCamGO;

    /// <summary>Where the logo is drawn: left, top, width and height in window pixels.</summary>
    [NonSerialized] public Rect splashLogoPos;

    [NonSerialized] public bool m_loadingNextLevel;
    [NonSerialized] public Sprite? m_currentLogo;
    [NonSerialized] private ScreenPicture _picture = null!;

    protected override void Awake()
    {
        Time.TargetFrameRate = 60;
        _picture = GetComponent<ScreenPicture>() ?? GameObject.AddComponent<ScreenPicture>();
    }

    protected override void Start()
    {
        m_currentLogo = splashLogo;
        // Paused has no case in Update, so the alpha stays at 0 until other code changes m_status.
        m_status = startAutomatically ? FadeStatus.FadeIn : FadeStatus.Paused;
        m_oldCam = Camera.Main;
        m_oldCamGO = m_oldCam?.GameObject;
        // Sprite size times pixels per unit gives window pixels. A 400 × 200 logo in a 1280 × 720
        // window stands at left 440, top 260.
        var logo = (m_currentLogo?.Size ?? Vector2.Zero) * Sprite.PixelsPerUnit;
        splashLogoPos = logoPositioning == LogoPositioning.Stretched
            ? new Rect(0f, 0f, Screen.Width, Screen.Height)
            : new Rect(Screen.Width * 0.5f - logo.X * 0.5f, Screen.Height * 0.5f - logo.Y * 0.5f, logo.X, logo.Y);
        if (splashType == SplashType.LoadNextLevelThenFadeOut)
        {
            DontDestroyOnLoad(GameObject);
            if (m_oldCamGO is not null) DontDestroyOnLoad(m_oldCamGO);
        }
        // Only a warning: LoadNext makes its own check, and with a single scene it still loads a
        // name that isn't empty.
        if (SceneManager.SceneCount < 2 || string.IsNullOrEmpty(levelToLoad)) Log.Warning("Invalid levelToLoad value.");
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>
    /// The event is static and would go on calling this object after its destruction if the handler
    /// stayed attached.
    /// </summary>
    protected override void OnDestroy() => SceneManager.SceneLoaded -= OnSceneLoaded;

    protected override void Update()
    {
        switch (m_status)
        {
            case FadeStatus.FadeIn:
                // Speed is alpha per second: at 0.3 the fade-in lasts about 3.3 seconds.
                m_alpha += m_fadeSpeed * Time.DeltaTime;
                break;
            case FadeStatus.FadeOut:
                m_alpha -= m_fadeSpeed * Time.DeltaTime;
                break;
            case FadeStatus.FadeWaiting:
                var go = waitForInput
                    ? Input.GetMouseButton(0) || Input.AnyKey
                    : Time.TimeSinceStart >= timeFadingInFinished + m_waitTime;
                if (go) m_status = FadeStatus.FadeOut;
                break;
        }
    }

    /// <summary>The drawing pass: the logo at the current alpha, and the turns of the fade.</summary>
    protected override void LateUpdate()
    {
        _picture.SortingOrder = guiDepth;
        _picture.Sprite = m_currentLogo;
        if (m_currentLogo is null) return;
        _picture.ScreenPosition = new Vector2(splashLogoPos.X, splashLogoPos.Y);
        _picture.ScreenSize = splashLogoPos.Size;
        _picture.Color = Color.White.WithAlpha(Math.Clamp(m_alpha, 0f, 1f));
        // Strictly above 1, and the alpha is set back to exactly 1 below, so this turn and its
        // load happen once per fade-in.
        if (m_alpha > 1f)
        {
            m_status = FadeStatus.FadeWaiting;
            timeFadingInFinished = Time.TimeSinceStart;
            m_alpha = 1f;
            if (splashType == SplashType.LoadNextLevelThenFadeOut)
            {
                if (m_oldCam is not null) m_oldCam.Depth = -1000f;
                m_loadingNextLevel = true;
                LoadNext();
            }
        }
        // Strictly below 0, so the starting alpha of 0 doesn't count as a finished fade-out.
        if (m_alpha < 0f)
        {
            if (splashType == SplashType.FadeOutThenLoadNextLevel) LoadNext();
            else Destroy(m_oldCamGO);
        }
    }

    private void LoadNext()
    {
        if (SceneManager.SceneCount > 0 && !string.IsNullOrEmpty(levelToLoad)) SceneManager.LoadScene(levelToLoad);
    }

    private void OnSceneLoaded(Scene scene)
    {
        // The flag is set only by the load at full alpha; other scene loads leave the old camera
        // alone.
        if (m_loadingNextLevel) Destroy(m_oldCamGO);
    }
}
