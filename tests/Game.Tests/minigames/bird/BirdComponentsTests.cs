/*
 * Runs GameControl and ColumnPool in a one-scene headless host and reads the results from
 * preferences, labels and the host's error list. Scene wires up a GameControl, lets the test
 * adjust it, then starts the host and runs one frame. Tests then reach the control through
 * GameControl.instance, so Scene has to be called first.
 */
namespace Quorvane.Game.Tests.MiniGames.Bird;

/// <summary>The bird game's components on a small scene of their own.</summary>
public class BirdComponentsTests
{
    /// <summary>
    /// The build callback runs last inside the scene builder, so it can replace or extend fields
    /// that are already filled. The stored callback runs before the host starts, which lets
    /// components find those preferences when they first wake.
    /// </summary>
    private static HeadlessHost Scene(Action<GameControl> build, Action<PrefsStore>? stored = null)
    {
        var catalog = new SceneCatalog().Add("bird", () =>
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var control = new GameObject("GameControl").AddComponent<GameControl>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            Text Label(string name) => new GameObject(name).AddComponent<Text>();
            control.scoreText = Label("score");
            control.TotalCoins = Label("coins");
            control.PCoinsText = Label("panelCoins");
            control.PScoreText = Label("panelScore");
            control.PHighScoreText = Label("panelBest");
            control.gamefailCanvas = new GameObject("panel");
            control.soundManager = new GameObject("sounds");
            control.bgSound = new GameObject("music").AddComponent<AudioSource>();
            control.failSound = control.soundManager.AddComponent<AudioSource>();
            control.coinsSound = control.soundManager.AddComponent<AudioSource>();
            build(control);
        });
        var host = new HeadlessHost(catalog);
        stored?.Invoke(host.Runtime.Prefs);
        host.Start();
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(7, 3, 10)]
    public void The_second_coin_total_grows_by_what_a_button_adds_and_is_shown(int stored, int added, int total)
    {
        Text? second = null;
        var host = Scene(control => control.TotalCoins2 = second = new GameObject("coins2").AddComponent<Text>());
        // The total is stored after the scene has started, so UpdateCoins2 must read it at the
        // moment of the call: 7 stored plus 3 added gives 10. A total remembered from start-up
        // would give 3. The first coin total has to stay at 0.
        Prefs.SetInt(PrefKeys.TotalCoins2, stored);
        GameControl.instance!.UpdateCoins2(added);
        Assert.Equal(total, Prefs.GetInt(PrefKeys.TotalCoins2));
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), second!.Value);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(1, 0)] // the box title's mark: the bird's music plays on
    [InlineData(0, 1)] // effects off
    public void The_effects_switch_hides_the_effects_and_the_box_titles_mark_leaves_the_music_on(int boxTitleMark, int effectsOff)
    {
        Scene(control =>
        {
            // Looping keeps the tune from running out before IsPlaying is read. The two rows set
            // one switch each: with the mark at 1 the music and the effects object both stay on,
            // and with effects off at 1 only the effects object goes inactive.
            control.bgSound.Clip = new AudioClip("tune", new float[4800], 4800);
            control.bgSound.Loop = true;
            control.bgSound.PlayOnAwake = true;
        }, prefs =>
        {
            prefs.SetInt(PrefKeys.BgSoundManager, boxTitleMark);
            prefs.SetInt(PrefKeys.SoundManager, effectsOff);
        });
        var control = GameControl.instance!;
        Assert.True(control.bgSound.IsPlaying);
        Assert.Equal(effectsOff == 0, control.soundManager.ActiveSelf);
    }

    [Fact]
    public void An_empty_pool_places_nothing_and_never_fails()
    {
        var host = Scene(_ =>
        {
            var template = new GameObject("Column");
            template.SetActive(false);
            var pool = new GameObject("ColumnPool").AddComponent<ColumnPool>();
            pool.columnTemplate = template;
            // With a size of 0 there is no column to move. Ten seconds of frames give the pool
            // time to try placing one, and a failure on the empty collection would then show in
            // the host's errors.
            pool.columnPoolSize = 0;
        });
        host.RunFor(10f);
        Assert.Empty(Object.FindObjectOfType<ColumnPool>()!.columns);
        Assert.Empty(host.Errors);
    }
}
