namespace Quorvane.MathGame;

/// <summary>Starts a game; one press only until the menu shows again.</summary>
public sealed class PlayButton : ButtonHelper
{
    public override void OnClicked()
    {
        LogClick();
        menuManager?.GoToGame();
        RemoveListener();
    }
}
