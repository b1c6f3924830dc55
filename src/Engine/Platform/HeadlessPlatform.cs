namespace Quorvane.Engine;

/// <summary>Platform services without a window: links and vibrations are recorded, the screen is its clear colour.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    private readonly List<Uri> _opened = new();

    public IReadOnlyList<Uri> OpenedUrls => _opened;

    public int Vibrations { get; private set; }

    public Color ScreenColor { get; set; } = Color.FromHex("#BFE7FF");

    public int Width { get; set; } = 1920;

    public int Height { get; set; } = 1080;

    public void OpenUrl(Uri address) => _opened.Add(address);

    public void Vibrate() => Vibrations++;

    public RgbImage? CaptureScreen() => RgbImage.Solid(Width, Height, ScreenColor);
}
