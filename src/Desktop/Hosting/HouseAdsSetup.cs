using System.Globalization;
using Quorvane.Game;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// How the window's house advertisements behave: answers after 1.5 s and one load in ten failing, unless
/// PLAYHOUSE_AD_LOAD_SECONDS or PLAYHOUSE_AD_FAILURE_RATE (0 to 1) say otherwise.
/// </summary>
internal static class HouseAdsSetup
{
    public const string LoadSecondsVariable = "PLAYHOUSE_AD_LOAD_SECONDS";
    public const string FailureRateVariable = "PLAYHOUSE_AD_FAILURE_RATE";

    private const double DefaultLoadSeconds = 1.5;
    private const double DefaultFailureRate = 0.1;

    /// <param name="environment">The variables.</param>
    /// <param name="refused">Where a value that is refused is named, one line each, with the one used instead.</param>
    public static HouseAdOptions Options(Func<string, string?> environment, TextWriter refused) => new()
    {
        LoadTime = TimeSpan.FromSeconds(Read(environment, LoadSecondsVariable, DefaultLoadSeconds, 60, refused)),
        FailureRate = Read(environment, FailureRateVariable, DefaultFailureRate, 1, refused),
    };

    /// <summary>The number from 0 to <paramref name="max"/>; the default when unset or when it is anything else, which is said.</summary>
    private static double Read(Func<string, string?> environment, string variable, double fallback, double max, TextWriter refused)
    {
        var text = environment(variable);
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0 && value <= max)
            return value;
        refused.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[Warning] {variable}={text} is refused: it takes a number from 0 to {max} (with a point for a fraction); using {fallback}."));
        return fallback;
    }
}
