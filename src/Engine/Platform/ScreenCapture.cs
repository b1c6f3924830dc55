using StbImageWriteSharp;

namespace Quorvane.Engine;

/// <summary>The screen's picture from the host, and PNG files of it; headless it is the platform's solid picture.</summary>
public static class ScreenCapture
{
    /// <summary>The last drawn frame as RGB; null when the host has drawn none yet.</summary>
    public static RgbImage? CaptureRgb() => GameRuntime.Current.Platform.CaptureScreen();

    public static byte[] EncodePng(RgbImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Width <= 0 || image.Height <= 0)
            throw new ArgumentException($"A picture of {image.Width} x {image.Height} pixels can't be encoded.", nameof(image));
        if (image.Pixels.Length != image.Width * image.Height * 3)
            throw new ArgumentException(
                $"A {image.Width} x {image.Height} RGB picture has {image.Width * image.Height * 3} bytes, not {image.Pixels.Length}.",
                nameof(image));
        using var png = new MemoryStream();
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, ColorComponents.RedGreenBlue, png);
        return png.ToArray();
    }

    /// <summary>Writes the screen as a PNG file, creating its folder; false, with a log line, when that can't be done.</summary>
    public static bool CaptureScreenshot(string path)
    {
        var image = CaptureRgb();
        if (image is null)
        {
            Log.Warning($"No screenshot written to '{path}': nothing has been drawn yet.");
            return false;
        }
        var png = EncodePng(image);
        try
        {
            AtomicFile.Write(path, png);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"No screenshot written to '{path}': {ex.Message}");
            return false;
        }
    }
}
