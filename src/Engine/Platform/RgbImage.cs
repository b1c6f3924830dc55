/*
 * Holds raw pixels without checking their length; ScreenCapture.EncodePng rejects an array that
 * isn't width * height * 3 bytes.
 */
namespace Quorvane.Engine;

/// <summary>A picture as 8-bit RGB triples, rows top to bottom.</summary>
public sealed record RgbImage(int Width, int Height, byte[] Pixels)
{
    public static RgbImage Solid(int width, int height, Color color)
    {
        var pixels = new byte[width * height * 3];
        // The casts truncate: a channel of 0.5 gives 127.5, stored as 127.
        byte r = (byte)(color.R * 255), g = (byte)(color.G * 255), b = (byte)(color.B * 255);
        for (var i = 0; i < pixels.Length; i += 3)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
        }
        return new RgbImage(width, height, pixels);
    }
}
