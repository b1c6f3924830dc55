/*
 * Encode builds a whole PNG in memory: the signature, then the IHDR, IDAT and IEND chunks, in that
 * order. Deflated supplies the IDAT contents from the pixels, and WriteChunk frames each chunk
 * with its length and checksum. No state outlives a call, and the image is only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// 8-bit RGB pictures as PNG: each row filtered by the one above it and deflated by the runtime's zlib at its
/// fastest, several times quicker than trying every filter with a managed deflate, for files of about the same size.
/// </summary>
internal static class PngEncoder
{
    private const byte FilterUp = 2;
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(RgbImage image)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        header[10] = header[11] = header[12] = 0; // deflate, adaptive filters, no interlace
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Deflated(image));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Deflated(RgbImage image)
    {
        // Three bytes a pixel without padding: a width of 5 gives a stride of 15 and a row buffer
        // of 16, whose first byte names the filter.
        var stride = image.Width * 3;
        var row = new byte[stride + 1];
        row[0] = FilterUp;
        using var data = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
        {
            var pixels = image.Pixels.AsSpan();
            for (var y = 0; y < image.Height; y++)
            {
                var line = pixels.Slice(y * stride, stride);
                // The filter counts the row above the top one as zeros, so the top row's
                // differences are its own bytes.
                if (y == 0) line.CopyTo(row.AsSpan(1));
                else
                {
                    var above = pixels.Slice((y - 1) * stride, stride);
                    var x = 0;
                    // Whole vectors first, then single bytes: with 32-byte vectors a stride of 45
                    // takes one vector and 13 bytes. Differences wrap modulo 256: 10 below 250
                    // stores 16, and a reader adding 250 gets 10 back.
                    for (; x + Vector<byte>.Count <= stride; x += Vector<byte>.Count)
                        (new Vector<byte>(line[x..]) - new Vector<byte>(above[x..])).CopyTo(row.AsSpan(x + 1));
                    for (; x < stride; x++) row[x + 1] = (byte)(line[x] - above[x]);
                }
                zlib.Write(row);
            }
        }
        // Taken only after the zlib stream is disposed, which writes its last block and checksum.
        return data.ToArray();
    }

    private static void WriteChunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        Span<byte> name = stackalloc byte[4];
        for (var i = 0; i < 4; i++) name[i] = (byte)type[i];
        png.Write(name);
        png.Write(data);
        // The checksum covers the type and the data, not the length.
        var crc = new Crc32();
        crc.Append(name);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        png.Write(word);
    }
}
