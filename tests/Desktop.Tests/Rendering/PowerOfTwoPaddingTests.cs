/*
 * Checks that PowerOfTwoPadding.Pad leaves no side of a picture on a power of two, and that it
 * reports which part of the padded image the picture fills. Numbered makes pictures whose pixels
 * carry their own position, so each pixel of the result can be traced to the one it was copied
 * from.
 */
using Quorvane.Desktop.Rendering;

namespace Quorvane.Desktop.Tests.Rendering;

public class PowerOfTwoPaddingTests
{
    /// <summary>A raster whose every pixel says where it is: red its column, green its row, alpha 200.</summary>
    private static RasterImage Numbered(int width, int height)
    {
        // Positions fit in a byte because the sides used here stay below 256.
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var at = (y * width + x) * 4;
                pixels[at] = (byte)x;
                pixels[at + 1] = (byte)y;
                pixels[at + 3] = 200;
            }
        return new RasterImage(width, height, pixels);
    }

    /// <summary>
    /// One more row or column is usually enough, as 64 becomes 65. A side of 1 needs two, because 2
    /// is a power of two as well, so it becomes 3.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 100, 60)]
    [InlineData(16, 16, 17, 17)]
    [InlineData(64, 90, 65, 90)]
    [InlineData(90, 128, 90, 129)]
    [InlineData(1, 54, 3, 54)]
    [InlineData(3, 1, 3, 3)]
    [InlineData(2, 2, 3, 3)]
    public void A_side_on_a_power_of_two_gets_a_copy_of_its_last_row_or_column_and_the_picture_stays_where_it_was(
        int width, int height, int paddedWidth, int paddedHeight)
    {
        var picture = Numbered(width, height);

        var (image, fill) = PowerOfTwoPadding.Pad(picture);

        Assert.Equal((paddedWidth, paddedHeight), (image.Width, image.Height));
        // The fill is the picture's share of each side: 64 x 90 padded to 65 x 90 gives (64/65,
        // 1).
        Assert.Equal(new Vector2(width / (float)paddedWidth, height / (float)paddedHeight), fill);
        Assert.False(PowerOfTwoPadding.IsPowerOfTwo(image.Width) || PowerOfTwoPadding.IsPowerOfTwo(image.Height));
        for (var y = 0; y < paddedHeight; y++)
            for (var x = 0; x < paddedWidth; x++)
            {
                // Past the picture a pixel repeats the edge it continues, as the sampler's own clamp would.
                var at = (y * paddedWidth + x) * 4;
                // For 16 x 16 padded to 17 x 17, the new corner (16, 16) must equal the pixel at
                // (15, 15).
                var (sourceX, sourceY) = (Math.Min(x, width - 1), Math.Min(y, height - 1));
                Assert.Equal(((byte)sourceX, (byte)sourceY, (byte)200), (image.Pixels[at], image.Pixels[at + 1], image.Pixels[at + 3]));
            }
    }

    [Fact]
    public void A_picture_off_powers_of_two_is_kept_as_it_is_and_fills_its_texture()
    {
        var picture = Numbered(30, 70);

        var (image, fill) = PowerOfTwoPadding.Pad(picture);

        // Nothing needs padding, so the same instance comes back, not a copy.
        Assert.Same(picture, image);
        Assert.Equal(Vector2.One, fill);
    }
}
