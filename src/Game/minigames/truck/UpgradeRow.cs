using System.Globalization;

namespace Quorvane.Game;

/// <summary>One upgrade of the shop: its stored level shown as filled pips, and the price of the next level.</summary>
public sealed class UpgradeRow : Behaviour
{
    /// <summary>"Engine", "Speed" or "Suspension"; the truck's number follows it in the key.</summary>
    public string key = "";

    /// <summary>The fills of the pips, one per level above the first.</summary>
    public GameObject[] pips = [];

    public Text price = null!;

    /// <summary>Shown instead of the price once every level is bought.</summary>
    public GameObject? fullMark;

    /// <summary>Shakes when a tap can't buy.</summary>
    public GameObject? buyButton;

    public static string KeyOf(string upgrade, int truck) => upgrade + truck.ToString(CultureInfo.InvariantCulture);

    public int Level(int truck) => Math.Clamp(Prefs.GetInt(KeyOf(key, truck)), 0, pips.Length);

    public void Show(int truck, int[] prices)
    {
        var level = Level(truck);
        for (var i = 0; i < pips.Length; i++) pips[i].SetActive(i < level);
        var full = level >= pips.Length || level >= prices.Length;
        price.GameObject.SetActive(!full);
        fullMark?.SetActive(full);
        if (!full) price.Value = MiniGameRun.Digits(prices[level]);
    }
}
