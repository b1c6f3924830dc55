using Quorvane.Game;

namespace Quorvane.PrefsWriter;

/// <summary>
/// Whole generations of the store: every key of one save holds the same generation number, so a file read
/// back shows at once whether it is one save whole or pieces of two. The long text makes each save take a
/// while, so a kill lands inside one.
/// </summary>
public static class Generations
{
    public const int Keys = 40;
    public const string Counter = "generation";
    public const string Text = "page";
    private const int TextLength = 400_000;

    /// <summary>The box game's options, each kept with a digest and the index of the text mixed into it.</summary>
    public static readonly string[] GuardedKeys =
    [
        PrefKeys.Best, PrefKeys.PlayCount, PrefKeys.BoxPaper, PrefKeys.BoxStone, PrefKeys.BoxSteel, PrefKeys.BoxBalloon,
        PrefKeys.OffBgm, PrefKeys.OffVibrate, PrefKeys.GooglePlay,
    ];

    public static string KeyAt(int i) => "key" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string TextOf(int generation) =>
        generation.ToString(System.Globalization.CultureInfo.InvariantCulture).PadRight(TextLength, '~');

    public static void SaveUntilKilled()
    {
        Console.WriteLine("saving");
        for (var generation = Prefs.GetInt(Counter) + 1; ; generation++)
        {
            Prefs.SetInt(Counter, generation);
            for (var i = 0; i < Keys; i++) Prefs.SetInt(KeyAt(i), generation);
            Prefs.SetFloat("half", generation / 2f);
            Prefs.SetString(Text, TextOf(generation));
            Prefs.Save();
        }
    }

    /// <summary>Only the store's own flush saves, at whatever moment of a guarded write it comes.</summary>
    public static void WriteGuardedUntilKilled()
    {
        Console.WriteLine("writing");
        for (var generation = 1; ; generation++)
            foreach (var key in GuardedKeys) MxSafePrefs.SetInt(key, generation);
    }
}
