namespace Quorvane.Desktop.Hosting;

/// <summary>Passes a runtime's log lines to the console: information to standard output, the rest to standard error.</summary>
internal static class ConsoleLog
{
    public static void Attach(LogBook log) => log.Written += entry =>
    {
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{entry.Level}] {entry.Message}");
    };
}
