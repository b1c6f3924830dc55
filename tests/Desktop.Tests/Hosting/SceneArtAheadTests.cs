/*
 * Checks that a scene's pictures can be drawn into the disk cache before any window needs them,
 * and how command lines for that job are answered. The main test writes art and a save file into
 * temporary folders, runs StoreAhead on a one-sprite scene, and then looks at the cache folder and
 * the save file. Its later steps build on the cache the first call filled, so their order matters.
 */
using Quorvane.Desktop.Hosting;
using Quorvane.Desktop.Rendering;

namespace Quorvane.Desktop.Tests.Hosting;

/// <summary>
/// xUnit makes a new instance for each test case, so every case starts with three empty folders and
/// Dispose removes them after it.
/// </summary>
public sealed class SceneArtAheadTests : IDisposable
{
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="1" height="1"><rect width="1" height="1" fill="#f80"/></svg>""";

    private readonly TempFolder _art = new();
    private readonly TempFolder _cache = new();
    private readonly TempFolder _saves = new();

    public void Dispose()
    {
        _art.Dispose();
        _cache.Dispose();
        _saves.Dispose();
    }

    /// <summary>A scene of one square sprite, two world units wide, whose picture the saved "girl" chooses.</summary>
    private static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add("room", () =>
        {
            // An orthographic size is half the view's height: 5 makes the view 10 units high,
            // which gives 50 pixels per unit in a frame 500 pixels high.
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.OrthographicSize = 5f;
            var girl = new GameObject("girl").AddComponent<SpriteRenderer>();
            // The picture's name depends on a saved number, so 2 asks for "girl2", and a scene
            // built without the player's saves would ask for another picture.
            girl.Sprite = new Sprite("girl" + Prefs.GetInt("girl"), new Vector2(2, 2));
            // A write made by the scene itself: if it reached the player's store, the byte
            // comparison of the save file could show it.
            Prefs.SetInt("visits", Prefs.GetInt("visits") + 1);
        });
        return catalog;
    }

    /// <summary>
    /// Each call gives a new rasterizer over the same two folders, so what one has drawn can reach
    /// the next only through the disk.
    /// </summary>
    private SvgRasterizer Art() => new(key => _art.File(key + ".svg"), new RasterDiskCache(_cache.Path));

    private string[] Cached() => [.. _cache.Files().Select(Path.GetFileName).Order()!]; // the pictures, not the scene lists

    [Fact]
    public void The_scenes_art_is_drawn_into_the_cache_at_the_size_the_frame_shows_it_and_from_the_players_saves()
    {
        // Both pictures exist, so drawing the wrong one would succeed too and be noticed only by
        // the checks on the cache.
        foreach (var girl in new[] { 0, 2 }) File.WriteAllText(_art.File($"girl{girl}.svg"), Square);
        var saves = new PrefsStore(_saves.Path);
        saves.SetInt("girl", 2);
        saves.Save();
        var saved = File.ReadAllBytes(Path.Combine(_saves.Path, PrefsStore.FileName));

        // The unknown scene name must neither throw nor add a picture of its own.
        using (var art = Art()) SceneArtAhead.StoreAhead(Catalog(), ["room", "no such scene"], 1000, 500, art, _saves.Path);

        // Ten world units of height over 500 pixels: the sprite is drawn 100 pixels wide, and only the saved girl is made.
        var size = RasterSize.For(new Vector2(2, 2), pixelsPerUnit: 50f);
        var made = Assert.Single(Cached());
        Assert.EndsWith($"_{size.Width}x{size.Height}.png", made);
        using (var art = Art())
        {
            // Reading "girl2" must leave the count at one. Had "girl0" been stored instead, this
            // call would have to add a second file.
            var image = art.Rasterize("girl2", size);
            Assert.NotNull(image);
            Assert.Single(Cached()); // read back, not drawn anew
        }
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(_saves.Path, PrefsStore.FileName))); // the scene's own writes went elsewhere
        Assert.Equal([("girl2", size)], new RasterDiskCache(_cache.Path).SceneArt("room", 1000, 500)); // noted for the window

        // Art already there is left as it is; another frame size is another picture.
        var written = File.GetLastWriteTimeUtc(_cache.File(made));
        using (var art = Art())
        {
            // The same scene and frame size as before, so this call should find its picture
            // already made; the next one doubles the frame and needs a new one.
            SceneArtAhead.StoreAhead(Catalog(), ["room"], 1000, 500, art, _saves.Path);
            SceneArtAhead.StoreAhead(Catalog(), ["room"], 2000, 1000, art, _saves.Path);
        }
        // A picture drawn again under the same name would leave the file count as it was, so the
        // time of writing is what tells.
        Assert.Equal(written, File.GetLastWriteTimeUtc(_cache.File(made)));
        // 1000 pixels over 10 units are 100 pixels per unit, twice the first scale.
        var twice = RasterSize.For(new Vector2(2, 2), pixelsPerUnit: 100f);
        Assert.Equal(2, Cached().Length);
        Assert.Contains(Cached(), name => name.EndsWith($"_{twice.Width}x{twice.Height}.png", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new[] { "--art-ahead" }, 2)]
    [InlineData(new[] { "--art-ahead", "12x" }, 2)]
    [InlineData(new[] { "--art-ahead", "0x5" }, 2)]
    [InlineData(new[] { "--scene", "title" }, null)]
    public void A_command_line_that_is_not_a_whole_art_ahead_one_is_refused_or_left_to_the_game(string[] args, int? code)
    {
        // 2 is the exit code for a refused art-ahead line; null says the arguments are not for
        // this job and the game should go on with them.
        Assert.Equal(code, SceneArtAhead.TryRun(args, TestCatalog.Create()));
    }
}
