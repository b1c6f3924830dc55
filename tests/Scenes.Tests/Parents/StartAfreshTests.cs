/*
 * Plays the parents' corner's start-afresh question in the running main scene and checks what
 * remains in the preferences. Played stores progress, three of the corner's settings and a
 * set-aside save before the scene starts; each test then opens the corner, taps the button and
 * answers. A no must leave the progress values as they were, while a yes must remove those keys
 * and keep the settings, both in the game and on the disk.
 */
using static Quorvane.Scenes.Tests.Parents.ParentsPlay;

namespace Quorvane.Scenes.Tests.Parents;

public class StartAfreshTests
{
    /// <summary>What the children have done: coins, records, unlocks and their choices.</summary>
    private static readonly string[] Progress =
    [
        PrefKeys.TotalCoins, PrefKeys.TotalCoins2, PrefKeys.TotalCoinsR, PrefKeys.HighScore1, PrefKeys.HighScore4,
        PrefKeys.BestScore, PrefKeys.Best, PrefKeys.BoxSteel, PrefKeys.Engine + "0", PrefKeys.GirlSelected,
    ];

    /// <summary>
    /// Has the FileName plus ".bad-" form by which the random play's save check recognises a file
    /// found broken.
    /// </summary>
    private const string SetAside = PrefsStore.FileName + ".bad-20261231-120000";

    private static HeadlessHost Played() => GameHost.Start("MainScene", beforeStart: h =>
    {
        foreach (var key in Progress) h.Runtime.Prefs.SetInt(key, 3);
        h.Runtime.Prefs.SetFloat(PrefKeys.ParentsMusicVolume, 0.3f);
        h.Runtime.Prefs.SetInt(PrefKeys.ParentsAds, 0);
        h.Runtime.Prefs.SetInt(PrefKeys.ParentsBreakMinutes, 30);
        // The hook runs before the scene starts, so the folder may not exist yet; the call does
        // nothing if it does.
        Directory.CreateDirectory(h.DataDirectory);
        File.WriteAllText(Path.Combine(h.DataDirectory, SetAside), "an old save");
    });

    [Fact]
    public void Start_afresh_asks_again_and_its_cross_keeps_everything()
    {
        var host = Played();
        Open(host);
        host.TapOn("afresh");
        Assert.True(GameHost.Find("afreshQuestion").ActiveSelf);
        host.TapOn("afreshNo");
        Assert.Null(GameObject.Find("afreshQuestion"));
        Assert.True(CornerOpen);
        Assert.All(Progress, key => Assert.Equal(3, Prefs.GetInt(key)));
    }

    [Fact]
    public void Its_second_yes_clears_the_coins_records_unlocks_and_choices_and_keeps_the_corners_settings_and_the_set_aside_copy()
    {
        var host = Played();
        Open(host);
        host.TapOn("afresh");
        host.TapOn("afreshYes");
        host.Step(2);

        Assert.Equal("MainScene", host.ActiveScene.Name);
        Assert.False(CornerOpen);
        // Cleared means the key is gone, not set to zero; passing the key as the message names the
        // one left behind.
        Assert.All(Progress, key => Assert.False(Prefs.HasKey(key), key));
        Assert.Equal(0.3f, ParentSettings.MusicVolume);
        Assert.Equal(0.3f, host.Runtime.Audio.MusicVolume);
        Assert.False(ParentSettings.AdsShown);
        Assert.Equal(30, ParentSettings.BreakMinutes);
        Assert.Equal("ui/sound_on", GameHost.Find("sound").GetComponent<Image>()!.Sprite!.Key);

        // On the disk at once, beside the copy set aside before.
        var saved = new PrefsStore(host.DataDirectory);
        // A second store on the same folder reads the file, not the game's memory. The list is
        // exact, so one leftover or extra key fails.
        Assert.Equal([PrefKeys.ParentsAds, PrefKeys.ParentsBreakMinutes, PrefKeys.ParentsMusicVolume], saved.Keys.Order());
        Assert.Equal("an old save", File.ReadAllText(Path.Combine(host.DataDirectory, SetAside)));
        Assert.Empty(host.Errors);
    }
}
