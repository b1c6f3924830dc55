namespace Quorvane.Content.Sounds;

/// <summary>
/// One oscillator under an envelope, its pitch gliding from StartHz to EndHz (evenly in musical steps) over
/// GlideSeconds, the whole tone when that is not set.
/// </summary>
public sealed record Tone(Waveform Wave, float StartHz, float EndHz, float Seconds, Envelope Envelope)
{
    public Tone(Waveform wave, float hz, float seconds, Envelope envelope) : this(wave, hz, hz, seconds, envelope) { }

    public float GlideSeconds { get; init; }

    /// <summary>Pitch wobble: rate in Hz and depth as a fraction of the pitch.</summary>
    public float VibratoHz { get; init; }

    public float VibratoDepth { get; init; }

    public float[] Render()
    {
        var samples = new float[Synth.SamplesFor(Seconds)];
        var oscillator = new Oscillator(Wave);
        var glide = GlideSeconds > 0f ? GlideSeconds : Seconds;
        var ratio = EndHz / StartHz;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            var hz = ratio == 1f ? StartHz : StartHz * MathF.Pow(ratio, MathF.Min(t / glide, 1f));
            if (VibratoDepth > 0f) hz *= 1f + VibratoDepth * MathF.Sin(MathF.Tau * VibratoHz * t);
            samples[i] = oscillator.Next(hz) * Envelope.GainAt(t, Seconds);
        }
        return samples;
    }
}
