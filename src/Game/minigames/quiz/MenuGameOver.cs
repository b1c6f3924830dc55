using Quorvane.Game;

namespace Quorvane.MathGame;

/// <summary>The record panel after a game: its level, its score, the best score, and a mark when it was a new best.</summary>
public sealed class MenuGameOver : Behaviour
{
    public Text level = null!, score = null!, bestScore = null!;
    public GameObject newBestScoreLabel = null!;

    protected override void OnEnable()
    {
        level.Value = MiniGameRun.Digits(ScoreManager.GetLastLevel());
        score.Value = MiniGameRun.Digits(ScoreManager.GetLastScore());
        bestScore.Value = MiniGameRun.Digits(ScoreManager.GetBestScore());
        newBestScoreLabel.SetActive(ScoreManager.GetLastScoreIsBest());
    }
}
