/*
 * Keeps one set of log texts for each advertisement format, which AdController hands to its shared
 * handlers so that they need no branch per format. The two prefix texts end in a space and are
 * joined to an error's message; the others are whole lines, except Paid, which PaidLine extends
 * with the currency and the raw value. An amount of 5000 in USD for the banner gives "Banner ad
 * received a paid event. (currency: USD, value: 5000".
 */
namespace Quorvane.Game;

/// <summary>The fixed log line of each happening of one advertisement format, spelt as the game has always logged them.</summary>
internal sealed record AdFormatMessages(
    string LoadErrorPrefix,
    string NoAd,
    string Loaded,
    string Opened,
    string Closed,
    string Impression,
    string Clicked,
    string FailedToShowPrefix,
    string Paid)
{
    /// <summary>
    /// The empty texts are those the banner's handlers don't read: it goes through neither Arrived
    /// nor Attach, which would log them as blank lines.
    /// </summary>
    public static readonly AdFormatMessages Banner = new(
        "Banner ad failed to load with error: ", "", "Banner ad loaded.", "Banner ad opening.", "Banner ad closed.",
        "", "", "", "Banner ad received a paid event.");

    /// <summary>
    /// All nine arguments are strings, so the compiler accepts them in a wrong order; check each
    /// against the parameter list when editing.
    /// </summary>
    public static readonly AdFormatMessages Interstitial = new(
        "Interstitial ad failed to load with error: ", "Interstitial ad failed to load.", "Interstitial ad loaded.",
        "Interstitial ad opening.", "Interstitial ad closed.", "Interstitial ad recorded an impression.",
        "Interstitial ad recorded a click.", "Interstitial ad failed to show with error: ",
        "Interstitial ad received a paid event.");

    public static readonly AdFormatMessages Rewarded = new(
        "Rewarded ad failed to load with error: ", "Rewarded ad failed to load.", "Rewarded ad loaded.",
        "Rewarded ad opening.", "Rewarded ad closed.", "Rewarded ad recorded an impression.",
        "Rewarded ad recorded a click.", "Rewarded ad failed to show with error: ", "Rewarded ad received a paid event.");

    public static readonly AdFormatMessages RewardedInterstitial = new(
        "Rewarded intersitial ad failed to load with error: ", "Rewarded intersitial ad failed to load.",
        "Rewarded interstitial ad loaded.", "Rewarded intersitial ad opening.", "Rewarded intersitial ad closed.",
        "Rewarded intersitial ad recorded an impression.", "Rewarded intersitial ad recorded a click.",
        "Rewarded intersitial ad failed to show with error: ", "Rewarded intersitial ad received a paid event.");

    /// <summary>
    /// The loaded line begins "App Open ad" and the others "App open ad", so a case-sensitive log
    /// search needs both.
    /// </summary>
    public static readonly AdFormatMessages AppOpen = new(
        "App open ad failed to load with error: ", "App open ad failed to load.",
        "App Open ad loaded. Please background the app and return.", "App open ad opened.", "App open ad closed.",
        "App open ad recorded an impression.", "App open ad recorded a click.",
        "App open ad failed to show with error: ", "App open ad received a paid event.");

    /// <summary>The paid line: deliberately without a closing bracket, as it has always been written.</summary>
    public string PaidLine(AdValue value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2}", Paid,
            value.CurrencyCode, value.Value);
}
