using System.Diagnostics;
using Quorvane.Content;
using Quorvane.Desktop.Hosting;
using Quorvane.Game;

namespace Quorvane.WindowBench;

/// <summary>
/// A frame of each scene in the window (draw list, renderer, shown), unthrottled, beside its anchor: a bare raylib
/// loop that draws the same sprites as plain textured quads of the pictures' full rasters, and the same texts with
/// raylib's own text draws, over a full-window clear.
/// Each scene plays three seconds first; the dressing table is then caught in the middle of a rub, half its first
/// step's pieces showing the colour through their masks. Rounds of each are interleaved, and the ratio is the median
/// of the rounds' ratios of mean frames.
/// </summary>
internal static class SceneFrameBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int FramesPerRound = 100;
    private const int Rounds = 7;

    public static int Run(IReadOnlyList<string> scenes)
    {
        using var window = GameWindow.Open(Width, Height, hidden: false);
        if (window is null) return 1;
        GameWindow.SetFrameRate(0);
        var catalog = GameCatalog.Create();
        var data = Path.Combine(Path.GetTempPath(), "playhouse-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var scene in scenes.Count > 0 ? scenes : catalog.Names)
            {
                if (catalog.IndexOf(scene) < 0)
                {
                    Console.Error.WriteLine($"There is no scene '{scene}'.");
                    return 2;
                }
                Measure(window, catalog, scene, data);
            }
            return 0;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static void Measure(GameWindow window, SceneCatalog catalog, string scene, string data)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions
        {
            Catalog = catalog,
            DataDirectory = data,
            Platform = new DesktopPlatform(window.Capture),
            Seed = 1,
        });
        window.Feed(runtime);
        runtime.Start(scene);
        for (var i = 0; i < 180; i++) GameFrame.Run(window, runtime, sound: null, 1f / 60f);
        if (scene == "makeUp") MidRub();
        window.Draw(runtime); // the art of the rub's own frame

        var list = runtime.BuildDrawList();
        using var anchor = BareQuads.Of(list, Width, Height);
        var game = new List<double>();
        var bare = new List<double>();
        var ratios = new List<double>();
        long allocated = 0;
        var clock = new Stopwatch();
        for (var round = 0; round < Rounds; round++)
        {
            var gameStart = game.Count;
            for (var i = 0; i < FramesPerRound; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                window.Draw(runtime);
                game.Add(clock.Elapsed.TotalMilliseconds);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            var bareStart = bare.Count;
            for (var i = 0; i < FramesPerRound; i++)
            {
                clock.Restart();
                anchor.Draw();
                bare.Add(clock.Elapsed.TotalMilliseconds);
            }
            ratios.Add(game.Skip(gameStart).Average() / bare.Skip(bareStart).Average());
        }
        ratios.Sort();
        var masked = list.Items.Count(i => i.Mask != SpriteMaskInteraction.None && i.Kind != DrawKind.Mask);
        var groups = list.Items.Where(i => i.Kind == DrawKind.Mask).Select(i => i.MaskGroup).Distinct().Count();
        Console.WriteLine($"{scene,-16} game {game.Average(),6:F2} ms (p99 {FrameStats.Percentile(game, 0.99),6:F2}), " +
            $"bare {bare.Average(),6:F2} ms (p99 {FrameStats.Percentile(bare, 0.99),6:F2}): {ratios[ratios.Count / 2],5:F2}x " +
            $"[{ratios[0]:F2}-{ratios[^1]:F2}]; {list.Items.Count} items, {anchor.Count} sprites, {anchor.TextCalls} text draws, {masked} masked in " +
            $"{groups} mask groups; {allocated / game.Count} bytes a frame");
    }

    /// <summary>The first step's colour chosen and half its pieces rubbed: the colour shows through their masks.</summary>
    private static void MidRub()
    {
        var board = level3.instance!;
        var slot = board.makeupArray[0].Transform;
        var colour = slot.GetChild(0).GameObject;
        colour.SetActive(true);
        colour.GetComponent<SpriteRenderer>()!.Sprite = board.decSprites1[1];
        var pieces = slot.GetChild(1);
        for (var i = 0; i < pieces.ChildCount; i += 2)
        {
            var piece = pieces.GetChild(i).GameObject;
            piece.SetActive(true);
            piece.GetComponent<SpriteMask>()!.Enabled = true;
        }
    }
}
