namespace Quorvane.Engine;

/// <summary>The log of one runtime: kept in memory (the last entries) and passed to the host's sink.</summary>
public sealed class LogBook
{
    private const int Capacity = 2000;
    private readonly Queue<LogEntry> _entries = new();

    public event Action<LogEntry>? Written;

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (_entries.Count == Capacity) _entries.Dequeue();
        _entries.Enqueue(entry);
        Written?.Invoke(entry);
    }

    public bool Contains(string text) => _entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));
}
