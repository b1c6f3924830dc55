using System.Runtime.InteropServices;

namespace Quorvane.Engine.Tests.Platform;

/// <summary>
/// A game told to end, or dying of an exception, a moment after a change: before the store's own flush could
/// have written it, so only the save on the way out can have.
/// </summary>
public sealed class EndedGameTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ended-game-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    [InlineData("SIGHUP")]
    [InlineData("exception")]
    public async Task The_last_change_is_saved_on_the_way_out(string ending)
    {
        if (OperatingSystem.IsWindows()) return;
        // A run proves nothing when the store's own flush came first (a busy machine): it is played again.
        for (var run = 0; run < 5; run++)
        {
            var dir = Path.Combine(_dir, run.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(dir);
            using var child = PrefsWriterProcess.Start(dir, ending == "exception" ? "throw" : "int", "TotalCoins", "77");
            try
            {
                var said = await child.StandardOutput.ReadLineAsync().WaitAsync(PrefsWriterProcess.Patience);
                if (said != "changed") Assert.Fail($"The writer said '{said}': {child.StandardError.ReadToEnd()}");
                if (ending != "exception")
                {
                    if (File.Exists(Path.Combine(dir, PrefsStore.FileName))) continue;
                    Assert.Equal(0, Kill(child.Id, ending switch { "SIGTERM" => 15, "SIGINT" => 2, _ => 1 }));
                }
                Assert.True(child.WaitForExit(PrefsWriterProcess.Patience), "The game didn't end.");
            }
            finally
            {
                if (!child.HasExited) child.Kill(entireProcessTree: true);
            }

            Assert.NotEqual(0, child.ExitCode);
            Assert.Equal(77, new PrefsStore(dir).GetInt("TotalCoins"));
            return;
        }
        Assert.Fail("The store's own flush came before the signal in every run.");
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
