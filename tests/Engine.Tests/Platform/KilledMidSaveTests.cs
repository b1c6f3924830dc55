using Quorvane.PrefsWriter;

namespace Quorvane.Engine.Tests.Platform;

/// <summary>
/// A game killed while it saves, again and again at ever later moments: the file it leaves is always one
/// whole save, the one before or the one it was writing, never a mix or a broken file.
/// </summary>
public sealed class KilledMidSaveTests : IDisposable
{
    private const int KillPoints = 30;
    private const int GuardedRuns = 6;
    private static readonly TimeSpan StepBetweenPoints = TimeSpan.FromMilliseconds(4);

    /// <summary>Only ends a run whose child hangs; a working one says it saves at once.</summary>

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "killed-mid-save-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public async Task A_game_killed_at_any_moment_of_a_save_leaves_the_old_whole_file_or_the_new_one()
    {
        Directory.CreateDirectory(_dir);
        var generation = 0;
        for (var point = 0; point < KillPoints; point++)
        {
            using (var child = PrefsWriterProcess.Start(_dir, "churn"))
            {
                try
                {
                    var said = await child.StandardOutput.ReadLineAsync().WaitAsync(PrefsWriterProcess.Patience);
                    if (said != "saving") Assert.Fail($"The writer said '{said}': {child.StandardError.ReadToEnd()}");
                    // Each point a little later into the run of saves, so the kills fall on every part of one.
                    Thread.Sleep(StepBetweenPoints * point);
                }
                finally
                {
                    child.Kill(entireProcessTree: true);
                    await child.WaitForExitAsync();
                }
            }

            var found = WholeGeneration(point);
            Assert.True(found >= generation, $"Kill {point}: generation {found} is older than the {generation} saved before.");
            generation = found;
        }
        Assert.True(generation > 0, "No save ever finished.");
    }

    /// <summary>
    /// The box game's options are each three keys (value, digest, mixing index). The store flushes on its own
    /// at any moment; whatever moment it was, each option reads back as the value it was given, never as the
    /// default that a value without its own digest reads as.
    /// </summary>
    [Fact]
    public async Task The_box_games_guarded_options_read_back_whole_after_a_kill()
    {
        Directory.CreateDirectory(_dir);
        for (var run = 0; run < GuardedRuns; run++)
        {
            var before = File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null;
            using (var child = PrefsWriterProcess.Start(_dir, "guarded"))
            {
                try
                {
                    var said = await child.StandardOutput.ReadLineAsync().WaitAsync(PrefsWriterProcess.Patience);
                    if (said != "writing") Assert.Fail($"The writer said '{said}': {child.StandardError.ReadToEnd()}");
                    Assert.True(PrefsWriterProcess.WaitFor(() => PrefsWriterProcess.FileChanged(_dir, before)), "The store never saved on its own.");
                }
                finally
                {
                    child.Kill(entireProcessTree: true);
                    await child.WaitForExitAsync();
                }
            }

            var host = new HeadlessHost(new SceneCatalog(), _dir);
            foreach (var key in Generations.GuardedKeys)
            {
                var stored = host.Runtime.Prefs.GetInt(key);
                Assert.True(stored > 0, $"Run {run}: {key} was never saved.");
                Assert.True(Game.MxSafePrefs.GetInt(key, -1) == stored, $"Run {run}: {key} = {stored} lost its digest and reads as the default.");
            }
        }
    }

    private string FilePath => Path.Combine(_dir, PrefsStore.FileName);

    /// <summary>The generation the file holds, every key of it from the same save; 0 while nothing was saved.</summary>
    private int WholeGeneration(int point)
    {
        var store = new PrefsStore(_dir);
        Assert.True(Directory.GetFiles(_dir, PrefsStore.FileName + ".bad-*").Length == 0, $"Kill {point} left a broken file.");
        // A kill in the middle of a write leaves its temporary file; the next start clears it away.
        Assert.True(Directory.GetFiles(_dir, "*.tmp").Length == 0, $"Kill {point}: a temporary file was left lying.");
        var generation = store.GetInt(Generations.Counter);
        if (generation == 0)
        {
            Assert.Empty(store.Keys);
            return 0;
        }
        for (var i = 0; i < Generations.Keys; i++)
            Assert.True(store.GetInt(Generations.KeyAt(i)) == generation, $"Kill {point}: {Generations.KeyAt(i)} is not of generation {generation}.");
        Assert.Equal(generation / 2f, store.GetFloat("half"));
        Assert.True(store.GetString(Generations.Text) == Generations.TextOf(generation), $"Kill {point}: the text is not of generation {generation}.");
        return generation;
    }
}
