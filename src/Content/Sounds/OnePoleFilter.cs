namespace Quorvane.Content.Sounds;

/// <summary>
/// The gentlest filter there is (6 dB per octave): enough to take the hiss off noise or the edge off a wave.
/// One instance keeps the state of one signal; the cutoff may move while it runs.
/// </summary>
public sealed class OnePoleFilter(float cutoffHz)
{
    private float _coefficient = CoefficientOf(cutoffHz);
    private float _low;

    public float CutoffHz
    {
        set => _coefficient = CoefficientOf(value);
    }

    public float LowPass(float x)
    {
        _low += _coefficient * (x - _low);
        return _low;
    }

    public float HighPass(float x) => x - LowPass(x);

    public static void LowPass(float[] samples, float cutoffHz)
    {
        var filter = new OnePoleFilter(cutoffHz);
        for (var i = 0; i < samples.Length; i++) samples[i] = filter.LowPass(samples[i]);
    }

    private static float CoefficientOf(float hz) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(hz, 1f, Synth.SampleRate / 2f) / Synth.SampleRate);
}
