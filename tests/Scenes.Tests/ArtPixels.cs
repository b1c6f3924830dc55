using System.Collections.Concurrent;
using Quorvane.Content;
using SkiaSharp;
using Svg.Skia;

namespace Quorvane.Scenes.Tests;

/// <summary>A picture of the art drawn at its own size, for checks of where it shows.</summary>
internal sealed class ArtPixels
{
    private static readonly ConcurrentDictionary<string, ArtPixels> s_drawn = new(StringComparer.Ordinal);
    private readonly byte[] _alpha;

    private ArtPixels(string key)
    {
        using var svg = new SKSvg();
        using var file = File.OpenRead(ArtLibrary.PathOf(key));
        var picture = svg.Load(file) ?? throw new InvalidDataException($"{key} holds no picture");
        var bounds = picture.CullRect;
        (Width, Height) = ((int)MathF.Ceiling(bounds.Width), (int)MathF.Ceiling(bounds.Height));
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        _alpha = bitmap.Bytes;
    }

    /// <summary>The art of a key, drawn once per test run.</summary>
    public static ArtPixels Of(string key) => s_drawn.GetOrAdd(key, k => new ArtPixels(k));

    public int Width { get; }
    public int Height { get; }

    /// <summary>How opaque the picture is at a pixel (y down); nothing outside it.</summary>
    public float AlphaAt(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height ? _alpha[y * Width + x] / 255f : 0f;

    /// <summary>Where the picture is drawn, as shares of its width and height from its lower left corner.</summary>
    public (Vector2 Min, Vector2 Max) DrawnShare()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                if (AlphaAt(x, y) <= 0.25f) continue;
                (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
            }
        return (new Vector2((float)minX / Width, 1f - (maxY + 1f) / Height), new Vector2((maxX + 1f) / Width, 1f - (float)minY / Height));
    }

    /// <summary>How many pixels of a disc (in the art's pixels, y down) the picture clearly draws.</summary>
    public int Drawn(Vector2 centre, float radius)
    {
        var drawn = 0;
        for (var y = (int)(centre.Y - radius); y <= centre.Y + radius; y++)
            for (var x = (int)(centre.X - radius); x <= centre.X + radius; x++)
                if (Vector2.DistanceSquared(new Vector2(x, y), centre) <= radius * radius && AlphaAt(x, y) > 0.25f) drawn++;
        return drawn;
    }
}
