using System.Diagnostics;
using Quorvane.Desktop.Rendering;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// The other half of <see cref="NextSceneArt"/>: a process of its own, at the lowest priority, that builds each
/// scene it is given headless, as a first visit would (from a copy of the player's saves, so it changes none),
/// draws what the disk cache lacks of the art of its first second and a half, and notes that art's list in the
/// cache, so the window can have all of it made as the scene begins rather than picture by picture as each enters.
/// A process of its own, because scene controllers keep process-wide singletons that a second game would take over,
/// and because its drawing, at the lowest priority, mustn't slow the game's.
/// </summary>
internal static class SceneArtAhead
{
    public const string Option = "--art-ahead";

    /// <summary>The first second and a half: art that shows after the first frame is wanted too.</summary>
    private const int FramesLooked = 90;

    private const float FrameTime = 1f / 60f;

    /// <summary>The command line for the scenes' art at a frame of that size: the option, the size, the scenes.</summary>
    public static string[] Arguments(int width, int height, IEnumerable<string> scenes) =>
        [Option, $"{width}x{height}", .. scenes];

    /// <summary>Runs the command line that <see cref="Arguments"/> made; null when it isn't one.</summary>
    public static int? TryRun(IReadOnlyList<string> args, SceneCatalog catalog)
    {
        if (args.Count == 0 || args[0] != Option) return null;
        if (args.Count < 2) return 2;
        var size = args[1].Split('x');
        if (size.Length != 2 || !int.TryParse(size[0], out var width) || !int.TryParse(size[1], out var height) ||
            width < 1 || height < 1)
            return 2;
        try
        {
            Process.GetCurrentProcess().PriorityClass = ProcessPriorityClass.Idle; // the game's frames go first
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or PlatformNotSupportedException)
        {
            // Made at the usual priority then.
        }
        using var art = GameWindow.GameArt();
        StoreAhead(catalog, args.Skip(2), width, height, art, DataPaths.Default());
        return 0;
    }

    /// <summary>
    /// Draws into <paramref name="art"/>'s disk cache what the scenes show at a frame of that size and the cache
    /// lacks, each scene built on a copy of the saves in <paramref name="savesFolder"/>.
    /// </summary>
    public static void StoreAhead(SceneCatalog catalog, IEnumerable<string> scenes, int width, int height, SvgRasterizer art,
        string savesFolder)
    {
        var saves = Path.Combine(savesFolder, PrefsStore.FileName);
        var data = Directory.CreateTempSubdirectory("playhouse-art-ahead-");
        try
        {
            foreach (var scene in scenes.Where(scene => catalog.IndexOf(scene) >= 0))
            {
                var copy = Path.Combine(data.FullName, PrefsStore.FileName);
                if (File.Exists(saves)) File.Copy(saves, copy, overwrite: true);
                else File.Delete(copy);
                var wanted = WantedBy(catalog, scene, width, height, data.FullName);
                foreach (var (key, size) in wanted) art.StoreAhead(key, size);
                art.Disk.StoreSceneArt(scene, width, height, wanted);
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Each picture the scene shows in its first frames, at the size it first shows at.</summary>
    private static List<(string Key, RasterSize Size)> WantedBy(SceneCatalog catalog, string scene, int width, int height, string data)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { Catalog = catalog, DataDirectory = data });
        runtime.Audio.HasListener = false;
        runtime.Screen.Width = width;
        runtime.Screen.Height = height;
        runtime.Start(scene);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var wanted = new List<(string Key, RasterSize Size)>();
        for (var frame = 0; frame < FramesLooked && runtime.ActiveScene.Name == scene; frame++)
        {
            runtime.Input.SetPointer(Vector2.Zero, held: false);
            runtime.Step(frame == 0 ? 0f : FrameTime);
            FrameRenderer.WantedArt(runtime.BuildDrawList(), width, height, screenToFrame: 1f, (key, size) =>
            {
                if (seen.Add(key)) wanted.Add((key, size));
            });
        }
        runtime.Shutdown();
        return wanted;
    }
}
