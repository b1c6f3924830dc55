using System.Diagnostics;

namespace Quorvane.Desktop.Tests.Hosting;

/// <summary>
/// The window destroyed or its connection cut from the X side, a moment after a change: X ends the game itself,
/// and what the store held unsaved must be on disk all the same.
/// </summary>
public sealed class WindowGoneTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The title's music switch in the 1280 x 720 window: top right.</summary>
    private const string SoundSwitch = "1193 87";

    private readonly TempFolder _data = new();
    private readonly List<Process> _started = [];

    public void Dispose()
    {
        foreach (var process in _started)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        _data.Dispose();
    }

    [WindowTheory]
    [InlineData("windowclose")]
    [InlineData("windowkill")]
    public async Task A_change_just_before_the_window_goes_is_saved(string how)
    {
        var display = await StartDisplay();
        var game = Start("dotnet", display, Path.Combine(AppContext.BaseDirectory, "Playhouse.dll"));
        game.BeginOutputReadLine(); // read so that it never waits on a full pipe
        var window = (await Run(display, "search", "--sync", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--name", "^Playhouse$")).Split('\n')[0];

        // The first press, seen on disk, says the game is up and hears the pointer.
        await Click(display, window);
        Assert.True(await Eventually(() => BgSound() == 1), "The first press never reached the file.");
        await Click(display, window);
        await Run(display, how, window);

        Assert.True(game.WaitForExit(Patience), "The game didn't end.");
        Assert.Equal(0, BgSound());
    }

    private Task<string> Click(string display, string window) =>
        Run(display, ["mousemove", "--window", window, .. SoundSwitch.Split(' '), "click", "1"]);

    /// <summary>"bgsound" as the file holds it, or null before there is one.</summary>
    private int? BgSound()
    {
        var file = _data.File(PrefsStore.FileName);
        try
        {
            return File.Exists(file) ? new PrefsStore(_data.Path).GetInt("bgsound") : null;
        }
        catch (IOException)
        {
            return null; // being replaced this moment
        }
    }

    private static async Task<bool> Eventually(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            await Task.Delay(50);
        }
        return true;
    }

    /// <summary>An X server of the test's own, on the first free display it finds.</summary>
    private async Task<string> StartDisplay()
    {
        var server = Start("Xvfb", null, "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp");
        var number = await server.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        return ":" + number;
    }

    private Process Start(string program, string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (display is not null) start.Environment["DISPLAY"] = display;
        start.Environment["PLAYHOUSE_DATA_DIR"] = _data.Path;
        var process = Process.Start(start)!;
        _started.Add(process);
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs xdotool on the display to its end; its output.</summary>
    private async Task<string> Run(string display, params string[] arguments)
    {
        var tool = Start("xdotool", display, arguments);
        var output = await tool.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
        await tool.WaitForExitAsync().WaitAsync(Patience);
        return output.Trim();
    }
}
