/*
 * Checks the curves behind the tweens as plain functions from a time fraction to a progress value,
 * with no scene or host. The families of in, out and in-out curves are tested by their symmetry
 * and by one known value each, while spring and punch have tests of their own because they
 * overshoot or swing. Easing.Progress takes the curve and the time; Easing.Punch takes an
 * amplitude in place of the curve.
 */
namespace Quorvane.Game.Tests.Motion;

public class EasingTests
{
    public static TheoryData<EaseType> Curves()
    {
        // Filled from the enum itself, so a newly added curve is held to the end-point rule
        // without a change here.
        var data = new TheoryData<EaseType>();
        foreach (var ease in Enum.GetValues<EaseType>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_leaves_from_the_start_and_arrives_on_the_target_except_punch_which_comes_back(EaseType ease)
    {
        Assert.Equal(0f, Easing.Progress(ease, 0f), 1e-6f);
        Assert.Equal(ease == EaseType.punch ? 0f : 1f, Easing.Progress(ease, 1f), 1e-6f);
    }

    // Each out curve is its in curve turned about the middle, and each in-out curve is turned about its own
    // middle: a swapped or mistyped formula breaks one of these.
    [Theory]
    [InlineData(EaseType.easeInQuad, EaseType.easeOutQuad, EaseType.easeInOutQuad, 0.25f)]
    [InlineData(EaseType.easeInCubic, EaseType.easeOutCubic, EaseType.easeInOutCubic, 0.125f)]
    [InlineData(EaseType.easeInQuart, EaseType.easeOutQuart, EaseType.easeInOutQuart, 0.0625f)]
    [InlineData(EaseType.easeInQuint, EaseType.easeOutQuint, EaseType.easeInOutQuint, 0.03125f)]
    [InlineData(EaseType.easeInSine, EaseType.easeOutSine, EaseType.easeInOutSine, 0.29289f)]
    [InlineData(EaseType.easeInExpo, EaseType.easeOutExpo, EaseType.easeInOutExpo, 0.03125f)]
    [InlineData(EaseType.easeInCirc, EaseType.easeOutCirc, EaseType.easeInOutCirc, 0.13397f)]
    [InlineData(EaseType.easeInBounce, EaseType.easeOutBounce, EaseType.easeInOutBounce, 0.234375f)]
    [InlineData(EaseType.easeInBack, EaseType.easeOutBack, EaseType.easeInOutBack, -0.08770f)]
    [InlineData(EaseType.easeInElastic, EaseType.easeOutElastic, EaseType.easeInOutElastic, -0.015625f)]
    public void In_out_and_in_out_curves_of_a_family_agree(EaseType easeIn, EaseType easeOut, EaseType inOut, float atHalf)
    {
        // Symmetry alone would also hold for a wrong power, so this value ties the curve to its
        // formula: 0.5 squared is 0.25 for quad, and 0.5 to the fourth is 0.0625 for quart.
        Assert.Equal(atHalf, Easing.Progress(easeIn, 0.5f), 1e-4f);
        foreach (var t in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })
        {
            Assert.Equal(1f - Easing.Progress(easeIn, 1f - t), Easing.Progress(easeOut, t), 1e-5f);
            Assert.Equal(1f - Easing.Progress(inOut, 1f - t), Easing.Progress(inOut, t), 1e-5f);
        }
        Assert.Equal(0.5f, Easing.Progress(inOut, 0.5f), 1e-5f);
    }

    [Fact]
    public void Spring_overshoots_swings_back_below_its_peak_and_settles_exactly_on_one()
    {
        // 101 samples in steps of 0.01, so that the last one falls exactly on t = 1.
        var samples = Enumerable.Range(0, 101).Select(i => Easing.Progress(EaseType.spring, i / 100f)).ToArray();
        var peak = samples.Max();
        var peakAt = Array.IndexOf(samples, peak);
        Assert.True(peak > 1.05f, $"peak {peak}");
        Assert.True(samples.Skip(peakAt).Min() < 0.99f, "swings back below the target");
        Assert.Equal(1f, samples[^1]);
        // Time past the end counts as 1, so a late frame cannot push a spring off its target.
        Assert.Equal(Easing.Progress(EaseType.spring, 1f), Easing.Progress(EaseType.spring, 1.5f));
    }

    /// <summary>
    /// The last argument, an int, means decimal places; the float arguments in the other tests are
    /// tolerances.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.76142f)]
    [InlineData(0.5f, 1.05102f)]  // past the target
    [InlineData(0.8f, 0.97236f)]  // and back below it
    public void Spring_follows_its_formula_point_by_point(float t, float expected) =>
        Assert.Equal(expected, Easing.Progress(EaseType.spring, t), 4);

    /// <summary>
    /// The values fit 2^(-10t) times sin(2πt / 0.3): at 0.075 the sine is 1 and leaves 0.5946, at
    /// 0.225 it is -1 and leaves -0.2102.
    /// </summary>
    [Theory]
    [InlineData(0.075f, 0.5946f)]    // a quarter of the first swing: 2^-0.75
    [InlineData(0.15f, 0f)]          // the swing crosses rest every 0.15
    [InlineData(0.225f, -0.2102f)]   // and comes back smaller: -2^-2.25
    public void Punch_is_a_decaying_swing_of_the_given_amplitude(float t, float expected)
    {
        Assert.Equal(expected, Easing.Punch(1f, t), 1e-3f);
        Assert.Equal(expected * 3f, Easing.Punch(3f, t), 3e-3f);
    }
}
