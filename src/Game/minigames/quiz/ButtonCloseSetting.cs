namespace Quorvane.MathGame;

/// <summary>Closes the settings; one press only until they show again.</summary>
public sealed class ButtonCloseSetting : ButtonHelper
{
    public override void OnClicked()
    {
        LogClick();
        menuManager?.CloseSettings();
        RemoveListener();
    }
}
