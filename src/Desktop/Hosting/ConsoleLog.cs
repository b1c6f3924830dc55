namespace Quorvane.Desktop.Hosting;

/// <summary>
/// Passes a runtime's warnings and errors to standard error. Its information stays in its log book: a game that
/// starts and plays as it should prints nothing.
/// </summary>
internal static class ConsoleLog
{
    /// <summary>Also prints what was logged before it was attached, such as the store's start-up warnings.</summary>
    public static void Attach(LogBook log)
    {
        foreach (var entry in log.Entries) Write(entry);
        log.Written += Write;
    }

    private static void Write(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info) Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
    }
}
