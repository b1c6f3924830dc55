using Quorvane.Game;

namespace Quorvane.MathGame;

/// <summary>The settings' more-games button: the other games are the mini-game choice, not a web page.</summary>
public sealed class MoreGamesButton : ButtonHelper
{
    public override void OnClicked()
    {
        LogClick();
        RemoveListener();
        SceneManager.LoadScene(SceneNames.MiniGames);
    }
}
