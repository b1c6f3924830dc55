/*
 * Checks the disk cache for rasterised art in temporary folders: pictures stored under a hash and
 * a size, and lists of the art a scene uses at a frame size. Picture makes the sample raster, and
 * Store and TryLoad are run against each other, often with the file changed in between. A miss, a
 * damaged file or an unusable folder must give null or an empty list and not an exception, so
 * callers can go on without the cache.
 */
using Quorvane.Desktop.Rendering;

namespace Quorvane.Desktop.Tests.Rendering;

public class RasterDiskCacheTests
{
    private static readonly RasterSize Size = new(8, 4);

    /// <summary>Premultiplied: the top rows opaque, the bottom rows half transparent with colour at most alpha.</summary>
    private static RasterImage Picture(byte seed = 0)
    {
        var pixels = new byte[Size.Width * Size.Height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var opaque = i < pixels.Length / 2;
            var alpha = opaque ? 255 : 128;
            // The remainder keeps colour at or below alpha, as premultiplied pixels require: at i
            // = 64 alpha is 128, and 320 % 129 gives 62.
            pixels[i] = (byte)((i * 5 + seed) % (alpha + 1));
            pixels[i + 1] = (byte)((i * 11 + seed) % (alpha + 1));
            pixels[i + 2] = (byte)(opaque ? 255 : 64);
            pixels[i + 3] = (byte)alpha;
        }
        return new RasterImage(Size.Width, Size.Height, pixels);
    }

    [Fact]
    public void A_stored_picture_loads_back_as_it_was()
    {
        using var folder = new TempFolder();
        var picture = Picture();
        new RasterDiskCache(folder.Path).Store("cafe", Size, picture);

        // A second cache object on the same folder does the loading, so the picture must come from
        // the disk and not from the first one's memory.
        var loaded = new RasterDiskCache(folder.Path).TryLoad("cafe", Size);

        Assert.NotNull(loaded);
        Assert.Equal((Size.Width, Size.Height), (loaded.Width, loaded.Height));
        var half = picture.Pixels.Length / 2;
        // Opaque pixels are the same premultiplied or not, so the first half must match byte for
        // byte.
        Assert.Equal(picture.Pixels[..half], loaded.Pixels[..half]);
        // PNG keeps colour unpremultiplied, so half-transparent colour may come back a step off.
        Assert.All(Enumerable.Range(half, half), i => Assert.InRange(loaded.Pixels[i] - picture.Pixels[i], -1, 1));
    }

    [Fact]
    public void A_picture_is_found_only_by_its_own_hash_and_size()
    {
        using var folder = new TempFolder();
        var cache = new RasterDiskCache(folder.Path);
        cache.Store("cafe", Size, Picture());

        // Near misses: a hash one letter off, the sides swapped with the same number of pixels,
        // and a larger size of the same shape.
        Assert.Null(cache.TryLoad("cafd", Size));
        Assert.Null(cache.TryLoad("cafe", new RasterSize(4, 8)));
        Assert.Null(cache.TryLoad("cafe", new RasterSize(16, 8)));
        Assert.NotNull(cache.TryLoad("cafe", Size));
    }

    public static TheoryData<string> Damages => ["garbage", "empty", "cut off", "another size"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_not_used_and_the_next_store_replaces_it(string damage)
    {
        using var folder = new TempFolder();
        var cache = new RasterDiskCache(folder.Path);
        // This file is a sound picture, but 4 x 4 under a key that says 8 x 4, so the size must be
        // checked after reading.
        if (damage == "another size")
            cache.Store("cafe", Size, new RasterImage(4, 4, new byte[4 * 4 * 4]));
        else
        {
            cache.Store("cafe", Size, Picture());
            // Single also shows that Store leaves one file directly in the folder, with no
            // temporary file beside it.
            var file = Assert.Single(folder.Files());
            var bytes = File.ReadAllBytes(file);
            File.WriteAllBytes(file, damage switch
            {
                "garbage" => "not a picture at all"u8.ToArray(),
                "empty" => [],
                _ => bytes[..(bytes.Length * 2 / 3)],
            });
        }

        Assert.Null(cache.TryLoad("cafe", Size));
        // The failed load has deleted the file as well, so it isn't read again.
        Assert.Empty(folder.Files());

        var picture = Picture(seed: 7);
        cache.Store("cafe", Size, picture);
        // Another seed gives other colours, so these can't be the old picture's; the first 64
        // bytes are the opaque half, which comes back exactly.
        Assert.Equal(picture.Pixels[..64], cache.TryLoad("cafe", Size)?.Pixels[..64]);
    }

    [Fact]
    public void A_folder_that_cant_be_made_turns_the_cache_off_without_failing()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("taken"), "a file where the folder should be");
        // The cache's folder would lie below a plain file, so it can't be created; neither storing
        // nor loading may throw for it.
        var cache = new RasterDiskCache(Path.Combine(folder.File("taken"), "art"));

        cache.Store("cafe", Size, Picture());
        cache.Store("beef", Size, Picture());

        Assert.Null(cache.TryLoad("cafe", Size));
        Assert.Equal([folder.File("taken")], folder.Files());
    }

    /// <summary>
    /// A null expectation stands for the fallback, .cache/playhouse/art in the user's home.
    /// </summary>
    [LinuxTheory]
    [InlineData("/var/cache/someone", "/var/cache/someone/playhouse/art")]
    [InlineData("relative/cache", null)] // not an absolute path: ignored, as XDG says
    [InlineData("", null)]
    public void On_Linux_the_cache_lives_under_XDG_CACHE_HOME_or_the_home_cache(string xdg, string? expected)
    {
        var before = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".cache", "playhouse", "art"), RasterDiskCache.DefaultFolder());
        }
        finally
        {
            // The environment belongs to the whole process, so the former value goes back even
            // when the assertion fails.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", before);
        }
    }

    [Fact]
    public void A_scenes_art_list_reads_back_per_frame_size_and_skips_lines_it_cannot_read()
    {
        using var folder = new TempFolder();
        var cache = new RasterDiskCache(folder.Path);
        (string, RasterSize)[] art = [("scenes/bird/bg", new RasterSize(1449, 815)), ("ui/hand", new RasterSize(114, 128))];

        cache.StoreSceneArt("birdGame", 1280, 720, art);

        Assert.Equal(art, cache.SceneArt("birdGame", 1280, 720));
        // A list belongs to one scene at one frame size; another size, another scene or a name
        // that climbs out of the folder finds nothing.
        Assert.Empty(cache.SceneArt("birdGame", 1920, 1080));
        Assert.Empty(cache.SceneArt("MathGame", 1280, 720));
        Assert.Empty(cache.SceneArt("../birdGame", 1280, 720));
        var list = Directory.GetFiles(folder.Path, "*.txt", SearchOption.AllDirectories).Single();
        // A line reads width, height, key. The first four have a height that isn't a number, a
        // zero width, no key and nothing at all; just the last can be read, and it joins the list
        // after the stored ones.
        File.AppendAllLines(list, ["12 x ui/coin", "0 5 ui/coin", "64 64", "", "64 64 ui/coin"]);
        Assert.Equal([.. art, ("ui/coin", new RasterSize(64, 64))], cache.SceneArt("birdGame", 1280, 720));
        // A cache given no folder answers with an empty list.
        Assert.Empty(new RasterDiskCache(null).SceneArt("birdGame", 1280, 720));
    }
}
