namespace Quorvane.Engine.Tests.Platform;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        AtomicFile.BeforeReplace = null;
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string FilePath => Path.Combine(_dir, PrefsStore.FileName);

    [Fact]
    public void Values_of_each_kind_survive_a_save_and_a_new_store()
    {
        var store = new PrefsStore(_dir);
        store.SetInt("girlSelected", 3);
        store.SetInt("negative", int.MinValue);
        store.SetFloat("EngineVolume", 0.35f);
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "Zoë \"quoted\"\n");
        store.Save();

        var read = new PrefsStore(_dir);
        Assert.Equal(3, read.GetInt("girlSelected"));
        Assert.Equal(int.MinValue, read.GetInt("negative"));
        Assert.Equal(0.35f, read.GetFloat("EngineVolume"));
        Assert.True(float.IsNaN(read.GetFloat("odd")));
        Assert.Equal("Zoë \"quoted\"\n", read.GetString("name"));
    }

    [Fact]
    public void Missing_keys_and_keys_read_with_another_kind_read_as_that_kinds_default()
    {
        var store = new PrefsStore(_dir);
        store.SetInt("bgsound", 1);
        store.SetString("label", "x");
        Assert.Equal((0, 0f, ""), (store.GetInt("never"), store.GetFloat("never"), store.GetString("never")));
        Assert.Equal(5, store.GetInt("never", 5));
        Assert.Equal(0f, store.GetFloat("bgsound"));
        Assert.Equal("", store.GetString("bgsound"));
        Assert.Equal(0, store.GetInt("label"));
        Assert.False(store.HasKey("never"));
        Assert.True(store.HasKey("bgsound"));

        store.DeleteKey("bgsound");
        Assert.False(store.HasKey("bgsound"));
        Assert.Equal(0, store.GetInt("bgsound"));
    }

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
        using var runtime = new RuntimeScope(_dir);

        var store = new PrefsStore(_dir);
        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(FilePath));
        var aside = Directory.GetFiles(_dir, PrefsStore.FileName + ".bad-*");
        Assert.Single(aside);
        Assert.Equal(contents, File.ReadAllText(aside[0]));
        Assert.Contains(runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("unreadable"));

        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(contents, File.ReadAllText(aside[0]));
        Assert.Equal(1, new PrefsStore(_dir).GetInt("a"));
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_save_leaves_the_old_file_whole()
    {
        var store = new PrefsStore(_dir);
        store.SetInt("highScore1", 12);
        store.Save();
        var before = File.ReadAllBytes(FilePath);

        store.SetInt("highScore1", 40);
        AtomicFile.BeforeReplace = temp =>
        {
            Assert.True(File.Exists(temp));
            throw new IOException("power cut");
        };
        store.Save(); // logged, not thrown: the game goes on
        AtomicFile.BeforeReplace = null;

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(12, new PrefsStore(_dir).GetInt("highScore1"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));

        store.Save(); // still dirty, so the next save writes the new value
        Assert.Equal(40, new PrefsStore(_dir).GetInt("highScore1"));
    }

    [Fact]
    public void A_missing_file_reads_as_empty_and_an_unchanged_store_writes_nothing()
    {
        var store = new PrefsStore(_dir);
        Assert.False(store.HasKey("girlSelected"));
        store.Save();
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>A runtime so the store's log lines have somewhere to go.</summary>
    private sealed class RuntimeScope : IDisposable
    {
        private readonly GameRuntime _runtime;

        public RuntimeScope(string dir) =>
            _runtime = new GameRuntime(new GameRuntimeOptions { Catalog = new SceneCatalog(), DataDirectory = dir + "-rt" });

        public LogBook Log => _runtime.Log;

        public void Dispose()
        {
            if (Directory.Exists(_runtime.DataDirectory)) Directory.Delete(_runtime.DataDirectory, true);
        }
    }
}
