namespace Quorvane.MathGame;

/// <summary>The leaderboard needs an add-on the game doesn't have: it says so.</summary>
public sealed class ButtonLeaderboard : ButtonHelper
{
    public override void OnClicked() => OnClickedOpenLeaderboard();

    public static void OnClickedOpenLeaderboard() =>
        Log.Info("The leaderboard needs a leaderboard add-on, which this game doesn't have.");
}
