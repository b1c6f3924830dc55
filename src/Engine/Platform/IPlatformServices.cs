namespace Quorvane.Engine;

/// <summary>What the host offers the game beyond drawing: opening links, vibration, the screen's picture.</summary>
public interface IPlatformServices
{
    /// <summary>Opens an http or https address with the desktop's opener (never through a shell).</summary>
    void OpenUrl(Uri address);

    void Vibrate();

    /// <summary>The last drawn frame as tightly packed RGB rows, top row first; null if there is none.</summary>
    RgbImage? CaptureScreen();
}
