namespace Quorvane.Game;

/// <summary>
/// Which of the three trucks drives: the number the activity choice draws, or the one picked in the garage. A stored
/// number outside the trucks means the nearest one, for the level and the shop alike.
/// </summary>
public static class TruckChoice
{
    public const int Count = 3;

    public static int Current => Math.Clamp(Prefs.GetInt(PrefKeys.TruckNumber), 0, Count - 1);

    public static void Choose(int truck) => Prefs.SetInt(PrefKeys.TruckNumber, Math.Clamp(truck, 0, Count - 1));
}
