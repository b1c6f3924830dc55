using System.Globalization;

namespace Quorvane.MathGame;

/// <summary>The record panel after a game: its level, its score, the best score, and a mark when it was a new best.</summary>
public sealed class MenuGameOver : Behaviour
{
    public Text level = null!, score = null!, bestScore = null!;
    public GameObject newBestScoreLabel = null!;

    protected override void OnEnable()
    {
        level.Value = ScoreManager.GetLastLevel().ToString(CultureInfo.InvariantCulture);
        score.Value = ScoreManager.GetLastScore().ToString(CultureInfo.InvariantCulture);
        bestScore.Value = ScoreManager.GetBestScore().ToString(CultureInfo.InvariantCulture);
        newBestScoreLabel.SetActive(ScoreManager.GetLastScoreIsBest());
    }
}
