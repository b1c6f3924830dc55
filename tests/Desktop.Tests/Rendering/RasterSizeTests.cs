/*
 * Pins down how RasterSize turns a size on screen into the size at which a picture is drawn.
 * Bucket rounds one length up to a fixed ladder from 16 to 4096, checked by examples and by a
 * sweep, and For applies it to the longer side and scales the other to match.
 */
using Quorvane.Desktop.Rendering;

namespace Quorvane.Desktop.Tests.Rendering;

public class RasterSizeTests
{
    /// <summary>
    /// The steps are powers of the fourth root of two, rounded up: 16 x 1.189 = 19.03 gives 20,
    /// 22.63 gives 23 and 38.05 gives 39.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 16)]
    [InlineData(-5f, 16)]
    [InlineData(0f, 16)]
    [InlineData(16f, 16)]
    [InlineData(16.01f, 20)]
    [InlineData(19.5f, 20)]
    [InlineData(20f, 20)]
    [InlineData(20.01f, 23)]
    [InlineData(32f, 32)]
    [InlineData(32.5f, 39)]
    [InlineData(1000f, 1024)]
    [InlineData(1024f, 1024)]
    [InlineData(4000f, 4096)]
    [InlineData(100000f, 4096)]
    [InlineData(float.PositiveInfinity, 4096)]
    public void Bucket_rounds_up_to_a_quarter_octave_within_the_texture_limits(float pixels, int bucket)
    {
        Assert.Equal(bucket, RasterSize.Bucket(pixels));
    }

    [Fact]
    public void Buckets_are_four_an_octave_and_each_is_the_least_that_holds_the_size()
    {
        var buckets = new SortedSet<int>();
        var previous = 0;
        // Steps of 0.125 are exact in a float, so the sweep meets each whole number exactly, and
        // it runs past 4096 to cover the cap.
        for (var pixels = 1f; pixels <= 5000f; pixels += 0.125f)
        {
            var bucket = RasterSize.Bucket(pixels);
            Assert.True(bucket >= previous, $"{pixels} px went down to {bucket}");
            Assert.True(bucket >= MathF.Min(pixels, RasterSize.Largest), $"{pixels} px got only {bucket}");
            Assert.Equal(bucket, RasterSize.Bucket(bucket)); // a size that is a bucket stays put
            buckets.Add(bucket);
            previous = bucket;
        }
        // 16 to 4096 is eight octaves: four steps each and the first.
        Assert.Equal(33, buckets.Count);
        // The ideal ratio is about 1.189, but rounding to whole pixels shifts it most among the
        // small buckets: 20 / 16 = 1.25 and 23 / 20 = 1.15.
        Assert.All(buckets.Zip(buckets.Skip(1)), pair => Assert.InRange(pair.Second / (float)pair.First, 1.15f, 1.25f));
    }

    /// <summary>
    /// In the first case 2 x 100 = 200 px goes up to bucket 216, and the height follows as 216 / 2
    /// = 108.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 100f, 216, 108)]
    [InlineData(1f, 1f, 64f, 64, 64)]
    [InlineData(-1f, 1f, 64f, 64, 64)] // a mirrored sprite is the same picture
    [InlineData(1f, -0.5f, 64f, 64, 32)]
    [InlineData(1f, 1f, 0f, 16, 16)]
    [InlineData(1f, 1f, -3f, 16, 16)]
    [InlineData(100f, 0.001f, 100f, 4096, 1)] // a hairline keeps a pixel
    [InlineData(10f, 5f, 1000f, 4096, 2048)]
    public void For_gives_the_long_side_its_bucket_and_keeps_the_aspect(float worldWidth, float worldHeight, float pixelsPerUnit, int width, int height)
    {
        Assert.Equal(new RasterSize(width, height), RasterSize.For(new Vector2(worldWidth, worldHeight), pixelsPerUnit));
    }
}
