using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// A mini-game's run as the saves hold it: its coins and score, kept apart from every other game's, and its
/// record. Each manager starts a run, banks its coins and fills its end panel through this one place.
/// </summary>
public sealed record MiniGameRun(string CoinsKey, string ScoreKey, string BestKey)
{
    public static readonly MiniGameRun Bird = new(PrefKeys.EarnCoins1, PrefKeys.EarnScore1, PrefKeys.HighScore1);
    public static readonly MiniGameRun Boxes = new(PrefKeys.EarnCoins2, PrefKeys.EarnScore2, PrefKeys.HighScore2);
    public static readonly MiniGameRun Quiz = new(PrefKeys.EarnCoins4, PrefKeys.EarnScore4, PrefKeys.HighScore4);

    /// <summary>Every run counts from nothing, so the end panel never shows an earlier run's coins.</summary>
    public void Start()
    {
        Prefs.SetInt(ScoreKey, 0);
        Prefs.SetInt(CoinsKey, 0);
    }

    /// <summary>The end panel's rows: this run's coins and score, and the record.</summary>
    public void ShowEnd(Text coins, Text score, Text best)
    {
        coins.Value = Digits(Prefs.GetInt(CoinsKey));
        score.Value = Digits(Prefs.GetInt(ScoreKey));
        best.Value = Digits(Prefs.GetInt(BestKey));
    }

    /// <summary>Adds to a saved coin total and gives the new total.</summary>
    public static int AddCoins(string totalKey, int coins)
    {
        var total = Prefs.GetInt(totalKey) + coins;
        Prefs.SetInt(totalKey, total);
        return total;
    }

    /// <summary>A number as the counters write it: plain digits whatever the machine's language.</summary>
    public static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
