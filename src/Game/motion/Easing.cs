/*
 * Turns an easing name and an elapsed fraction into a progress number, which may leave the 0 to 1
 * range on the way. Progress chooses the formula, and where it passes a curve as a function, OutOf
 * and InOut mirror that in curve into its out and in-out variants, so changing such an in curve
 * changes those too. The results depend on the arguments alone, with no state kept between calls.
 * Some curves don't clamp the fraction, so callers should keep it within 0 to 1.
 */
namespace Quorvane.Game;

/// <summary>
/// The easing curves as progress over the elapsed fraction: 0 at the start, 1 at the target
/// (spring, back and elastic overshoot; punch starts and ends at 0).
/// </summary>
public static class Easing
{
    /// <summary>
    /// With this value InBack dips to about -0.1, near t = 0.42, before it climbs to 1.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Shared by the elastic curves and Punch, so a change here alters both.
    /// </summary>
    private const float ElasticPeriod = 0.3f;

    public static float Progress(EaseType ease, float t) => ease switch
    {
        EaseType.linear => t,
        EaseType.easeInQuad => t * t,
        EaseType.easeOutQuad => -t * (t - 2f),
        EaseType.easeInOutQuad => InOut(t, u => u * u),
        EaseType.easeInCubic => t * t * t,
        EaseType.easeOutCubic => OutOf(t, u => u * u * u),
        EaseType.easeInOutCubic => InOut(t, u => u * u * u),
        EaseType.easeInQuart => t * t * t * t,
        EaseType.easeOutQuart => OutOf(t, u => u * u * u * u),
        EaseType.easeInOutQuart => InOut(t, u => u * u * u * u),
        EaseType.easeInQuint => t * t * t * t * t,
        EaseType.easeOutQuint => OutOf(t, u => u * u * u * u * u),
        EaseType.easeInOutQuint => InOut(t, u => u * u * u * u * u),
        EaseType.easeInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        EaseType.easeOutSine => MathF.Sin(t * MathF.PI / 2f),
        EaseType.easeInOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
        EaseType.easeInExpo => InExpo(t),
        EaseType.easeOutExpo => OutOf(t, InExpo),
        EaseType.easeInOutExpo => InOut(t, InExpo),
        EaseType.easeInCirc => InCirc(t),
        EaseType.easeOutCirc => OutOf(t, InCirc),
        EaseType.easeInOutCirc => InOut(t, InCirc),
        EaseType.spring => Spring(t),
        EaseType.easeInBounce => 1f - OutBounce(1f - t),
        EaseType.easeOutBounce => OutBounce(t),
        EaseType.easeInOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : OutBounce(2f * t - 1f) * 0.5f + 0.5f,
        EaseType.easeInBack => InBack(t, BackOvershoot),
        EaseType.easeOutBack => OutOf(t, u => InBack(u, BackOvershoot)),
        EaseType.easeInOutBack => InOut(t, u => InBack(u, BackOvershoot * 1.525f)),
        EaseType.easeInElastic => InElastic(t, ElasticPeriod),
        EaseType.easeOutElastic => OutOf(t, u => InElastic(u, ElasticPeriod)),
        EaseType.easeInOutElastic => InOut(t, u => InElastic(u, ElasticPeriod * 1.5f)),
        EaseType.punch => Punch(1f, t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    /// <summary>A decaying swing of amplitude <paramref name="amplitude"/> that is at rest at 0 and at 1.</summary>
    public static float Punch(float amplitude, float t)
    {
        // Without this the swing would end at about 0.0008 of the amplitude at t = 1 instead of at
        // rest.
        if (t <= 0f || t >= 1f) return 0f;
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin(t * (2f * MathF.PI) / ElasticPeriod);
    }

    /// <summary>Overshoots, swings back and settles exactly on the target at 1.</summary>
    private static float Spring(float t)
    {
        // Past 1, the fractional power below would take a negative base and give NaN.
        var v = Math.Clamp(t, 0f, 1f);
        var s = MathF.Sin(v * MathF.PI * (0.2f + 2.5f * v * v * v));
        return (s * MathF.Pow(1f - v, 2.2f) + v) * (1f + 1.2f * (1f - v));
    }

    // The out and in-out curves are mirrors of the in curve: one formula per family.
    private static float OutOf(float t, Func<float, float> inCurve) => 1f - inCurve(1f - t);

    /// <summary>
    /// The halves meet at 0.5 because each in curve ends at 1. Squaring at t = 0.75 gives 1 - 0.5 *
    /// 0.5 * 0.5 = 0.875.
    /// </summary>
    private static float InOut(float t, Func<float, float> inCurve) =>
        t < 0.5f ? inCurve(2f * t) * 0.5f : 1f - inCurve(2f - 2f * t) * 0.5f;

    /// <summary>
    /// The bare power is about 0.001 at t = 0, hence the exact zero.
    /// </summary>
    private static float InExpo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));

    private static float InCirc(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));

    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float InElastic(float t, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // A quarter-period shift puts a crest of the sine at t = 1, so the curve arrives at 1.
        var s = period / 4f;
        return -(MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - s) * (2f * MathF.PI) / period));
    }

    private static float OutBounce(float t)
    {
        // As n equals d squared, the first arc reaches 1 at t = 1 / d.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // The assignment shifts t before the second factor reads it, so the product is a square: t
        // = 0.5 becomes about -0.045 and gives 0.766.
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
