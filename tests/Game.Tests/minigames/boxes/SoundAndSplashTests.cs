/*
 * Checks the sound manager's choice of sources and switches, then the logo splash's fade states
 * and scene loading. The sound tests call StartSounds, which can write options before the manager
 * is built, and then look at which entries of m_sounds and m_bgms are playing. The splash tests
 * call StartSplash for a two-scene catalog and run the host until m_status or the active scene
 * changes. Sounds and Splash look up the live object on each use, so they are valid only once a
 * host has started.
 */
namespace Quorvane.Game.Tests.MiniGames.Boxes;

/// <summary>The box game's sound manager and its logo splash.</summary>
public class SoundAndSplashTests
{
    /// <summary>
    /// One clip fills every slot, so the tests tell sources apart by their index and not by what
    /// they play.
    /// </summary>
    private static readonly AudioClip Clip = new("tone", new float[441]);

    /// <summary>The manager's clips are set before it wakes, as a scene builder sets them.</summary>
    private static HeadlessHost StartSounds(Action? beforeBuild = null)
    {
        var catalog = new SceneCatalog().Add("sounds", () =>
        {
            // Runs inside the scene builder, ahead of the manager's creation, so that options
            // written here are already in place when the manager wakes and reads them.
            beforeBuild?.Invoke();
            var go = new GameObject("MxSoundMgr");
            var sounds = go.AddComponent<MxSoundMgr>();
            sounds.arrAudioClip = [Clip, Clip, Clip, Clip];
            sounds.arrBGMClip = [Clip, Clip];
        });
        var host = new HeadlessHost(catalog);
        host.Start();
        host.Step();
        return host;
    }

    private static MxSoundMgr Sounds => MxSoundMgr.GetInstance()!;

    [Fact]
    public void Each_clip_gets_its_own_source_music_looping_at_seven_tenths()
    {
        StartSounds();
        Assert.Equal(4, Sounds.m_sounds.Count);
        Assert.Equal(2, Sounds.m_bgms.Count);
        Assert.All(Sounds.m_bgms, s => Assert.True(s.Loop && s.Volume == 0.7f && !s.PlayOnAwake));
        Assert.All(Sounds.m_sounds, s => Assert.True(!s.Loop && s.Volume == 1f && !s.PlayOnAwake));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void An_effect_outside_the_list_plays_nothing(int index)
    {
        // The values -1 and 4 sit just outside the valid indexes 0 to 3 of the four clips. The
        // call must neither throw nor start a source.
        StartSounds();
        Sounds.Play(index);
        Assert.DoesNotContain(Sounds.m_sounds, s => s.IsPlaying);
    }

    [Fact]
    public void The_hosts_sound_switch_silences_effects_while_music_follows_its_own_option()
    {
        // The effects switch is a stored preference, and 1 means silent. The music played below
        // must start in spite of it.
        StartSounds(() => Prefs.SetInt(PrefKeys.SoundManager, 1));
        Sounds.PlayDrop();
        Sounds.PlayBGM();
        Assert.False(Sounds.m_sounds[1].IsPlaying);
        Assert.True(Sounds.m_bgms[0].IsPlaying);
    }

    [Fact]
    public void Music_switched_off_stays_off_until_switched_on_which_starts_the_first_piece()
    {
        StartSounds(() => MxOptionMgr.GetInstance().OffBGM(true));
        // The manager's own flag is still true here although the option says off, so it is the
        // option that has to stop the PlayBGM call below.
        Assert.True(Sounds.m_bgmEnabled);
        Sounds.PlayBGM(1);
        Assert.DoesNotContain(Sounds.m_bgms, s => s.IsPlaying);
        // The refused request for piece 1 isn't remembered: switching on starts index 0 and also
        // clears the stored option.
        Sounds.OffBGM(false);
        Assert.True(Sounds.m_bgms[0].IsPlaying);
        Assert.False(MxOptionMgr.GetInstance().GetOffBGM());
        Sounds.OffBGM(true);
        Assert.DoesNotContain(Sounds.m_bgms, s => s.IsPlaying);
    }

    [Fact]
    public void Asking_again_for_the_piece_that_plays_does_not_restart_it_and_another_one_takes_over()
    {
        var host = StartSounds();
        Sounds.PlayBGM(0);
        // Lets the piece move on from its start, so that a restart would show as a changed Time.
        host.Step(3);
        var time = Sounds.m_bgms[0].Time;
        Sounds.PlayBGM(0);
        Assert.Equal(time, Sounds.m_bgms[0].Time);
        Sounds.PlayBGM(1);
        Assert.False(Sounds.m_bgms[0].IsPlaying);
        Assert.True(Sounds.m_bgms[1].IsPlaying);
    }

    [Fact]
    public void The_water_sound_is_one_of_the_two_splashes()
    {
        StartSounds();
        var heard = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            // Silences the last round first, so that what plays afterwards can only come from this
            // PlayWater call.
            foreach (var s in Sounds.m_sounds) s.Stop();
            Sounds.PlayWater();
            for (var k = 0; k < 4; k++)
                if (Sounds.m_sounds[k].IsPlaying) heard.Add(k);
        }
        // All four slots were watched, so this fails if slot 0 or 1 ever sounded, and also if one
        // of the two splashes never came up in 40 rounds.
        Assert.Equal([2, 3], heard.Order());
    }

    /// <summary>A splash over a scene that leads to a second one.</summary>
    private static HeadlessHost StartSplash(SplashType type, string next = "next")
    {
        var catalog = new SceneCatalog().Add("splash", () =>
        {
            // Each of the two scenes brings its own main camera, which lets the loading test count
            // the cameras that are left after the change.
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var splash = new GameObject("splash").AddComponent<MxSplashScreen>();
            splash.splashLogo = new Sprite("logo", new Vector2(4f, 2f));
            splash.splashType = type;
            splash.levelToLoad = next;
        }).Add("next", () => new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>());
        var host = new HeadlessHost(catalog);
        host.Start();
        return host;
    }

    /// <summary>
    /// Searched for again at every read, so it also finds a splash that has outlived its scene.
    /// </summary>
    private static MxSplashScreen Splash => Object.FindObjectOfType<MxSplashScreen>()!;

    [Fact]
    public void The_logo_fades_in_over_about_three_seconds_holds_and_the_next_scene_loads_after_it_has_gone()
    {
        var host = StartSplash(SplashType.FadeOutThenLoadNextLevel);
        host.RunFor(1.5f);
        Assert.Equal(FadeStatus.FadeIn, Splash.m_status);
        // Half of the three-second fade has run, so alpha should be just under a half.
        Assert.InRange(Splash.m_alpha, 0.4f, 0.5f);
        Assert.True(host.RunUntil(() => Splash.m_status == FadeStatus.FadeWaiting, 2.5f));
        // The hold has to end within 0.6 seconds. The scene is still the splash at that point,
        // since loading waits for the fade-out to finish.
        Assert.True(host.RunUntil(() => Splash.m_status == FadeStatus.FadeOut, 0.6f));
        Assert.Equal("splash", host.ActiveScene.Name);
        Assert.True(host.RunUntil(() => host.ActiveScene.Name == "next", 4f));
    }

    /// <summary>
    /// Nothing is the control case. The others reach the input by different routes: pointer,
    /// unnamed held key, named held key and single key press.
    /// </summary>
    public enum Press { Nothing, Touch, SpaceHeld, ArrowHeld, Back }

    [Theory]
    [InlineData(Press.Nothing, false)]
    [InlineData(Press.Touch, true)]
    [InlineData(Press.SpaceHeld, true)]
    [InlineData(Press.ArrowHeld, true)]
    [InlineData(Press.Back, true)]
    public void A_splash_that_waits_for_input_fades_out_on_a_touch_or_any_key(Press press, bool fades)
    {
        var host = StartSplash(SplashType.FadeOutThenLoadNextLevel);
        // Has to be set before the logo is fully shown, because it governs how the waiting state
        // ends.
        Splash.waitForInput = true;
        Assert.True(host.RunUntil(() => Splash.m_status == FadeStatus.FadeWaiting, 5f));
        host.RunFor(1f); // longer than the fixed wait: without input it waits on
        Assert.Equal(FadeStatus.FadeWaiting, Splash.m_status);
        var input = host.Runtime.Input;
        switch (press)
        {
            case Press.Touch: input.SetPointer(new Vector2(10, 10), true); break;
            case Press.SpaceHeld: input.SetAnyKeyHeld(true); break; // as the window tells a held key it has no name for
            case Press.ArrowHeld: input.SetKey(KeyCode.RightArrow, true); break;
            case Press.Back: input.PressKey(KeyCode.Escape); break;
        }
        // Input is set between frames, so the host has to step before the splash can see it and
        // change state.
        host.Step(2);
        Assert.Equal(fades ? FadeStatus.FadeOut : FadeStatus.FadeWaiting, Splash.m_status);
    }

    [Fact]
    public void Loading_under_the_logo_keeps_the_splash_and_drops_the_old_camera()
    {
        var host = StartSplash(SplashType.LoadNextLevelThenFadeOut);
        // With this type the load happens while the logo is still up, so the splash object has to
        // survive the scene change that removes the rest of its scene.
        Assert.True(host.RunUntil(() => host.ActiveScene.Name == "next", 4f));
        host.Step();
        Assert.True(Object.IsAlive(Splash));
        // Two scenes brought a camera each, so a single one left means that the splash scene's
        // camera is gone.
        Assert.Single(Object.FindObjectsOfType<Camera>());
        Assert.Equal(FadeStatus.FadeWaiting, Splash.m_status);
    }

    [Fact]
    public void A_splash_without_a_scene_to_load_warns_and_still_fades()
    {
        var host = StartSplash(SplashType.FadeOutThenLoadNextLevel, next: "");
        host.Step();
        Assert.Contains(host.Runtime.Log.Entries, e => e.Message == "Invalid levelToLoad value.");
        host.RunFor(1f);
        // The fade takes about three seconds, so after one second alpha is near a third. An alpha
        // still at zero would mean that the warning had stopped the splash.
        Assert.True(Splash.m_alpha > 0.2f);
    }
}
