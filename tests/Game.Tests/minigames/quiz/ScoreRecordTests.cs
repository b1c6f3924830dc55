/*
 * Checks the score record from both ends: what SaveScore writes, and what the MenuGameOver panel
 * shows from it. No game is played; QuizFixture only supplies the running host and its store, and
 * the old best is put in Prefs before SaveScore compares against it.
 */
using Quorvane.MathGame;

namespace Quorvane.Game.Tests.MiniGames.Quiz;

/// <summary>The score record in the store and the record panel that reads it back.</summary>
public class ScoreRecordTests
{
    /// <summary>
    /// Equalling the best is not a new best, and neither is a first score of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0)]
    [InlineData(0, 3, true, 3)]
    [InlineData(5, 3, false, 5)]
    [InlineData(5, 5, false, 5)]
    [InlineData(5, 6, true, 6)]
    public void A_score_is_a_new_best_only_when_it_beats_the_best(int best, int score, bool newBest, int bestAfter)
    {
        var f = QuizFixture.Start();
        Prefs.SetInt(PrefKeys.BestScore, best);
        ScoreManager.SaveScore(score, 4);

        Assert.Equal(newBest, ScoreManager.GetLastScoreIsBest());
        Assert.Equal(newBest ? 1 : 0, Prefs.GetInt(PrefKeys.LastScoreIsNewBest));
        Assert.Equal((score, 4, bestAfter), (ScoreManager.GetLastScore(), ScoreManager.GetLastLevel(), ScoreManager.GetBestScore()));
        // The score and the best are also kept under a second pair of keys, which must agree with
        // what ScoreManager returns.
        Assert.Equal((score, bestAfter), (Prefs.GetInt(PrefKeys.EarnScore4), Prefs.GetInt(PrefKeys.HighScore4)));

        // Saved at once: a fresh read of the file holds the record.
        var saved = File.ReadAllText(Directory.GetFiles(f.Host.DataDirectory, "*", SearchOption.AllDirectories).Single());
        // Only the presence of the key in the file is checked, not its value.
        Assert.Contains(PrefKeys.LastScoreIsNewBest, saved, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(7, 7, false)]
    [InlineData(7, 8, true)]
    public void The_record_panel_shows_the_last_game_and_marks_only_a_new_best(int best, int score, bool crowned)
    {
        QuizFixture.Start();
        Prefs.SetInt(PrefKeys.BestScore, best);
        ScoreManager.SaveScore(score, 2);
        var panel = new GameObject("record");
        // The panel is off while it is put together, so the component does not wake before its
        // labels are set; switching it on makes it read the record.
        panel.SetActive(false);
        var record = panel.AddComponent<MenuGameOver>();
        Text Label(string name) => new GameObject(name).AddComponent<Text>();
        (record.level, record.score, record.bestScore) = (Label("level"), Label("score"), Label("best"));
        record.newBestScoreLabel = new GameObject("crown");
        panel.SetActive(true);

        Assert.Equal(("2", score.ToString(System.Globalization.CultureInfo.InvariantCulture)), (record.level.Value, record.score.Value));
        // SaveScore has already raised the best: 7 beaten by 8 shows 8.
        Assert.Equal(Math.Max(best, score).ToString(System.Globalization.CultureInfo.InvariantCulture), record.bestScore.Value);
        Assert.Equal(crowned, record.newBestScoreLabel.ActiveSelf);
    }
}
