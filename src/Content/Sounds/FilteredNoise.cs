namespace Quorvane.Content.Sounds;

/// <summary>
/// Seeded noise shaped by filters and an envelope: the raw material of water, rubbing, whooshes and crunches.
/// A band (Resonator) whose centre sweeps from BandHz to BandEndHz gives the noise a pitch; the two-pole low-pass
/// softens it; Strokes adds a regular swell, like a hand rubbing back and forth, starting at its loudest.
/// </summary>
public sealed record FilteredNoise(float Seconds, Envelope Envelope, int Seed)
{
    public float LowPassHz { get; init; } = Synth.SampleRate / 2f;

    public float HighPassHz { get; init; }

    public float BandHz { get; init; }

    public float BandEndHz { get; init; }

    public float BandQ { get; init; } = 2f;

    /// <summary>Swells per second; each dips the level by StrokeDepth (0..1) between strokes.</summary>
    public float StrokeHz { get; init; }

    public float StrokeDepth { get; init; }

    public float[] Render()
    {
        var samples = new float[Synth.SamplesFor(Seconds)];
        var noise = new SeededNoise(Seed);
        var low1 = new OnePoleFilter(LowPassHz);
        var low2 = new OnePoleFilter(LowPassHz);
        var high = new OnePoleFilter(MathF.Max(HighPassHz, 1f));
        var band = BandHz > 0f ? new Resonator(BandHz, BandQ) : null;
        var bandEnd = BandEndHz > 0f ? BandEndHz : BandHz;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            var x = noise.Next();
            if (band != null)
            {
                band.CentreHz = BandHz * MathF.Pow(bandEnd / BandHz, t / Seconds);
                x = band.Process(x);
            }
            x = low2.LowPass(low1.LowPass(x));
            if (HighPassHz > 0f) x = high.HighPass(x);
            if (StrokeDepth > 0f) x *= 1f - StrokeDepth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * StrokeHz * t));
            samples[i] = x * Envelope.GainAt(t, Seconds);
        }
        return samples;
    }
}
