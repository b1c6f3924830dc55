using System.Globalization;
using System.Text.Json;

namespace Quorvane.Engine;

/// <summary>
/// The persistent key/value store: integers, floats and strings by key, kept as one JSON file.
/// A missing file reads as empty. An unreadable one reads as empty too and is renamed aside first,
/// so it is never overwritten unread; of one with a few bad entries the good ones are kept, and the whole
/// file is renamed aside the same way. A file the game may not open or may not write stays as it is and
/// nothing is saved over it. Saves replace the file atomically. A change is saved on its own
/// <see cref="FlushDelay"/> after it was made, together with every other change of that time, so a game
/// that is killed loses at most that much.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    private const int FormatVersion = 1;

    /// <summary>How long after a change the store saves on its own.</summary>
    public static readonly TimeSpan FlushDelay = TimeSpan.FromMilliseconds(500);

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    // The game changes values on its thread; the flush timer saves on another.
    private readonly Lock _gate = new();
    private readonly Lock _writing = new();
    private readonly ITimer _flush;
    private bool _flushArmed;

    /// <summary>Counts changes; the file holds those up to <see cref="_savedVersion"/>.</summary>
    private long _version;
    private long _savedVersion;

    /// <summary>Set when an unreadable file couldn't be moved aside: it is never overwritten unread.</summary>
    private bool _saveRefused;

    public PrefsStore(string directory, TimeProvider? time = null)
    {
        FilePath = Path.Combine(directory, FileName);
        Load();
        _flush = (time ?? TimeProvider.System).CreateTimer(_ => Save(), null, Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan);
        Save(); // what a damaged file's good entries became, if anything
    }

    public string FilePath { get; }

    /// <summary>
    /// Where <paramref name="directory"/> holds a save, has the reader of saves loaded on a worker: its first use
    /// takes tens of milliseconds, which a start can spend beside its other work before it reads the save.
    /// </summary>
    public static void WarmUp(string directory) => _ = Task.Run(() =>
    {
        if (File.Exists(Path.Combine(directory, FileName)))
            _ = TryReadEntries("""{"format":1,"values":{"warm-up":{"int":1}}}"""u8.ToArray(), out _, out _, out _);
    });

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    /// <summary>
    /// Makes several changes that belong together (a value and its companions): a save, the store's own flush
    /// included, holds all of them or none. The changes must not save.
    /// </summary>
    public void Together(Action changes)
    {
        lock (_gate) changes();
    }

    /// <summary>Every key the store holds now.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (_gate) return _values.Keys.ToArray();
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
            if (_values.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            Changed();
        }
    }

    private bool TryGet(string key, out object? value)
    {
        lock (_gate) return _values.TryGetValue(key, out value);
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            _values[key] = value;
            Changed();
        }
    }

    /// <summary>The first change since the last save arms the flush; later ones ride along with it.</summary>
    private void Changed()
    {
        _version++;
        if (_flushArmed) return;
        _flushArmed = true;
        _flush.Change(FlushDelay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Writes the store to its file if anything changed since the last save.</summary>
    public void Save()
    {
        lock (_writing)
        {
            byte[] contents;
            long version;
            lock (_gate)
            {
                // A change from here on arms a flush of its own.
                _flushArmed = false;
                if (_version == _savedVersion) return;
                // Said once, when the file was read.
                if (_saveRefused) return;
                contents = Serialize();
                version = _version;
            }
            try
            {
                // Outside the gate: the game may go on changing values while the file is written.
                AtomicFile.Write(FilePath, contents);
                lock (_gate) _savedVersion = version;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The values stay in memory and unsaved: the next change or save tries again.
                Log.Error($"Preferences couldn't be saved to {FilePath}: {ex.Message}");
            }
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartObject("values");
            foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value)
                {
                    case int i: w.WriteNumber("int", i); break;
                    case float f when float.IsFinite(f): w.WriteNumber("float", f); break;
                    case float f: w.WriteString("float", f.ToString(CultureInfo.InvariantCulture)); break;
                    case string s: w.WriteString("string", s); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        AtomicFile.RemoveLeftovers(FilePath);
        if (!File.Exists(FilePath)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Not a damaged file but one we may not touch (its mode, its owner, another program's lock): it stays.
            _saveRefused = true;
            Log.Warning($"Preferences file {FilePath} couldn't be opened ({ex.Message}); it is left as it is, " +
                        "and the game plays with defaults without saving.");
            return;
        }
        if (!TryReadEntries(bytes, out var read, out var dropped, out var why))
        {
            var aside = SetAside();
            _saveRefused = aside is null;
            Log.Warning($"Preferences file {FilePath} was unreadable ({why}); " +
                        (aside is null ? "it couldn't be moved aside; " : $"kept it as {aside}; ") +
                        "starting with defaults" + (aside is null ? " and without saving." : "."));
            return;
        }
        foreach (var (k, v) in read) _values[k] = v;
        if (File.GetAttributes(FilePath).HasFlag(FileAttributes.ReadOnly))
        {
            _saveRefused = true;
            Log.Warning($"Preferences file {FilePath} is read-only; the game plays with what it holds" +
                        (dropped.Count > 0 ? $" (dropping {Describe(dropped)})" : "") + " and without saving.");
            return;
        }
        if (dropped.Count == 0) return;
        var kept = SetAside();
        _saveRefused = kept is null;
        // What was read is written back at once, so the good entries don't live on in memory alone.
        if (kept is not null) _version++;
        Log.Warning($"Preferences file {FilePath} had entries that couldn't be read: dropped {Describe(dropped)}; " +
                    (kept is null ? "the file couldn't be moved aside, so nothing is saved; " : $"kept the whole file as {kept}; ") +
                    $"the other {read.Count} kept.");
    }

    /// <summary>The entries that read well, and those that didn't with why; false when the file as a whole is not a store.</summary>
    private static bool TryReadEntries(byte[] bytes, out Dictionary<string, object> read, out List<string> dropped, out string why)
    {
        read = new Dictionary<string, object>(StringComparer.Ordinal);
        dropped = [];
        why = "";
        // Some editors put a byte order mark before the text.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith("\uFEFF"u8)) text = text[3..];
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object ||
                !doc.RootElement.TryGetProperty("values", out var values) ||
                values.ValueKind != JsonValueKind.Object)
            {
                why = "no values object";
                return false;
            }
            foreach (var entry in values.EnumerateObject())
            {
                if (ReadValue(entry.Value) is { } value) read[entry.Name] = value;
                else dropped.Add($"\"{entry.Name}\" ({Shorten(entry.Value.GetRawText())})");
            }
            return true;
        }
        catch (JsonException ex)
        {
            why = ex.Message;
            return false;
        }
    }

    /// <summary>What a bad entry held, cut short for a log line: it may be a whole damaged file's worth.</summary>
    private static string Shorten(string raw)
    {
        const int Longest = 60;
        return raw.Length <= Longest ? raw : raw[..Longest] + "...";
    }

    /// <summary>The dropped entries for a log line: the first few and how many more.</summary>
    private static string Describe(List<string> dropped)
    {
        const int Shown = 5;
        var first = string.Join(", ", dropped.Take(Shown));
        return dropped.Count > Shown ? $"{first} and {dropped.Count - Shown} more" : first;
    }

    /// <summary>The value an entry holds, or null when it isn't one value of a kind the store knows.</summary>
    private static object? ReadValue(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) return null;
        using var props = element.EnumerateObject();
        if (!props.MoveNext()) return null;
        var p = props.Current;
        if (props.MoveNext()) return null;
        var v = p.Value;
        return (p.Name, v.ValueKind) switch
        {
            ("int", JsonValueKind.Number) when v.TryGetInt32(out var i) => i,
            ("float", JsonValueKind.Number) when v.TryGetSingle(out var f) => f,
            ("float", JsonValueKind.String) when float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture,
                out var f) => f,
            ("string", JsonValueKind.String) => v.GetString(),
            _ => null,
        };
    }

    private string? SetAside()
    {
        try
        {
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var target = $"{FilePath}.bad-{stamp}";
            for (var n = 1; File.Exists(target); n++) target = $"{FilePath}.bad-{stamp}-{n}";
            File.Move(FilePath, target);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
