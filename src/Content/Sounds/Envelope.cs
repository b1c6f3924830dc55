namespace Quorvane.Content.Sounds;

/// <summary>
/// Loudness over a sound's life: a smooth rise over Attack, an exponential fall towards Sustain with time constant
/// Decay, and a smooth fall to silence over the last Release seconds. Smooth (not linear) corners keep onsets soft.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    private const float Shortest = 0.001f;

    /// <summary>Struck sounds: a quick rise and a fall to silence.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.02f);

    /// <summary>Held sounds: a rise, a steady level and a fall.</summary>
    public static Envelope Hold(float attack, float release) => new(attack, 1f, 1f, release);

    public float GainAt(float t, float length)
    {
        if (t < 0f || t >= length) return 0f;
        var attack = MathF.Max(Attack, Shortest);
        var gain = t < attack
            ? Smooth(t / attack)
            : Sustain + (1f - Sustain) * MathF.Exp(-(t - attack) / MathF.Max(Decay, Shortest));
        var release = MathF.Max(Release, Shortest);
        var left = length - t;
        return left < release ? gain * Smooth(left / release) : gain;
    }

    private static float Smooth(float u)
    {
        var s = MathF.Sin(u * MathF.PI / 2f);
        return s * s;
    }
}
