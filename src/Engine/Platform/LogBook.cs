namespace Quorvane.Engine;

/// <summary>
/// The log of one runtime: kept in memory (the last entries) and passed to the host's sink. Safe to write from
/// any thread: the store saves on a timer thread, and the advertising service reports from threads of its own.
/// </summary>
public sealed class LogBook
{
    private const int Capacity = 2000;
    private readonly Queue<LogEntry> _entries = new();
    private readonly Lock _gate = new();

    public event Action<LogEntry>? Written;

    /// <summary>A copy of the entries as they stand.</summary>
    public IReadOnlyCollection<LogEntry> Entries
    {
        get
        {
            lock (_gate) return _entries.ToArray();
        }
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (_gate)
        {
            if (_entries.Count == Capacity) _entries.Dequeue();
            _entries.Enqueue(entry);
        }
        Written?.Invoke(entry);
    }

    public bool Contains(string text)
    {
        lock (_gate) return _entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));
    }
}
