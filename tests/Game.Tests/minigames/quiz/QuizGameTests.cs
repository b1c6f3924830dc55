/*
 * Plays the quiz through its own entry points and checks what the player and the store would see.
 * A test builds a fresh QuizFixture, calls StartGame, then feeds OnClicked a label while f.Host
 * moves time on by frames or seconds. The outcome is read from the quiz's fields and texts, from
 * Prefs and from ScoreManager. Time matters: the bar drains while the host runs, and a new
 * question comes only some time after a right answer.
 */
using Quorvane.MathGame;

namespace Quorvane.Game.Tests.MiniGames.Quiz;

/// <summary>A game of the quiz: the draining bar, right and wrong answers, levels, coins and the end.</summary>
public class QuizGameTests
{
    /// <summary>
    /// Thirty frames at level 4 take 30 × 0.03 = 0.9 off the bar. The comparison keeps three
    /// decimals because thirty float subtractions add up small errors.
    /// </summary>
    [Theory]
    [InlineData(1, 0.02f)]
    [InlineData(4, 0.03f)]
    [InlineData(9, 0.04f)]
    public void The_bar_loses_one_step_a_frame_that_grows_with_the_level(int level, float step)
    {
        var f = QuizFixture.Start();
        f.StartGame();
        // The level is written after StartGame because starting a game puts it back to 1.
        f.Quiz.level = level;
        var before = f.Quiz.slider.Value;
        f.Host.Step(30);
        Assert.Equal(before - 30 * step, f.Quiz.slider.Value, 3);
    }

    /// <summary>
    /// The cost is the total divided by five with the remainder dropped: 12 / 5 gives 2, and 4 / 5
    /// gives 0, so a small bar loses nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(12, 2)]
    [InlineData(15, 3)]
    [InlineData(4, 0)]
    public void A_wrong_answer_costs_a_fifth_of_the_bar_in_whole_units_and_keeps_the_question(int total, int cost)
    {
        var f = QuizFixture.Start();
        f.Quiz.timeTotalGame = total;
        f.StartGame();
        var labels = f.Labels;
        var before = f.Quiz.slider.Value;
        f.Quiz.OnClicked(f.WrongLabel);
        // No frame runs between reading the bar and this check, so the steady drain does not enter
        // the difference.
        Assert.Equal(before - cost, f.Quiz.slider.Value, 4);
        Assert.Equal(0, f.Quiz._score);
        // Half a second is longer than the wait that follows a right answer, so a question wrongly
        // replaced would show by now.
        f.Host.RunFor(0.5f);
        Assert.Equal(labels, f.Labels);
    }

    [Fact]
    public void Right_answers_score_a_coin_each_refill_the_bar_and_raise_the_level_every_fifth_time()
    {
        var f = QuizFixture.Start();
        f.StartGame();
        Assert.Equal("Level 1", f.Quiz.levelText.Value);
        for (var n = 1; n <= 10; n++)
        {
            // The wait brings in the question that follows the last answer before RightLabel is
            // read, and lets the bar drain so that the refill below can be seen.
            f.Host.RunFor(0.5f);
            f.Quiz.OnClicked(f.RightLabel);
            Assert.Equal(QuizFixture.Total, f.Quiz.slider.Value);
            Assert.Equal(n, f.Quiz._score);
            // The game's score, the game's coins and the overall coin total are stored apart but
            // rise together, and they are stored at each answer, not at the end of the game.
            Assert.Equal((n, n, n), (Prefs.GetInt(PrefKeys.EarnScore4), Prefs.GetInt(PrefKeys.EarnCoins4), Prefs.GetInt(PrefKeys.TotalCoins)));
            Assert.Equal(n.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Quiz.pointsText.Value);
            Assert.Equal(n.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Quiz.TotalCoins.Value);
            // Integer division makes the steps: n = 4 gives level 1, n = 5 gives 2 and n = 10
            // gives 3.
            Assert.Equal(1 + n / 5, f.Quiz.level);
        }
        Assert.Equal("Level 3", f.Quiz.levelText.Value);
    }

    /// <summary>
    /// The signs +, -, x and ÷ stand for the numbers 0 to 3, so "x" is right for 2 and wrong for 3.
    /// An empty or unknown label must not pass as 0, which is why both are tried against a right
    /// answer of 0.
    /// </summary>
    [Theory]
    [InlineData("+", 0, true)]
    [InlineData("-", 1, true)]
    [InlineData("x", 2, true)]
    [InlineData("÷", 3, true)]
    [InlineData("12", 12, true)]
    [InlineData("-3", -3, true)]
    [InlineData("x", 3, false)]
    [InlineData("3", 2, false)]
    [InlineData("", 0, false)]
    [InlineData("?", 0, false)]
    public void An_answer_is_read_as_an_operator_sign_or_a_whole_number(string label, int right, bool counts)
    {
        var f = QuizFixture.Start();
        f.StartGame();
        // This replaces the answer to the question StartGame made, so the label alone decides the
        // result.
        f.Quiz.GOODANSWER = right;
        f.Quiz.OnClicked(label);
        Assert.Equal(counts ? 1 : 0, f.Quiz._score);
    }

    [Fact]
    public void A_right_answer_brings_a_new_question_after_a_short_wait_and_flashes_the_background()
    {
        var f = QuizFixture.Start();
        f.StartGame();
        var question = (f.Quiz._number1, f.Quiz._operateur, f.Quiz._number2);
        f.Quiz.OnClicked(f.RightLabel);
        // One frame is shorter than the wait: the old question still stands while the background
        // already has its flash colour.
        f.Host.Step();
        Assert.Equal(question, (f.Quiz._number1, f.Quiz._operateur, f.Quiz._number2));
        Assert.NotEqual(Color.White, f.Quiz.BACKGROUND_BACK.Color);
        f.Host.RunFor(0.3f);
        // This needs the next question to differ in at least one of its two numbers or its
        // operator.
        Assert.NotEqual(question, (f.Quiz._number1, f.Quiz._operateur, f.Quiz._number2));
        Assert.Equal(Color.White, f.Quiz.BACKGROUND_BACK.Color);
        Assert.Single(Object.FindObjectsOfType<ParticleSystem>()); // the burst's copy; the template stays hidden
    }

    /// <summary>
    /// The stored count rises by one for each game over, and the fifth puts it back to 0 and logs
    /// the notice: 3 becomes 4, while 4 becomes 0. A stored 9 also ends at 0, so counts past the
    /// limit are covered.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 0)]
    [InlineData(9, 0)]
    public void A_game_ends_once_when_the_bar_runs_out_and_counts_towards_the_advertisement_notice(int storedCount, int countAfter)
    {
        var f = QuizFixture.Start();
        Prefs.SetInt(PrefKeys.GameOverCount, storedCount);
        var raised = 0;
        void Count() => raised++;
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block even when a check fails.
        GameManager.OnGameOver += Count;
        try
        {
            f.StartGame();
            f.Quiz.OnClicked(f.RightLabel);
            f.Host.RunFor(0.5f);
            f.Quiz.OnClicked(f.RightLabel);
            // The bar has to empty by itself here; ten seconds is only the limit for giving up.
            Assert.True(f.Host.RunUntil(() => f.Quiz.gamefailCanvas.ActiveSelf, 10f));
            f.Host.RunFor(1f);
            f.Quiz.OnClicked(f.RightLabel); // too late: the game is over
            // A second end of the same game must change nothing: the event stays at one, and the
            // count and the score of 2 stay as they were.
            f.Quiz.GameOver();

            Assert.Equal(1, raised);
            Assert.Equal(countAfter, Prefs.GetInt(PrefKeys.GameOverCount));
            Assert.Equal(countAfter == 0, f.Host.Runtime.Log.Entries.Any(e => e.Message.Contains("advertising", StringComparison.Ordinal)));
            // Two right answers are fewer than the five a level takes, so the last level is still
            // 1.
            Assert.Equal((2, 2, 1), (ScoreManager.GetLastScore(), ScoreManager.GetBestScore(), ScoreManager.GetLastLevel()));
            Assert.Equal(("2", "2", "2"), (f.Quiz.PCoinsText.Value, f.Quiz.PScoreText.Value, f.Quiz.PHighScoreText.Value));
            Assert.Equal((2, 2), (Prefs.GetInt(PrefKeys.EarnScore4), f.Quiz._score));
            Assert.False(f.Quiz.GameObject.ActiveSelf); // the game panel went away, the menu came back
            Assert.True(f.Menu.MENU.ActiveSelf);
        }
        finally
        {
            GameManager.OnGameOver -= Count;
        }
    }

    [Fact]
    public void A_new_game_starts_from_nothing_each_time_the_panel_shows()
    {
        var f = QuizFixture.Start();
        f.StartGame();
        // Five clicks on the right answer are what lifts the level to 2, so a score or level
        // carried into the next game would show.
        for (var i = 0; i < 5; i++) f.Quiz.OnClicked(f.RightLabel);
        f.StartGame();
        Assert.Equal((0, 1, "0", "Level 1"), (f.Quiz._score, f.Quiz.level, f.Quiz.point.Value, f.Quiz.levelText.Value));
        Assert.True(f.Quiz.coinBar1.ActiveSelf && f.Quiz.crossBtn.ActiveSelf);
    }
}
