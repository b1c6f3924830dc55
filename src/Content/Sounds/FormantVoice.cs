namespace Quorvane.Content.Sounds;

/// <summary>
/// A small voice made additively: the harmonics of a glottal buzz, each weighted by how close it lies to the
/// vowel's formants. Building the spectrum directly keeps it free of aliasing and of unstable filters.
/// </summary>
public static class FormantVoice
{
    private static readonly float[] FormantGains = [1f, 0.55f, 0.22f];
    private static readonly float[] FormantWidths = [130f, 180f, 260f];
    private const float TopHz = 7000f;
    private const int BlockSamples = 32;
    private const float VibratoHz = 6f;
    private const float VibratoDepth = 0.015f;
    private const float Attack = 0.025f;
    private const float Release = 0.08f;

    public static float[] Render(float seconds, int seed, params Syllable[] syllables)
    {
        var bus = new SoundBuffer(seconds);
        for (var i = 0; i < syllables.Length; i++)
        {
            var syllable = syllables[i];
            bus.Add(Voiced(syllable), syllable.Start);
            if (syllable.Breath > 0f) bus.Add(Breath(syllable, seed + i), syllable.Start - syllable.Breath * 0.7f, 0.35f);
        }
        return bus.Samples;
    }

    private static float[] Voiced(Syllable syllable)
    {
        var samples = new float[Synth.SamplesFor(syllable.Seconds)];
        var envelope = Envelope.Hold(Attack, Release);
        var amplitudes = new float[(int)(TopHz / 100f)];
        var phase = 0.0;
        var count = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            var u = t / syllable.Seconds;
            var hz = syllable.PitchAt(u) * (1f + VibratoDepth * MathF.Sin(MathF.Tau * VibratoHz * t) * MathF.Min(t * 8f, 1f));
            if (i % BlockSamples == 0) count = Spectrum(hz, syllable.VowelAt(u), amplitudes);
            phase += hz / Synth.SampleRate;
            phase -= Math.Floor(phase);
            var sum = 0f;
            for (var k = 1; k <= count; k++) sum += amplitudes[k - 1] * MathF.Sin(MathF.Tau * (float)(phase * k % 1.0));
            samples[i] = sum * envelope.GainAt(t, syllable.Seconds);
        }
        return samples;
    }

    /// <summary>The harmonic amplitudes for one pitch and mouth shape; returns how many harmonics sound.</summary>
    private static int Spectrum(float hz, Vowel vowel, float[] amplitudes)
    {
        var count = Math.Min(amplitudes.Length, (int)(TopHz / hz));
        ReadOnlySpan<float> formants = [vowel.F1, vowel.F2, vowel.F3];
        for (var k = 1; k <= count; k++)
        {
            var f = hz * k;
            var shape = 0f;
            for (var n = 0; n < formants.Length; n++)
            {
                var d = (f - formants[n]) / FormantWidths[n];
                shape += FormantGains[n] / (1f + d * d);
            }
            // The buzz of the vocal folds loses about 6 dB per octave.
            amplitudes[k - 1] = shape / k;
        }
        return count;
    }

    private static float[] Breath(Syllable syllable, int seed) =>
        new FilteredNoise(syllable.Breath, new Envelope(syllable.Breath * 0.5f, 1f, 1f, syllable.Breath * 0.5f), seed)
        {
            BandHz = syllable.From.F2,
            BandQ = 1.5f,
            LowPassHz = 5000f,
        }.Render();
}
