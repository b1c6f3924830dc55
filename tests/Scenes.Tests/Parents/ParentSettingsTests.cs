/*
 * Checks that the corner's volumes, advertisement choice and break choice take effect, survive a
 * restart and fall back to defaults when the stored value is bad. Sound is judged by the commands
 * the audio queues for its listener: Drain hands over those gathered since the last call, so a
 * test drains once to clear the past, acts, and drains again to see what the act caused. The
 * volume of a played sound is expected to be its source's own volume times the bar for music or
 * effects.
 */
using Quorvane.Content.Sounds;
using Quorvane.Scenes.Tests.Care;
using static Quorvane.Scenes.Tests.Parents.ParentsPlay;

namespace Quorvane.Scenes.Tests.Parents;

public class ParentSettingsTests
{
    /// <summary>
    /// Starts the title with a listener on the audio. The listener is set before the scene starts,
    /// so the first tune's play command can be drained; a data directory from an earlier host makes
    /// the start a restart.
    /// </summary>
    private static HeadlessHost Listening(string? dataDirectory = null, Action<HeadlessHost>? beforeStart = null) =>
        GameHost.Start("MainScene", dataDirectory: dataDirectory, beforeStart: h =>
        {
            h.Runtime.Audio.HasListener = true;
            beforeStart?.Invoke(h);
        });

    [Fact]
    public void The_volume_bars_reach_the_sound_at_once_the_music_and_the_effects_each_their_own()
    {
        var host = Listening();
        // The voice of this command identifies the tune in the later ones.
        var music = Assert.Single(host.Runtime.Audio.Drain(), c => c.Kind == AudioCommandKind.Play && c.Clip!.IsMusic);
        Open(host);
        // Throws away what opening the corner queued, so the next drain holds the bar's commands
        // alone.
        host.Runtime.Audio.Drain();

        TapBar(host, "musicBar", 0.25f);
        var heard = host.Runtime.Audio.Drain();
        var change = Assert.Single(heard, c => c.Kind == AudioCommandKind.SetVolume);
        Assert.Equal(music.Voice, change.Voice);
        Assert.Equal(0.25f, change.Volume, 0.01f);

        TapBar(host, "musicBar", 0.25f, dragTo: 0.75f); // the tune follows the finger
        heard = host.Runtime.Audio.Drain();
        // More than three changes during one drag show that the volume moves along with the finger
        // and not just when it lifts.
        Assert.True(heard.Count(c => c.Kind == AudioCommandKind.SetVolume) > 3);
        Assert.Equal(0.75f, heard.Last(c => c.Kind == AudioCommandKind.SetVolume).Volume, 0.01f);
        Assert.Equal(0.75f, GameHost.Find("musicBar").Transform.Find("fill")!.GetComponent<Image>()!.FillAmount, 0.01f);

        TapBar(host, "effectsBar", 0.5f); // letting go of it plays a sound as loud as the effects are now
        heard = host.Runtime.Audio.Drain();
        // The effects bar must send nothing to the voice the tune plays on.
        Assert.DoesNotContain(heard, c => c.Voice == music.Voice);
        var sample = Assert.Single(heard, c => c.Kind == AudioCommandKind.Play);
        // Rounded because the volume comes from where the finger lands on the bar, which need not
        // give exactly 0.5.
        Assert.Equal((SoundLibrary.Pop, 0.5f), (sample.Clip, MathF.Round(sample.Volume, 2)));

        // The next screen's tune and taps start at the corner's volumes.
        host.TapOn("closeCorner");
        SceneManager.LoadScene("birdGame");
        host.Step(2);
        host.TapWorld(Vector2.Zero);
        host.RunFor(0.5f);
        var plays = host.Runtime.Audio.Drain().Where(c => c.Kind == AudioCommandKind.Play).ToArray();
        var tune = Assert.Single(plays, c => c.Clip!.IsMusic);
        // A source set to 0.8 would be heard at 0.8 * 0.75 = 0.6.
        Assert.Equal(Object.FindObjectsOfType<AudioSource>().First(s => s.Clip == tune.Clip).Volume * 0.75f, tune.Volume, 0.01f);
        Assert.Contains(plays, c => !c.Clip!.IsMusic);
        // The effects bar stands at 0.5, and the extra 0.01 allows for where the finger landed.
        // Sources may be quieter than full, hence a range and not one value.
        Assert.All(plays.Where(c => !c.Clip!.IsMusic), c => Assert.InRange(c.Volume, 0f, 0.51f));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_corners_settings_are_there_after_a_restart_and_hold_from_the_first_frame()
    {
        var first = GameHost.Start("MainScene");
        Open(first);
        TapBar(first, "musicBar", 0.4f);
        TapBar(first, "effectsBar", 0.2f);
        first.TapOn("ads1");
        first.TapOn("break2");
        // The first run is ended before a second host opens the same data directory, so what is
        // read next comes from storage.
        first.Runtime.Shutdown();

        var again = Listening(first.DataDirectory);
        Assert.Equal(0.4f, again.Runtime.Audio.MusicVolume, 0.01f);
        Assert.Equal(0.2f, again.Runtime.Audio.EffectsVolume, 0.01f);
        var heard = again.Runtime.Audio.Drain();
        var tune = Assert.Single(heard, c => c.Kind == AudioCommandKind.Play && c.Clip!.IsMusic);
        Assert.Equal(Object.FindObjectsOfType<AudioSource>().First(s => s.Clip == tune.Clip).Volume * 0.4f, tune.Volume, 0.01f);
        Assert.DoesNotContain(heard, c => c.Kind == AudioCommandKind.SetVolume); // never loud first, then turned down
        Open(again);
        Assert.True(Chosen("ads1") && !Chosen("ads0"));
        Assert.True(Chosen("break2") && !Chosen("break0"));
        Assert.Equal(0.2f, GameHost.Find("effectsBar").Transform.Find("fill")!.GetComponent<Image>()!.FillAmount, 0.01f);
        // The chips are numbered from 0, which is no break, so break2 is the 30 minute choice.
        Assert.Equal(30, ParentSettings.BreakMinutes);
        Assert.False(ParentSettings.AdsShown);
    }

    [Fact]
    public void A_game_started_past_the_title_sounds_at_the_corners_volumes_from_its_first_sound()
    {
        // The title never runs here, so the volumes have to be picked up from the preferences
        // without its help.
        var host = GameHost.Start("level0", beforeStart: h =>
        {
            h.Runtime.Audio.HasListener = true;
            h.Runtime.Prefs.SetFloat(PrefKeys.ParentsMusicVolume, 0.3f);
            h.Runtime.Prefs.SetFloat(PrefKeys.ParentsEffectsVolume, 0.5f);
        });
        var plays = host.Runtime.Audio.Drain().Where(c => c.Kind == AudioCommandKind.Play).ToArray();
        var tune = Assert.Single(plays, c => c.Clip!.IsMusic);
        Assert.Equal(Object.FindObjectsOfType<AudioSource>().First(s => s.Clip == tune.Clip).Volume * 0.3f, tune.Volume, 0.01f);

        // Playing with a toy is what makes the effects sound; the drain above has already taken
        // the tune's start.
        CarePlay.DragWhenPointed(host, CarePlay.Controller.toys[0], CarePlay.Xy(CarePlay.Controller.toyCollider), within: 5f);
        var effects = host.Runtime.Audio.Drain().Where(c => c.Kind == AudioCommandKind.Play && !c.Clip!.IsMusic).ToArray();
        Assert.NotEmpty(effects);
        foreach (var effect in effects)
        {
            // The source is found by its clip to get its own volume: one set to 0.8 should give an
            // effect at 0.4.
            var source = Object.FindObjectsOfType<AudioSource>().First(s => s.Clip == effect.Clip);
            Assert.Equal(source.Volume * 0.5f, effect.Volume, 0.01f);
        }
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Three kinds of damage: a number out of range, a value of the wrong type, and a number of the
    /// right type that is not among the choices, such as a break of 20 minutes.
    /// </summary>
    public static TheoryData<string, object> Damaged => new()
    {
        { PrefKeys.ParentsMusicVolume, 7f },
        { PrefKeys.ParentsMusicVolume, -1f },
        { PrefKeys.ParentsMusicVolume, float.NaN },
        { PrefKeys.ParentsMusicVolume, "loud" },
        { PrefKeys.ParentsEffectsVolume, 1.5f },
        { PrefKeys.ParentsEffectsVolume, 0 }, // an integer where a fraction belongs
        { PrefKeys.ParentsAds, 7 },
        { PrefKeys.ParentsAds, "off" },
        { PrefKeys.ParentsAds, 0f },
        { PrefKeys.ParentsBreakMinutes, 20 },
        { PrefKeys.ParentsBreakMinutes, -15 },
        { PrefKeys.ParentsBreakMinutes, "15" },
    };

    /// <summary>
    /// One key is damaged per case, yet all the settings are checked, so a bad value must not upset
    /// its neighbours either.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_setting_reads_as_its_default_full_volume_advertisements_on_and_no_break(string key, object stored)
    {
        var host = Listening(beforeStart: h =>
        {
            // The type of the literal in the data decides how it is stored: 0 goes in as an
            // integer and 0f as a fraction, which are separate cases.
            switch (stored)
            {
                case int i: h.Runtime.Prefs.SetInt(key, i); break;
                case float f: h.Runtime.Prefs.SetFloat(key, f); break;
                case string s: h.Runtime.Prefs.SetString(key, s); break;
            }
        });
        // Compared exactly, as a default involves no finger position. The integer 0 for the
        // effects must therefore give full volume, not silence.
        Assert.Equal((1f, 1f), (host.Runtime.Audio.MusicVolume, host.Runtime.Audio.EffectsVolume));
        Open(host);
        Assert.True(Chosen("ads0") && !Chosen("ads1"));
        Assert.True(Chosen("break0"));
        foreach (var bar in new[] { "musicBar", "effectsBar" })
            Assert.Equal(1f, GameHost.Find(bar).Transform.Find("fill")!.GetComponent<Image>()!.FillAmount);
        host.RunFor(2f);
        Assert.False(Reminder.Showing);
        Assert.Empty(host.Errors);
    }
}
