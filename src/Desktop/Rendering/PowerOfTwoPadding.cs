namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Keeps every side of a texture off a power of two. Software OpenGL (llvmpipe) compiles a new drawing program the
/// first time a texture with a power-of-two side is drawn, about 50 ms in which the frame stands still, and the art's
/// sizes (quarter octaves) land on powers of two every fourth step: a pulsing card or a small sparkle did it in the
/// middle of a scene. Such a side gets one more row or column, a copy of its last, which samples as the edge would.
/// </summary>
internal static class PowerOfTwoPadding
{
    /// <returns>The picture as it is, or padded; and the share of the texture the picture fills (1 where not padded).</returns>
    public static (RasterImage Image, Vector2 Fill) Pad(RasterImage image)
    {
        var (width, height) = (image.Width, image.Height);
        var paddedWidth = IsPowerOfTwo(width) ? width + 1 : width;
        var paddedHeight = IsPowerOfTwo(height) ? height + 1 : height;
        if (paddedWidth == width && paddedHeight == height) return (image, Vector2.One);
        var pixels = new byte[paddedWidth * paddedHeight * 4];
        var from = image.Pixels.AsSpan();
        for (var y = 0; y < paddedHeight; y++)
        {
            var source = from.Slice(Math.Min(y, height - 1) * width * 4, width * 4);
            var row = pixels.AsSpan(y * paddedWidth * 4, paddedWidth * 4);
            source.CopyTo(row);
            if (paddedWidth > width) source[^4..].CopyTo(row[^4..]);
        }
        return (new RasterImage(paddedWidth, paddedHeight, pixels), new Vector2(width / (float)paddedWidth, height / (float)paddedHeight));
    }

    public static bool IsPowerOfTwo(int side) => side > 0 && (side & (side - 1)) == 0;
}
