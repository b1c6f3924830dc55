/*
 * Runs an arithmetic quiz that lasts until its time bar is empty. Enabling the component calls
 * StartGame, which resets score and level, has ChooseOperator draw the first question and starts
 * TimerStart, the coroutine that drains the bar. CreateQuestion draws numbers until Rejected
 * accepts them, then SetText hides one part and keeps its value in GOODANSWER. A button's label
 * reaches OnClicked, which compares it with GOODANSWER; a right one brings the next question
 * through GoodAnswerAnim. At an empty bar gameEnd closes the game through GameOver, and _over
 * blocks answers until the next StartGame.
 */
using System.Collections;
using System.Globalization;
using Quorvane.Game;

namespace Quorvane.MathGame;

/// <summary>
/// The quiz itself, on the game panel: showing the panel starts a game. A question hides one of its four slots and
/// four buttons offer candidates; a time bar drains and every right answer refills it.
/// </summary>
public sealed class GameManager : Behaviour
{
    private const float FlashSeconds = 0.3f;
    private const int SuccessParticles = 50;
    private const int OperatorFontSize = 130;
    private const int NumberFontSize = 90;

    /// <summary>
    /// The index is the operator's code everywhere here: in CreateQuestion's cases, in GOODANSWER
    /// and in the order of the answer buttons.
    /// </summary>
    private static readonly string[] Operators = ["+", "-", "x", "÷"];

    /// <summary>Raised once at the end of every game.</summary>
    private static readonly RuntimeLocal<_GameOver> s_onGameOver = new();

    /// <summary>
    /// The subscribers are held statically, not by this component, so a listener must remove
    /// itself, as RateUsManager does when disabled.
    /// </summary>
    public static event _GameOver? OnGameOver
    {
        add => s_onGameOver.Value += value;
        remove => s_onGameOver.Value -= value;
    }

    /// <summary>
    /// Length of the bar in slider units, not seconds; TimerStart decides how fast they drain.
    /// </summary>
    public int timeTotalGame;
    public Color NORMAL_COLOR, GOOD_COLOR, FAIL_COLOR;
    public Image BACKGROUND_BACK = null!;
    public ParticleSystem ParticleSystemSuccessTemplate = null!;
    public Text point = null!;
    public Text pointsText = null!;
    public GameObject QUESTIONS_GO = null!;
    public GameObject BUTTONS_GO = null!;
    public Text questionNumber1 = null!, questionOperator = null!, questionNumber2 = null!, questionResult = null!;
    public List<Text> reponses = new();
    public Slider slider = null!;
    public Text levelText = null!;
    public AudioClip? goodAnswerSound, falsedAnswerSound;
    public int numberOfPlayToShowInterstitial = 5;
    public GameObject coinBar1 = null!, crossBtn = null!;
    public Text TotalCoins = null!, TotalCoins2 = null!;
    public AudioSource coinsSound = null!;
    public GameObject gamefailCanvas = null!;
    public Text PCoinsText = null!, PScoreText = null!, PHighScoreText = null!;

    [NonSerialized] public int level;
    [NonSerialized] public int _score;
    /// <summary>
    /// The hidden value of the current question: a number, or an operator code from 0 to 3 when the
    /// operator is hidden.
    /// </summary>
    [NonSerialized] public int GOODANSWER;
    /// <summary>
    /// The question now shown; Rejected also reads it to keep the next one from being the same.
    /// </summary>
    [NonSerialized] public int _result, _number1, _number2, _operateur;
    [NonSerialized] public int tempCoins;

    // Set at the end of a game, so the end runs once and answers given while the panel shrinks away count for nothing.
    [NonSerialized] private bool _over;

    private AudioSource? Source => GetComponent<AudioSource>();

    public static string GetOperator(int oper) => oper is >= 0 and < 4 ? Operators[oper] : "";

    protected override void OnEnable()
    {
        // TimerStart drains a fixed amount per step, not per elapsed time, so the frame rate
        // affects how fast the bar empties.
        Time.TargetFrameRate = 60;
        StartGame();
    }

    protected override void OnDisable() => StopMusic();

    /// <summary>
    /// The level must be set before ChooseOperator and TimerStart, which both read it. Call this
    /// only when no TimerStart is running, as a second one would drain the same bar too.
    /// </summary>
    public void StartGame()
    {
        PlayMusic();
        coinBar1.SetActive(true);
        crossBtn.SetActive(true);
        _over = false;
        _score = 0;
        level = 1;
        point.Value = "0";
        levelText.Value = "Level " + MiniGameRun.Digits(level);
        // Every game counts its own coins, so the end card never shows an earlier game's.
        MiniGameRun.Quiz.Start();
        TotalCoins.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.EarnScore4));
        TotalCoins2.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.TotalCoins2));
        ChooseOperator();
        StartCoroutine(TimerStart());
    }

    public void ChooseOperator()
    {
        // Level 1 draws + and -, levels 2 and 3 add x, and ÷ joins from level 4.
        var kinds = level switch
        {
            1 => 2,
            < 4 => 3,
            _ => 4,
        };
        CreateQuestion(Random.Range(0, kinds));
    }

    public void CreateQuestion(int operateur)
    {
        // The natural logarithm makes the numbers grow slowly: l is 0 at levels 1 and 2, 1 at
        // levels 3 to 7, 2 at levels 8 to 20. An addition thus draws from 1 to 4 at level 1 and
        // from 2 to 8 at level 8.
        var l = (int)Math.Log(level);
        int a, b, result;
        do
        {
            switch (operateur)
            {
                case 0:
                    a = Random.Range(l / 2 + 1, 2 * l + 5);
                    b = Random.Range(l / 2 + 1, 2 * l + 5);
                    result = a + b;
                    break;
                case 1:
                    // b comes first and a starts at b or above, so the difference can't be
                    // negative; a difference of 0 is left to Rejected.
                    b = Random.Range(l / 2 + 1, l + 5);
                    a = Random.Range(b + l / 2, b + 2 * l + 5);
                    result = a - b;
                    break;
                case 2:
                    a = Random.Range(l / 2 + 1, 2 * l + 5);
                    b = Random.Range(l / 2 + 1, 2 * l + 5);
                    result = a * b;
                    break;
                default:
                    // Built backwards from quotient and divisor so that it divides without
                    // remainder. At level 4, q is 3 and d is 4 to 6, giving 12 ÷ 4, 15 ÷ 5 or 18 ÷
                    // 6.
                    var q = Random.Range(l + 2, 2 * l + 2);
                    var d = Random.Range(level / 2 + 2, level + 3);
                    (a, b, result) = (q * d, d, q);
                    break;
            }
        } while (Rejected(operateur, a, b, result));

        (_result, _number1, _number2, _operateur) = (result, a, b, operateur);
        SetText(a, b, operateur, result);
    }

    /// <summary>
    /// A draw the quiz won't ask: out of the level's range, the same as the last question, or one where another
    /// operator would fit the numbers as well (so a hidden operator always has one right answer).
    /// </summary>
    private bool Rejected(int operateur, int a, int b, int result)
    {
        // The highest result is 9 at levels 1 and 2, 50 at levels 3 and 4, and 99 after that. Only
        // the result is capped: 110 ÷ 22 = 5 passes at level 20.
        if (result <= 0 || result >= 100) return true;
        if (level <= 2 && result >= 10) return true;
        if (level is 3 or 4 && result >= 51) return true;
        // Drops 2 and 2, where + and x both give 4.
        if (operateur is 0 or 2 && a + b == a * b) return true;
        // Drops 4 - 2, since 4 ÷ 2 is 2 as well. The division truncates, so 3 - 2 goes too; b is
        // at least 1, so it can't divide by zero.
        if (operateur == 1 && a - b == a / b) return true;
        if (operateur == 3 && result == a - b) return true;
        // A factor of 1 would let ÷ fit as well: 3 x 1 and 3 ÷ 1 are both 3.
        if (operateur == 2 && (a <= 1 || b <= 1 || result <= 1)) return true;
        if (operateur == 3 && result <= 1) return true;
        return a == _number1 && b == _number2 && result == _result && operateur == _operateur;
    }

    public void SetText(int number1, int number2, int operateur, int result)
    {
        var hidden = Random.Range(0, 4);
        Text[] slots = [questionNumber1, questionOperator, questionNumber2, questionResult];
        string[] values = [MiniGameRun.Digits(number1), GetOperator(operateur), MiniGameRun.Digits(number2), MiniGameRun.Digits(result)];
        // Same order as slots and values, but with the operator as its code, because GOODANSWER is
        // an int.
        int[] answers = [number1, operateur, number2, result];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].Value = i == hidden ? "?" : values[i];
            SelectedMark(slots[i])?.SetActive(i == hidden);
        }
        GOODANSWER = answers[hidden];

        if (hidden == 1)
        {
            for (var i = 0; i < reponses.Count && i < Operators.Length; i++)
            {
                reponses[i].Value = Operators[i];
                // Only + and - are enlarged; x and ÷ keep the size they have, which is the number
                // size once a number question has been shown.
                if (i < 2) reponses[i].FontSize = OperatorFontSize;
            }
            return;
        }

        var candidates = new List<int> { GOODANSWER };
        while (candidates.Count < 4)
        {
            // The upper bound is exclusive, so an answer of 1 draws from 1 to 4, just enough for
            // four different candidates. The loop needs GOODANSWER to be at least 1, which
            // CreateQuestion's ranges and Rejected ensure.
            var c = Random.Range(1, 2 * GOODANSWER + 3);
            if (!candidates.Contains(c)) candidates.Add(c);
        }
        // The right answer was added first, so without sorting it would always be on the first
        // button.
        candidates.Sort();
        for (var i = 0; i < reponses.Count && i < candidates.Count; i++)
        {
            reponses[i].Value = MiniGameRun.Digits(candidates[i]);
            reponses[i].FontSize = NumberFontSize;
        }
    }

    private static GameObject? SelectedMark(Text slot) => slot.Transform.Parent?.Find(MiniGameNames.SelectedMark)?.GameObject;

    public void OnClicked(string text)
    {
        if (_over) return;
        // A label that is neither operator nor number gives null, which equals no int and so
        // counts as a wrong answer.
        if (Answer(text) == GOODANSWER)
        {
            _score++;
            // Stored before UpdateCoins, which reads this key back for the coin label; the other
            // way round the label would lag one answer behind.
            Prefs.SetInt(PrefKeys.EarnScore4, _score);
            Prefs.SetInt(PrefKeys.EarnCoins4, _score);
            UpdateCoins(1);
            // Five right answers make a level: a score of 5 starts level 2, a score of 10 level 3.
            // The raised level already applies to the next question.
            if (_score % 5 == 0)
            {
                level++;
                levelText.Value = "Level " + MiniGameRun.Digits(level);
            }
            pointsText.Value = MiniGameRun.Digits(_score);
            StartCoroutine(GoodAnswerAnim());
            slider.Value += timeTotalGame;
            StartCoroutine(AnimColorBACKGROUND_BACK_Corout(true));
            PlayClip(BUTTONS_GO, MiniGameNames.ButtonsClip);
            PlaySoundGood();
        }
        else
        {
            // Whole-number division: a total of 12 takes off 2.
            slider.Value -= timeTotalGame / 5;
            PlaySoundFalse();
            StartCoroutine(AnimColorBACKGROUND_BACK_Corout(false));
            PlayClip(QUESTIONS_GO, MiniGameNames.WrongAnswerClip);
        }
    }

    private static void PlayClip(GameObject go, string clip)
    {
        if (go.GetComponent<Animation>() is { } animation && animation.GetClip(clip) is not null) animation.Play(clip);
    }

    /// <summary>An operator's code for a one-character operator label, else the label as a whole number.</summary>
    private static int? Answer(string text)
    {
        // Operators are tried first; a single digit such as "7" matches none of them and goes on
        // to the number parse.
        if (text.Length == 1)
            for (var i = 0; i < Operators.Length; i++)
                if (text.Contains(Operators[i], StringComparison.Ordinal)) return i;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    public IEnumerator GoodAnswerAnim()
    {
        PlayClip(QUESTIONS_GO, MiniGameNames.QuestionChangeClip);
        var at = point.Transform.Position + new Vector3(0f, 0f, 2f);
        var burst = Instantiate(ParticleSystemSuccessTemplate, at, Vector3.Zero);
        burst.GameObject.SetActive(true);
        burst.Bursts = [new ParticleBurst(0f, SuccessParticles)];
        burst.Play();
        // The old question stays up for this moment while the change clip plays, then the new one
        // replaces it.
        yield return new WaitForSeconds(0.21f);
        ChooseOperator();
    }

    public IEnumerator AnimColorBACKGROUND_BACK_Corout(bool isGoodAnswer)
    {
        var c = isGoodAnswer ? GOOD_COLOR : FAIL_COLOR;
        var t = FlashSeconds;
        while (t > 0f)
        {
            // t runs down from FlashSeconds, so the colour starts near the flash and fades to
            // normal. The last pass has t at or below 0 and relies on Lerp clamping the ratio.
            t -= Time.DeltaTime;
            BACKGROUND_BACK.Color = Color.Lerp(NORMAL_COLOR, c, t / FlashSeconds);
            yield return null;
        }
    }

    public IEnumerator TimerStart()
    {
        // The maximum goes first, so that the full value isn't cut to an earlier, smaller maximum.
        slider.MaxValue = timeTotalGame;
        slider.Value = timeTotalGame;
        while (true)
        {
            // The drain per step rises with the level: 0.02 at level 1, 0.03 at level 4, 0.04 at
            // level 9.
            slider.Value -= MathF.Sqrt(level) / 100f + 0.01f;
            // The exact comparison relies on the slider stopping at 0 instead of going below it.
            if (slider.Value == 0f)
            {
                gameEnd();
                yield break;
            }
            yield return new WaitForSeconds(0.01f);
        }
    }

    public void gameEnd()
    {
        GameOver();
        gamefailCanvas.SetActive(true);
        MiniGameRun.Quiz.ShowEnd(PCoinsText, PScoreText, PHighScoreText);
    }

    public void GameOver()
    {
        if (_over) return;
        _over = true;
        // Saved before the menu opens, because MenuGameOver reads the last score and level when it
        // is enabled.
        ScoreManager.SaveScore(_score, level);
        FindObjectOfType<MenuManager>()?.GoToMenu();
        ReportScoreToLeaderboard(_score);
        ShowAds();
        s_onGameOver.Value?.Invoke();
    }

    public void ShowAds()
    {
        // Counts finished games in Prefs, so the count outlasts the scene. With a limit of 5, the
        // fifth game logs the line and stores 0 again.
        var n = Prefs.GetInt(PrefKeys.GameOverCount, 0) + 1;
        Prefs.SetInt(PrefKeys.GameOverCount, n);
        Prefs.Save();
        if (n >= numberOfPlayToShowInterstitial)
        {
            Log.Info("Interstitial advertisements need an advertising add-on, which this game doesn't have.");
            n = 0;
        }
        Prefs.SetInt(PrefKeys.GameOverCount, n);
        Prefs.Save();
    }

    public static void ReportScoreToLeaderboard(int p) =>
        Log.Info($"Reporting the score {p} needs a leaderboard add-on, which this game doesn't have.");

    public void UpdateCoins(int coins)
    {
        coinsSound.Play();
        tempCoins = MiniGameRun.AddCoins(PrefKeys.TotalCoins, coins);
        TotalCoins.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.EarnScore4));
    }

    public void PlaySoundGood() => PlaySound(goodAnswerSound);

    public void PlaySoundFalse() => PlaySound(falsedAnswerSound);

    private void PlaySound(AudioClip? clip)
    {
        // A stored 0 means sound is on; any other value silences the answer sounds.
        if (Prefs.GetInt(PrefKeys.SoundManager) != 0 || clip is null || Source is not { } source) return;
        source.PlayOneShot(clip);
    }

    public void PlayMusic()
    {
        if (Source is not { } source) return;
        source.Play();
    }

    public void StopMusic() => Source?.Stop();

    /// <summary>
    /// Reloads the scene instead of calling StartGame, so this component's fields and running
    /// coroutines don't carry over.
    /// </summary>
    public void rePlay() => SceneManager.LoadScene(SceneNames.MathGame);

    public void goToScene() => MiniGameExit.GoToScene();
}
