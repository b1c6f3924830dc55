using System.Diagnostics;

namespace Quorvane.Desktop.Hosting;

/// <summary>The desktop's services for the game: links through the system's opener, the window's last frame.</summary>
internal sealed class DesktopPlatform : IPlatformServices
{
    private readonly Func<RgbImage?> _capture;

    public DesktopPlatform(Func<RgbImage?> capture) => _capture = capture;

    public void OpenUrl(Uri address)
    {
        // The address is one argument of the opener, never a command line: nothing in it is interpreted.
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"'{address}' couldn't be opened: {ex.Message}");
        }
    }

    public void Vibrate() { }

    public RgbImage? CaptureScreen() => _capture();

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
