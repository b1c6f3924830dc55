namespace Quorvane.Engine;

/// <summary>
/// The screen's picture from the host, and PNG files of it; headless it is the platform's solid picture. A file is
/// encoded and written on a worker thread, so taking a picture doesn't hold up the game.
/// </summary>
public static class ScreenCapture
{
    private static readonly Lock Gate = new();

    /// <summary>The last file's write: files are written one after another, so two of one name never cross.</summary>
    private static Task _writing = Task.CompletedTask;

    /// <summary>The last drawn frame as RGB; null when the host has drawn none yet.</summary>
    public static RgbImage? CaptureRgb() => GameRuntime.Current.Platform.CaptureScreen();

    public static byte[] EncodePng(RgbImage image)
    {
        CheckSize(image);
        return PngEncoder.Encode(image);
    }

    private static void CheckSize(RgbImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Width <= 0 || image.Height <= 0)
            throw new ArgumentException($"A picture of {image.Width} x {image.Height} pixels can't be encoded.", nameof(image));
        if (image.Pixels.Length != image.Width * image.Height * 3)
            throw new ArgumentException(
                $"A {image.Width} x {image.Height} RGB picture has {image.Width * image.Height * 3} bytes, not {image.Pixels.Length}.",
                nameof(image));
    }

    /// <summary>
    /// Takes the screen's picture now and writes it as a PNG file on a worker thread, creating its folder: the file
    /// appears whole (written beside it, then renamed) or not at all, and a write that fails is a log line.
    /// </summary>
    /// <returns>False, with a log line, when nothing has been drawn yet; true when the picture is taken.</returns>
    public static bool CaptureScreenshot(string path)
    {
        var image = CaptureRgb();
        if (image is null)
        {
            Log.Warning($"No screenshot written to '{path}': nothing has been drawn yet.");
            return false;
        }
        CheckSize(image);
        var log = GameRuntime.Current.Log; // the worker has no current game
        lock (Gate)
            _writing = _writing.ContinueWith(_ => Write(path, image, log), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
        return true;
    }

    /// <summary>Waits until every screenshot taken so far is written (or has failed): before the program ends.</summary>
    public static void WaitForWrites()
    {
        Task writing;
        lock (Gate) writing = _writing;
        Task.WhenAny(writing).Wait(); // however it ends: a failed write was logged
    }

    private static void Write(string path, RgbImage image, LogBook log)
    {
        try
        {
            AtomicFile.Write(path, PngEncoder.Encode(image));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write(LogLevel.Warning, $"No screenshot written to '{path}': {ex.Message}");
        }
    }
}
