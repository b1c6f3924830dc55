namespace Quorvane.Game;

/// <summary>One truck in the shop's garage: its upgrade levels as rows of dots, and a ring when it is the one that drives.</summary>
public sealed class GarageCard : Behaviour
{
    public int truck;

    /// <summary>"Engine", "Speed", "Suspension" and their dots, one per level above the first.</summary>
    public (string Key, GameObject[] Dots)[] upgrades = [];

    public GameObject chosenMark = null!;

    public void Show(int driving)
    {
        chosenMark.SetActive(truck == driving);
        foreach (var (key, dots) in upgrades)
        {
            var level = Prefs.GetInt(UpgradeRow.KeyOf(key, truck));
            for (var i = 0; i < dots.Length; i++) dots[i].SetActive(i < level);
        }
    }
}
