/*
 * Tests SvgRasterizer from the drawing file through to the pixels and the cached PNG. Each test
 * writes SVG text into one temporary folder, asks a rasterizer for a picture at a given size, and
 * looks at single pixels or at the files in a second folder that serves as the disk cache. Making
 * a new rasterizer over the same two folders plays the part of a restart, which shows what is
 * carried over by disk alone. Later tests cover pictures prepared ahead, work on several threads
 * and pictures asked for during a frame.
 */
using Quorvane.Desktop.Rendering;

namespace Quorvane.Desktop.Tests.Rendering;

public sealed class SvgRasterizerTests : IDisposable
{
    /// <summary>
    /// The tag is left open on purpose: each drawing adds its own size attributes and the closing
    /// bracket.
    /// </summary>
    private const string Open = """<svg xmlns="http://www.w3.org/2000/svg" """;

    // Left half opaque red, right half half-transparent blue.
    private const string Flag = Open + """width="2" height="1"><rect width="1" height="1" fill="#f00"/><rect x="1" width="1" height="1" fill="#00f" fill-opacity="0.5"/></svg>""";
    /// <summary>
    /// It has the same frame as Flag, so its raster can take the place of Flag's at the same size.
    /// </summary>
    private const string Green = Open + """width="2" height="1"><rect width="2" height="1" fill="#0f0"/></svg>""";

    /// <summary>
    /// The 2:1 shape matches the drawings, at four pixels to a unit, so the edge between red and
    /// blue falls exactly between columns 3 and 4.
    /// </summary>
    private static readonly RasterSize Size = new(8, 4);

    private readonly TempFolder _art = new();
    /// <summary>
    /// Kept apart from the art folder so that counting its files counts cached pictures only.
    /// </summary>
    private readonly TempFolder _cache = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with two
    /// empty folders and removes them here.
    /// </summary>
    public void Dispose()
    {
        _art.Dispose();
        _cache.Dispose();
    }

    /// <summary>A rasteriser as a fresh start of the game makes it: nothing in memory, the disk cache as it is.</summary>
    private SvgRasterizer Start() => new(key => _art.File(key + ".svg"), new RasterDiskCache(_cache.Path));

    private void Draw(string key, string svg) => File.WriteAllText(_art.File(key + ".svg"), svg);

    /// <summary>
    /// Rows run from the top with four bytes to a pixel: (1, 1) in a picture 8 wide starts at byte
    /// (8 + 1) * 4 = 36.
    /// </summary>
    private static byte[] PixelAt(RasterImage image, int x, int y) => image.Pixels[((y * image.Width + x) * 4)..((y * image.Width + x) * 4 + 4)];

    /// <summary>
    /// Allows each channel to be one off, because half of 255 is 127.5 and may round either way.
    /// </summary>
    private static void AssertPixel(byte[] expected, byte[] actual)
    {
        Assert.True(expected.Zip(actual).All(p => Math.Abs(p.First - p.Second) <= 1),
            $"expected [{string.Join(", ", expected)}], got [{string.Join(", ", actual)}]");
    }

    /// <summary>
    /// The frame gives its size by width and height, by viewBox alone, or by both with different
    /// numbers; in each case the shapes span 2 x 1 units and must fill the 8 x 4 picture.
    /// </summary>
    [Theory]
    [InlineData("""width="2" height="1">""")]
    [InlineData("""viewBox="0 0 2 1">""")]
    [InlineData("""width="200" height="100" viewBox="0 0 2 1">""")]
    public void A_drawing_fills_the_asked_size_in_premultiplied_colour(string frame)
    {
        Draw("flag", Open + frame + """<rect width="1" height="1" fill="#f00"/><rect x="1" width="1" height="1" fill="#00f" fill-opacity="0.5"/></svg>""");
        using var rasterizer = Start();

        var image = rasterizer.Rasterize("flag", Size);

        Assert.NotNull(image);
        Assert.Equal((8, 4, 8 * 4 * 4), (image.Width, image.Height, image.Pixels.Length));
        AssertPixel([255, 0, 0, 255], PixelAt(image, 1, 1));
        AssertPixel([255, 0, 0, 255], PixelAt(image, 2, 3));
        // Blue at half opacity is stored as 128, already multiplied by alpha; plain colour would
        // read 255 here.
        AssertPixel([0, 0, 128, 128], PixelAt(image, 6, 2));
        AssertPixel([0, 0, 128, 128], PixelAt(image, 7, 0));
    }

    [Fact]
    public void A_drawing_with_nothing_in_a_corner_leaves_it_transparent()
    {
        // At 16 x 16 the circle has a radius of 4 px around (8, 8), so the corner pixel lies well
        // outside it.
        Draw("dot", Open + """width="4" height="4"><circle cx="2" cy="2" r="1" fill="#fff"/></svg>""");
        using var rasterizer = Start();

        var image = rasterizer.Rasterize("dot", new RasterSize(16, 16));

        Assert.NotNull(image);
        AssertPixel([0, 0, 0, 0], PixelAt(image, 0, 0));
        AssertPixel([255, 255, 255, 255], PixelAt(image, 8, 8));
    }

    [Theory]
    [InlineData("<svg")] // cut off
    [InlineData("a shopping list, not a drawing")]
    [InlineData("")]
    [InlineData("<html><body>a web page</body></html>")]
    [InlineData(Open + """width="0" height="5" viewBox="0 0 2 1"><rect width="2" height="1"/></svg>""")] // no width
    [InlineData(null)] // no file at all
    public void Art_that_cant_be_drawn_gives_nothing_so_the_placeholder_stands_in(string? svg)
    {
        if (svg is not null) Draw("broken", svg);
        using var rasterizer = Start();

        Assert.Null(rasterizer.Rasterize("broken", Size));
        // Asking again must give null again, and neither failure may leave a file in the cache.
        Assert.Null(rasterizer.Rasterize("broken", Size));
        Assert.Empty(_cache.Files());
    }

    [Fact]
    public void A_second_start_takes_the_picture_from_disk_until_the_drawing_changes()
    {
        Draw("flag", Flag);
        using (var first = Start()) Assert.NotNull(first.Rasterize("flag", Size));
        var cached = Assert.Single(_cache.Files());

        // Swap the stored raster for a green one of the same size: a start that reads the disk shows green.
        using (var scratch = new TempFolder())
        using (var green = new SvgRasterizer(_ => scratch.File("green.svg"), new RasterDiskCache(scratch.Path)))
        {
            File.WriteAllText(scratch.File("green.svg"), Green);
            Assert.NotNull(green.Rasterize("green", Size));
            // The scratch folder holds the SVG as well as its raster, hence the filter on .png.
            // Copying over the existing path keeps the name by which the next start looks the
            // picture up.
            File.Copy(scratch.Files().Single(f => f.EndsWith(".png", StringComparison.Ordinal)), cached, overwrite: true);
        }
        // The drawing on disk is still red at this pixel, so green can only have come from the
        // cached file.
        using (var second = Start()) AssertPixel([0, 255, 0, 255], PixelAt(second.Rasterize("flag", Size)!, 1, 1));

        // Key, size and even text length stay the same and only the content differs, so the cache
        // has to tell drawings apart by content. The old file stays beside the new one, which
        // makes two.
        Draw("flag", Flag.Replace("#f00", "#ff0", StringComparison.Ordinal));
        using (var third = Start()) AssertPixel([255, 255, 0, 255], PixelAt(third.Rasterize("flag", Size)!, 1, 1));
        Assert.Equal(2, _cache.Files().Length);
    }

    [Fact]
    public void Each_size_is_its_own_file()
    {
        Draw("flag", Flag);
        using var rasterizer = Start();

        rasterizer.Rasterize("flag", Size);
        rasterizer.Rasterize("flag", new RasterSize(16, 8));
        rasterizer.Rasterize("flag", Size);

        // The third request repeats the first size and adds no file. The rasterizer is still open
        // here, so Rasterize must have stored its pictures before returning.
        Assert.Equal(2, _cache.Files().Length);
    }

    [Fact]
    public void A_damaged_cache_file_is_drawn_again_and_replaced()
    {
        Draw("flag", Flag);
        using (var first = Start()) first.Rasterize("flag", Size);
        var cached = Assert.Single(_cache.Files());
        // Forty bytes cover the PNG signature and header chunk, 33 bytes together, so the
        // picture's size can still be read while its pixel data is missing.
        File.WriteAllBytes(cached, File.ReadAllBytes(cached)[..40]);

        using (var second = Start()) AssertPixel([255, 0, 0, 255], PixelAt(second.Rasterize("flag", Size)!, 1, 1));

        Assert.Equal([cached], _cache.Files());
        // Decoding with SkiaSharp directly checks the replaced file without relying on the cache's
        // own loading.
        using var reread = SkiaSharp.SKBitmap.Decode(cached);
        Assert.Equal((8, 4), (reread.Width, reread.Height));
    }

    [Fact]
    public void A_picture_made_ahead_is_handed_out_once_and_after_that_made_again_alike()
    {
        Draw("flag", Flag);
        using var rasterizer = Start();
        rasterizer.Prepare("flag", Size);
        File.Delete(_art.File("flag.svg")); // made ahead: the file is no longer needed for this size

        var prepared = rasterizer.Rasterize("flag", Size);
        // The drawing is gone by now, so this picture has to come from what Prepare left behind,
        // and it must be a new object with equal pixels.
        var again = rasterizer.Rasterize("flag", Size);

        Assert.NotNull(prepared);
        Assert.NotNull(again);
        Assert.NotSame(prepared, again);
        Assert.Equal(prepared.Pixels, again.Pixels);
    }

    [Fact]
    public void Many_files_and_sizes_drawn_at_once_on_worker_threads_match_those_drawn_one_by_one()
    {
        var keys = Enumerable.Range(0, 12).Select(i => $"art{i}").ToArray();
        // Only art0 and art10 are green; the other ten keys share one drawing, so equal content is
        // also drawn under different keys at the same time.
        foreach (var key in keys) Draw(key, key.EndsWith('0') ? Green : Flag);
        var sizes = new[] { Size, new RasterSize(16, 8), new RasterSize(30, 15) };
        var pictures = keys.SelectMany(key => sizes.Select(size => (key, size))).ToArray();

        // Both rasterizers get null in place of the test's cache folder, so neither can pick up
        // there a picture that the other stored.
        using var together = new SvgRasterizer(key => _art.File(key + ".svg"), new RasterDiskCache(null));
        Parallel.ForEach(pictures, picture => together.Prepare(picture.key, picture.size));
        using var alone = new SvgRasterizer(key => _art.File(key + ".svg"), new RasterDiskCache(null));

        foreach (var (key, size) in pictures)
            Assert.Equal(alone.Rasterize(key, size)!.Pixels, together.Rasterize(key, size)!.Pixels);
    }

    [Fact]
    public void A_picture_drawn_for_a_frame_is_the_same_and_is_on_disk_once_the_rasterizer_is_done()
    {
        Draw("flag", Flag);
        RasterImage? forFrame;
        // The using statement must end before the files are counted: disposing the rasterizer is
        // the point by which the picture has to be on disk.
        using (var first = Start()) forFrame = first.RasterizeForDrawing("flag", Size);
        Assert.Single(_cache.Files());

        using var second = Start();
        Assert.Equal(forFrame!.Pixels, second.Rasterize("flag", Size)!.Pixels);
    }
}
