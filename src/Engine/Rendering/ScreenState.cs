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

    /// <summary>The most pixels the game asked to draw its frames at; the window keeps its own size.</summary>
    public (int Width, int Height)? DrawSize { get; set; }

    /// <summary>
    /// The frame to draw for a window of that many pixels: the window's shape, scaled down to fit the draw size
    /// (never up), so a small draw size gives a softer picture rather than a smaller window.
    /// </summary>
    public (int Width, int Height) FrameFor(int windowWidth, int windowHeight)
    {
        if (DrawSize is not { Width: > 0, Height: > 0 } cap || windowWidth <= 0 || windowHeight <= 0)
            return (windowWidth, windowHeight);
        var scale = Math.Min(1f, Math.Min(cap.Width / (float)windowWidth, cap.Height / (float)windowHeight));
        return (Math.Max(1, (int)MathF.Round(windowWidth * scale)), Math.Max(1, (int)MathF.Round(windowHeight * scale)));
    }
}
