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

    public static HouseAdOptions Options(Func<string, string?> environment) => new()
    {
        LoadTime = TimeSpan.FromSeconds(Read(environment(LoadSecondsVariable), DefaultLoadSeconds, 0, 60)),
        FailureRate = Read(environment(FailureRateVariable), DefaultFailureRate, 0, 1),
    };

    /// <summary>The number in range, or the default for anything that isn't one.</summary>
    private static double Read(string? text, double fallback, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : fallback;
}
