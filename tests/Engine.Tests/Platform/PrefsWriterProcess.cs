using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Tests.Platform;

/// <summary>The small game that changes the store and waits to be killed, started as a child process.</summary>
internal static class PrefsWriterProcess
{
    public static Process Start(string dataDirectory, params string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quorvane.PrefsWriter.dll"));
        start.ArgumentList.Add(dataDirectory);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    /// <summary>The dotnet host that runs these tests: the shared runtime's folder lies three levels below it.</summary>
    private static string DotnetHost()
    {
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var host = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(host) ? host : "dotnet";
    }
}
