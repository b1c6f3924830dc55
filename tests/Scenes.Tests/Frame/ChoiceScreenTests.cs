/*
 * Taps through the title and the choice screens and checks what outlives a single scene: stored
 * settings, the shared music and the exit panel. A stored BgSound of 0 means the music is on and 1
 * means it is off. Values that a scene must find when it opens are written in beforeStart, which
 * GameHost runs before the scene starts. Delayed loads are checked just before and just after the
 * moment they are due.
 */
using static Quorvane.Scenes.Tests.Frame.ExitPanelPlay;

namespace Quorvane.Scenes.Tests.Frame;

public class ChoiceScreenTests
{
    /// <summary>The activity choice turns the music on as it opens, so its switch starts "on" whatever was stored.</summary>
    [Theory]
    [InlineData("MainScene", 0, true)]
    [InlineData("MainScene", 1, false)]
    [InlineData("girlSelection", 0, true)]
    [InlineData("girlSelection", 1, false)]
    [InlineData("levelSelection", 1, true)]
    public void A_sound_button_shows_the_stored_state_and_every_press_flips_the_music(string scene, int stored, bool on)
    {
        var host = GameHost.Start(scene, beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.BgSound, stored));
        host.Step();
        AssertMusic(on);
        // Three presses cover both directions: from "on" the music goes off, on, off. The setting
        // is checked right after the tap, the picture and the music one frame later.
        for (var press = 0; press < 3; press++)
        {
            host.TapOn("sound");
            on = !on;
            Assert.Equal(on ? 0 : 1, Prefs.GetInt(PrefKeys.BgSound));
            host.Step();
            AssertMusic(on);
        }
    }

    [Fact]
    public void Music_switched_off_on_the_title_is_off_after_a_restart_and_one_press_brings_it_back()
    {
        var first = GameHost.Start("MainScene");
        first.TapOn("sound");
        // The first game ends before the second opens the same data folder, so only what was saved
        // there can carry the setting over.
        first.Runtime.Shutdown();

        var again = GameHost.Start("MainScene", dataDirectory: first.DataDirectory);
        again.Step();
        AssertMusic(on: false);
        again.TapOn("sound");
        again.Step();
        AssertMusic(on: true);
        SceneManager.LoadScene("girlSelection"); // the next screen's switch shows it too
        again.Step(2);
        AssertMusic(on: true);
    }

    /// <summary>The music plays exactly when the switch's face says so.</summary>
    private static void AssertMusic(bool on)
    {
        // Picture and music are checked separately, because a press that changed only one of them
        // would leave the switch lying.
        Assert.Equal(on ? "ui/sound_on" : "ui/sound_off", GameHost.Find("sound").GetComponent<Image>()!.Sprite!.Key);
        Assert.Equal(on, MusicOn);
    }

    [Fact]
    public void The_activity_choice_turns_the_music_on_and_draws_a_truck_on_every_visit()
    {
        var host = GameHost.Start("levelSelection", beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.BgSound, 1));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.BgSound));
        var trucks = new HashSet<int>();
        // With the fixed seed of GameHost the draws should repeat from run to run. Twelve even,
        // independent draws from three trucks would miss one in about 2 of 100 cases, so a changed
        // seed or draw order could fail here.
        for (var visit = 0; visit < 12; visit++)
        {
            // Switched off again before each load, so the 0 read afterwards must come from this
            // visit and not from the last one.
            Prefs.SetInt(PrefKeys.BgSound, 1);
            SceneManager.LoadScene("levelSelection");
            host.Step(2);
            Assert.Equal(0, Prefs.GetInt(PrefKeys.BgSound));
            var truck = Prefs.GetInt(PrefKeys.TruckNumber);
            Assert.InRange(truck, 0, 2);
            trucks.Add(truck);
        }
        Assert.Equal(3, trucks.Count);
    }

    [Theory]
    [InlineData("MathGame", 1)]
    [InlineData("GamePlayIceBox", 1)]
    [InlineData("level0", 0)]
    public void The_games_with_their_own_music_switch_the_shared_music_off_before_they_load(string scene, int bgsound)
    {
        var host = GameHost.Start("levelSelection");
        host.TapOn("0");
        // The tap on "0" has already started the wait. Replacing the name now works because it is
        // read when the wait ends, not when the button is pressed.
        levelSelection.instance!.LevelName = scene; // as a button bound to that game would
        host.RunFor(1.15f);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.BgSound));
        // Brings the total to 1.25 seconds, just past the 1.2-second wait; at 1.15 the setting was
        // still untouched.
        host.RunFor(0.1f);
        Assert.Equal(bgsound, Prefs.GetInt(PrefKeys.BgSound));
    }

    [Theory]
    [InlineData(SceneNames.BoxGame)]
    [InlineData(SceneNames.MathGame)]
    public void A_mini_game_card_opens_its_game_with_the_shared_music_off_and_its_cross_leads_back(string scene)
    {
        var host = GameHost.Start(SceneNames.MiniGames);
        // The scene's name is also the name of its card object, so one constant serves for the tap
        // and for the check.
        host.TapOn(scene);
        host.Step();
        Assert.Equal(scene, host.ActiveScene.Name);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BgSound));
        host.TapOn("crossBtn");
        host.Step();
        Assert.Equal(SceneNames.MiniGames, host.ActiveScene.Name);
    }

    [Fact]
    public void The_interstitial_asked_for_waits_until_there_is_an_advertising_controller()
    {
        var host = GameHost.Start("levelSelection", beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.ShowInstAd, 1));
        // Without a controller the request stays stored at 1, so a later visit can still honour
        // it; the reload below finds one and clears it.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ShowInstAd));
        Assert.False(host.Runtime.Log.Contains("Interstitial ad"));

        new GameObject("ads").AddComponent<AdController>();
        SceneManager.LoadScene("levelSelection");
        host.Step(2);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ShowInstAd));
        Assert.True(host.Runtime.Log.Contains("Interstitial ad is not ready yet."));
        host.RunFor(3.1f);
        Assert.True(host.Runtime.Log.Contains("Requesting Interstitial ad."));
    }

    [Fact]
    public void The_activity_choice_loads_the_most_recent_choice_1_2_seconds_after_the_first_tap()
    {
        var host = GameHost.Start("levelSelection");
        host.TapOn("10"); // the mini-games
        host.RunFor(0.5f);
        host.TapOn("0"); // the bath, while the first wait runs
        // 0.5 + 0.6 = 1.1 seconds after the first tap, so nothing has loaded yet. The next 0.15
        // passes 1.2 and loads the bath. Had the second tap restarted the wait, the load would
        // come only at 1.7.
        host.RunFor(0.6f);
        Assert.Equal("levelSelection", host.ActiveScene.Name);
        host.RunFor(0.15f);
        Assert.Equal("level0", host.ActiveScene.Name);
    }

    [Theory]
    [InlineData("MainScene")]
    [InlineData("level0")]
    public void The_exit_panel_lives_across_loads_and_a_later_copy_removes_itself(string second)
    {
        var host = GameHost.Start("levelSelection");
        var first = ExitPanel.Instance;
        SceneManager.LoadScene(second);
        // Gives the new scene time to come up and a second panel time to remove itself before the
        // panels are counted.
        host.Step(2);
        Assert.Same(first, ExitPanel.Instance);
        Assert.Equal(second, host.ActiveScene.Name);
        Assert.Single(Object.FindObjectsOfType<ExitPanel>());

        host.PressBack();
        var question = Question;
        Assert.True(question.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, question.LocalPosition);

        Cross(host);
        Assert.True(question.GameObject.ActiveSelf);
        // The cross moves the question aside to x = 1700 and leaves it active, so ActiveSelf alone
        // doesn't tell whether it shows. That is why ExitPanelPlay.Asked also looks at the
        // position.
        Assert.Equal(new Vector3(1700, 0, 0), question.LocalPosition);
        host.PressBack();
        Assert.Equal(Vector3.Zero, question.LocalPosition);

        Tick(host);
        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(0, host.Runtime.ExitCode);
    }

    [Fact]
    public void A_choice_button_whose_name_is_not_a_number_stores_nothing_and_loads_nothing()
    {
        var host = GameHost.Start("girlSelection");
        var girl = GameHost.Find("1");
        // The choice is read from the object's name, so renaming the button is enough to make it
        // invalid.
        girl.Name = "Lily";
        host.TapOn(girl);
        // The tap did arrive, as the card's heartbeat has stopped; only the storing and loading
        // are skipped.
        Assert.False(girl.GetComponent<HeartBeatAnimationEffect>()!.Enabled);
        Assert.False(Prefs.HasKey(PrefKeys.GirlSelected));
        host.RunFor(2f);
        Assert.Equal("girlSelection", host.ActiveScene.Name);

        var choice = GameHost.Start("levelSelection");
        var bath = GameHost.Find("0");
        bath.Name = "bath";
        choice.TapOn(bath);
        // LevelName holds "level0" here although nothing loads, so a name in it doesn't by itself
        // mean that a load is under way.
        Assert.Equal("level0", levelSelection.instance!.LevelName);
        choice.RunFor(2f);
        Assert.Equal("levelSelection", choice.ActiveScene.Name);
    }
}
