/*
 * Main loads the two drawings, then gets each size through a small cache, so a size that several
 * outputs share is drawn once and its bytes are reused. Render turns a drawing into square PNG
 * bytes, while Ico and Icns only wrap such bytes in the headers of their containers. Output files
 * that already exist are overwritten. A wrong number of arguments ends with code 2; a failed load
 * or write leaves Main as an exception.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Svg.Skia;

namespace Quorvane.IconRender;

/// <summary>
/// Draws icon.svg (and, for the smallest sizes, icon-small.svg, whose lines are thick enough to read there) into
/// PNGs, a Windows .ico and a macOS .icns, all of them holding PNG images.
/// </summary>
public static class Program
{
    /// <summary>
    /// The first size drawn from icon.svg: 32 still takes icon-small.svg, 48 does not.
    /// </summary>
    private const int SmallestLargeArt = 48;
    private static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    /// <summary>
    /// Ends at 256, the largest size that the one-byte width and height of an icon entry can state.
    /// </summary>
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // The .icns types that take PNG data, by pixel size.
    private static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("Usage: IconRender SOURCE_DIR OUTPUT_DIR");
            return 2;
        }
        var (source, output) = (args[0], args[1]);
        Directory.CreateDirectory(output);
        using var large = Load(Path.Combine(source, "icon.svg"));
        using var small = Load(Path.Combine(source, "icon-small.svg"));
        var pngs = new Dictionary<int, byte[]>();
        // The assignment also returns the new bytes. After the PNG loop has run, 1024 is the one
        // size still to be drawn.
        byte[] PngOf(int size) => pngs.TryGetValue(size, out var png) ? png : pngs[size] = Render(size < SmallestLargeArt ? small : large, size);

        foreach (var size in PngSizes) File.WriteAllBytes(Path.Combine(output, $"playhouse-{size}.png"), PngOf(size));
        File.WriteAllBytes(Path.Combine(output, "playhouse.ico"), Ico(IcoSizes.Select(size => (size, PngOf(size)))));
        File.WriteAllBytes(Path.Combine(output, "playhouse.icns"), Icns(IcnsEntries.Select(e => (e.Type, PngOf(e.Size)))));
        File.Copy(Path.Combine(source, "icon.svg"), Path.Combine(output, "playhouse.svg"), overwrite: true);
        return 0;
    }

    private static SKSvg Load(string path)
    {
        var svg = new SKSvg();
        // Stopping here is what lets Render use the picture without a null check.
        if (svg.Load(path) is null) throw new InvalidDataException($"{path} holds no picture");
        return svg;
    }

    private static byte[] Render(SKSvg svg, int size)
    {
        var picture = svg.Picture!;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            // The later call acts on a point first: Translate moves the picture's corner to the
            // origin, then Scale fits it. With Left 10, Width 100 and size 50, x = 60 becomes 50,
            // then 25. The axes scale separately, so a picture that is not square is stretched.
            canvas.Scale(size / bounds.Width, size / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An icon directory whose images are PNGs (a width or height of 0 means 256).</summary>
    private static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // BinaryWriter is little-endian, as the icon format needs. The casts choose each field's
        // width; a wider one would shift all that follows.
        writer.Write((ushort)0);
        writer.Write((ushort)1); // icon
        writer.Write((ushort)list.Count);
        // The first image follows the 6-byte header and a 16-byte entry for each image: seven
        // images give 6 + 112 = 118. The offsets hold only if the second loop writes the images in
        // the same order.
        var offset = 6 + 16 * list.Count;
        foreach (var (size, png) in list)
        {
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in list) writer.Write(png);
        return stream.ToArray();
    }

    /// <summary>An Apple icon file: a big-endian header, then each image with its type and length.</summary>
    private static byte[] Icns(IEnumerable<(string Type, byte[] Png)> images)
    {
        var list = images.ToList();
        // Lengths count their own 8-byte headers, here and in each entry: images of 100 and 200
        // bytes give 8 + 108 + 208 = 324.
        var length = 8 + list.Sum(image => 8 + image.Png.Length);
        var bytes = new byte[length];
        Header(bytes.AsSpan(0, 8), "icns", length);
        var at = 8;
        foreach (var (type, png) in list)
        {
            Header(bytes.AsSpan(at, 8), type, 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;
    }

    /// <summary>
    /// Fills eight bytes, the type and then the length. The type needs at least four characters,
    /// all ASCII, since each is cut to one byte.
    /// </summary>
    private static void Header(Span<byte> into, string type, int length)
    {
        for (var i = 0; i < 4; i++) into[i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(into[4..], length);
    }
}
