namespace Quorvane.Desktop.Rendering;

/// <summary>Whole frame pixels from the top-left: X, Y the first column and row, then how many of each.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels from (x0, y0) up to (x1, y1), within a frame of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static PixelRect Between(float x0, float y0, float x1, float y1, int width, int height)
    {
        var left = (int)Math.Clamp(x0, 0f, width);
        var top = (int)Math.Clamp(y0, 0f, height);
        var right = (int)Math.Clamp(x1, 0f, width);
        var bottom = (int)Math.Clamp(y1, 0f, height);
        return right > left && bottom > top ? new PixelRect(left, top, right - left, bottom - top) : default;
    }
}
