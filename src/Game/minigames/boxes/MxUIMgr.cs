namespace Quorvane.Game;

/// <summary>
/// The box game's screens (title, play, end), its texts, the best line, and every touch, routed by the game's
/// mode. Its buttons are scene objects with colliders, recognised by identity when a touch lands on them.
/// </summary>
public sealed class MxUIMgr : Behaviour
{
    /// <summary>The boxes are this high; the best line for n boxes stands at n × BoxHeight + BestLineBase.</summary>
    public const float BoxHeight = 1.6f;
    public const float BestLineBase = -4.45f;

    /// <summary>Below this many boxes the best line shows the first goal, four boxes high.</summary>
    private const int FirstGoal = 4;

    private const int BestLineFrames = 20;

    /// <summary>Clear space between the best line's label and the host's piece it would slide under.</summary>
    private const float BestLabelGap = 0.3f;

    private static readonly RuntimeLocal<MxUIMgr> s_instance = new();

    public GameObject textScore = null!;
    public GameObject GameOver = null!;
    public TextMesh textGameOver = null!;
    public TextMesh textGameOverBest = null!;
    public TextMesh textBest = null!;
    public GameObject textStart = null!;
    public GameObject selectBoxes = null!;
    public GameObject slider = null!;
    public GameObject help = null!;
    public GameObject buttonBoxWood = null!;
    public GameObject buttonBoxStone = null!;
    public GameObject buttonBoxPaper = null!;
    public GameObject buttonBoxSteel = null!;
    public GameObject buttonBoxBalloon = null!;
    public GameObject hiderBoxStone = null!;
    public GameObject hiderBoxPaper = null!;
    public GameObject hiderBoxSteel = null!;
    public GameObject hiderBoxBalloon = null!;
    public GameObject buttonRate = null!;
    public GameObject buttonLike = null!;
    public GameObject buttonBGMon = null!;
    public GameObject buttonBGMoff = null!;
    public GameObject buttonVibOn = null!;
    public GameObject buttonVibOff = null!;
    public GameObject buttonRetry = null!;
    public GameObject buttonTitle = null!;
    public GameObject buttonLeaderboard = null!;
    public GameObject buttonShareURL = null!;
    public GameObject buttonScreenShot = null!;
    public GameObject buttonMoreGames = null!;
    [NonSerialized] public bool useBoxPaper;
    [NonSerialized] public bool useBoxStone;
    [NonSerialized] public bool useBoxSteel;
    [NonSerialized] public bool useBoxBalloon;
    public GameObject textTitle = null!;
    public GameObject bestLine = null!;

    /// <summary>The host's piece over the world (its coin bar) that the best line's label keeps out from under.</summary>
    public GameObject? bestLabelCover;
    [NonSerialized] public GameMode m_gameMode;
    /// <summary>
    /// Follows the help's visibility, so that HideHelp walks its objects just for the first drop of
    /// a round.
    /// </summary>
    [NonSerialized] public bool m_isShowHelp = true;
    [NonSerialized] public Vector3 m_vecMove;

    /// <summary>Where the label stands on its line when nothing covers it.</summary>
    [NonSerialized] private Vector3 _bestLabelHome;

    private static MxOptionMgr Options => MxOptionMgr.GetInstance();

    public static MxUIMgr? GetInstance() => IsAlive(s_instance.Value) ? s_instance.Value : null;

    protected override void Awake()
    {
        s_instance.Value = this;
        MxScreenshot.GetInstance()?.SetScreenshotButton(buttonScreenShot);
    }

    protected override void Start()
    {
        _bestLabelHome = textBest.Transform.LocalPosition;
        toggleBGM();
        toggleVibrate();
    }

    protected override void Update()
    {
        if (MxGameMgr.GetInstance() is not { } manager) return;
        m_gameMode = manager.GetGameMode();
        switch (m_gameMode)
        {
            case GameMode.GM_READY:
                // The back key asks the exit question here as everywhere (the exit panel hears it).
                TitleInput(manager);
                break;
            case GameMode.GM_PLAY:
                ScreenshotInput(manager);
                PlayInput(manager);
                break;
            case GameMode.GM_END:
                ScreenshotInput(manager);
                EndInput(manager);
                break;
        }
    }

    protected override void LateUpdate() => KeepBestLabelClear();

    /// <summary>
    /// The label reads from the left end of its line; where that end lies under the coin bar, it moves along the
    /// line to just right of the bar.
    /// </summary>
    private void KeepBestLabelClear()
    {
        var label = textBest.Transform;
        label.LocalPosition = _bestLabelHome;
        if (bestLabelCover is not { } cover || !cover.ActiveInHierarchy || cover.GetComponent<RectTransform>() is not { } rect)
            return;
        var (min, max) = WorldBounds(rect);
        var at = label.Position;
        var half = textBest.FontSize;
        if (at.Y - half > max.Y || at.Y + half < min.Y || at.X > max.X + BestLabelGap) return;
        label.Position = at with { X = max.X + BestLabelGap };
    }

    private static (Vector2 Min, Vector2 Max) WorldBounds(RectTransform rect)
    {
        var r = rect.Rect;
        var m = rect.Transform.WorldMatrix;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Whether a touch went down this frame, and the collider's object under it, if any.</summary>
    private static bool Touched(out GameObject? hit)
    {
        hit = null;
        if (!Input.GetMouseButtonDown(0)) return false;
        if (Camera.Main is { } camera)
        {
            // A ray with no direction tests just the point under the touch, so it finds a collider
            // only if one covers that point.
            var world = camera.ScreenToWorldPoint(Input.MousePosition);
            hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero).Collider?.GameObject;
        }
        // True with a null hit is a touch on empty space: the title and end screens ignore it,
        // while play drops a box.
        return true;
    }

    private void TitleInput(MxGameMgr manager)
    {
        if (!Touched(out var hit) || hit is null) return;
        // A locked box type still takes its own branch below, so touching it does nothing.
        if (hit == buttonBoxWood) Choose(manager, BoxType.BT_WOOD, hit);
        else if (hit == buttonBoxStone) { if (useBoxStone) Choose(manager, BoxType.BT_STONE, hit); }
        else if (hit == buttonBoxPaper) { if (useBoxPaper) Choose(manager, BoxType.BT_PAPER, hit); }
        else if (hit == buttonBoxSteel) { if (useBoxSteel) Choose(manager, BoxType.BT_STEEL, hit); }
        else if (hit == buttonBoxBalloon) { if (useBoxBalloon) Choose(manager, BoxType.BT_BALLOON, hit); }
        else if (hit == buttonRate)
        {
            Application.OpenUrl(MxSettings.StorePageUrl);
            // The unlock follows two seconds later through OpenStoneBox; the check leaves out the
            // timer, and with it the return to the title, when stone is already open.
            if (!Options.IsStoneBox()) Invoke(nameof(OpenStoneBox), 2f);
        }
        else if (hit == buttonLike)
        {
            Application.OpenUrl(MxSettings.SocialPageUrl);
            if (!Options.IsBalloonBox()) Invoke(nameof(OpenBalloonBox), 2f);
        }
        else if (hit == buttonBGMon)
        {
            // The visible button shows the present state: touching the on button swaps it for the
            // off button, and true passed to OffBGM means music off.
            MxUtils.EndableObject(buttonBGMoff, true);
            MxUtils.EndableObject(buttonBGMon, false);
            MxSoundMgr.GetInstance()?.OffBGM(true);
        }
        else if (hit == buttonBGMoff)
        {
            MxUtils.EndableObject(buttonBGMon, true);
            MxUtils.EndableObject(buttonBGMoff, false);
            MxSoundMgr.GetInstance()?.OffBGM(false);
        }
        else if (hit == buttonVibOn)
        {
            MxUtils.EndableObject(buttonVibOff, true);
            MxUtils.EndableObject(buttonVibOn, false);
            Options.OffVibrate(true);
        }
        else if (hit == buttonVibOff)
        {
            MxUtils.EndableObject(buttonVibOff, false);
            MxUtils.EndableObject(buttonVibOn, true);
            Options.OffVibrate(false);
            Device.Vibrate();
        }
    }

    private static void Choose(MxGameMgr manager, BoxType type, GameObject button)
    {
        // Type and position go in before the mode changes, so play begins with the choice already
        // handed to the manager.
        manager.SetBoxType(type, button.Transform.Position);
        manager.SetGameMode(GameMode.GM_PLAY);
    }

    private void ScreenshotInput(MxGameMgr manager)
    {
        if (Touched(out var hit) && hit is not null && hit == buttonScreenShot) manager.ZoomOutAndCapture();
    }

    /// <summary>A touch on a box, on the platform or on nothing drops the box; any other collider never does.</summary>
    private void PlayInput(MxGameMgr manager)
    {
        if (manager.m_isScreenshot || !Touched(out var hit)) return;
        if (hit is not null && !hit.CompareTag(MiniGameNames.BoxTag) && hit.Name != MiniGameNames.Land)
        {
            if (hit == buttonScreenShot) manager.ZoomOutAndCapture();
            return;
        }
        HideHelp();
        manager.DropBox();
    }

    private void EndInput(MxGameMgr manager)
    {
        if (!Touched(out var hit) || hit is null) return;
        if (hit == buttonRetry)
        {
            manager.SetGameMode(GameMode.GM_PLAY);
        }
        else if (hit == buttonTitle)
        {
            manager.SetGameMode(GameMode.GM_READY);
            // ShowPlay switches the coin bar on, so leaving for the title has to switch it off;
            // retry goes straight back to play and leaves it alone.
            manager.coinBar1.SetActive(false);
        }
    }

    public void HideHelp()
    {
        if (!m_isShowHelp) return;
        MxUtils.EndableObject(help, false);
        m_isShowHelp = false;
    }

    public void OpenStoneBox()
    {
        // Stored before the mode is set, so a title drawn in answer reads the new unlock through
        // loadBoxHide.
        Options.SetStoneBox(true);
        MxGameMgr.GetInstance()?.SetGameMode(GameMode.GM_READY);
    }

    public void OpenBalloonBox()
    {
        Options.SetBalloonBox(true);
        MxGameMgr.GetInstance()?.SetGameMode(GameMode.GM_READY);
    }

    public MxSldier? GetSliderScript() => slider.GetComponent<MxSldier>();

    /// <summary>The title before any finished game: the wood box alone, with the start hint or the slider.</summary>
    public void ShowReadyFirst()
    {
        MxSoundMgr.GetInstance()?.PlayBGM(0);
        var p = selectBoxes.Transform.Position;
        selectBoxes.Transform.Position = new Vector3(2f, 0f, p.Z);
        // ShowTitleMenu turns on the title's buttons, then HideTitleMenu(false) takes away all but
        // the wood box, the title text, the hint and the slider; in the other order the extra
        // buttons would come back.
        ShowTitleMenu();
        HideTitleMenu(false);
        HidePlayMenu();
        HideEndMenu();
    }

    public void ShowReady()
    {
        MxSoundMgr.GetInstance()?.PlayBGM(0);
        selectBoxes.Transform.Position = Vector3.Zero;
        // A thumb at −2 puts the slider's linked object back at x 0. Below the threshold the
        // slider is hidden and left as it is.
        if (Options.GetPlayCount() >= MxGameMgr.OPEN_COUNT_STEELBOX) GetSliderScript()?.SetThumbPosition(-2f);
        ShowTitleMenu();
        HidePlayMenu();
        HideEndMenu();
    }

    public void ShowTitleMenu()
    {
        // The hider objects below are set from these flags, so the flags are refreshed first.
        loadBoxHide();
        foreach (var shown in new[] { textTitle, buttonBoxWood, buttonBoxStone, buttonBoxPaper, buttonRate, buttonMoreGames, buttonLike })
            MxUtils.EndableObject(shown, true);
        if (Options.GetPlayCount() < MxGameMgr.OPEN_COUNT_STEELBOX)
        {
            MxUtils.EndableObject(buttonBoxSteel, false);
            MxUtils.EndableObject(buttonBoxBalloon, false);
            MxUtils.EndableObject(textStart, true);
            MxUtils.EndableObject(slider, false);
        }
        else
        {
            MxUtils.EndableObject(buttonBoxSteel, true);
            MxUtils.EndableObject(buttonBoxBalloon, true);
            // The key marks the first title with every material open (the start text, then the slider);
            // the games' music follows their own switches and not this mark.
            var firstTime = !Prefs.HasKey(PrefKeys.BgSoundManager);
            if (firstTime) Prefs.SetInt(PrefKeys.BgSoundManager, 1);
            MxUtils.EndableObject(textStart, firstTime);
            MxUtils.EndableObject(slider, !firstTime);
            MxUtils.EndableObject(hiderBoxSteel, !useBoxSteel);
            MxUtils.EndableObject(hiderBoxBalloon, !useBoxBalloon);
        }
        MxUtils.EndableObject(hiderBoxPaper, !useBoxPaper);
        MxUtils.EndableObject(hiderBoxStone, !useBoxStone);
        toggleBGM();
        toggleVibrate();
    }

    public void HideTitleMenu(bool isAll)
    {
        // True, for play and the end, also removes the four objects that ShowReadyFirst keeps.
        if (isAll)
            foreach (var hidden in new[] { buttonBoxWood, textStart, slider, textTitle }) MxUtils.EndableObject(hidden, false);
        foreach (var hidden in new[]
                 {
                     buttonRate, buttonMoreGames, buttonLike, buttonBoxStone, buttonBoxPaper, buttonBoxSteel, buttonBoxBalloon,
                     hiderBoxStone, hiderBoxPaper, hiderBoxSteel, hiderBoxBalloon, buttonBGMon, buttonBGMoff, buttonVibOn,
                     buttonVibOff,
                 })
            MxUtils.EndableObject(hidden, false);
    }

    public void toggleBGM()
    {
        var off = Options.GetOffBGM();
        // The stored option decides, so the right button returns even after HideTitleMenu has
        // hidden both.
        MxUtils.EndableObject(buttonBGMon, !off);
        MxUtils.EndableObject(buttonBGMoff, off);
    }

    public void toggleVibrate()
    {
        var off = Options.GetOffVibrate();
        MxUtils.EndableObject(buttonVibOn, !off);
        MxUtils.EndableObject(buttonVibOff, off);
    }

    /// <summary>Copies the unlocked materials from the options.</summary>
    public void loadBoxHide()
    {
        useBoxPaper = Options.IsPaperBox();
        useBoxStone = Options.IsStoneBox();
        useBoxSteel = Options.IsSteelBox();
        useBoxBalloon = Options.IsBalloonBox();
    }

    public void ShowPlay()
    {
        MxSoundMgr.GetInstance()?.PlayBGM(0);
        if (MxGameMgr.GetInstance() is { } manager)
        {
            manager.coinBar1.SetActive(true);
            manager.crossBtn.SetActive(true);
        }
        HideTitleMenu(true);
        HideEndMenu();
        SetScorePosition();
        ShowPlayMenu();
    }

    public void ShowPlayMenu()
    {
        foreach (var shown in new[] { textScore, bestLine, buttonScreenShot, help }) MxUtils.EndableObject(shown, true);
        m_isShowHelp = true;
    }

    public void HidePlayMenu()
    {
        foreach (var hidden in new[] { textScore, bestLine, buttonScreenShot, help }) MxUtils.EndableObject(hidden, false);
        m_isShowHelp = false;
    }

    /// <summary>The end: the boxes stacked, the best or a new record, then the host's failure panel.</summary>
    public void ShowEnd()
    {
        MxSoundMgr.GetInstance()?.PlayBGM(0);
        HideTitleMenu(true);
        HidePlayMenu();
        ShowEndMenu();
        var manager = MxGameMgr.GetInstance();
        var n = manager?.m_count ?? 0;
        Prefs.SetInt(PrefKeys.EarnScore2, n);
        var best = Options.GetBestScore();
        textGameOverBest.Text = n < best ? "BEST : " + MiniGameRun.Digits(best) : "NEW RECORD!!!";
        textGameOver.Text = MiniGameRun.Digits(n) + (n <= 1 ? " BOX" : " BOXES");
        manager?.gameEnd();
    }

    /// <summary>The end screen; its retry button only once a game has been finished before.</summary>
    public void ShowEndMenu()
    {
        MxUtils.EndableObject(GameOver, true);
        // Hiding has to follow the line above, since showing GameOver switches on the active
        // objects beneath it and would undo this for a button there.
        if (Options.GetPlayCount() <= 1) MxUtils.EndableObject(buttonRetry, false);
        MxUtils.EndableObject(buttonLeaderboard, true);
        MxUtils.EndableObject(buttonShareURL, true);
    }

    public void HideEndMenu()
    {
        foreach (var hidden in new[] { GameOver, buttonRetry, buttonTitle, buttonLeaderboard, buttonShareURL })
            MxUtils.EndableObject(hidden, false);
    }

    public void ShowScreenShot() => MxUtils.EndableObject(buttonScreenShot, true);

    public void HideScreenShot() => MxUtils.EndableObject(buttonScreenShot, false);

    public void ShowBestLine() => MxUtils.EndableObject(bestLine, true);

    public void HideBestLine() => MxUtils.EndableObject(bestLine, false);

    public void SetScore(int score)
    {
        MxUtils.ChangeText(textScore, MiniGameRun.Digits(score));
        SetBestLineUP(score);
    }

    public void SetBestLineUP(int score)
    {
        // Up to three boxes the line keeps its text even if the stored best is lower, as the first
        // goal is still ahead.
        if (score < FirstGoal) return;
        var best = Options.GetBestScore();
        // Against a stored 4, a score of 4 hides the line and 5 sets the record text; against a
        // stored 12, scores 4 to 12 change nothing and 13 sets it.
        if (best < score) textBest.Text = "NEW RECORD!!!";
        else if (best == FirstGoal) HideBestLine();
    }

    /// <summary>On entering play: the line at the record's height, or at the first goal below five boxes.</summary>
    public void SetBestLine(int bestScore)
    {
        ShowBestLine();
        var p = bestLine.Transform.Position;
        if (bestScore > FirstGoal)
        {
            bestLine.Transform.Position = new Vector3(p.X, BestLineHeight(bestScore), p.Z);
            textBest.Text = "BEST : " + MiniGameRun.Digits(bestScore);
        }
        else
        {
            bestLine.Transform.Position = new Vector3(p.X, BestLineHeight(FirstGoal), p.Z);
            textBest.Text = "STACK TO HERE";
        }
    }

    /// <summary>
    /// Four boxes give 4 × 1.6 − 4.45 = 1.95, and ten give 11.55.
    /// </summary>
    public static float BestLineHeight(int boxes) => boxes * BoxHeight + BestLineBase;

    /// <summary>Re-aims the line from the newest box, so it marks the record even when the tower leans or sinks.</summary>
    public void ReSetBestLine(int score, float lastBoxY)
    {
        var best = Options.GetBestScore();
        // Once the record is reached, or while the line marks the first goal, it isn't re-aimed.
        if (score >= best || best <= FirstGoal) return;
        var p = bestLine.Transform.Position;
        // The boxes still missing are counted up from the newest: with best 10, score 7 and the
        // last box at y 5, the target is 5 + 3 × 1.6 = 9.8.
        StartCoroutine(MxUtils.MoveTo(bestLine, new Vector3(p.X, lastBoxY + (best - score) * BoxHeight, p.Z), BestLineFrames));
    }

    /// <summary>
    /// Keeps the score near the top, right of where the box in hand swings, and the screenshot button at the bottom
    /// left, the same size on screen, while the camera climbs and zooms.
    /// </summary>
    public void SetScorePosition()
    {
        if (Camera.Main is not { } camera) return;
        var zoom = camera.OrthographicSize;
        // Screen y runs down from the top here, so 0.15 is near the top and 0.9 near the bottom.
        textScore.Transform.Position = camera.ScreenToWorldPoint(new Vector3(Screen.Width * 0.75f, Screen.Height * 0.15f, 1f));
        // The visible world grows with the orthographic size, so the scale grows in step: zoom 5
        // gives 1 and zoom 10 gives 2. The button's own divisor makes it 1 at 7.86.
        MxUtils.ScaleTo(textScore, zoom / 5f);
        buttonScreenShot.Transform.Position =
            camera.ScreenToWorldPoint(new Vector3(Screen.Width * 0.1f, Screen.Height * 0.9f, 1f));
        MxUtils.ScaleTo(buttonScreenShot, zoom / 7.86f);
    }
}
