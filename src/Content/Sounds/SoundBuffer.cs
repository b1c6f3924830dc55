namespace Quorvane.Content.Sounds;

/// <summary>A mono mixing bus: recipes drop rendered parts onto it at times, then finish it as a one-shot or a loop.</summary>
public sealed class SoundBuffer
{
    public SoundBuffer(float seconds) => Samples = new float[Synth.SamplesFor(seconds)];

    public float[] Samples { get; }

    /// <summary>Mixes a part in at a time in seconds; whatever falls past the end is dropped.</summary>
    public void Add(float[] part, float atSeconds, float gain = 1f)
    {
        var start = Synth.SamplesFor(atSeconds);
        var end = Math.Min(Samples.Length, start + part.Length);
        for (var i = Math.Max(0, start); i < end; i++) Samples[i] += part[i - start] * gain;
    }

    /// <summary>
    /// A loop of the first loopSeconds whose end runs on into its start. For steady sounds (noise): the part past the
    /// loop's end is crossfaded over the start with equal power, since the two are unrelated.
    /// </summary>
    public static float[] CrossfadedLoop(float[] samples, float loopSeconds, float fadeSeconds)
    {
        var length = Synth.SamplesFor(loopSeconds);
        var fade = Synth.SamplesFor(fadeSeconds);
        if (length + fade > samples.Length) throw new ArgumentException("The sound must run a fade's length past the loop.");
        var loop = samples[..length];
        for (var i = 0; i < fade; i++)
        {
            var angle = (i + 0.5f) / fade * MathF.PI / 2f;
            loop[i] = samples[i] * MathF.Sin(angle) + samples[length + i] * MathF.Cos(angle);
        }
        return loop;
    }

    /// <summary>Scales so the loudest sample sits at the level (dBFS); silence stays silence.</summary>
    public static void NormaliseToPeak(float[] samples, float peakDb)
    {
        var peak = Peak(samples);
        if (peak == 0f) return;
        var gain = Synth.GainOfDb(peakDb) / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Short smooth fades at both ends, so a one-shot never starts or stops with a click.</summary>
    public static void FadeEdges(float[] samples, float seconds)
    {
        var fade = Math.Min(Synth.SamplesFor(seconds), samples.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fade);
            samples[i] *= gain;
            samples[^(i + 1)] *= gain;
        }
    }

    public static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
