namespace Quorvane.Content.Sounds;

/// <summary>Renders one note on an instrument; struck voices ring past the note's end, held ones stop with it.</summary>
public static class InstrumentVoice
{
    /// <summary>Overtones (pitch ratio, level, decay in seconds) of the struck voices.</summary>
    private static readonly (float Ratio, float Gain, float Decay)[] MarimbaPartials = [(1f, 1f, 0.35f), (4f, 0.22f, 0.06f), (9.9f, 0.05f, 0.02f)];
    private static readonly (float Ratio, float Gain, float Decay)[] BellPartials = [(1f, 1f, 0.8f), (2.76f, 0.3f, 0.35f), (5.4f, 0.1f, 0.15f)];
    private static readonly (float Ratio, float Gain, float Decay)[] KalimbaPartials = [(1f, 1f, 0.3f), (2f, 0.12f, 0.1f), (5.9f, 0.06f, 0.03f)];

    /// <summary>Above this, a partial would only fold back as a false pitch.</summary>
    private const float TopHz = Synth.SampleRate * 0.45f;

    public static float[] Render(Instrument instrument, float hz, float seconds) => instrument switch
    {
        Instrument.Marimba => Strike(instrument, hz, 1.2f),
        Instrument.Bell => Strike(instrument, hz, 2.5f),
        Instrument.Kalimba => Strike(instrument, hz, 1f),
        Instrument.Bass => new Tone(Waveform.Triangle, hz, seconds, new Envelope(0.012f, 0.35f, 0.55f, 0.06f)).Render(),
        Instrument.SoftLead => Lead(hz, seconds),
        Instrument.Pad => new Tone(Waveform.Triangle, hz, seconds + 0.3f, Envelope.Hold(0.25f, 0.4f)).Render(),
        _ => throw new ArgumentOutOfRangeException(nameof(instrument), instrument, null),
    };

    /// <summary>
    /// A struck instrument rung for ringSeconds: a few sine partials, each dying away at its own rate, damped
    /// smoothly over the last third so a short ring does not end in a click.
    /// </summary>
    public static float[] Strike(Instrument instrument, float hz, float ringSeconds)
    {
        var partials = instrument switch
        {
            Instrument.Marimba => MarimbaPartials,
            Instrument.Bell => BellPartials,
            Instrument.Kalimba => KalimbaPartials,
            _ => throw new ArgumentException($"A {instrument} is not struck.", nameof(instrument)),
        };
        var bus = new SoundBuffer(ringSeconds);
        foreach (var (ratio, gain, decay) in partials)
            if (hz * ratio < TopHz)
                bus.Add(new Tone(Waveform.Sine, hz * ratio, ringSeconds, Envelope.Pluck(decay) with { Release = ringSeconds / 3f }).Render(), 0f, gain);
        return bus.Samples;
    }

    private static float[] Lead(float hz, float seconds)
    {
        var samples = new Tone(Waveform.SoftSquare, hz, seconds + 0.05f, new Envelope(0.02f, 0.25f, 0.6f, 0.08f))
        {
            VibratoHz = 5f,
            VibratoDepth = 0.006f,
        }.Render();
        OnePoleFilter.LowPass(samples, 1800f);
        return samples;
    }
}
