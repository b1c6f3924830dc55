using System.Diagnostics;
using System.Globalization;

namespace Quorvane.Engine.Tests.Platform;

/// <summary>A game killed soon after a change, before any scene load or orderly end could save it.</summary>
public sealed class KilledGameTests : IDisposable
{
    private const string Garbled = "{ half a file";

    /// <summary>Only ends a run whose child hangs or never writes; a working one takes a fraction of it.</summary>

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "killed-game-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string FilePath => Path.Combine(_dir, PrefsStore.FileName);

    /// <summary>What lies in the data folder when the game starts; a saved file holds bgsound = 0.</summary>
    public enum Before { NoFile, Saved, Garbled }

    /// <summary>The child makes the change and is killed once the file has changed; the value it set is in the file.</summary>
    [Theory]
    [InlineData(Before.NoFile, "int bgsound 1", "1")]
    [InlineData(Before.Saved, "int bgsound 1", "1")]
    [InlineData(Before.Saved, "string playerName Zoë", "Zoë")]
    [InlineData(Before.Saved, "delete bgsound", null)]
    [InlineData(Before.Garbled, "int bgsound 1", "1")]
    public async Task A_change_reaches_the_file_on_its_own_before_the_game_is_killed(Before before, string change, string? after)
    {
        Directory.CreateDirectory(_dir);
        if (before == Before.Garbled) File.WriteAllText(FilePath, Garbled);
        if (before == Before.Saved)
        {
            var seed = new PrefsStore(_dir);
            seed.SetInt("bgsound", 0);
            seed.Save();
        }
        var initial = File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null;

        var parts = change.Split(' ');
        using (var child = StartWriter(parts))
        {
            try
            {
                var said = await child.StandardOutput.ReadLineAsync().WaitAsync(PrefsWriterProcess.Patience);
                // A writer that ended early has closed its error output: what it says there is why.
                if (said != "changed") Assert.Fail($"The writer said '{said}': {child.StandardError.ReadToEnd()}");
                Assert.True(PrefsWriterProcess.WaitFor(() => PrefsWriterProcess.FileChanged(_dir, initial)), "The change never reached the file.");
                Assert.False(child.HasExited); // still running: nothing but its own flush wrote the file
            }
            finally
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }
        }

        var read = new PrefsStore(_dir);
        var key = parts[1];
        string? found = null;
        if (read.HasKey(key))
            found = parts[0] == "string" ? read.GetString(key) : read.GetInt(key).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(after, found);
        if (before == Before.Saved && key != "bgsound") Assert.Equal(0, read.GetInt("bgsound")); // the rest is kept

        // A garbled file was kept aside as it was, never written over.
        var aside = Directory.GetFiles(_dir, PrefsStore.FileName + ".bad-*");
        Assert.Equal(before == Before.Garbled ? 1 : 0, aside.Length);
        if (before == Before.Garbled) Assert.Equal(Garbled, File.ReadAllText(aside[0]));
    }

    /// <summary>
    /// A file the game may not open (its mode, its owner) is no damaged file: it stays where and as it is, and
    /// the game plays on without saving, saying so in one line.
    /// </summary>
    [Fact]
    public async Task A_file_the_game_may_not_open_is_left_alone_and_never_saved_over()
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_dir);
        const string Contents = "{\"format\":1,\"values\":{\"TotalCoins\":{\"int\":340}}}";
        File.WriteAllText(FilePath, Contents);
        File.SetUnixFileMode(FilePath, UnixFileMode.None);

        string errors;
        using (var child = PrefsWriterProcess.Start(_dir, asUser: true, "int", "TotalCoins", "5"))
        {
            try
            {
                var said = await child.StandardOutput.ReadLineAsync().WaitAsync(PrefsWriterProcess.Patience);
                if (said != "changed") Assert.Fail($"The writer said '{said}': {child.StandardError.ReadToEnd()}");
                Thread.Sleep(PrefsStore.FlushDelay * 3); // its own flush would have come by now
                Assert.False(child.HasExited);
            }
            finally
            {
                child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync();
            }
            errors = await child.StandardError.ReadToEndAsync();
        }

        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(FilePath));
        Assert.Equal(Contents, File.ReadAllText(FilePath)); // the tests may read it
        Assert.Equal([PrefsStore.FileName], Directory.GetFiles(_dir).Select(Path.GetFileName));
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("couldn't be opened", line);
        Assert.Contains(FilePath, line);
    }

    private Process StartWriter(string[] change) => PrefsWriterProcess.Start(_dir, change);

}
