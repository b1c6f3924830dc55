using System.Diagnostics;
using System.Globalization;

namespace Quorvane.Desktop.Tests.Hosting;

/// <summary>
/// The game in its window on an X server of its own (Xvfb), with a data folder of its own, played with xdotool.
/// Everything it started ends with it.
/// </summary>
internal sealed class WindowGame : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<Process> _started = [];
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _said = new();
    private string _display = "";
    private string _window = "";

    private WindowGame() { }

    public TempFolder Data { get; } = new();

    public Process Game { get; private set; } = null!;

    /// <summary>Starts the display and the game on it, and waits for its window.</summary>
    public static async Task<WindowGame> Start()
    {
        var run = new WindowGame();
        var server = run.Start("Xvfb", "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp");
        run._display = ":" + await server.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        // The tests run in the dotnet host, which runs the game's assembly as well.
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
        run.Game = run.Start(host, Path.Combine(AppContext.BaseDirectory, "Playhouse.dll"));
        run.Game.OutputDataReceived += (_, line) => run._said.Enqueue(line.Data ?? "");
        run.Game.ErrorDataReceived += (_, line) => run._said.Enqueue(line.Data ?? "");
        run.Game.BeginOutputReadLine(); // read, so that it never waits on a full pipe
        run._window = (await run.Tool("search", "--sync", "--onlyvisible", "--pid", run.Game.Id.ToString(CultureInfo.InvariantCulture),
            "--name", "^Playhouse$")).Split('\n')[0];
        return run;
    }

    /// <summary>The title's music switch in the 1280 x 720 window: top right.</summary>
    public const int SwitchX = 1193, SwitchY = 87;

    /// <summary>
    /// Presses the title's music switch until the press shows in the file, which says that the game is up and hears
    /// the pointer (a click while the window is still opening is not heard); returns "bgsound" as it then stands.
    /// </summary>
    public async Task<int> PressMusicSwitchUntilHeard()
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            var before = BgSound();
            await Click(SwitchX, SwitchY);
            var heard = DateTime.UtcNow + TimeSpan.FromSeconds(3);
            while (DateTime.UtcNow < heard)
            {
                if (BgSound() is { } now && now != (before ?? 0)) return now;
                await Task.Delay(50);
            }
        }
        throw new TimeoutException($"The game never heard the pointer. It said: {Said}");
    }

    /// <summary>What the game printed so far, for a failure's message.</summary>
    public string Said => string.Join(Environment.NewLine, _said);

    /// <summary>Clicks at a place in the 1280 x 720 window.</summary>
    public Task Click(int x, int y) =>
        Tool("mousemove", "--window", _window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

    public Task Key(string key) => Tool("key", "--window", _window, key);

    /// <summary>An xdotool command on the window ("windowclose", "windowkill").</summary>
    public Task OnWindow(string command) => Tool(command, _window);

    /// <summary>"bgsound" as the file holds it, or null before there is one.</summary>
    public int? BgSound()
    {
        try
        {
            return File.Exists(Data.File(PrefsStore.FileName)) ? new PrefsStore(Data.Path).GetInt("bgsound") : null;
        }
        catch (IOException)
        {
            return null; // being replaced this moment
        }
    }

    private async Task<string> Tool(params string[] arguments)
    {
        var tool = Start("xdotool", arguments);
        var output = await tool.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
        await tool.WaitForExitAsync().WaitAsync(Patience);
        return output.Trim();
    }

    private Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (_display.Length > 0) start.Environment["DISPLAY"] = _display;
        start.Environment["PLAYHOUSE_DATA_DIR"] = Data.Path;
        var process = Process.Start(start)!;
        _started.Add(process);
        process.BeginErrorReadLine();
        return process;
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(_started))
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        Data.Dispose();
    }
}
