/*
 * Checks that upgrades are bought, stored and shown for the right truck, going through the level's
 * pause menu. Each test writes coins and a truck number before the scene starts, opens the shop
 * with ThroughPause and compares the stored keys with the garage cards, rows and score. An
 * upgrade's level is stored under its key followed by the truck's index from zero, so index 1
 * belongs to Truck2. Tapping done loads the level afresh, so Settle must run before the truck is
 * read again.
 */
using static Quorvane.Scenes.Tests.TruckLevel.TruckPlay;

namespace Quorvane.Scenes.Tests.TruckLevel;

/// <summary>The upgrade shop and its garage, as a child meets them over several visits.</summary>
public class TruckShopTests
{
    private static TruckUpgradeMenu Shop => Object.FindObjectOfType<TruckUpgradeMenu>()!;

    private static GarageCard Card(int truck) => Shop.garage[truck];

    /// <summary>
    /// Counts the lit dots, one for each level bought. First throws when the card has no such
    /// upgrade, so a wrong key can't pass as zero.
    /// </summary>
    private static int Dots(GarageCard card, string upgrade) =>
        card.upgrades.First(u => u.Key == upgrade).Dots.Count(d => d.ActiveSelf);

    [Fact]
    public void What_was_bought_for_one_truck_stays_in_the_garage_when_another_is_drawn_and_can_be_driven_again()
    {
        var host = Enter(_ =>
        {
            Prefs.SetInt(PrefKeys.TotalCoinsR, 40);
            Prefs.SetInt(PrefKeys.TruckNumber, 1);
        });
        ThroughPause(host, "upgradeButton", "buyEngine", "buySpeed");
        Assert.Equal((1, 1), (Prefs.GetInt(PrefKeys.Engine + "1"), Prefs.GetInt(PrefKeys.Speed + "1")));

        // The next visit draws the first truck: the garage still shows what the second one has.
        Prefs.SetInt(PrefKeys.TruckNumber, 0);
        // The truck number has to be written before this tap, because the load that follows
        // decides which truck is drawn.
        host.TapOn("done");
        Settle(host);
        var next = host;
        Assert.Equal("Truck1(Clone)", Start.Car!.Name);
        // Kept from the first truck, whose engine has no upgrade, to compare with the second
        // truck's power at the end.
        var power = Truck.motorPower;
        ThroughPause(next, "upgradeButton");
        Assert.True(Card(0).chosenMark.ActiveSelf);
        Assert.False(Card(1).chosenMark.ActiveSelf);
        Assert.Equal((1, 1, 0), (Dots(Card(1), PrefKeys.Engine), Dots(Card(1), PrefKeys.Speed), Dots(Card(1), PrefKeys.Suspension)));
        Assert.Equal(0, Dots(Card(0), PrefKeys.Engine));

        next.TapOn("garage2");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.TruckNumber));
        Assert.True(Card(1).chosenMark.ActiveSelf);
        Assert.False(Card(0).chosenMark.ActiveSelf);
        // The rows must follow the garage's choice at once: the engine row shows the second
        // truck's one level, where the first truck has none.
        Assert.Equal(1, Shop.rows[0].pips.Count(p => p.ActiveSelf));
        next.TapOn("done");
        Settle(next);
        Assert.Equal("Truck2(Clone)", Start.Car!.Name);
        Assert.True(Truck.motorPower > power);
        Assert.Empty(next.Errors);
    }

    /// <summary>
    /// A stored number is brought to the nearest valid index: 5 drives as 2, which is Truck3, and
    /// -3 as 0, which is Truck1.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(-3, 0)]
    public void A_stored_truck_number_outside_the_three_trucks_buys_for_the_truck_that_drives(int stored, int driving)
    {
        var host = Enter(_ =>
        {
            Prefs.SetInt(PrefKeys.TotalCoinsR, 10);
            Prefs.SetInt(PrefKeys.TruckNumber, stored);
        });
        Assert.Equal($"Truck{driving + 1}(Clone)", Start.Car!.Name);
        ThroughPause(host, "upgradeButton", "buyEngine");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Engine + driving.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // A purchase filed under the raw number would leave a key ending in 5 or -3 and do nothing
        // for the truck that drives.
        Assert.False(Prefs.HasKey(PrefKeys.Engine + stored.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(Card(driving).chosenMark.ActiveSelf);
    }

    [Fact]
    public void Buying_shows_the_new_total_on_the_level_too_a_full_upgrade_says_so_and_a_refused_tap_shakes()
    {
        var host = Enter(h =>
        {
            Prefs.SetInt(PrefKeys.TotalCoinsR, 27);
            Prefs.SetInt(PrefKeys.TruckNumber, 0);
            // Level 4 is a full upgrade, so the speed row must show its full mark in place of a
            // price.
            Prefs.SetInt(PrefKeys.Speed + "0", 4);
            h.Runtime.Audio.HasListener = true;
        });
        ThroughPause(host, "upgradeButton", "buyEngine", "buyEngine");
        // The two engine levels cost 15 together: 27 - 15 = 12.
        Assert.Equal(12, Coins);
        Assert.Equal("12", Start.ScoreText.Value);

        var speed = Shop.rows[1];
        Assert.False(speed.price.GameObject.ActiveSelf);
        Assert.True(speed.fullMark!.ActiveSelf);
        Assert.False(Shop.rows[0].fullMark!.ActiveSelf);

        // Throws away the sounds of the two purchases, so that the refusal found below can only
        // come from the refused tap.
        host.Runtime.Audio.Drain();
        // Read before the tap because the shake moves the button: 0.1 seconds later it must be off
        // this spot, and after 0.5 more exactly back on it.
        var home = Shop.rows[0].buyButton!.Transform.LocalPosition;
        host.TapOn("buyEngine"); // 20 is more than the 12 left
        Assert.Equal(12, Coins);
        Assert.True(Shop.rows[0].buyButton!.GetComponent<RefusalShake>()!.IsShaking);
        Assert.Contains(host.Runtime.Audio.Drain(), c => c.Kind == AudioCommandKind.Play && c.Clip == Shop.refuseSound!.Clip);
        host.RunFor(0.1f);
        Assert.NotEqual(home, Shop.rows[0].buyButton!.Transform.LocalPosition); // under the paused clock, still
        host.RunFor(0.5f);
        Assert.Equal(home, Shop.rows[0].buyButton!.Transform.LocalPosition);
    }
}
