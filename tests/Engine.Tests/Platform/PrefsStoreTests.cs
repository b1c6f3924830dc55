/*
 * Checks the preference store against real files: round trips, damaged and read-only files,
 * interrupted saves, saves made on its own and leftover temporary files. Each test case works in
 * its own folder, and a second store opened there shows what really reached the disk. Time comes
 * from a fake clock, so a delayed save falls due only when a test moves it. The static
 * AtomicFile.BeforeReplace hook lets tests count saves or break them, and Dispose clears it. Tests
 * that read log lines create a RuntimeScope before they open the store.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Quorvane.Engine.Tests.Platform;

/// <summary>
/// The hook is static and shared by the whole process. xUnit does not run classes of one collection
/// in parallel, so this class and ScreenCaptureTests, which has the same collection name, cannot
/// replace each other's hook.
/// </summary>
[Collection(AtomicFileHook.Name)]
public sealed class PrefsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so the Guid gives each its own folder. Nothing
    /// creates it here: a test that puts a file in place before opening the store must create the
    /// folder first.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Cleared before the folder goes, because a hook left behind would still run in the next
        // test that saves through AtomicFile.
        AtomicFile.BeforeReplace = null;
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string FilePath => Path.Combine(_dir, PrefsStore.FileName);

    /// <summary>A store on the test's folder whose clock only moves when the test says so.</summary>
    private PrefsStore Open() => new(_dir, new FakeTimeProvider());

    /// <summary>Runs at each save into the test's folder, with the temporary file (an earlier test's store may still save into its own).</summary>
    private void WhenSaving(Action<string> action) =>
        AtomicFile.BeforeReplace = temp =>
        {
            if (Path.GetDirectoryName(temp) == _dir) action(temp);
        };

    [Fact]
    public void Values_of_each_kind_survive_a_save_and_a_new_store()
    {
        var store = Open();
        store.SetInt("girlSelected", 3);
        store.SetInt("negative", int.MinValue);
        store.SetFloat("EngineVolume", 0.35f);
        // JSON has no number for NaN, so this value needs a form of its own in the file; the
        // damaged-entry cases below show it as the string "NaN".
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "Zoë \"quoted\"\n");
        store.Save();

        var read = Open();
        Assert.Equal(3, read.GetInt("girlSelected"));
        Assert.Equal(int.MinValue, read.GetInt("negative"));
        Assert.Equal(0.35f, read.GetFloat("EngineVolume"));
        Assert.True(float.IsNaN(read.GetFloat("odd")));
        Assert.Equal("Zoë \"quoted\"\n", read.GetString("name"));
        // Sorted by ordinal value so the check does not depend on the order of Keys; a capital E
        // comes before the lower-case letters.
        Assert.Equal(["EngineVolume", "girlSelected", "name", "negative", "odd"], read.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Missing_keys_and_keys_read_with_another_kind_read_as_that_kinds_default()
    {
        var store = Open();
        store.SetInt("bgsound", 1);
        store.SetString("label", "x");
        Assert.Equal((0, 0f, ""), (store.GetInt("never"), store.GetFloat("never"), store.GetString("never")));
        Assert.Equal(5, store.GetInt("never", 5));
        // The key exists but holds an int, and the 1 is not converted to 1f: a read of another
        // kind acts as if the key were missing.
        Assert.Equal(0f, store.GetFloat("bgsound"));
        Assert.Equal("", store.GetString("bgsound"));
        Assert.Equal(0, store.GetInt("label"));
        Assert.False(store.HasKey("never"));
        Assert.True(store.HasKey("bgsound"));

        store.DeleteKey("bgsound");
        Assert.False(store.HasKey("bgsound"));
        Assert.Equal(0, store.GetInt("bgsound"));
    }

    /// <summary>
    /// These files fail as a whole: broken syntax, an array as the root, "values" as an array, a
    /// missing last brace, and control characters. The third and fourth do contain an entry "a", so
    /// the HasKey check proves that nothing is salvaged from them.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"format\":1,\"values\":[{\"a\":{\"int\":1}}]}")]
    [InlineData("{\"format\":1,\"values\":{\"a\":{\"int\":1}}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_garbled_file_reads_as_empty_and_is_kept_aside_unchanged(string contents)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, contents);
        // Must exist before the store opens, since the warning is logged while the file is being
        // read.
        using var runtime = new RuntimeScope(_dir);

        var store = Open();
        Assert.False(store.HasKey("a"));
        // The bad file is moved, not copied, and no empty store is written in its place. The name
        // is free until the first real save.
        Assert.False(File.Exists(FilePath));
        var aside = Directory.GetFiles(_dir, PrefsStore.FileName + ".bad-*");
        Assert.Single(aside);
        Assert.Equal(contents, File.ReadAllText(aside[0]));
        Assert.Contains(runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("unreadable"));

        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(contents, File.ReadAllText(aside[0]));
        Assert.Equal(1, Open().GetInt("a"));
    }

    /// <summary>
    /// Entries of a file that is a store as a whole: each bad one is dropped, named with what it held in one line,
    /// the good ones are kept and at once written back, and the original file is kept aside as it was.
    /// Kept entries are "key=kind:value".
    /// </summary>
    public static TheoryData<string, string[], string[]> DamagedEntries => new()
    {
        { "\"keep\":{\"int\":7},\"bad\":{\"string\":5}", ["keep=int:7"], ["\"bad\" ({\"string\":5})"] },
        { "\"coins\":{\"int\":120},\"best\":{\"int\":99999999999}", ["coins=int:120"], ["\"best\" ({\"int\":99999999999})"] },
        {
            "\"name\":{\"string\":\"Zoë\"},\"two\":{\"int\":1,\"float\":2},\"none\":{},\"odd\":{\"bool\":true},\"plain\":3," +
            "\"word\":{\"int\":\"seven\"},\"nothing\":{\"string\":null}",
            ["name=string:Zoë"], ["\"two\"", "\"none\"", "\"odd\"", "\"plain\"", "\"word\"", "and 1 more"]
        },
        {
            "\"pet\":{\"int\":2},\"page\":{\"int\":\"" + new string('~', 5000) + "\"}",
            ["pet=int:2"], ["\"page\" ({\"int\":\"~~~", "~~~..."]
        },
        {
            "\"volume\":{\"float\":0.5},\"odd\":{\"float\":\"NaN\"},\"soon\":{\"float\":\"soon\"}",
            ["odd=float:NaN", "volume=float:0.5"], ["\"soon\" ({\"float\":\"soon\"})"]
        },
    };

    /// <summary>
    /// Each case gives the entries, the ones that must survive and the text the warning must
    /// contain. The third has six bad entries: five are named and the sixth appears only as "and 1
    /// more". The fourth holds 5000 tildes, which the warning must cut short with "...".
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_bad_entry_costs_only_itself_and_is_named(string values, string[] kept, string[] named)
    {
        Directory.CreateDirectory(_dir);
        // Doubled braces stand for single ones, so the entries end up inside
        // {"format":1,"values":{...}}, and the file is valid JSON around them.
        var contents = $"{{\"format\":1,\"values\":{{{values}}}}}";
        File.WriteAllText(FilePath, contents);
        using var runtime = new RuntimeScope(_dir);

        var store = Open();
        Assert.Equal(kept, Describe(store));
        var aside = Assert.Single(Directory.GetFiles(_dir, PrefsStore.FileName + ".bad-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        var line = Assert.Single(runtime.Log.Entries, e => e.Level == LogLevel.Warning).Message;
        Assert.All(named, name => Assert.Contains(name, line));
        Assert.True(line.Length < 1000, "The line holds whole entries.");
        Assert.Contains(aside, line);
        // Written back at once: a game killed before its first change still finds the good entries.
        Assert.Equal(kept, Describe(Open()));
        // Still one file: the second store read the rewritten, clean file and had nothing to put
        // aside.
        Assert.Single(Directory.GetFiles(_dir, PrefsStore.FileName + ".bad-*"));
    }

    /// <summary>
    /// Finds each entry's kind by reading it with a default that the test data does not hold. A
    /// read of the wrong kind returns that default, so the next kind is tried. For coins=120,
    /// GetString gives "\0", GetInt gives 120, and the result is "coins=int:120". What is neither
    /// string nor int is shown as a float, so test data must avoid "\0" and int.MinValue.
    /// </summary>
    private static string[] Describe(PrefsStore store) =>
        store.Keys.Order(StringComparer.Ordinal).Select(k =>
            store.GetString(k, "\0") is not "\0" and var s ? $"{k}=string:{s}" :
            store.GetInt(k, int.MinValue) is not int.MinValue and var i ? $"{k}=int:{i}" :
            string.Create(CultureInfo.InvariantCulture, $"{k}=float:{store.GetFloat(k)}")).ToArray();

    [Fact]
    public void A_byte_order_mark_before_the_text_reads_as_the_text()
    {
        Directory.CreateDirectory(_dir);
        // Written as raw bytes so that exactly these three come before the text, whatever a text
        // writer would add by itself.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{\"format\":1,\"values\":{\"coins\":{\"int\":42}}}"u8]);
        using var runtime = new RuntimeScope(_dir);

        Assert.Equal(42, Open().GetInt("coins"));
        // The mark does not count as damage: nothing is put aside and nothing is logged.
        Assert.Empty(Directory.GetFiles(_dir, PrefsStore.FileName + ".bad-*"));
        Assert.Empty(runtime.Log.Entries);
    }

    [Fact]
    public void A_read_only_file_is_read_and_never_written_and_that_is_said_once()
    {
        Directory.CreateDirectory(_dir);
        const string Contents = "{\"format\":1,\"values\":{\"coins\":{\"int\":42}}}";
        File.WriteAllText(FilePath, Contents);
        File.SetAttributes(FilePath, FileAttributes.ReadOnly);
        using var runtime = new RuntimeScope(_dir);
        // The attribute must be removed even when an assertion fails, because on Windows Dispose
        // could not delete a folder holding a read-only file.
        try
        {
            var store = Open();
            Assert.Equal(42, store.GetInt("coins"));
            store.SetInt("coins", 50);
            store.Save();
            // A second change and save, so that the single log entry below proves the message is
            // not repeated.
            store.SetInt("coins", 60);
            store.Save();

            Assert.Equal(60, store.GetInt("coins")); // the game plays on with its changes
            Assert.Equal(Contents, File.ReadAllText(FilePath));
            Assert.True(File.GetAttributes(FilePath).HasFlag(FileAttributes.ReadOnly));
            Assert.Empty(Directory.GetFiles(_dir, PrefsStore.FileName + ".bad-*"));
            var line = Assert.Single(runtime.Log.Entries).Message;
            Assert.Contains("read-only", line);
            Assert.Contains(FilePath, line);
        }
        finally
        {
            File.SetAttributes(FilePath, FileAttributes.Normal);
        }
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_save_leaves_the_old_file_whole()
    {
        var store = Open();
        store.SetInt("highScore1", 12);
        store.Save();
        var before = File.ReadAllBytes(FilePath);

        store.SetInt("highScore1", 40);
        // The hook runs when the temporary file is written but has not yet replaced the real one.
        // Throwing there stops the save at its most delicate point.
        WhenSaving(temp =>
        {
            Assert.True(File.Exists(temp));
            throw new IOException("power cut");
        });
        store.Save(); // logged, not thrown: the game goes on
        // Without this the retry at the end of the test would fail in the same way.
        AtomicFile.BeforeReplace = null;

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(12, Open().GetInt("highScore1"));
        // The failed save also removed its own temporary file.
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));

        store.Save(); // still dirty, so the next save writes the new value
        Assert.Equal(40, Open().GetInt("highScore1"));
    }

    /// <summary>
    /// A script of changes and waits: "k=v" sets an int, "-k" deletes, "+N" lets N ms pass, "save" saves at once.
    /// The store saves on its own half a second after the first change it has not saved yet.
    /// </summary>
    [Theory]
    [InlineData("a=1 +499", 0, null)]
    [InlineData("a=1 +500", 1, "a=1")]
    [InlineData("a=1 +200 b=2 +200 a=3 +100", 1, "a=3 b=2")]
    [InlineData("a=1 +500 b=2 +499", 1, "a=1")]
    [InlineData("a=1 +500 b=2 +500", 2, "a=1 b=2")]
    [InlineData("a=1 +500 +60000", 1, "a=1")]
    [InlineData("a=1 save +500", 1, "a=1")]
    [InlineData("a=1 +300 save b=2 +300", 1, "a=1")]
    [InlineData("a=1 +300 save b=2 +500", 2, "a=1 b=2")]
    [InlineData("a=1 +500 a=1 +500", 1, "a=1")]
    [InlineData("-a +500", 0, null)]
    [InlineData("a=1 +500 -a +500", 2, "")]
    public void Changes_are_saved_on_their_own_soon_after_together_and_only_when_something_changed(
        string script, int writes, string? inFile)
    {
        // The script and the store must share this clock. Advance runs timers that fall due before
        // it returns, so the number of writes can be checked without waiting.
        var time = new FakeTimeProvider();
        var store = new PrefsStore(_dir, time);
        var written = 0;
        WhenSaving(_ => written++);
        // Keys are one letter, so a value starts at index 2. In "a=1 +300 save b=2 +300" the save
        // writes a at 300 ms and ends its wait; b changes at 300 and is due at 800, but the clock
        // stops at 600. That leaves one write and "a=1" in the file.
        foreach (var step in script.Split(' '))
        {
            if (step == "save") store.Save();
            else if (step[0] == '+') time.Advance(TimeSpan.FromMilliseconds(int.Parse(step[1..], CultureInfo.InvariantCulture)));
            else if (step[0] == '-') store.DeleteKey(step[1..]);
            else store.SetInt(step[..1], int.Parse(step[2..], CultureInfo.InvariantCulture));
        }

        Assert.Equal(writes, written);
        Assert.Equal(inFile, FileContents());
    }

    /// <summary>The int values in the file as "key=value" in key order, or null without a file.</summary>
    private string? FileContents()
    {
        if (!File.Exists(FilePath)) return null;
        var read = Open();
        return string.Join(' ', new[] { "a", "b" }.Where(read.HasKey).Select(k => $"{k}={read.GetInt(k)}"));
    }

    /// <summary>A write's temporary file is named after the writing process; a killed writer leaves it behind.</summary>
    [Theory]
    [InlineData("gone", false)]
    [InlineData("this", true)]
    [InlineData("unnamed", true)]
    public void Opening_the_store_clears_temporary_files_whose_writer_is_gone(string writer, bool kept)
    {
        Directory.CreateDirectory(_dir);
        // The highest int stands for a process that is not running. This test's own process is
        // alive, so its file may still be in use. "backup" is no process number, so that file
        // cannot be tied to a dead writer and stays.
        var id = writer switch
        {
            "gone" => int.MaxValue.ToString(CultureInfo.InvariantCulture),
            "this" => Environment.ProcessId.ToString(CultureInfo.InvariantCulture),
            _ => "backup",
        };
        var temp = Path.Combine(_dir, $".{PrefsStore.FileName}.{id}.tmp");
        File.WriteAllText(temp, "{ half");

        // The store itself is not needed: constructing it does the clearing.
        Open();

        Assert.Equal(kept, File.Exists(temp));
    }

    [Fact]
    public void A_missing_file_reads_as_empty_and_an_unchanged_store_writes_nothing()
    {
        var store = Open();
        Assert.False(store.HasKey("girlSelected"));
        // Nothing was changed, so Save has nothing to write and does not even create an empty
        // file.
        store.Save();
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>A runtime so the store's log lines have somewhere to go.</summary>
    private sealed class RuntimeScope : IDisposable
    {
        private readonly GameRuntime _runtime;

        /// <summary>
        /// The runtime gets a sibling folder, so its own files cannot mix with those the tests list
        /// and compare in the store's folder.
        /// </summary>
        public RuntimeScope(string dir) =>
            _runtime = new GameRuntime(new GameRuntimeOptions { Catalog = new SceneCatalog(), DataDirectory = dir + "-rt" });

        public LogBook Log => _runtime.Log;

        public void Dispose()
        {
            if (Directory.Exists(_runtime.DataDirectory)) Directory.Delete(_runtime.DataDirectory, true);
        }
    }
}
