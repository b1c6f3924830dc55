/*
 * Tests PrefsStore against real files: what a save and a fresh store bring back, how a garbled
 * file or a failed save is survived, and when the store saves by itself. Each test works in its
 * own temporary folder and opens a second store on it to see what reached the disk, since the
 * first would answer from memory. Time comes from a FakeTimeProvider, so a delayed save happens
 * only when a test advances it. The static hook AtomicFile.BeforeReplace lets tests count saves or
 * break one, and Dispose clears it.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Quorvane.Engine.Tests.Platform;

public sealed class PrefsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own folder.
    /// Nothing creates it here; a case that never saves may end without one.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The hook is static and would outlive this instance, running in the saves of later tests.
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
            // Saves into other folders pass untouched, so they neither raise this test's count nor
            // meet its exception.
            if (Path.GetDirectoryName(temp) == _dir) action(temp);
        };

    [Fact]
    public void Values_of_each_kind_survive_a_save_and_a_new_store()
    {
        var store = Open();
        store.SetInt("girlSelected", 3);
        store.SetInt("negative", int.MinValue);
        store.SetFloat("EngineVolume", 0.35f);
        // NaN has no JSON number form, and the string below needs its quotes and newline escaped,
        // so both go through the parts of the format most likely to lose something.
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "Zoë \"quoted\"\n");
        store.Save();

        var read = Open();
        Assert.Equal(3, read.GetInt("girlSelected"));
        Assert.Equal(int.MinValue, read.GetInt("negative"));
        Assert.Equal(0.35f, read.GetFloat("EngineVolume"));
        Assert.True(float.IsNaN(read.GetFloat("odd")));
        Assert.Equal("Zoë \"quoted\"\n", read.GetString("name"));
    }

    [Fact]
    public void Missing_keys_and_keys_read_with_another_kind_read_as_that_kinds_default()
    {
        var store = Open();
        store.SetInt("bgsound", 1);
        store.SetString("label", "x");
        Assert.Equal((0, 0f, ""), (store.GetInt("never"), store.GetFloat("never"), store.GetString("never")));
        Assert.Equal(5, store.GetInt("never", 5));
        // Kinds are not converted into one another: the key holds the int 1, yet as a float it
        // reads 0 and not 1.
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
    /// The cases go from text that is not JSON to JSON of the wrong shape: a list at the root, a
    /// string for an int, 99999999999 (above int.MaxValue, 2147483647) and one entry with two
    /// kinds. One bad value is enough to set the whole file aside.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"format\":1,\"values\":{\"a\":{\"int\":\"seven\"}}}")]
    [InlineData("{\"format\":1,\"values\":{\"a\":{\"int\":99999999999}}}")]
    [InlineData("{\"format\":1,\"values\":{\"a\":{\"int\":1,\"float\":2}}}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_garbled_file_reads_as_empty_and_is_kept_aside_unchanged(string contents)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, contents);
        // Has to exist before the store reads the file, because the warning checked below is
        // looked up in this runtime's log.
        using var runtime = new RuntimeScope(_dir);

        var store = Open();
        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(FilePath));
        // The end of the aside name varies, so it is found by pattern; Single also shows that one
        // read makes one copy.
        var aside = Directory.GetFiles(_dir, PrefsStore.FileName + ".bad-*");
        Assert.Single(aside);
        Assert.Equal(contents, File.ReadAllText(aside[0]));
        Assert.Contains(runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("unreadable"));

        // A later save must start a new file under the normal name and leave the kept copy as it
        // was.
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(contents, File.ReadAllText(aside[0]));
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_save_leaves_the_old_file_whole()
    {
        var store = Open();
        store.SetInt("highScore1", 12);
        store.Save();
        var before = File.ReadAllBytes(FilePath);

        store.SetInt("highScore1", 40);
        // The hook runs once the temporary file exists but before it takes the place of the real
        // one, so throwing here stops the save at its most delicate point.
        WhenSaving(temp =>
        {
            Assert.True(File.Exists(temp));
            throw new IOException("power cut");
        });
        store.Save(); // logged, not thrown: the game goes on
        AtomicFile.BeforeReplace = null;

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(12, Open().GetInt("highScore1"));
        // A failed save also removes its temporary file.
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
        // The first unsaved change starts the 500 ms wait and later ones do not extend it. In "a=1
        // +200 b=2 +200 a=3 +100" the wait begins at 0 and ends at 500, giving one write with a=3
        // and b=2. An explicit save ends the wait: in "a=1 +300 save b=2 +300" b is due at 800 but
        // the script stops at 600, so the file holds only a.
        var time = new FakeTimeProvider();
        var store = new PrefsStore(_dir, time);
        var written = 0;
        WhenSaving(_ => written++);
        foreach (var step in script.Split(' '))
        {
            // The word "save" is tested first, or it would fall through to the last branch and
            // fail to parse. That branch takes one character as the key and the number from the
            // third on, so "a=3" sets a to 3 and longer keys cannot be used.
            if (step == "save") store.Save();
            else if (step[0] == '+') time.Advance(TimeSpan.FromMilliseconds(int.Parse(step[1..], CultureInfo.InvariantCulture)));
            else if (step[0] == '-') store.DeleteKey(step[1..]);
            else store.SetInt(step[..1], int.Parse(step[2..], CultureInfo.InvariantCulture));
        }

        Assert.Equal(writes, written);
        // Null and "" differ: deleting a key that was never there writes no file, while deleting a
        // saved one writes a file without values.
        Assert.Equal(inFile, FileContents());
    }

    /// <summary>The int values in the file as "key=value" in key order, or null without a file.</summary>
    private string? FileContents()
    {
        if (!File.Exists(FilePath)) return null;
        var read = Open();
        // Looks for a and b alone, so a script that uses another key needs it added here.
        return string.Join(' ', new[] { "a", "b" }.Where(read.HasKey).Select(k => $"{k}={read.GetInt(k)}"));
    }

    [Fact]
    public void A_missing_file_reads_as_empty_and_an_unchanged_store_writes_nothing()
    {
        var store = Open();
        Assert.False(store.HasKey("girlSelected"));
        // Even an explicit save writes nothing while there is no change to store.
        store.Save();
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>A runtime so the store's log lines have somewhere to go.</summary>
    private sealed class RuntimeScope : IDisposable
    {
        private readonly GameRuntime _runtime;

        /// <summary>
        /// The data folder sits beside the test's folder, not inside it, so the runtime's files
        /// cannot turn up in the directory listings the test checks.
        /// </summary>
        public RuntimeScope(string dir) =>
            _runtime = new GameRuntime(new GameRuntimeOptions { Catalog = new SceneCatalog(), DataDirectory = dir + "-rt" });

        public LogBook Log => _runtime.Log;

        public void Dispose()
        {
            // The outer Dispose deletes only the test's own folder, so this one has to be removed
            // here.
            if (Directory.Exists(_runtime.DataDirectory)) Directory.Delete(_runtime.DataDirectory, true);
        }
    }
}
