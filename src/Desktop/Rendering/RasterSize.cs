namespace Quorvane.Desktop.Rendering;

/// <summary>
/// The pixel size a picture is rasterised at. Sizes are rounded up to quarter octaves so that a sprite
/// whose scale animates reuses a handful of textures instead of rasterising every frame.
/// </summary>
internal readonly record struct RasterSize(int Width, int Height)
{
    public const int Smallest = 16;
    public const int Largest = 4096;

    /// <summary>The bucketed size for a picture of <paramref name="worldSize"/> units drawn at <paramref name="pixelsPerUnit"/>.</summary>
    public static RasterSize For(Vector2 worldSize, float pixelsPerUnit)
    {
        var w = MathF.Max(MathF.Abs(worldSize.X), 1e-3f);
        var h = MathF.Max(MathF.Abs(worldSize.Y), 1e-3f);
        var longSide = MathF.Max(w, h) * MathF.Max(pixelsPerUnit, 0f);
        var bucket = Bucket(longSide);
        var scale = bucket / MathF.Max(w, h);
        return new RasterSize(Math.Max(1, (int)MathF.Round(w * scale)), Math.Max(1, (int)MathF.Round(h * scale)));
    }

    /// <summary>The smallest quarter octave (in whole pixels) at or above <paramref name="pixels"/>, within the texture limits.</summary>
    public static int Bucket(float pixels)
    {
        if (!(pixels > Smallest)) return Smallest;
        if (pixels >= Largest) return Largest;
        // Start at the quarter octave below: rounded up to whole pixels it may already hold the size.
        var step = (int)MathF.Floor(MathF.Log2(pixels) * 4f);
        var size = PixelsAt(step);
        while (size < pixels) size = PixelsAt(++step);
        return size;
    }

    private static int PixelsAt(int quarterOctave) => (int)MathF.Ceiling(MathF.Pow(2f, quarterOctave / 4f) - 1e-3f);
}
