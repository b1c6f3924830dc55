/*
 * Gives HouseAdsSetup.Options a dictionary lookup in place of the real environment, so the cases
 * neither read nor change process variables.
 */
using Quorvane.Desktop.Hosting;

namespace Quorvane.Desktop.Tests.Hosting;

public class HouseAdsSetupTests
{
    /// <summary>
    /// Zero is a valid setting for both values, while null, NaN and text that is no number give the
    /// defaults, 1.5 seconds and 0.1.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1.5, 0.1)]
    [InlineData("4", "1", 4.0, 1.0)]
    [InlineData("0", "0", 0.0, 0.0)]
    [InlineData("0.25", "0.5", 0.25, 0.5)]
    [InlineData("-1", "1.5", 1.5, 0.1)] // out of range: the defaults
    [InlineData("soon", "often", 1.5, 0.1)]
    [InlineData("1,5", "NaN", 1.5, 0.1)]
    public void The_environment_sets_the_load_time_and_failure_rate_within_their_ranges(string? seconds, string? rate,
        double loadSeconds, double failureRate)
    {
        var variables = new Dictionary<string, string?>
        {
            [HouseAdsSetup.LoadSecondsVariable] = seconds,
            [HouseAdsSetup.FailureRateVariable] = rate,
        };
        var options = HouseAdsSetup.Options(name => variables.GetValueOrDefault(name));
        Assert.Equal(loadSeconds, options.LoadTime.TotalSeconds, 6);
        Assert.Equal(failureRate, options.FailureRate, 6);
    }
}
