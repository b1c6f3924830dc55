namespace Quorvane.Desktop.Rendering;

/// <summary>A rasterised picture: premultiplied RGBA bytes, rows top to bottom.</summary>
internal sealed record RasterImage(int Width, int Height, byte[] Pixels);
