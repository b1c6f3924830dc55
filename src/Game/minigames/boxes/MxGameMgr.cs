using System.Collections;

namespace Quorvane.Game;

/// <summary>
/// The box game. A box of the chosen material swings above the tower and drops on a touch; once it rests it
/// counts, the lower tower freezes, the camera climbs and zooms out and the next box swings 5 units above the
/// top. A box in the water, or the last one sinking far below the camera, ends the game.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The game's own names.")]
public sealed class MxGameMgr : Behaviour
{
    // Tuning.
    public const int OPEN_COUNT_STEELBOX = 0;
    public const int OPEN_PAPERBOX = 0;
    public const int OPEN_STEELBOX = 0;
    public const float STOP_BOX_HEIGHT = 10.0f;
    public const float STOP_BOX_HEIGHT_MAX = 20.0f;
    public const float STOP_BOX_LEVEL = 0.2f;
    public const float CHECK_GAMEOVER_DISTANCE = 10.0f;
    public const float SWING_SPEED_START = 5.0f;
    public const float SWING_SPEED_END = 10.0f;
    public const float STOP_TIMER = 5.0f;
    public const float LAND_MASS = 0.2f;
    public const float ZOOM_MIN = 5.5f;
    public const float ZOOM_MAX = 10.0f;
    public const float ZOOM_PER = 0.2f;

    /// <summary>How far above the highest box the next one is made.</summary>
    private const float DropAbove = 5.0f;

    /// <summary>Seconds between two looks at a falling box; it rests when it moved less than RestMove between them.</summary>
    private const float RestSample = 0.5f;
    private const float RestMove = 0.01f;

    private const int FollowFrames = 10;

    private static readonly RuntimeLocal<MxGameMgr> s_instance = new();

    public AudioSource? failSound;
    public GameObject srcBoxWood = null!;
    public GameObject srcBoxPaper = null!;
    public GameObject srcBoxStone = null!;
    public GameObject srcBoxSteel = null!;
    public GameObject srcBoxBalloon = null!;
    public GameObject srcWaterDrop = null!;
    public GameObject land = null!;
    public GameObject line = null!;
    [NonSerialized] public List<GameObject> arrBox = [];
    [NonSerialized] public GameObject srcBox = null!;
    [NonSerialized] public GameObject? lastBox;
    [NonSerialized] public GameObject? curHighBox;
    [NonSerialized] public bool m_isDropping;
    [NonSerialized] public float m_boxDropY;
    [NonSerialized] public int m_count;
    [NonSerialized] public int m_bestScore;
    [NonSerialized] public Vector3 m_vecLand;
    [NonSerialized] public float m_timerCreate;
    [NonSerialized] public float m_timerTotal;
    [NonSerialized] public int m_swingDir = 1;
    [NonSerialized] public float m_swingSpeed;
    [NonSerialized] public float m_swingSpeedUnit = 1f;
    [NonSerialized] public GameMode m_gameMode;
    [NonSerialized] public Vector3 m_vecCreate;
    [NonSerialized] public Vector3 m_vecCenter = Vector3.Zero;
    [NonSerialized] public float m_oldY;
    [NonSerialized] public BoxType m_boxType;
    [NonSerialized] public Vector3 m_vecCreateBox;
    [NonSerialized] public Vector3 m_vecSwing;
    [NonSerialized] public bool m_isScreenshot;
    [NonSerialized] public bool m_isSkillLine;

    /// <summary>Where the chosen box's button stood: every game's first box, a retry's included, is made there.</summary>
    [NonSerialized] public Vector3 m_vecFirstBox;
    public AudioSource? bgSound;
    public GameObject? soundManager;
    public GameObject gamefailCanvas = null!;
    public Text PCoinsText = null!;
    public Text PScoreText = null!;
    public Text PHighScoreText = null!;
    public GameObject coinBar1 = null!;
    public GameObject crossBtn = null!;
    public Text TotalCoins = null!;
    [NonSerialized] public int tempCoins;
    public AudioSource? coinsSound;
    public Text TotalCoins2 = null!;
    [NonSerialized] public int tempCoins2;

    private static MxOptionMgr Options => MxOptionMgr.GetInstance();

    public static MxGameMgr? GetInstance() => IsAlive(s_instance.Value) ? s_instance.Value : null;

    // Kept for scene content: no scene of ours calls it yet.
    public int GetScore() => m_count;

    public int GetBestScore() => Options.GetBestScore();

    public GameMode GetGameMode() => m_gameMode;

    // Kept for scene content: no scene of ours calls it yet.
    public BoxType GetBoxType() => m_boxType;

    protected override void Awake()
    {
        s_instance.Value = this;
        Time.TargetFrameRate = 60;
        // Every material is open whenever the game is played.
        foreach (var key in new[] { PrefKeys.BoxPaper, PrefKeys.BoxStone, PrefKeys.BoxSteel, PrefKeys.BoxBalloon })
        {
            MxSafePrefs.SetBool(key, true);
            MxSafePrefs.Save();
        }
    }

    protected override void Start()
    {
        if (Prefs.GetInt(PrefKeys.SoundManager) == 1) soundManager?.SetActive(false);
        MxCamera.instance?.ZoomCamera(ZOOM_MIN, true, FollowFrames);
        SetGameMode(GameMode.GM_READY);
        MiniGameRun.Boxes.Start();
        TotalCoins.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.EarnCoins2));
        TotalCoins2.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.TotalCoins2));
    }

    protected override void Update()
    {
        if (m_gameMode != GameMode.GM_PLAY) return;
        GameProcess();
        CheckGameOver();
    }

    public void SetBoxType(BoxType boxType, Vector3 pos)
    {
        m_boxType = boxType;
        srcBox = boxType switch
        {
            BoxType.BT_PAPER => srcBoxPaper,
            BoxType.BT_STONE => srcBoxStone,
            BoxType.BT_STEEL => srcBoxSteel,
            BoxType.BT_BALLOON => srcBoxBalloon,
            _ => srcBoxWood,
        };
        m_vecCreateBox = pos;
        m_vecFirstBox = pos;
        if (land.GetComponent<Rigidbody2D>() is { } platform && srcBox.GetComponent<Rigidbody2D>() is { } template)
            platform.Mass = template.Mass * LAND_MASS;
    }

    /// <summary>Stores the mode, then runs its entry; entering the current mode again runs it again.</summary>
    public void SetGameMode(GameMode gameMode)
    {
        m_gameMode = gameMode;
        var ui = MxUIMgr.GetInstance();
        switch (gameMode)
        {
            case GameMode.GM_READY:
                gamefailCanvas.SetActive(false); // the host's panel goes with the end screen
                MxUtils.EndableObject(line, false);
                if (Options.GetPlayCount() <= 0) ui?.ShowReadyFirst();
                else ui?.ShowReady();
                FlyBox();
                break;
            case GameMode.GM_PLAY:
                gamefailCanvas.SetActive(false);
                MxUtils.EndableObject(line, m_isSkillLine);
                ClearStage();
                ui?.ShowPlay();
                m_bestScore = Options.GetBestScore();
                ui?.SetBestLine(m_bestScore);
                MakeBox();
                break;
            case GameMode.GM_END:
                Options.SetPlayCount(Options.GetPlayCount() + 1);
                foreach (var box in arrBox)
                    if (IsAlive(box)) SetKinematic(box, false);
                MxUtils.EndableObject(line, false);
                if (m_count >= OPEN_PAPERBOX) Options.SetPaperBox(true);
                if (m_count >= OPEN_STEELBOX) Options.SetSteelBox(true);
                if (Options.GetBestScore() < m_count) Options.SetBestScore(m_count);
                ui?.ShowEnd();
                MoveCameraAndZoom(m_vecCenter, m_count * 3);
                break;
        }
    }

    /// <summary>A fresh stage for a new game: score, speed, timers, boxes and the platform's place.</summary>
    public void ClearStage()
    {
        var best = Options.GetBestScore();
        m_count = 0;
        m_swingSpeedUnit = (SWING_SPEED_END - SWING_SPEED_START) / Math.Max(best + 20, 20);
        MxUIMgr.GetInstance()?.SetScore(0);
        lastBox = null;
        m_swingSpeed = SWING_SPEED_START;
        foreach (var box in arrBox) Destroy(box);
        arrBox.Clear();
        m_isDropping = false;
        m_timerCreate = 0f;
        m_timerTotal = 0f;
        m_boxDropY = 0f;
        if (m_vecLand.Y != 0f) land.Transform.Position = m_vecLand;
        else m_vecLand = land.Transform.Position;
    }

    /// <summary>The next box: above the highest one and turned as it is, or for a game's first box where its button was.</summary>
    public void MakeBox()
    {
        if (IsAlive(lastBox) && IsAlive(curHighBox))
        {
            var top = curHighBox!.Transform.Position;
            m_boxDropY = top.Y + DropAbove;
            m_vecCreateBox = new Vector3(top.X, m_boxDropY, top.Z);
        }
        else
        {
            m_vecCreateBox = m_vecFirstBox;
        }
        // Held at the tilt of the box it will land on: a box that meets the tower with one corner first takes the
        // whole blow there, spins and sets the tower rocking.
        var turn = IsAlive(lastBox) && IsAlive(curHighBox) ? curHighBox!.Transform.EulerAngles : Transform.EulerAngles;
        var box = Instantiate(srcBox, m_vecCreateBox, turn);
        box.SetActive(true); // the templates wait inactive
        lastBox = box;
        if (box.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
        if (m_isSkillLine) line.Transform.Position = m_vecCreateBox;
        arrBox.Add(box);
        box.GetComponent<Rigidbody2D>()?.Sleep();
        StartCoroutine(SwingBox());
    }

    private IEnumerator SwingBox()
    {
        if (m_swingSpeed <= SWING_SPEED_END) m_swingSpeed += m_swingSpeedUnit;
        var box = lastBox!;
        var bound = GetSwingBound(box.Transform.Position.Y);
        m_vecSwing = box.Transform.Position;
        if (box.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = true;
        while (!m_isDropping && IsAlive(lastBox))
        {
            if (!m_isScreenshot)
            {
                if (m_vecSwing.X < -bound) m_swingDir = 1;
                else if (m_vecSwing.X > bound) m_swingDir = -1;
                m_vecSwing.X += Time.DeltaTime * m_swingSpeed * m_swingDir;
                if (m_isSkillLine) line.Transform.Position = m_vecSwing;
                lastBox!.Transform.Position = m_vecSwing;
            }
            yield return null;
        }
    }

    /// <summary>The swing turns this far either side of the middle; higher up it swings wider.</summary>
    public static float GetSwingBound(float height) => 3f + 0.1f * height;

    /// <summary>Lets the box in hand fall.</summary>
    public void DropBox()
    {
        if (m_isDropping || !IsAlive(lastBox)) return;
        MxUtils.EndableObject(MxUIMgr.GetInstance()?.buttonScreenShot, false);
        if (lastBox!.GetComponent<Rigidbody2D>() is { } body)
        {
            body.IsKinematic = false;
            body.WakeUp();
        }
        if (lastBox.GetComponent<Collider2D>() is { } collider) collider.Enabled = true;
        m_isDropping = true;
    }

    /// <summary>
    /// Looks at the falling box every half second: it rests when it moved less than 0.01 since the last look, or
    /// in any case once it has been falling for more than STOP_TIMER seconds.
    /// </summary>
    private bool IsStopBox()
    {
        if (!IsAlive(lastBox)) return false;
        m_timerCreate += Time.DeltaTime;
        m_timerTotal += Time.DeltaTime;
        if (m_timerCreate <= RestSample) return false;
        m_timerCreate = 0f;
        var y = lastBox!.Transform.Position.Y;
        if (MathF.Abs(y - m_oldY) < RestMove || m_timerTotal > STOP_TIMER)
        {
            m_oldY = 0f;
            m_timerTotal = 0f;
            return true;
        }
        m_oldY = y;
        return false;
    }

    private void GameProcess()
    {
        if (!m_isDropping || !IsStopBox()) return;
        m_isDropping = false;
        if (!IsAlive(curHighBox))
        {
            curHighBox = lastBox;
        }
        else
        {
            foreach (var box in arrBox)
                if (IsAlive(box) && box.Transform.Position.Y > curHighBox!.Transform.Position.Y) curHighBox = box;
        }
        MoveCameraAndZoom(curHighBox!.Transform.Position, FollowFrames);
        CountUp();
        MxUIMgr.GetInstance()?.ReSetBestLine(m_count, lastBox!.Transform.Position.Y);
        MakeBox();
        MxUtils.EndableObject(MxUIMgr.GetInstance()?.buttonScreenShot, true);
    }

    private void CountUp()
    {
        m_count++;
        MxUIMgr.GetInstance()?.SetScore(m_count);
        MxSoundMgr.GetInstance()?.PlayCoin();
        Prefs.SetInt(PrefKeys.EarnCoins2, m_count);
        UpdateCoins(1);
        Prefs.SetInt(PrefKeys.EarnScore2, m_count);
        Kinematic();
    }

    /// <summary>Freezes every box more than the freezing depth below the newest one.</summary>
    private void Kinematic()
    {
        if (!IsAlive(lastBox)) return;
        var below = lastBox!.Transform.Position.Y - GetStopBoxHeight(m_count, m_bestScore);
        foreach (var box in arrBox)
            if (IsAlive(box) && box.Transform.Position.Y < below) SetKinematic(box, true);
    }

    /// <summary>10 units, growing by 0.2 a box of lead over half the best score, at most 20.</summary>
    public static float GetStopBoxHeight(int count, int bestScore)
    {
        var lead = MathF.Max(0f, (count - bestScore / 2) * STOP_BOX_LEVEL);
        return MathF.Min(STOP_BOX_HEIGHT + lead, STOP_BOX_HEIGHT_MAX);
    }

    /// <summary>A frozen box holds still where it is; a thawed one falls freely again.</summary>
    private static void SetKinematic(GameObject box, bool frozen)
    {
        if (box.GetComponent<Rigidbody2D>() is not { } body) return;
        body.IsKinematic = frozen;
        if (!frozen) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }

    private void CheckGameOver()
    {
        if (!IsAlive(lastBox) || Camera.Main is not { } camera) return;
        if (lastBox!.Transform.Position.Y >= camera.Transform.Position.Y - CHECK_GAMEOVER_DISTANCE) return;
        SetGameMode(GameMode.GM_END);
        MxSoundMgr.GetInstance()?.PlayWater();
    }

    /// <summary>Aims the camera, height only, at a tower top and zooms out for it.</summary>
    public void MoveCameraAndZoom(Vector3 vecMoveTo, float frame)
    {
        if (MxCamera.instance is not { } mover || Camera.Main is not { } camera) return;
        var h = MathF.Max(vecMoveTo.Y, 0f);
        var zoom = GetZoomForHeight(h);
        mover.MoveCamera(new Vector3(camera.Transform.Position.X, h + GetAddYForHeight(h), vecMoveTo.Z), true, frame);
        mover.ZoomCamera(zoom, true, frame);
    }

    public static float GetZoomForHeight(float height) => MathF.Min(ZOOM_MIN + ZOOM_PER * height, ZOOM_MAX);

    /// <summary>How far above the tower top the camera aims: less the higher it is, none once fully zoomed out.</summary>
    public static float GetAddYForHeight(float height)
    {
        const float full = (ZOOM_MAX - ZOOM_MIN) / ZOOM_PER;
        return height > 0f && height < full ? (full - 2f * height) / 20f : 0f;
    }

    public void UpdateCoins(int coins)
    {
        coinsSound?.Play();
        tempCoins = MiniGameRun.AddCoins(PrefKeys.TotalCoins, coins);
        TotalCoins.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.EarnCoins2));
    }

    public void UpdateCoins2(int coins2)
    {
        coinsSound?.Play();
        tempCoins2 = MiniGameRun.AddCoins(PrefKeys.TotalCoins2, coins2);
        TotalCoins2.Value = MiniGameRun.Digits(tempCoins2);
    }

    /// <summary>
    /// The finished game's boxes are thrown up and away behind the title screen: through the platform into the sea,
    /// where they go, so the title's platform stands empty.
    /// </summary>
    private void FlyBox()
    {
        if (m_gameMode != GameMode.GM_READY) return;
        var pushed = false;
        foreach (var box in arrBox)
        {
            if (!IsAlive(box) || box.GetComponent<Rigidbody2D>() is not { } body) continue;
            SetKinematic(box, false);
            if (box.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
            body.AddForce(new Vector2(Random.Range(-100, 100), body.Mass * 500f));
            pushed = true;
        }
        if (pushed && land.GetComponent<Rigidbody2D>() is { } platform)
            platform.AddForce(new Vector2(0f, platform.Mass * 100f));
    }

    public void MakeWaterDrop(Vector3 vec)
    {
        m_vecCreate = new Vector3(vec.X, vec.Y - 0.5f, vec.Z);
        var drop = Instantiate(srcWaterDrop, m_vecCreate, Transform.EulerAngles);
        drop.SetActive(true);
        drop.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(Random.Range(-100, 100), 100f));
    }

    // Kept for scene content: no scene of ours calls it yet.
    public bool IsScreenshot() => m_isScreenshot;

    /// <summary>During play, with a box swinging: zoom out to the whole tower, take a picture, zoom back.</summary>
    public void ZoomOutAndCapture()
    {
        if (m_gameMode != GameMode.GM_PLAY || m_isScreenshot || !IsAlive(lastBox) || m_isDropping) return;
        StartCoroutine(ZoomOutAndCaptureCo());
    }

    private IEnumerator ZoomOutAndCaptureCo()
    {
        m_isScreenshot = true;
        var ui = MxUIMgr.GetInstance();
        ui?.HideScreenShot();
        ui?.HideBestLine();
        var camera = Camera.Main;
        var z0 = camera?.OrthographicSize ?? ZOOM_MIN;
        var p0 = camera?.Transform.Position ?? Vector3.Zero;
        var y = lastBox!.Transform.Position.Y;
        var zoom = 1.5f + (y + 2.8f) * 0.5f;
        var mover = MxCamera.instance;
        if (zoom > ZOOM_MIN)
        {
            mover?.MoveCamera(new Vector3(p0.X, (y - 2.8f) * 0.5f, p0.Z), true, FollowFrames);
            mover?.ZoomCamera(zoom, true, FollowFrames);
        }
        yield return new WaitForSeconds(0.5f);
        MxScreenshot.GetInstance()?.CaptureScreenshot();
        yield return new WaitForSeconds(0.5f);
        if (zoom > ZOOM_MIN)
        {
            mover?.MoveCamera(p0, true, FollowFrames);
            mover?.ZoomCamera(z0, true, FollowFrames);
        }
        ui = MxUIMgr.GetInstance();
        ui?.ShowScreenShot();
        ui?.ShowBestLine();
        m_isScreenshot = false;
    }

    /// <summary>Shows the host's failure panel with the run's coins, score and best.</summary>
    public void gameEnd()
    {
        failSound?.Play();
        lastBox = null;
        gamefailCanvas.SetActive(true);
        MiniGameRun.Boxes.ShowEnd(PCoinsText, PScoreText, PHighScoreText);
    }

    public void rePlay() => SceneManager.LoadScene(SceneNames.BoxGame);

    /// <summary>Leaves for the scene "loadScene" names, the mini-game choice unless it names one the game has.</summary>
    public void goToScene() => MiniGameExit.GoToScene();

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>The aiming aid on or off; the line shows while it is on.</summary>
    public void SkillLine()
    {
        m_isSkillLine = !m_isSkillLine;
        MxUtils.EndableObject(line, m_isSkillLine);
    }

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Back to the starting swing speed; it grows again from there.</summary>
    public void SkillSlow() => m_swingSpeed = SWING_SPEED_START;

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Nudges the box in hand away from the side of the screen that was touched.</summary>
    public void AddForceToLastBox()
    {
        var push = Input.MousePosition.X < Screen.Width / 2 ? 50f : -50f;
        lastBox?.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(push, 50f));
    }
}
