using System.Diagnostics;
using System.Globalization;

namespace Quorvane.Engine;

/// <summary>Writes a file so that a crash leaves either the old contents or the new, never half of either.</summary>
internal static class AtomicFile
{
    /// <summary>Test seam: runs after the temporary file is written, before it replaces the real one.</summary>
    internal static Action<string>? BeforeReplace;

    public static void Write(string path, byte[] contents)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, TempName(path, Environment.ProcessId));
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>
    /// Deletes the temporary files that processes killed in the middle of a write left beside the file.
    /// Another game still running keeps its own: it may be writing it right now.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(dir)) return;
        var prefix = TempName(path, 0)[..^"0.tmp".Length];
        foreach (var temp in Directory.EnumerateFiles(dir, prefix + "*.tmp"))
        {
            var digits = Path.GetFileName(temp)[prefix.Length..^".tmp".Length];
            if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) || IsRunning(pid)) continue;
            try
            {
                File.Delete(temp);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Left for the next start.
            }
        }
    }

    private static string TempName(string path, int processId) =>
        $".{Path.GetFileName(path)}.{processId.ToString(CultureInfo.InvariantCulture)}.tmp";

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false; // no such process
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
