using System.Diagnostics;
using Quorvane.Content;
using Quorvane.Desktop.Rendering;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// Has the art of the scenes a child can reach next drawn into the disk cache while the current one plays, so a
/// first visit reads its pictures instead of drawing them: one <see cref="SceneArtAhead"/> process at a time, at
/// the lowest priority, for the scenes not yet asked for at this frame size.
/// </summary>
internal sealed class NextSceneArt : IDisposable
{
    /// <summary>Half a second in a scene before a process starts: a quick start and exit, or a tap straight through, pays nothing.</summary>
    private const int FramesBeforeStart = 30;

    private const string Nice = "/usr/bin/nice";

    // Scene and frame size as one string: a set of value tuples is compiled at run time, in the first frame.
    private readonly HashSet<string> _asked = new(StringComparer.Ordinal);
    private readonly Queue<string[]> _due = new();
    private readonly RasterDiskCache _disk;
    private readonly SpriteTextures _textures;
    private string? _entered;
    private string? _scene;
    private Process? _making;
    private int _framesShown;

    public NextSceneArt(RasterDiskCache disk, SpriteTextures textures)
    {
        _disk = disk;
        _textures = textures;
    }

    /// <summary>Whether art for scenes to come is being made or waits to be.</summary>
    public bool Busy => _due.Count > 0 || _making is { HasExited: false };

    /// <summary>Before each frame: a scene begun has every picture noted for it made at once, the first frame's among them.</summary>
    public void Entering(string scene, int width, int height)
    {
        if (scene == _entered) return;
        _entered = scene;
        foreach (var (key, size) in _disk.SceneArt(scene, width, height)) _textures.MakeAhead(key, size);
    }

    /// <summary>After each frame: a new scene asks for its neighbours' art, and a finished process makes way for the next.</summary>
    public void Shown(string scene, int width, int height)
    {
        if (scene != _scene)
        {
            _scene = scene;
            _framesShown = 0;
            var next = GameCatalog.NextFrom(scene).Where(s => _asked.Add($"{s} {width}x{height}")).ToArray();
            if (next.Length > 0) _due.Enqueue(SceneArtAhead.Arguments(width, height, next));
        }
        // Looked at every half second: asking whether a process has ended isn't free.
        if (++_framesShown % FramesBeforeStart != 0 || _due.Count == 0 || _making is { HasExited: false }) return;
        _making?.Dispose();
        _making = Start(_due.Dequeue());
    }

    private static Process? Start(string[] arguments)
    {
        var start = new ProcessStartInfo
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The game's own program: its own executable, or the runtime with the game's assembly (a benchmark that
        // hosts the game in its own program).
        var host = Environment.ProcessPath ?? "";
        var game = typeof(NextSceneArt).Assembly.GetName().Name ?? "";
        var assembly = Path.Combine(AppContext.BaseDirectory, game + ".dll");
        var hostName = Path.GetFileNameWithoutExtension(host);
        List<string> command = hostName != game && File.Exists(assembly)
            ? [hostName == "dotnet" ? host : "dotnet", assembly]
            : [host];
        // Where it can, it starts at the lowest priority too: the runtime's own start competes with the game's frames.
        if (File.Exists(Nice)) command.InsertRange(0, [Nice, "-n", "19"]);
        start.FileName = command[0];
        foreach (var argument in command.Skip(1).Concat(arguments)) start.ArgumentList.Add(argument);
        try
        {
            var process = Process.Start(start);
            if (process is null) return null;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return process;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The art of the next scenes isn't made ahead ({ex.Message}).");
            return null;
        }
    }

    public void Dispose()
    {
        _due.Clear();
        if (_making is null) return;
        try
        {
            if (!_making.HasExited) _making.Kill();
        }
        catch (InvalidOperationException)
        {
            // Ended meanwhile.
        }
        _making.Dispose();
    }
}
