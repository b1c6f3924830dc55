using Quorvane.Desktop.Rendering;

namespace Quorvane.Desktop.Tests.Rendering;

public class RasterTrimTests
{
    /// <summary>A raster of the size, clear but for the pixels (x, y from the top-left) given some alpha.</summary>
    private static RasterImage Raster(int width, int height, params (int X, int Y)[] shown)
    {
        var pixels = new byte[width * height * 4];
        var alpha = (byte)1;
        foreach (var (x, y) in shown)
        {
            var at = (y * width + x) * 4;
            pixels[at] = (byte)(x + 1);
            pixels[at + 1] = (byte)(y + 1);
            pixels[at + 3] = alpha++; // barely showing counts too
        }
        return new RasterImage(width, height, pixels);
    }

    /// <summary>The raster, which pixels show in it, and the rectangle (left, top, width, height) that must be kept.</summary>
    public static TheoryData<string, int, int, (int X, int Y)[], (int Left, int Top, int Width, int Height)> Cases => new()
    {
        { "one pixel in the middle keeps a clear pixel all round", 10, 8, [(4, 3)], (3, 2, 3, 3) },
        { "a patch keeps its bounds and a clear edge", 20, 10, [(5, 2), (9, 6), (7, 4)], (4, 1, 7, 7) },
        { "a pixel in a corner has no edge past the raster", 6, 5, [(0, 0)], (0, 0, 2, 2) },
        { "the far corner likewise", 6, 5, [(5, 4)], (4, 3, 2, 2) },
        { "pixels near every side keep the whole raster", 6, 5, [(1, 0), (0, 3), (5, 2), (3, 4)], (0, 0, 6, 5) },
        { "a clear raster is left as it is", 6, 5, [], (0, 0, 6, 5) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Trimming_keeps_every_pixel_that_shows_and_says_where_the_part_sat(string what, int width, int height,
        (int X, int Y)[] shown, (int Left, int Top, int Width, int Height) kept)
    {
        var raster = Raster(width, height, shown);

        var (image, uvMin, uvMax) = RasterTrim.Trim(raster);

        Assert.True((image.Width, image.Height) == (kept.Width, kept.Height), $"{what}: {image.Width} x {image.Height}");
        for (var y = 0; y < kept.Height; y++)
            Assert.Equal(raster.Pixels.AsSpan(((kept.Top + y) * width + kept.Left) * 4, kept.Width * 4).ToArray(),
                image.Pixels.AsSpan(y * kept.Width * 4, kept.Width * 4).ToArray());
        // The part of the whole, from the bottom-left: rows count down from the top.
        Assert.Equal(new Vector2(kept.Left / (float)width, (height - kept.Top - kept.Height) / (float)height), uvMin);
        Assert.Equal(new Vector2((kept.Left + kept.Width) / (float)width, (height - kept.Top) / (float)height), uvMax);
        if ((kept.Width, kept.Height) == (width, height)) Assert.Same(raster, image);
    }
}
