namespace Quorvane.MathGame;

/// <summary>
/// The leaderboard is this machine's own record: the button closes the settings onto the menu, which shows the
/// record panel on every visit after its first.
/// </summary>
public sealed class ButtonLeaderboard : ButtonHelper
{
    public override void OnClicked() => OnClickedOpenLeaderboard();

    public void OnClickedOpenLeaderboard()
    {
        LogClick();
        menuManager?.CloseSettings();
        RemoveListener();
    }
}
