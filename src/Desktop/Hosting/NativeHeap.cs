using System.Runtime.InteropServices;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// glibc's allocator, told to give large blocks back. It raises the size it maps blocks at to each large block freed,
/// so the software renderer's textures and Skia's rasters come to live in its heap, and the holes they leave as scenes
/// come and go are kept: the window's memory grew by about 50 MB a round of all scenes. Mapped, they go back when freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int LargeBlock = 128 * 1024; // glibc's own starting threshold, kept

    /// <summary>Elsewhere than on glibc, nothing to do.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = Mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): it maps large blocks of its own accord.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
