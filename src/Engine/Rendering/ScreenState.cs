namespace Quorvane.Engine;

/// <summary>The window's size as the host reports it, and the requests the game makes of it.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;
    public bool FullScreen { get; set; }
    public float Dpi { get; set; } = 96f;

    /// <summary>A resolution the game asked for; the host applies it and clears it.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; set; }
}
