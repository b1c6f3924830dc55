namespace Quorvane.Content.Sounds;

/// <summary>A phase accumulator, so the pitch may change from sample to sample without breaking the wave.</summary>
public struct Oscillator(Waveform wave)
{
    private const float SquareSoftness = 3f;
    private static readonly float SquareScale = 1f / MathF.Tanh(SquareSoftness);

    private double _phase;

    /// <summary>The next sample at this frequency; every waveform starts at zero, rising.</summary>
    public float Next(float hz)
    {
        var p = (float)_phase;
        _phase += hz / Synth.SampleRate;
        _phase -= Math.Floor(_phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * p),
            Waveform.Triangle => 1f - 4f * MathF.Abs((p + 0.25f) % 1f - 0.5f),
            Waveform.SoftSquare => MathF.Tanh(SquareSoftness * MathF.Sin(MathF.Tau * p)) * SquareScale,
            _ => throw new System.Diagnostics.UnreachableException($"no such waveform: {wave}"),
        };
    }
}
