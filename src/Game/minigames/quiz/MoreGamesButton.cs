namespace Quorvane.MathGame;

/// <summary>The settings' more-games button: it only notes the press and opens nothing.</summary>
public sealed class MoreGamesButton : ButtonHelper
{
    public override void OnClicked() => LogClick();
}
