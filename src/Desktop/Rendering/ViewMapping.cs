namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Where the camera's view lands in a frame of pixels: the largest rectangle of the view's aspect centred in the
/// frame (the rest are bars), and the matrix from world units to frame pixels (top-left origin, y down).
/// </summary>
internal readonly struct ViewMapping
{
    public ViewMapping(Vector2 centre, float halfHeight, float aspect, int frameWidth, int frameHeight)
    {
        float w = frameWidth, h = frameHeight;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        X = MathF.Round((frameWidth - w) / 2f);
        Y = MathF.Round((frameHeight - h) / 2f);
        Width = MathF.Round(w);
        Height = MathF.Round(h);
        PixelsPerUnit = Height / (2f * halfHeight);
        WorldToPixel = Matrix3x2.CreateTranslation(-centre)
                       * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
                       * Matrix3x2.CreateTranslation(X + Width / 2f, Y + Height / 2f);
    }

    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }
    public float PixelsPerUnit { get; }
    public Matrix3x2 WorldToPixel { get; }

    public static ViewMapping Of(DrawList list, int frameWidth, int frameHeight) =>
        new(list.ViewCentre, list.ViewHalfHeight, list.ViewAspect, frameWidth, frameHeight);
}
