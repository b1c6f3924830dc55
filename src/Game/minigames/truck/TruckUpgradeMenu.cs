namespace Quorvane.Game;

/// <summary>
/// The upgrade shop of the truck of the visit: engine, speed and suspension, each level paid with the truck coins.
/// A level the coins don't reach is refused with a soft sound and nothing is taken.
/// </summary>
public sealed class TruckUpgradeMenu : Behaviour
{
    public UpgradeRow[] rows = [];

    /// <summary>Price of each level step: prices[0] buys level 1.</summary>
    public int[] prices = [];

    public Text coinsText = null!;
    public AudioSource? buySound;
    public AudioSource? refuseSound;

    /// <summary>The garage's trucks, each showing its own upgrades; the one that drives is marked.</summary>
    public GarageCard[] garage = [];

    private static int Truck => TruckChoice.Current;

    protected override void OnEnable() => Show();

    /// <summary>Bound to the row's buy button, with the row's index.</summary>
    public void Buy(int row)
    {
        if (row < 0 || row >= rows.Length) return;
        var upgrade = rows[row];
        var level = upgrade.Level(Truck);
        var coins = Prefs.GetInt(PrefKeys.TotalCoinsR);
        if (level >= upgrade.pips.Length || level >= prices.Length || coins < prices[level])
        {
            refuseSound?.Play();
            if (upgrade.buyButton is { } button) RefusalShake.On(button);
            return;
        }
        Prefs.SetInt(PrefKeys.TotalCoinsR, coins - prices[level]);
        Prefs.SetInt(UpgradeRow.KeyOf(upgrade.key, Truck), level + 1);
        buySound?.Play();
        Show();
    }

    /// <summary>Bound to a garage card: that truck drives from the level's next start, with its own upgrades.</summary>
    public void Choose(int truck)
    {
        TruckChoice.Choose(truck);
        buySound?.Play();
        Show();
    }

    private void Show()
    {
        coinsText.Value = MiniGameRun.Digits(Prefs.GetInt(PrefKeys.TotalCoinsR));
        if (StartPoint.Instance is { } start && IsAlive(start)) start.ShowCoins();
        foreach (var row in rows) row.Show(Truck, prices);
        foreach (var card in garage) card.Show(Truck);
    }
}
