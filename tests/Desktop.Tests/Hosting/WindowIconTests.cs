/*
 * Checks that each icon size the window asks for has a file on disk that is a PNG of just that
 * size, going by its bytes and not its name.
 */
using System.Buffers.Binary;
using Quorvane.Desktop.Hosting;

namespace Quorvane.Desktop.Tests.Hosting;

public class WindowIconTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public void Every_size_the_window_asks_for_is_beside_the_game_as_a_png_of_that_size()
    {
        foreach (var size in WindowIcon.Sizes)
        {
            var bytes = File.ReadAllBytes(WindowIcon.PathOf(size));
            Assert.True(bytes.AsSpan(0, 8).SequenceEqual(PngSignature), $"{size}: not a PNG");
            // The signature takes 8 bytes and the first chunk's length and type 8 more, so the
            // width starts at byte 16 and the height at byte 20.
            var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
            Assert.Equal((size, size), (width, height));
        }
    }
}
