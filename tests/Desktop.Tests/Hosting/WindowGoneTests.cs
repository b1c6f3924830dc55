namespace Quorvane.Desktop.Tests.Hosting;

/// <summary>
/// The window destroyed or its connection cut from the X side, a moment after a change: X ends the game itself,
/// and what the store held unsaved must be on disk all the same.
/// </summary>
public sealed class WindowGoneTests
{
    /// <summary>The title's music switch in the 1280 x 720 window: top right.</summary>
    private const int SwitchX = 1193, SwitchY = 87;

    [WindowTheory]
    [InlineData("windowclose")]
    [InlineData("windowkill")]
    public async Task A_change_just_before_the_window_goes_is_saved(string how)
    {
        using var run = await WindowGame.Start();

        // The first press, seen on disk, says the game is up and hears the pointer.
        await run.Click(SwitchX, SwitchY);
        Assert.True(await WindowGame.Eventually(() => run.BgSound() == 1), "The first press never reached the file.");
        await run.Click(SwitchX, SwitchY);
        await run.OnWindow(how);

        Assert.True(run.Game.WaitForExit(WindowGame.Patience), "The game didn't end.");
        Assert.Equal(0, run.BgSound());
    }
}
