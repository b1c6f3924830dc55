using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// raylib's own messages: its warnings and errors go to standard error. While the window opens they also tell
/// whether it failed. raylib doesn't stop there: it carries on into its GL set-up through null function pointers
/// and crashes, so a failure ends the game here first, with one line and exit code 1.
/// </summary>
internal static unsafe class RaylibLog
{
    private const string GlfwErrorPrefix = "GLFW: Error: ";
    private const string GlfwDescription = " Description: ";

    /// <summary>GLFW's errors that leave no window behind: not initialised, out of memory, no such API, version, pixel format or platform.</summary>
    private static readonly int[] WindowlessGlfwErrors = [0x10001, 0x10005, 0x10006, 0x10007, 0x10009, 0x1000E];

    private static bool _installed;
    private static bool _opening;

    /// <summary>Opens raylib's window; false (with one line on standard error) where it didn't open.</summary>
    public static bool OpenWindow(int width, int height, string title)
    {
        if (!_installed) Raylib.SetTraceLogCallback(&Write);
        _installed = true;
        _opening = true;
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            _opening = false;
        }
        if (Raylib.IsWindowReady()) return true;
        Console.Error.WriteLine("No window could be opened.");
        return false;
    }

    /// <summary>Why the window can't be had, from one of raylib's messages while it opens; null when it says no such thing.</summary>
    public static string? FailureIn(TraceLogLevel level, string message)
    {
        if (level == TraceLogLevel.Fatal) return message;
        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)) return message;
        if (!message.StartsWith(GlfwErrorPrefix, StringComparison.Ordinal)) return null;
        var description = message.IndexOf(GlfwDescription, StringComparison.Ordinal);
        if (description < 0 || !int.TryParse(message.AsSpan(GlfwErrorPrefix.Length, description - GlfwErrorPrefix.Length),
                NumberStyles.None, CultureInfo.InvariantCulture, out var code)) return null;
        return WindowlessGlfwErrors.Contains(code) ? message[(description + GlfwDescription.Length)..] : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (_opening && FailureIn((TraceLogLevel)level, message) is { } failure)
        {
            Console.Error.WriteLine($"No window could be opened: {failure.TrimEnd('.')}.");
            Environment.Exit(1);
        }
        Console.Error.WriteLine($"{((TraceLogLevel)level).ToString().ToUpperInvariant()}: {message}");
        if (level == (int)TraceLogLevel.Fatal) Environment.Exit(1); // as raylib does when it prints the line itself
    }
}
