using System.Runtime.InteropServices;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// glibc's allocator, told to give memory back. It raises the size it maps blocks at to each large block freed,
/// so the software renderer's textures and Skia's rasters come to live in its heap, and the holes they leave as scenes
/// come and go are kept: the window's memory grew by about 50 MB a round of all scenes. Mapped, they go back when freed.
/// The small blocks freed as scenes go leave whole pages free between live ones, which it keeps too: they grew the
/// window's memory by about 2 MB a round of all scenes, 20 MB by the tenth. Those are given back whenever the renderer
/// lets go of textures.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int LargeBlock = 128 * 1024; // glibc's own starting threshold, kept

    private static int _givingBack;
    private static bool _notGlibc = !OperatingSystem.IsLinux();

    /// <summary>Elsewhere than on glibc, nothing to do.</summary>
    public static void ReturnLargeBlocks()
    {
        if (_notGlibc) return;
        try
        {
            _ = Mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): it maps large blocks of its own accord.
            _notGlibc = true;
        }
    }

    /// <summary>
    /// Gives the free pages inside the heap back to the system, on a worker thread (it walks every thread's heap);
    /// one at a time, a call while one runs is dropped.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (_notGlibc || Interlocked.Exchange(ref _givingBack, 1) == 1) return;
        _ = Task.Run(() =>
        {
            try
            {
                _ = MallocTrim(0);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                _notGlibc = true;
            }
            finally
            {
                Volatile.Write(ref _givingBack, 0);
            }
        });
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
