namespace Quorvane.Desktop.Tests.Hosting;

/// <summary>
/// The window destroyed or its connection cut from the X side, a moment after a change: X ends the game itself,
/// and what the store held unsaved must be on disk all the same.
/// </summary>
public sealed class WindowGoneTests
{
    [WindowTheory]
    [InlineData("windowclose")]
    [InlineData("windowkill")]
    public async Task A_change_just_before_the_window_goes_is_saved(string how)
    {
        using var run = await WindowGame.Start();

        var stored = await run.PressMusicSwitchUntilHeard();
        await run.Click(WindowGame.SwitchX, WindowGame.SwitchY); // well within the half second before its flush
        await run.OnWindow(how);

        Assert.True(run.Game.WaitForExit(WindowGame.Patience), "The game didn't end.");
        Assert.Equal(1 - stored, run.BgSound());
    }
}
