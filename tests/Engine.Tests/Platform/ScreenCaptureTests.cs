/*
 * Checks taking the screen's picture, encoding it as PNG and writing it to a file in the
 * background. StartWith starts a game on a chosen platform, whose picture the static ScreenCapture
 * calls then use. CaptureScreenshot returns once the picture is taken, and a worker writes the
 * file, so tests call WaitForWrites before they look at the file or at the worker's log line. PNG
 * bytes are read back by a small decoder in this class, independent of the encoder under test.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorvane.Engine.Tests.Platform;

/// <summary>
/// Shares its collection with the other class that sets the static AtomicFile.BeforeReplace, so the
/// two do not run at the same time.
/// </summary>
[Collection(AtomicFileHook.Name)]
public sealed class ScreenCaptureTests : IDisposable
{
    public void Dispose() => AtomicFile.BeforeReplace = null;

    [Fact]
    public void Headless_capture_is_the_platform_picture()
    {
        var platform = new HeadlessPlatform { Width = 4, Height = 3, ScreenColor = Color.FromHex("#FF8FB8") };
        StartWith(platform);

        var image = ScreenCapture.CaptureRgb();

        Assert.NotNull(image);
        Assert.Equal((4, 3), (image.Width, image.Height));
        // The last pixel, in the byte order red, green, blue: #FF8FB8 becomes FF, 8F, B8.
        Assert.Equal(new byte[] { 0xFF, 0x8F, 0xB8 }, image.Pixels[^3..]);
    }

    /// <summary>
    /// The bytes start 1, 8, 15. Multiplying by 7 alone would repeat after 256 bytes; the i / 251
    /// term shifts later ones, so index 0 gives 1 and index 256 gives 2. The largest case has 444
    /// bytes and needs that.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(1, 1)]
    [InlineData(37, 4)] // rows longer than a vector register, with a remainder
    public void Png_keeps_every_pixel_in_place(int width, int height)
    {
        // Distinct pixels catch swapped channels, mirrored rows and dropped columns.
        var pixels = Enumerable.Range(0, width * height * 3).Select(i => (byte)(i * 7 + 1 + i / 251)).ToArray();
        var image = new RgbImage(width, height, pixels);

        var decoded = DecodeRgbPng(ScreenCapture.EncodePng(image));

        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.Equal(pixels, decoded.Pixels);
    }

    /// <summary>
    /// A 2 by 2 picture needs 2 * 2 * 3 = 12 bytes, so 11 and 13 miss by one on either side. The
    /// first two cases have a side that is not positive, which is refused even with no bytes.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, -1, 0)]
    [InlineData(2, 2, 11)]
    [InlineData(2, 2, 13)]
    public void Pictures_whose_size_and_bytes_disagree_are_refused(int width, int height, int bytes)
    {
        Assert.Throws<ArgumentException>(() => ScreenCapture.EncodePng(new RgbImage(width, height, new byte[bytes])));
    }

    [Fact]
    public void Screenshot_file_is_a_png_of_the_screen_in_a_new_folder()
    {
        var platform = new HeadlessPlatform { Width = 8, Height = 6, ScreenColor = Color.FromHex("#9FE6C9") };
        var runtime = StartWith(platform);
        var folder = Path.Combine(runtime.DataDirectory, "shots", "today");
        var path = Path.Combine(folder, "one.png");

        Assert.True(ScreenCapture.CaptureScreenshot(path));
        ScreenCapture.WaitForWrites();

        var decoded = DecodeRgbPng(File.ReadAllBytes(path));
        Assert.Equal(platform.CaptureScreen()!.Pixels, decoded.Pixels);
        // The only file in the folder, so no temporary file was left beside it.
        Assert.Equal(new[] { path }, Directory.GetFiles(folder));
    }

    [Fact]
    public void Without_a_picture_nothing_is_written_and_the_log_says_why()
    {
        var runtime = StartWith(new NothingDrawnPlatform());
        var path = Path.Combine(runtime.DataDirectory, "none.png");

        Assert.False(ScreenCapture.CaptureScreenshot(path));

        Assert.False(File.Exists(path));
        Assert.True(runtime.Log.Contains("nothing has been drawn"));
    }

    [Fact]
    public void An_unwritable_path_is_logged_not_thrown()
    {
        var runtime = StartWith(new HeadlessPlatform { Width = 2, Height = 2 });
        // An ordinary file stands where the screenshot's folder would have to be, so the folder
        // cannot be created.
        var blocker = Path.Combine(runtime.DataDirectory, "file");
        Directory.CreateDirectory(runtime.DataDirectory);
        File.WriteAllText(blocker, "not a folder");

        Assert.True(ScreenCapture.CaptureScreenshot(Path.Combine(blocker, "shot.png"))); // the picture is taken
        // The failure happens on the worker, so its log line is certain to be there only after
        // this wait.
        ScreenCapture.WaitForWrites();

        Assert.True(runtime.Log.Contains("No screenshot written"));
    }

    [Fact]
    public void The_game_goes_on_while_the_file_is_written_and_the_file_appears_whole()
    {
        var platform = new HeadlessPlatform { Width = 64, Height = 48, ScreenColor = Color.FromHex("#FFD37A") };
        var runtime = StartWith(platform);
        var path = Path.Combine(runtime.DataDirectory, "shot.png");
        using var written = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        // Two events fix the order: the worker reports that its temporary file is written, then
        // waits until the game has made five steps. The time limits keep a failure from hanging
        // the run.
        AtomicFile.BeforeReplace = temp =>
        {
            // The hook also sees writes to other folders, which must not set the event.
            if (Path.GetDirectoryName(temp) != runtime.DataDirectory) return;
            written.Set();
            finish.Wait(TimeSpan.FromSeconds(10)); // the worker holds here until the game has moved on
        };

        Assert.True(ScreenCapture.CaptureScreenshot(path));
        Assert.True(written.Wait(TimeSpan.FromSeconds(10)), "the worker never wrote the file");
        var frame = runtime.FrameCount;
        for (var i = 0; i < 5; i++) runtime.Step(1f / 60f);
        Assert.Equal(frame + 5, runtime.FrameCount);
        Assert.False(File.Exists(path)); // only the temporary file so far
        // Must come before WaitForWrites, which would otherwise wait on a worker that is itself
        // waiting for this event.
        finish.Set();
        ScreenCapture.WaitForWrites();

        Assert.Equal(platform.CaptureScreen()!.Pixels, DecodeRgbPng(File.ReadAllBytes(path)).Pixels);
        // The pattern has a trailing star so that it also finds a temporary file with ".png"
        // inside its name.
        Assert.Equal(new[] { path }, Directory.GetFiles(runtime.DataDirectory, "*.png*"));
    }

    private static GameRuntime StartWith(IPlatformServices platform)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions
        {
            Catalog = new SceneCatalog().Add("empty", () => { }),
            DataDirectory = HeadlessHost.TemporaryDataDirectory(),
            Platform = platform,
            RethrowExceptions = true,
        });
        runtime.Start();
        return runtime;
    }

    /// <summary>Reads an 8-bit RGB PNG written without interlacing, undoing each row's filter.</summary>
    private static RgbImage DecodeRgbPng(byte[] png)
    {
        // The eight bytes that open a PNG file; the chunks start right after them.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]); // bit depth
                Assert.Equal(2, data[9]); // colour type RGB
                Assert.Equal(0, data[12]); // no interlace
            }
            else if (type == "IDAT") idat.Write(data);
            // A chunk is 4 bytes of length, 4 of type, the data and a 4-byte checksum, which is
            // skipped here: 12 bytes besides the data.
            at += 12 + length;
        }
        // The data of all IDAT chunks forms one zlib stream, so it is gathered first and unpacked
        // from the start.
        idat.Position = 0;
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = width * 3;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each unpacked row has one filter byte before its pixels. At width 5 the stride is
            // 15, so row 1 has its filter at index 16 and its pixels from 17.
            var filter = bytes[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // The same colour channel to the left, above and above left, or 0 outside the
                // picture. They are read from the decoded pixels, so rows and bytes must be
                // handled in this order.
                int a = x >= 3 ? pixels[y * stride + x - 3] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= 3 && y > 0 ? pixels[(y - 1) * stride + x - 3] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}"),
                };
                // The sum wraps at 256, as the PNG filters require: 200 + 100 gives 44.
                pixels[y * stride + x] = (byte)(bytes[y * (stride + 1) + 1 + x] + predictor);
            }
        }
        return new RgbImage(width, height, pixels);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a=10, b=20, c=12
    /// the estimate is 18, the distances are 8, 2 and 6, and b is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private sealed class NothingDrawnPlatform : IPlatformServices
    {
        public void OpenUrl(Uri address) { }
        public void Vibrate() { }
        public RgbImage? CaptureScreen() => null;
    }
}
