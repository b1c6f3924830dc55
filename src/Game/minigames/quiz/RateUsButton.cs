namespace Quorvane.MathGame;

/// <summary>The settings' rate button: it only notes the press.</summary>
public sealed class RateUsButton : ButtonHelper
{
    public override void OnClicked() => LogClick();
}
