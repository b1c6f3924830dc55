namespace Quorvane.Game;

/// <summary>
/// The bird game's score, coins and records, the end of a run and its buttons. Every component of the scene
/// reaches it through <see cref="instance"/>.
/// </summary>
public sealed class GameControl : Behaviour
{
    private static readonly RuntimeLocal<GameControl> s_instance = new();
    public static GameControl? instance { get => s_instance.Value; private set => s_instance.Value = value; }

    /// <summary>The run's score, as digits: the players can't read yet.</summary>
    public Text scoreText = null!;
    [NonSerialized] public int score;
    [NonSerialized] public int bestScore;
    [NonSerialized] public bool gameOver;

    /// <summary>Units per second of everything that scrolls; negative is to the left.</summary>
    public float scrollSpeed = -1.5f;

    public AudioSource bgSound = null!;
    public GameObject soundManager = null!;
    public GameObject gamefailCanvas = null!;
    public Text PCoinsText = null!, PScoreText = null!, PHighScoreText = null!;
    public AudioSource failSound = null!;
    public Text TotalCoins = null!;
    [NonSerialized] public int tempCoins;
    public AudioSource coinsSound = null!;

    /// <summary>The second coin total's counter; the scene may leave it out.</summary>
    public Text? TotalCoins2;
    [NonSerialized] public int tempCoins2;

    // Registered as soon as it is made, so the scene's other components find it when they start.
    protected override void Awake()
    {
        if (!IsAlive(instance)) instance = this;
        else if (instance != this) Destroy(GameObject);
    }

    protected override void Start()
    {
        if (IsAlive(AdController.Instance)) AdController.Instance!.ShowBannerAd();
        if (Prefs.GetInt(PrefKeys.SoundManager) == 1) soundManager.SetActive(false);
        MiniGameRun.Bird.Start();
        TotalCoins.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.EarnCoins1));
        if (TotalCoins2 is not null) TotalCoins2.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.TotalCoins2));
    }

    public void BirdScored()
    {
        if (gameOver) return;
        score++;
        scoreText.Value = MiniGameRun.Digits(score);
        Prefs.SetInt(PrefKeys.EarnCoins1, score);
        Prefs.SetInt(PrefKeys.EarnScore1, score);
        bestScore = Prefs.GetInt(PrefKeys.HighScore1);
        if (score > bestScore) Prefs.SetInt(PrefKeys.HighScore1, score);
        UpdateCoins(1);
    }

    public void BirdDied()
    {
        failSound.Play();
        gamefailCanvas.SetActive(true);
        MiniGameRun.Bird.ShowEnd(PCoinsText, PScoreText, PHighScoreText);
        gameOver = true;
    }

    public void UpdateCoins(int coins)
    {
        coinsSound.Play();
        tempCoins = MiniGameRun.AddCoins(PrefKeys.TotalCoins, coins);
        TotalCoins.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.EarnCoins1));
    }

    public void UpdateCoins2(int coins2)
    {
        coinsSound.Play();
        tempCoins2 = MiniGameRun.AddCoins(PrefKeys.TotalCoins2, coins2);
        if (TotalCoins2 is not null) TotalCoins2.Value = MiniGameRun.Digits(tempCoins2);
    }

    public void goToScene() => MiniGameExit.GoToScene();

    public void replayGame() => SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);
}
