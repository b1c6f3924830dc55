namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Cuts a raster down to the pixels that aren't fully clear, keeping one clear pixel around them: a quad over the
/// trimmed part then samples exactly what it sampled over the whole picture, edges included.
/// </summary>
internal static class RasterTrim
{
    /// <returns>The trimmed raster and the part of the whole it is (0..1 from the bottom-left); the raster itself when nothing is clear or nothing shows.</returns>
    public static (RasterImage Image, Vector2 UvMin, Vector2 UvMax) Trim(RasterImage image)
    {
        int width = image.Width, height = image.Height;
        int left = width, right = -1, top = height, bottom = -1;
        var pixels = image.Pixels;
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                if (pixels[row + x * 4 + 3] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0) return (image, Vector2.Zero, Vector2.One);
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(width - 1, right + 1);
        bottom = Math.Min(height - 1, bottom + 1);
        var (w, h) = (right - left + 1, bottom - top + 1);
        if (w == width && h == height) return (image, Vector2.Zero, Vector2.One);

        var cut = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            Array.Copy(pixels, ((top + y) * width + left) * 4, cut, y * w * 4, w * 4);
        // Rows run top to bottom; the part is measured from the bottom-left.
        var uvMin = new Vector2(left / (float)width, (height - bottom - 1) / (float)height);
        var uvMax = new Vector2((right + 1) / (float)width, (height - top) / (float)height);
        return (new RasterImage(w, h, cut), uvMin, uvMax);
    }
}
