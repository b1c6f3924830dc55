using Quorvane.Content.Sounds;

namespace Quorvane.Scenes.Tests.Sounds;

/// <summary>Measurements of rendered samples, taken the way one would read them off a scope.</summary>
internal static class SignalMeasure
{
    /// <summary>The loudest sample in dBFS.</summary>
    public static float PeakDb(float[] samples) => 20f * MathF.Log10(SoundBuffer.Peak(samples));

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The RMS of the steps between neighbouring samples: how much the signal moves per sample.</summary>
    public static float StepRms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        for (var i = 1; i < samples.Length; i++) sum += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length - 1));
    }

    /// <summary>The frequency of a plain periodic wave, from its upward zero crossings between two times.</summary>
    public static float ZeroCrossingHz(float[] samples, float fromSeconds, float toSeconds)
    {
        var from = Synth.SamplesFor(fromSeconds);
        var to = Math.Min(samples.Length, Synth.SamplesFor(toSeconds));
        int first = -1, last = -1, count = 0;
        for (var i = from + 1; i < to; i++)
        {
            if (samples[i - 1] >= 0f || samples[i] < 0f) continue;
            if (first < 0) first = i;
            else count++;
            last = i;
        }
        return count == 0 ? 0f : count * Synth.SampleRate / (float)(last - first);
    }

    /// <summary>
    /// The pitch of a voiced sound (its repetition rate) around a time, by autocorrelation: the shortest period
    /// that repeats almost as well as the best one, so an octave below is not mistaken for it.
    /// </summary>
    public static float PitchHz(float[] samples, float atSeconds, float lowHz, float highHz)
    {
        var window = Synth.SamplesFor(0.03f);
        var start = Synth.SamplesFor(atSeconds);
        var shortest = Synth.SampleRate / (int)highHz;
        var longest = Synth.SampleRate / (int)lowHz;
        var scores = new float[longest + 1];
        for (var lag = shortest; lag <= longest; lag++)
        {
            double sum = 0, a = 0, b = 0;
            for (var i = start; i < start + window; i++)
            {
                sum += samples[i] * samples[i + lag];
                a += samples[i] * samples[i];
                b += samples[i + lag] * samples[i + lag];
            }
            scores[lag] = (float)(sum / Math.Sqrt(a * b + 1e-12));
        }
        var best = scores.Max();
        for (var lag = shortest + 1; lag <= longest; lag++)
        {
            // Only a peak counts: the rising flank of the best period scores high without being one.
            var isPeak = scores[lag] >= scores[lag - 1] && (lag == longest || scores[lag] >= scores[lag + 1]);
            if (isPeak && scores[lag] >= 0.9f * best) return Synth.SampleRate / (float)lag;
        }
        return 0f;
    }
}
