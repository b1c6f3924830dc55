namespace Quorvane.MathGame;

/// <summary>The settings' more-games button: it only notes the press; its link is never opened.</summary>
public sealed class MoreGamesButton : ButtonHelper
{
    public string URL = "";

    public override void OnClicked() => LogClick();
}
