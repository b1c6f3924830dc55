namespace Quorvane.Desktop.Tests.Hosting;

/// <summary>
/// The window destroyed or its connection cut from the X side, a moment after a change: X ends the game itself,
/// and what the store held unsaved must be on disk all the same.
/// </summary>
[Collection(RealWindows.Name)]
public sealed class WindowGoneTests
{
    /// <summary>
    /// Long enough for a loaded machine's game to take the click in, and short enough that the window is gone
    /// before the store's own flush, half a second after the click is taken in.
    /// </summary>
    private static readonly TimeSpan TakenIn = TimeSpan.FromMilliseconds(350);

    [WindowTheory]
    [InlineData("windowclose")]
    [InlineData("windowkill")]
    public async Task A_change_just_before_the_window_goes_is_saved(string how)
    {
        // A run proves nothing when the store's own flush came first (a busy machine): it is played again.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            using var run = await WindowGame.Start();
            var stored = await run.PressMusicSwitchUntilHeard();
            await run.Click(WindowGame.SwitchX, WindowGame.SwitchY);
            await Task.Delay(TakenIn);
            if (run.BgSound() != stored) continue;
            await run.OnWindow(how);

            Assert.True(run.Game.WaitForExit(WindowGame.Patience), "The game didn't end.");
            Assert.Equal(1 - stored, run.BgSound());
            return;
        }
        Assert.Fail("The store's own flush came before the window went in every run.");
    }
}
