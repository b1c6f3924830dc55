using System.Runtime.InteropServices;

namespace Quorvane.Desktop.Tests.Hosting;

/// <summary>The exit question in the window, answered as fast as a script (or a busy machine) can.</summary>
[Collection(RealWindows.Name)]
public sealed class ExitQuestionWindowTests
{
    /// <summary>The question's tick in the 1280 x 720 window.</summary>
    private const int TickX = 525, TickY = 461;

    /// <summary>
    /// The game held still (as a busy machine holds it for a frame) while the back key and a click on the tick
    /// come: both reach it in one frame, and the click still lands on the question the key opened.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_tick_clicked_right_after_the_back_key_ends_the_game(bool heldStill)
    {
        using var run = await WindowGame.Start();
        await run.PressMusicSwitchUntilHeard();

        if (heldStill) Assert.Equal(0, Signal(run.Game.Id, SigStop));
        await run.Key("Escape");
        await run.Click(TickX, TickY);
        if (heldStill) Assert.Equal(0, Signal(run.Game.Id, SigCont));

        Assert.True(run.Game.WaitForExit(TimeSpan.FromSeconds(10)), $"The click on the tick didn't end the game. It said: {run.Said}");
        Assert.Equal(0, run.Game.ExitCode);
    }

    private const int SigStop = 19, SigCont = 18;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int pid, int signal);
}
