namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Keeps every side of a texture off a power of two. Software OpenGL (llvmpipe) compiles a new drawing program the
/// first time a texture with a power-of-two side is drawn, about 50 ms in which the frame stands still, and the art's
/// sizes (quarter octaves) land on powers of two every fourth step: a pulsing card or a small sparkle did it in the
/// middle of a scene. Such a side gets one more row or column (two for a side of one), copies of its last, which
/// sample as the edge would.
/// </summary>
internal static class PowerOfTwoPadding
{
    /// <returns>The picture as it is, or padded; and the share of the texture the picture fills (1 where not padded).</returns>
    public static (RasterImage Image, Vector2 Fill) Pad(RasterImage image)
    {
        var (width, height) = (image.Width, image.Height);
        var paddedWidth = OffPowerOfTwo(width);
        var paddedHeight = OffPowerOfTwo(height);
        if (paddedWidth == width && paddedHeight == height) return (image, Vector2.One);
        var pixels = new byte[paddedWidth * paddedHeight * 4];
        var from = image.Pixels.AsSpan();
        for (var y = 0; y < paddedHeight; y++)
        {
            var source = from.Slice(Math.Min(y, height - 1) * width * 4, width * 4);
            var row = pixels.AsSpan(y * paddedWidth * 4, paddedWidth * 4);
            source.CopyTo(row);
            for (var x = width; x < paddedWidth; x++) source[^4..].CopyTo(row.Slice(x * 4, 4));
        }
        return (new RasterImage(paddedWidth, paddedHeight, pixels), new Vector2(width / (float)paddedWidth, height / (float)paddedHeight));
    }

    public static bool IsPowerOfTwo(int side) => side > 0 && (side & (side - 1)) == 0;

    /// <summary>The side, or the next longer one that is no power of two.</summary>
    public static int OffPowerOfTwo(int side)
    {
        while (IsPowerOfTwo(side)) side++;
        return side;
    }
}
