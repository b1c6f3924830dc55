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
        var temp = Path.Combine(dir, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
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
}
