/*
 * Runs the truck game's settings menu and upgrade shop against the preference store. Settings and
 * Shop build each menu by hand with the child objects its marks, pips and prices need, and
 * TruckFixture.Start runs that build in a scene. Where a test needs stored values, a second action
 * passed to Start writes them. The checks then compare the stored keys with what the menu shows.
 */
namespace Quorvane.Game.Tests.MiniGames.Truck;

/// <summary>The settings menu's keys and the upgrade shop's levels and prices.</summary>
public class TruckMenusTests
{
    /// <summary>
    /// Gives each choice exactly one child, the mark, because Chosen looks the mark up by position:
    /// choice first, then child 0. Another child added before the mark would make Chosen read the
    /// wrong object.
    /// </summary>
    private static Transform Row(string name, int choices)
    {
        var row = new GameObject(name).Transform;
        for (var i = 0; i < choices; i++)
        {
            var choice = new GameObject("choice" + i);
            choice.Transform.SetParent(row);
            new GameObject("chosen").Transform.SetParent(choice.Transform);
        }
        return row;
    }

    private static TruckSettingsMenu Settings()
    {
        var menu = new GameObject("settings").AddComponent<TruckSettingsMenu>();
        menu.distanceRow = Row("distance", 2);
        menu.coinRow = Row("coin", 2);
        menu.resolutionRow = Row("resolution", 3);
        menu.engineRow = Row("engine", 3);
        menu.musicRow = Row("music", 3);
        return menu;
    }

    private static bool Chosen(Transform row, int choice) => row.GetChild(choice).GetChild(0).GameObject.ActiveSelf;

    [Fact]
    public void A_first_visit_stores_friendly_settings_and_a_later_one_keeps_the_players()
    {
        TruckSettingsMenu menu = null!;
        TruckFixture.Start(() => menu = Settings());
        Assert.Equal(3, Prefs.GetInt(PrefKeys.ShowDistance));
        Assert.Equal(3, Prefs.GetInt(PrefKeys.CoinAudio));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.Resolution));
        Assert.Equal(0.5f, Prefs.GetFloat(PrefKeys.EngineVolume));
        Assert.Equal(1f, Prefs.GetFloat(PrefKeys.MusicVolume));
        Assert.True(Chosen(menu.distanceRow, 1));
        Assert.False(Chosen(menu.distanceRow, 0));

        // This start begins without the first one's values, and a stored ShowDistance, even 0,
        // counts as an earlier visit. The menu then writes no defaults at all, which is why
        // CoinAudio stays without a key.
        TruckFixture.Start(() => Settings(), () => Prefs.SetInt(PrefKeys.ShowDistance, 0));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ShowDistance));
        Assert.False(Prefs.HasKey(PrefKeys.CoinAudio));
    }

    /// <summary>
    /// Each entry holds the handler's name, the choice passed, the key written and the value
    /// expected there. Choices beyond the row are pulled to its nearest end: 9 on the three
    /// resolutions stores 2, and -3 on the music row stores 0. A volume choice counts in halves, so
    /// 1 stores 0.5.
    /// </summary>
    public static TheoryData<string, int, string, float> Choices => new()
    {
        { nameof(TruckSettingsMenu.ShowDistance), 0, PrefKeys.ShowDistance, 0f },
        { nameof(TruckSettingsMenu.ShowDistance), 1, PrefKeys.ShowDistance, 3f },
        { nameof(TruckSettingsMenu.CoinAudio), 0, PrefKeys.CoinAudio, 0f },
        { nameof(TruckSettingsMenu.CoinAudio), 1, PrefKeys.CoinAudio, 3f },
        { nameof(TruckSettingsMenu.Resolution), 0, PrefKeys.Resolution, 0f },
        { nameof(TruckSettingsMenu.Resolution), 9, PrefKeys.Resolution, 2f },
        { nameof(TruckSettingsMenu.EngineVolume), 0, PrefKeys.EngineVolume, 0f },
        { nameof(TruckSettingsMenu.MusicVolume), 1, PrefKeys.MusicVolume, 0.5f },
        { nameof(TruckSettingsMenu.MusicVolume), -3, PrefKeys.MusicVolume, 0f },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_stores_its_value_and_moves_the_mark(string setting, int choice, string key, float stored)
    {
        TruckSettingsMenu menu = null!;
        TruckFixture.Start(() => menu = Settings());
        // SendMessage finds the handler by its name, which lets one test body serve every setting.
        menu.SendMessage(setting, choice);
        // Volumes are stored as floats and the rest as ints, so the key decides which getter reads
        // it; an int widens to float for the comparison.
        var value = key is PrefKeys.EngineVolume or PrefKeys.MusicVolume ? Prefs.GetFloat(key) : Prefs.GetInt(key);
        Assert.Equal(stored, value);
        var row = setting switch
        {
            nameof(TruckSettingsMenu.ShowDistance) => menu.distanceRow,
            nameof(TruckSettingsMenu.CoinAudio) => menu.coinRow,
            nameof(TruckSettingsMenu.Resolution) => menu.resolutionRow,
            nameof(TruckSettingsMenu.EngineVolume) => menu.engineRow,
            _ => menu.musicRow,
        };
        // Gathers all marked positions instead of testing one, so an old mark left on beside the
        // new one fails too.
        var marked = Enumerable.Range(0, row.ChildCount).Where(i => Chosen(row, i)).ToArray();
        Assert.Equal(new[] { Math.Clamp(choice, 0, row.ChildCount - 1) }, marked);
    }

    /// <summary>
    /// The row order matters, since Buy takes an index: 0 is Engine, 1 Speed, 2 Suspension. The
    /// price list is shared by the rows and indexed by the level a row has now.
    /// </summary>
    private static TruckUpgradeMenu Shop()
    {
        var shop = new GameObject("shop").AddComponent<TruckUpgradeMenu>();
        shop.prices = [5, 10, 20];
        shop.coinsText = new GameObject("coins").AddComponent<Text>();
        shop.rows = new[] { PrefKeys.Engine, PrefKeys.Speed, PrefKeys.Suspension }.Select(key =>
        {
            var row = new GameObject(key).AddComponent<UpgradeRow>();
            row.key = key;
            row.pips = [new GameObject("pip0"), new GameObject("pip1"), new GameObject("pip2")];
            row.price = new GameObject("price").AddComponent<Text>();
            return row;
        }).ToArray();
        return shop;
    }

    /// <summary>
    /// In the first case level 0 costs 5, so 12 coins become 7 and the next price is 10. In the
    /// third, level 1 costs 10 and 9 coins don't reach, so nothing changes. Level 3 is past the
    /// last price and shows none, and row 7 doesn't exist, so nothing is bought.
    /// </summary>
    [Theory]
    // Truck, coins, the row's stored level, the row bought: the level and coins after, and the price then shown.
    [InlineData(1, 12, 0, 0, 1, 7, "10")]
    [InlineData(1, 12, 1, 0, 2, 2, "20")]
    [InlineData(2, 9, 1, 2, 1, 9, "10")]
    [InlineData(0, 50, 3, 1, 3, 50, "")]
    [InlineData(0, 50, 0, 7, 0, 50, "5")]
    public void Buying_pays_the_level_with_truck_coins_or_takes_nothing(int truck, int coins, int level, int row,
        int levelAfter, int coinsAfter, string priceShown)
    {
        TruckUpgradeMenu shop = null!;
        TruckFixture.Start(() => shop = Shop(), () =>
        {
            Prefs.SetInt(PrefKeys.TruckNumber, truck);
            Prefs.SetInt(PrefKeys.TotalCoinsR, coins);
            foreach (var key in new[] { PrefKeys.Engine, PrefKeys.Speed, PrefKeys.Suspension })
                Prefs.SetInt(UpgradeRow.KeyOf(key, truck), level);
        });
        shop.Buy(row);
        // Row 7 has no row to look at, so the clamp picks the last one, which must be unchanged.
        var bought = shop.rows[Math.Clamp(row, 0, 2)];
        Assert.Equal(levelAfter, bought.Level(truck));
        Assert.Equal(coinsAfter, Prefs.GetInt(PrefKeys.TotalCoinsR));
        Assert.Equal(coinsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.coinsText.Value);
        Assert.Equal(levelAfter, bought.pips.Count(p => p.ActiveSelf));
        Assert.Equal(priceShown.Length > 0, bought.price.GameObject.ActiveSelf);
        if (priceShown.Length > 0) Assert.Equal(priceShown, bought.price.Value);
    }
}
