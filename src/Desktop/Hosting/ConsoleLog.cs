namespace Quorvane.Desktop.Hosting;

/// <summary>Passes a runtime's log lines to the console: information to standard output, the rest to standard error.</summary>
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
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{entry.Level}] {entry.Message}");
    }
}
