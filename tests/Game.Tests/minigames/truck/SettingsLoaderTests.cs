/*
 * Stores settings, loads a small level and checks what SettingsLoader made of them. Level writes
 * Prefs first and then builds the scene, because the loader reads the store as the level starts.
 * The Loaded key steers how often the level loads: 3 means this is the second load of an entry,
 * and other values tried here cause one more load.
 */
namespace Quorvane.Game.Tests.MiniGames.Truck;

/// <summary>The stored settings applied as a level starts, the double load and the one level music.</summary>
public class SettingsLoaderTests
{
    /// <summary>
    /// These point at the objects of the latest build, so after a repeated load they are not the
    /// ones first made.
    /// </summary>
    private static SettingsLoader _loader = null!;
    private static TruckController? _truck;

    private static HeadlessHost Level(Action before, bool withTruck = false) => TruckFixture.Start(() =>
    {
        GameObject.Find("Main Camera")!.GetComponent<Camera>()!.Aspect = 1.5f;
        var bar = new GameObject("distance");
        var coin = new GameObject("coin").AddComponent<AudioSource>();
        var templates = new GameObject("templates");
        var music = new GameObject("LevelMusic");
        music.Transform.SetParent(templates.Transform);
        music.AddComponent<AudioSource>();
        // The music sits under a parent that is switched off, so the template itself is not active
        // in the level.
        templates.SetActive(false);
        _loader = new GameObject("loader").AddComponent<SettingsLoader>();
        _loader.distanceSlider = bar;
        _loader.coinAudio = coin;
        _loader.musicTemplate = music;
        // Cleared on every build so that a truck from an earlier test is not left behind.
        _truck = null;
        if (!withTruck) return;
        _truck = new GameObject("truck").AddComponent<TruckController>();
        _truck.EngineSoundS = _truck.GameObject.AddComponent<AudioSource>();
        _truck.rearWheel = _truck.GameObject.AddComponent<WheelJoint2D>();
        _truck.frontWheel = _truck.GameObject.AddComponent<WheelJoint2D>();
    }, () =>
    {
        // This runs before the test's own settings, so a test can still overwrite Loaded.
        Prefs.SetInt(PrefKeys.Loaded, 3); // one load unless a test asks for the entry's double load
        before();
    });

    /// <summary>
    /// Only 3 counts as on: 1 and 7 are not zero, yet they still hide the bar and silence the coin.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, 1f)]
    [InlineData(0, 0, false, 0f)]
    [InlineData(7, 1, false, 0f)]
    public void The_switches_hold_3_for_on(int showDistance, int coinAudio, bool barShown, float coinVolume)
    {
        Level(() =>
        {
            Prefs.SetInt(PrefKeys.ShowDistance, showDistance);
            Prefs.SetInt(PrefKeys.CoinAudio, coinAudio);
        });
        Assert.Equal(barShown, _loader.distanceSlider.ActiveSelf);
        Assert.Equal(coinVolume, _loader.coinAudio.Volume);
    }

    /// <summary>
    /// A number outside 0 to 2 leaves the draw size unset and the camera's shape alone. For the
    /// others the camera gets 16:9 exactly, even for 900 by 506, whose own ratio is about 1.7787.
    /// </summary>
    public static TheoryData<int, (int, int)?> Resolutions => new()
    {
        { 0, (900, 506) },
        { 1, (1280, 720) },
        { 2, (1920, 1080) },
        { 5, null },
        { -1, null },
    };

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void The_resolution_sets_the_draw_size_never_full_screen(int resolution, (int, int)? drawSize)
    {
        var host = Level(() => Prefs.SetInt(PrefKeys.Resolution, resolution));
        Assert.Equal(drawSize, Screen.DrawSize);
        Assert.Null(host.Runtime.Screen.RequestedResolution);
        Assert.False(Screen.FullScreen);
        // The level's camera starts with another shape, so a change to it shows.
        Assert.Equal(drawSize is null ? 1.5f : 1.7777778f, Camera.Main!.Aspect);
    }

    /// <summary>
    /// An entry that finds 0 or 7 stores 3 and loads the level again; that second load finds 3 and
    /// stores 7. A leftover 7 therefore starts a new pair of loads.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Every_entry_loads_twice_storing_3_then_7(int found)
    {
        var seen = new List<int>();
        var host = Level(() =>
        {
            Prefs.SetInt(PrefKeys.Loaded, found);
            Prefs.SetInt(PrefKeys.TotalCoinsR, 12);
            // The handler notes the value each load finds, before the loader changes it.
            SceneManager.SceneLoaded += _ => seen.Add(Prefs.GetInt(PrefKeys.Loaded));
        });
        host.Step(5);
        Assert.Equal([found, 3], seen);
        Assert.Equal(7, Prefs.GetInt(PrefKeys.Loaded));
        Assert.Equal(12, Prefs.GetInt(PrefKeys.TotalCoinsR));
    }

    [Fact]
    public void The_music_is_made_once_kept_across_loads_and_the_volumes_apply()
    {
        var host = Level(() =>
        {
            Prefs.SetInt(PrefKeys.Loaded, 0);
            Prefs.SetFloat(PrefKeys.MusicVolume, 0.25f);
            Prefs.SetFloat(PrefKeys.EngineVolume, 0.75f);
        }, withTruck: true);
        host.Step(5);
        // The first entry left Loaded at 7, so this load doubles as well and gives the music
        // further chances to be made twice.
        SceneManager.LoadScene(TruckFixture.Level);
        host.Step(5);
        var music = Object.FindObjectsOfType<AudioSource>().Where(s => s.Name == SettingsLoader.MusicName).ToArray();
        Assert.Single(music);
        Assert.Equal(0.25f, music[0].Volume);
        // This is the truck of the last build, so the engine volume is applied again on each load.
        Assert.Equal(0.75f, _truck!.EngineSoundS!.Volume);
    }
}
