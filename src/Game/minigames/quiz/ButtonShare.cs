namespace Quorvane.MathGame;

/// <summary>Sharing a screenshot needs a sharing add-on the game doesn't have: it says so once.</summary>
public sealed class ButtonShare : ButtonHelper
{
    public override void OnClicked()
    {
        Log.Info("Sharing a screenshot needs a sharing add-on, which this game doesn't have.");
        RemoveListener();
    }
}
