/*
 * Plays the truck level end to end in a simulated game host, checking what a player would see or
 * what is stored in `Prefs`. A test starts a host, directly or through `Enter`, which can take a
 * callback that seeds `Prefs`, then taps named objects and advances frames or time before
 * asserting. The statically imported helpers read the running scene, so values needed for a
 * before-and-after comparison are copied into locals first. Taps that load a scene must be
 * followed by `Settle` or `Step` before the new scene is inspected.
 */
using static Quorvane.Scenes.Tests.TruckLevel.TruckPlay;

namespace Quorvane.Scenes.Tests.TruckLevel;

/// <summary>Into the truck level from its card, around its pause menu, its settings and its shop, and out again.</summary>
public class TruckVisitTests
{
    /// <summary>
    /// Looked up afresh on each call, so null can serve as the proof that the music is gone after
    /// leaving the level.
    /// </summary>
    private static GameObject? Music() => GameObject.Find(SettingsLoader.MusicName);

    [Fact]
    public void The_card_enters_the_level_with_its_own_music_once()
    {
        var host = GameHost.Start(SceneNames.MiniGames);
        host.TapOn(SceneNames.TruckLevel);
        Settle(host);
        Assert.Equal(SceneNames.TruckLevel, host.ActiveScene.Name);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BgSound)); // the shared music makes way
        // Entering loads the level twice, so a music object left over from the first load would
        // make this fail.
        Assert.Single(Object.FindObjectsOfType<LevelMusic>());
        Assert.True(Music()!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_double_load_keeps_the_coins_and_a_coin_counts_before_it_has_flown()
    {
        var loadsFound = new List<int>();
        var host = Enter(_ =>
        {
            Prefs.SetInt(PrefKeys.TotalCoinsR, 41);
            // Subscribed inside the callback so that both loads are recorded: the flag reads 0 at
            // the first, 3 at the second, and rests at 7.
            SceneManager.SceneLoaded += _ => loadsFound.Add(Prefs.GetInt(PrefKeys.Loaded));
        });
        Assert.Equal([0, 3], loadsFound);
        Assert.Equal(7, Prefs.GetInt(PrefKeys.Loaded));
        Assert.Equal("41", Start.ScoreText.Value);
        Assert.Equal(41, Coins);
        // Counted before driving, so that the total reaching 42 can be compared with a coin object
        // that has not yet been removed.
        var onRoad = CoinsOnRoad();
        Assert.True(HoldAcceleratorUntil(host, () => Coins == 42, 10f));
        Assert.Equal("42", Start.ScoreText.Value);
        Assert.Equal(onRoad, CoinsOnRoad()); // the coin is still in the air
        host.RunFor(0.4f);
        Assert.True(CoinsOnRoad() < onRoad);
    }

    [Fact]
    public void Pause_freezes_the_truck_and_resume_lets_it_drive_on()
    {
        var host = Enter();
        ThroughPause(host);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GameHost.Find("PauseMenu").ActiveSelf);
        var from = TruckX;
        host.TouchDown(host.ScreenOf(Start.accelerator));
        host.RunFor(1f);
        host.Release();
        // Exact equality is intended: at time scale 0, a second of held accelerator must not move
        // the truck at all.
        Assert.Equal(from, TruckX);

        host.TapOn("resume");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GameObject.Find("PauseMenu"));
        Assert.True(HoldAcceleratorUntil(host, () => TruckX > from + 1f, 2f));
    }

    [Fact]
    public void Leaving_through_the_pause_menu_runs_the_next_scene_at_normal_speed_without_the_truck_music()
    {
        var host = Enter();
        ThroughPause(host, "home");
        host.Step(2);
        Assert.Equal(SceneNames.MiniGames, host.ActiveScene.Name);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Home));
        Assert.Null(Music());
    }

    [Fact]
    public void A_first_visit_shows_the_distance_bar_and_the_settings_change_it_when_the_level_starts_again()
    {
        var host = Enter();
        Assert.True(GameHost.Find("distanceSlider").ActiveSelf);
        Assert.Equal(1f, Start.ScoreText.GetComponent<AudioSource>()!.Volume);

        // Order matters: the rows exist to be tapped only once settings is open, and "done" comes
        // last because it starts the level again.
        ThroughPause(host, "settingsButton", "distanceRow0", "coinRow0", "resolutionRow0", "done");
        Settle(host);
        Assert.Null(GameObject.Find("distanceSlider"));
        Assert.Equal(0f, Start.ScoreText.GetComponent<AudioSource>()!.Volume);
        Assert.Equal((900, 506), Screen.DrawSize);
        Assert.Null(host.Runtime.Screen.RequestedResolution); // the window is never asked to change
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_shop_pays_an_engine_level_with_truck_coins_and_the_truck_drives_with_it()
    {
        var host = Enter(_ =>
        {
            Prefs.SetInt(PrefKeys.TotalCoinsR, 12);
            Prefs.SetInt(PrefKeys.TruckNumber, 1);
        });
        var power = Truck.motorPower;
        ThroughPause(host, "upgradeButton", "buyEngine");
        // The first engine level costs 5, so 12 coins become 7.
        Assert.Equal(7, Coins);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Engine + "1"));
        host.TapOn("buyEngine"); // 10 more is more than the 7 left
        Assert.Equal(7, Coins);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Engine + "1"));

        host.TapOn("done");
        Settle(host);
        Assert.True(Truck.motorPower > power);
        // The stored truck number counts from zero, so 1 gives Truck2; instantiating adds the
        // "(Clone)" suffix.
        Assert.Equal("Truck2(Clone)", Start.Car!.Name);
    }
}
