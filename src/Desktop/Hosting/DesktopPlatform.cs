using System.Diagnostics;

namespace Quorvane.Desktop.Hosting;

/// <summary>The desktop's services for the game: links through the system's opener, the window's last frame.</summary>
internal sealed class DesktopPlatform : IPlatformServices
{
    private readonly Func<RgbImage?> _capture;

    public DesktopPlatform(Func<RgbImage?> capture) => _capture = capture;

    public void OpenUrl(Uri address)
    {
        try
        {
            using var process = Process.Start(OpenerStart(address));
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"'{address}' couldn't be opened: {ex.Message}");
        }
    }

    public void Vibrate() { }

    public RgbImage? CaptureScreen() => _capture();

    /// <summary>The opener's start: the address is one argument, never a command line, so nothing in it is interpreted.</summary>
    internal static ProcessStartInfo OpenerStart(Uri address)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
