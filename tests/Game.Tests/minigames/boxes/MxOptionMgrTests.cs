/*
 * Checks that the box game's records, unlocks and switches are read and written through
 * MxOptionMgr and end up in preferences. xUnit creates the class anew for each test, so the
 * constructor starts a fresh scene and store every time and no test sees another's values. The
 * plain Prefs calls look behind the manager at what was stored.
 */
namespace Quorvane.Game.Tests.MiniGames.Boxes;

/// <summary>The box game's options over the guarded store.</summary>
public class MxOptionMgrTests
{
    private static MxOptionMgr Options => MxOptionMgr.GetInstance();

    public MxOptionMgrTests() => BoxScene.Start();

    [Fact]
    public void A_fresh_store_has_no_records_locks_and_both_switches_on()
    {
        Assert.Equal(0, Options.GetBestScore());
        Assert.Equal(0, Options.GetPlayCount());
        Assert.False(Options.IsPaperBox() || Options.IsStoneBox() || Options.IsSteelBox() || Options.IsBalloonBox());
        Assert.False(Options.GetOffBGM());
        Assert.False(Options.GetOffVibrate());
    }

    [Fact]
    public void The_best_score_is_kept_guarded_and_plain_for_the_failure_panel()
    {
        Options.SetBestScore(17);
        Assert.Equal(17, Options.GetBestScore());
        // The score is written twice: once under the guard, where GetBestScore finds it, and once
        // as a plain number. The plain copy has no digest beside it, so it can be read without the
        // guard.
        Assert.Equal(17, Prefs.GetInt(PrefKeys.HighScore2));
        Assert.False(Prefs.HasKey(PrefKeys.HighScore2 + PrefKeys.EncryptionCheckSuffix));
    }

    [Fact]
    public void Played_games_add_up()
    {
        Options.AddPlayCount();
        Options.AddPlayCount();
        Assert.Equal(2, Options.GetPlayCount());
    }

    [Fact]
    public void Options_survive_a_restart_because_each_write_is_flushed()
    {
        Options.SetStoneBox(true);
        Options.OffVibrate(true);
        var dir = Application.PersistentDataPath;
        // A second store opened on the same folder sees only what has reached the disk, not what
        // the running store holds in memory. The digest must be there too, or the guarded value
        // would read as its default after a restart.
        var reread = new PrefsStore(dir);
        Assert.Equal(1, reread.GetInt(PrefKeys.BoxStone));
        Assert.Equal(1, reread.GetInt(PrefKeys.OffVibrate));
        Assert.True(reread.HasKey(PrefKeys.BoxStone + PrefKeys.EncryptionCheckSuffix));
    }

    [Fact]
    public void ClearAll_resets_records_and_unlocks_and_leaves_the_switches()
    {
        Options.SetBestScore(9);
        Options.SetPlayCount(4);
        Options.SetPaperBox(true);
        Options.SetBalloonBox(true);
        Options.SetGooglePlay(true);
        Options.OffBGM(true);
        Options.ClearAll();
        Assert.Equal(0, Options.GetBestScore());
        Assert.Equal(0, Options.GetPlayCount());
        Assert.False(Options.IsPaperBox());
        Assert.False(Options.IsBalloonBox());
        Assert.False(Options.IsGooglePlay());
        // The music switch is a player's setting rather than progress, so it outlives the reset,
        // unlike the unlocks and the GooglePlay flag.
        Assert.True(Options.GetOffBGM());
    }
}
