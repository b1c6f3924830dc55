namespace Quorvane.Engine;

/// <summary>The engine's log; without a running game it writes to standard error.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        var runtime = GameRuntime.CurrentOrNull;
        if (runtime is not null) runtime.Log.Write(level, message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}
