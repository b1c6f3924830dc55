namespace Quorvane.MathGame;

/// <summary>Opens the settings; one press only until the menu shows again.</summary>
public sealed class ButtonSetting : ButtonHelper
{
    public override void OnClicked()
    {
        LogClick();
        menuManager?.OpenSettings();
        RemoveListener();
    }
}
