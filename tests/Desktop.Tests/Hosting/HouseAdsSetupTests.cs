/*
 * Checks how the two house-ad variables become a load time and a failure rate, and what is said
 * about a refused value. Each row goes in through a dictionary lookup, not the process's own
 * environment, so rows can't disturb each other. The refusals are written to a StringWriter and
 * then compared with the row, line by line.
 */
using Quorvane.Desktop.Hosting;

namespace Quorvane.Desktop.Tests.Hosting;

public class HouseAdsSetupTests
{
    /// <summary>Each refused value is named in a line of its own with the value used instead; null: nothing is said.</summary>
    [Theory]
    [InlineData(null, null, 1.5, 0.1, null)]
    [InlineData("", " ", 1.5, 0.1, null)]
    [InlineData("4", "1", 4.0, 1.0, null)]
    [InlineData("0", "0", 0.0, 0.0, null)]
    [InlineData("60", "0.5", 60.0, 0.5, null)]
    [InlineData("0.25", "100", 0.25, 0.1, "PLAYHOUSE_AD_FAILURE_RATE=100 is refused: it takes a number from 0 to 1 (with a point for a fraction); using 0.1.")]
    [InlineData("-1", "0.5", 1.5, 0.5, "PLAYHOUSE_AD_LOAD_SECONDS=-1 is refused: it takes a number from 0 to 60 (with a point for a fraction); using 1.5.")]
    [InlineData("1e9", null, 1.5, 0.1, "PLAYHOUSE_AD_LOAD_SECONDS=1e9 is refused")]
    [InlineData("abc", "NaN", 1.5, 0.1, "PLAYHOUSE_AD_LOAD_SECONDS=abc is refused|PLAYHOUSE_AD_FAILURE_RATE=NaN is refused")]
    [InlineData("3,5", "-0.1", 1.5, 0.1, "PLAYHOUSE_AD_LOAD_SECONDS=3,5 is refused|PLAYHOUSE_AD_FAILURE_RATE=-0.1 is refused")]
    public void The_environment_sets_the_load_time_and_failure_rate_and_a_refused_value_is_named(string? seconds, string? rate,
        double loadSeconds, double failureRate, string? said)
    {
        var variables = new Dictionary<string, string?>
        {
            [HouseAdsSetup.LoadSecondsVariable] = seconds,
            [HouseAdsSetup.FailureRateVariable] = rate,
        };
        using var refused = new StringWriter();
        // A null in the row comes back from the lookup as null, just as a name missing from the
        // dictionary would.
        var options = HouseAdsSetup.Options(name => variables.GetValueOrDefault(name), refused);
        Assert.Equal(loadSeconds, options.LoadTime.TotalSeconds, 6);
        Assert.Equal(failureRate, options.FailureRate, 6);

        var lines = refused.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // A null expectation becomes an empty list, so the count check then demands silence.
        // Otherwise '|' parts the lines: "abc" with "NaN" needs two, the load time's first.
        var expected = said?.Split('|') ?? [];
        Assert.Equal(expected.Length, lines.Length);
        // Contains lets a row give only the start of a message, as the one for 1e9 does.
        for (var i = 0; i < lines.Length; i++) Assert.Contains(expected[i], lines[i]);
    }
}
