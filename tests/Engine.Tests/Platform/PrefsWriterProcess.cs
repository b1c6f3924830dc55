using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Tests.Platform;

/// <summary>The small game that changes the store and waits to be killed, started as a child process.</summary>
internal static class PrefsWriterProcess
{
    public static Process Start(string dataDirectory, params string[] arguments) => Start(dataDirectory, false, arguments);

    /// <summary>
    /// Starts the writer; <paramref name="asUser"/>: bound by file modes as a player is, even when the tests run as root
    /// (which then gives up its right to read and write past them).
    /// </summary>
    public static Process Start(string dataDirectory, bool asUser, params string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (asUser && Environment.IsPrivilegedProcess)
        {
            start.FileName = "setpriv";
            start.ArgumentList.Add("--bounding-set=-dac_override,-dac_read_search");
            start.ArgumentList.Add(DotnetHost());
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quorvane.PrefsWriter.dll"));
        start.ArgumentList.Add(dataDirectory);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    /// <summary>How long a test waits for the child to answer or for its save to show.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>True when the store's file exists and differs from the bytes it had before (null: it had none).</summary>
    public static bool FileChanged(string dataDirectory, byte[]? before)
    {
        var path = Path.Combine(dataDirectory, PrefsStore.FileName);
        try
        {
            return File.Exists(path) && (before is null || !File.ReadAllBytes(path).AsSpan().SequenceEqual(before));
        }
        catch (IOException)
        {
            return false; // being replaced this very moment
        }
    }

    /// <summary>Polls the condition until it holds or the patience runs out.</summary>
    public static bool WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Thread.Sleep(10);
        }
        return condition();
    }

    /// <summary>The dotnet host that runs these tests: the shared runtime's folder lies three levels below it.</summary>
    private static string DotnetHost()
    {
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var host = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(host) ? host : "dotnet";
    }
}
