/*
 * Keeps the quiz's results in Prefs: GameManager.GameOver calls SaveScore at the end of a game,
 * and MenuGameOver reads the values back through the getters. HighScore4 receives the best score
 * as well, for the end card that GameManager.gameEnd fills.
 */
using Quorvane.Game;

namespace Quorvane.MathGame;

/// <summary>The quiz's score record in the store: the last game, the best one, and whether the last was a new best.</summary>
public static class ScoreManager
{
    public static void SaveScore(int lastScore, int level)
    {
        Prefs.SetInt(PrefKeys.LastScore, lastScore);
        Prefs.SetInt(PrefKeys.LastLevel, level);
        Prefs.SetInt(PrefKeys.EarnScore4, lastScore);
        // Read before BestScore is overwritten. Only a higher score is a new best: 12 after a best
        // of 12 stores 0 as the mark.
        var best = GetBestScore();
        if (lastScore > best)
        {
            Prefs.SetInt(PrefKeys.LastScoreIsNewBest, 1);
            Prefs.SetInt(PrefKeys.BestScore, lastScore);
            Prefs.SetInt(PrefKeys.HighScore4, lastScore);
        }
        else
        {
            Prefs.SetInt(PrefKeys.LastScoreIsNewBest, 0);
            Prefs.SetInt(PrefKeys.HighScore4, best);
        }
        Prefs.Save();
    }

    public static int GetLastScore() => Prefs.GetInt(PrefKeys.LastScore);

    public static int GetLastLevel() => Prefs.GetInt(PrefKeys.LastLevel);

    public static int GetBestScore() => Prefs.GetInt(PrefKeys.BestScore);

    public static bool GetLastScoreIsBest() => Prefs.GetInt(PrefKeys.LastScoreIsNewBest) == 1;
}
