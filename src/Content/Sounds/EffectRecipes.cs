namespace Quorvane.Content.Sounds;

/// <summary>
/// The recipes of the effects. Levels inside a recipe are relative: every sound is brought to its kind's peak
/// afterwards. Pitches stay in the middle of the range and onsets are never sharper than a few milliseconds.
/// </summary>
public static class EffectRecipes
{
    private const float LoopFade = 0.25f;

    /// <summary>A tap: a tiny bubble popping, its pitch flicking upwards.</summary>
    public static float[] Pop() =>
        new Tone(Waveform.Sine, 420f, 980f, 0.09f, Envelope.Pluck(0.03f)) { GlideSeconds = 0.05f }.Render();

    /// <summary>Picking something up: a short rising blip.</summary>
    public static float[] Pick()
    {
        var bus = new SoundBuffer(0.16f);
        bus.Add(new Tone(Waveform.Triangle, 520f, 780f, 0.16f, Envelope.Pluck(0.06f)) { GlideSeconds = 0.06f }.Render(), 0f);
        bus.Add(new Tone(Waveform.Sine, 1040f, 1560f, 0.12f, Envelope.Pluck(0.04f)) { GlideSeconds = 0.06f }.Render(), 0f, 0.3f);
        return bus.Samples;
    }

    /// <summary>Putting something down: a falling blip on a soft knock.</summary>
    public static float[] Drop()
    {
        var bus = new SoundBuffer(0.25f);
        bus.Add(new Tone(Waveform.Sine, 660f, 330f, 0.2f, Envelope.Pluck(0.07f)) { GlideSeconds = 0.12f }.Render(), 0f);
        bus.Add(new Tone(Waveform.Sine, 150f, 80f, 0.15f, Envelope.Pluck(0.05f)).Render(), 0.08f, 0.7f);
        return bus.Samples;
    }

    /// <summary>A success: three bell notes climbing a major chord.</summary>
    public static float[] Chime()
    {
        var bus = new SoundBuffer(1.1f);
        float[] notes = [1046.5f, 1318.5f, 1568f];
        for (var i = 0; i < notes.Length; i++)
            bus.Add(InstrumentVoice.Strike(Instrument.Bell, notes[i], 0.9f), i * 0.08f, 0.8f + 0.1f * i);
        return bus.Samples;
    }

    /// <summary>A finished step: "ta-da", then a ringing chord with sparkles over it.</summary>
    public static float[] Completion()
    {
        var bus = new SoundBuffer(1.6f);
        bus.Add(InstrumentVoice.Strike(Instrument.Marimba, 784f, 0.4f), 0f, 0.9f);
        bus.Add(InstrumentVoice.Strike(Instrument.Marimba, 1046.5f, 0.4f), 0.13f, 0.9f);
        foreach (var hz in (float[])[1046.5f, 1318.5f, 1568f])
            bus.Add(InstrumentVoice.Strike(Instrument.Bell, hz, 1.3f), 0.26f, 0.5f);
        bus.Add(Sparkle(), 0.3f, 0.35f);
        return bus.Samples;
    }

    /// <summary>Glitter: a scatter of tiny high pings.</summary>
    public static float[] Sparkle()
    {
        var bus = new SoundBuffer(1f);
        var random = new SeededNoise(11);
        for (var i = 0; i < 14; i++)
        {
            var ping = new Tone(Waveform.Sine, random.Range(2200f, 4800f), 0.25f, Envelope.Pluck(random.Range(0.04f, 0.09f))).Render();
            bus.Add(ping, random.Range(0f, 0.7f), random.Range(0.4f, 1f));
        }
        return bus.Samples;
    }

    /// <summary>Shampoo pouring: a soft stream with little glugs in it.</summary>
    public static float[] Pour()
    {
        const float loop = 2f;
        var bus = new SoundBuffer(loop + LoopFade);
        bus.Add(new FilteredNoise(loop + LoopFade, Steady, 21) { LowPassHz = 1400f, HighPassHz = 180f }.Render(), 0f);
        bus.Add(new FilteredNoise(loop + LoopFade, Steady, 22) { BandHz = 650f, BandQ = 5f, LowPassHz = 2000f }.Render(), 0f, 1.5f);
        Scatter(bus, 23, 7, LoopFade, loop - 0.15f, 350f, 700f, 0.5f);
        return SoundBuffer.CrossfadedLoop(bus.Samples, loop, LoopFade);
    }

    /// <summary>The shower: a steady soft hiss over a low rush.</summary>
    public static float[] Shower()
    {
        const float loop = 3f;
        var bus = new SoundBuffer(loop + LoopFade);
        bus.Add(new FilteredNoise(loop + LoopFade, Steady, 31) { LowPassHz = 2600f, HighPassHz = 300f }.Render(), 0f);
        bus.Add(new FilteredNoise(loop + LoopFade, Steady, 32) { LowPassHz = 500f }.Render(), 0f, 0.6f);
        return SoundBuffer.CrossfadedLoop(bus.Samples, loop, LoopFade);
    }

    /// <summary>Foam: soft bloops here and there.</summary>
    public static float[] Bubbles()
    {
        var bus = new SoundBuffer(1.6f);
        Scatter(bus, 41, 12, 0.02f, 1.45f, 260f, 520f, 1f);
        return bus.Samples;
    }

    /// <summary>A sponge scrubbing back and forth, four strokes a second.</summary>
    public static float[] Rub() => StrokedNoise(2f, 4f, 0.8f, 51, 1800f, 4000f, 400f);

    /// <summary>Toy blocks: four hollow wooden knocks, stacking up in pitch.</summary>
    public static float[] Clack()
    {
        var bus = new SoundBuffer(1.3f);
        for (var i = 0; i < 4; i++)
        {
            var at = i * 0.28f;
            bus.Add(InstrumentVoice.Strike(Instrument.Marimba, 523f * MathF.Pow(1.26f, i), 0.25f), at, 0.9f);
            bus.Add(new FilteredNoise(0.04f, Envelope.Pluck(0.012f), 120 + i) { BandHz = 1800f, BandQ = 2f }.Render(), at, 0.5f);
        }
        return bus.Samples;
    }

    /// <summary>A rocking horse: clip-clop, clip-clop, and a happy little whinny.</summary>
    public static float[] ClipClop()
    {
        var bus = new SoundBuffer(1.9f);
        for (var i = 0; i < 4; i++)
        {
            var hoof = new Tone(Waveform.Sine, i % 2 == 0 ? 900f : 700f, 0.06f, Envelope.Pluck(0.02f)).Render();
            bus.Add(hoof, i * 0.22f + (i / 2) * 0.12f);
            bus.Add(new FilteredNoise(0.05f, Envelope.Pluck(0.015f), 130 + i) { BandHz = 2400f, BandQ = 3f }.Render(), i * 0.22f + (i / 2) * 0.12f, 0.4f);
        }
        bus.Add(new Tone(Waveform.Triangle, 900f, 600f, 0.7f, new Envelope(0.05f, 0.3f, 0.5f, 0.2f))
        {
            GlideSeconds = 0.6f,
            VibratoHz = 14f,
            VibratoDepth = 0.05f,
        }.Render(), 1.1f, 0.6f);
        return bus.Samples;
    }

    /// <summary>A ball: three bounces, each lower and quicker than the one before.</summary>
    public static float[] Boing()
    {
        var bus = new SoundBuffer(1.3f);
        float[] starts = [0f, 0.5f, 0.85f];
        for (var i = 0; i < starts.Length; i++)
        {
            var seconds = 0.32f - i * 0.07f;
            bus.Add(new Tone(Waveform.Sine, 180f, 420f - i * 60f, seconds, Envelope.Pluck(seconds * 0.6f))
            {
                GlideSeconds = seconds * 0.4f,
                VibratoHz = 22f,
                VibratoDepth = 0.04f,
            }.Render(), starts[i], 1f - i * 0.25f);
        }
        return bus.Samples;
    }

    /// <summary>A toy car: a purring little motor and two toots of its horn.</summary>
    public static float[] Vroom()
    {
        var bus = new SoundBuffer(1.8f);
        bus.Add(new Tone(Waveform.Triangle, 110f, 190f, 1.1f, new Envelope(0.08f, 0.4f, 0.7f, 0.3f))
        {
            GlideSeconds = 0.8f,
            VibratoHz = 28f,
            VibratoDepth = 0.08f,
        }.Render(), 0f, 0.8f);
        foreach (var at in (float[])[1.15f, 1.4f])
            bus.Add(new Tone(Waveform.SoftSquare, 660f, 0.16f, Envelope.Hold(0.01f, 0.05f)).Render(), at, 0.25f);
        var samples = bus.Samples;
        OnePoleFilter.LowPass(samples, 2200f);
        return samples;
    }

    /// <summary>A towel: softer and slower than the sponge.</summary>
    public static float[] Towel() => StrokedNoise(2.4f, 2.5f, 0.7f, 61, 700f, 1200f, 150f);

    /// <summary>Eating: three crunchy bites.</summary>
    public static float[] Munch()
    {
        var bus = new SoundBuffer(0.9f);
        for (var bite = 0; bite < 3; bite++)
        {
            var at = bite * 0.28f;
            for (var crackle = 0; crackle < 3; crackle++)
            {
                var crunch = new FilteredNoise(0.1f, Envelope.Pluck(0.025f), 70 + bite * 3 + crackle) { BandHz = 2000f, BandQ = 1f, LowPassHz = 5000f };
                bus.Add(crunch.Render(), at + crackle * 0.025f, 1f - crackle * 0.3f);
            }
            bus.Add(new Tone(Waveform.Sine, 180f, 90f, 0.1f, Envelope.Pluck(0.04f)).Render(), at, 0.5f);
        }
        return bus.Samples;
    }

    /// <summary>Drinking: three gulps.</summary>
    public static float[] Drink()
    {
        var bus = new SoundBuffer(1f);
        for (var gulp = 0; gulp < 3; gulp++)
        {
            var at = gulp * 0.32f;
            bus.Add(new Tone(Waveform.Sine, 240f, 140f, 0.14f, Envelope.Pluck(0.05f)) { GlideSeconds = 0.08f }.Render(), at);
            bus.Add(new FilteredNoise(0.08f, Envelope.Pluck(0.02f), 80 + gulp) { BandHz = 420f, BandQ = 3f }.Render(), at + 0.01f, 0.8f);
        }
        return bus.Samples;
    }

    /// <summary>The shop scanner: one clean beep.</summary>
    public static float[] Scanner()
    {
        // A beep that eases off after its start reads as "done" without the shrillness of a held tone.
        var envelope = new Envelope(0.005f, 0.08f, 0.35f, 0.03f);
        var bus = new SoundBuffer(0.16f);
        bus.Add(new Tone(Waveform.Sine, 1760f, 0.16f, envelope).Render(), 0f);
        bus.Add(new Tone(Waveform.Sine, 3520f, 0.16f, envelope).Render(), 0f, 0.15f);
        return bus.Samples;
    }

    /// <summary>A coin: a quick step up a fourth.</summary>
    public static float[] Coin()
    {
        var bus = new SoundBuffer(0.5f);
        bus.Add(new Tone(Waveform.Triangle, 988f, 0.08f, Envelope.Hold(0.003f, 0.01f)).Render(), 0f, 0.8f);
        bus.Add(new Tone(Waveform.Triangle, 1318.5f, 0.42f, Envelope.Pluck(0.12f)).Render(), 0.075f);
        return bus.Samples;
    }

    /// <summary>Level up: a climbing call on a soft organ that lands on a held chord, then glitter.</summary>
    public static float[] Fanfare()
    {
        var bus = new SoundBuffer(2f);
        float[] call = [392f, 523.3f, 659.3f];
        for (var i = 0; i < call.Length; i++) bus.Add(InstrumentVoice.Render(Instrument.SoftLead, call[i], 0.1f), i * 0.12f, 0.8f);
        foreach (var hz in (float[])[523.3f, 659.3f, 784f])
            bus.Add(InstrumentVoice.Render(Instrument.SoftLead, hz, 0.85f), 0.36f, 0.55f);
        bus.Add(InstrumentVoice.Render(Instrument.Bass, 130.8f, 0.85f), 0.36f, 0.6f);
        bus.Add(InstrumentVoice.Strike(Instrument.Bell, 1568f, 1.2f), 0.36f, 0.4f);
        bus.Add(Sparkle(), 0.9f, 0.3f);
        return bus.Samples;
    }

    /// <summary>Something sliding in: air swelling and passing, its pitch rising.</summary>
    public static float[] Whoosh() =>
        new FilteredNoise(0.5f, new Envelope(0.22f, 0.12f, 0f, 0.1f), 91) { BandHz = 400f, BandEndHz = 2400f, BandQ = 1.2f }.Render();

    /// <summary>Not yet: two soft, low, rounded taps, the second a step lower, like a shake of the head.</summary>
    public static float[] NotYet()
    {
        var bus = new SoundBuffer(0.3f);
        bus.Add(new Tone(Waveform.Triangle, 392f, 370f, 0.1f, Envelope.Pluck(0.07f)) { GlideSeconds = 0.08f }.Render(), 0f, 0.8f);
        bus.Add(new Tone(Waveform.Triangle, 330f, 311f, 0.14f, Envelope.Pluck(0.1f)) { GlideSeconds = 0.1f }.Render(), 0.13f, 0.7f);
        var samples = bus.Samples;
        OnePoleFilter.LowPass(samples, 1800f);
        return samples;
    }

    /// <summary>Not quite: a gentle falling "boo-oop", never a buzzer.</summary>
    public static float[] Boop()
    {
        var bus = new SoundBuffer(0.5f);
        bus.Add(new Tone(Waveform.Sine, 494f, 0.16f, Envelope.Hold(0.01f, 0.04f)).Render(), 0f);
        bus.Add(new Tone(Waveform.Sine, 392f, 330f, 0.32f, new Envelope(0.01f, 0.3f, 0.4f, 0.1f)) { VibratoHz = 6f, VibratoDepth = 0.01f }.Render(), 0.15f);
        return bus.Samples;
    }

    /// <summary>A hop: a springy rising slide.</summary>
    public static float[] Jump()
    {
        var bus = new SoundBuffer(0.22f);
        bus.Add(new Tone(Waveform.Sine, 300f, 750f, 0.22f, Envelope.Pluck(0.08f)) { GlideSeconds = 0.15f }.Render(), 0f);
        bus.Add(new Tone(Waveform.Triangle, 300f, 750f, 0.2f, Envelope.Pluck(0.05f)) { GlideSeconds = 0.15f }.Render(), 0f, 0.3f);
        return bus.Samples;
    }

    /// <summary>A wing beat: a puff of air with a little lift in it.</summary>
    public static float[] Flap()
    {
        var bus = new SoundBuffer(0.16f);
        bus.Add(new FilteredNoise(0.16f, new Envelope(0.02f, 0.05f, 0f, 0.03f), 101) { BandHz = 900f, BandQ = 0.7f, LowPassHz = 2500f }.Render(), 0f);
        bus.Add(new Tone(Waveform.Sine, 500f, 700f, 0.1f, Envelope.Pluck(0.04f)).Render(), 0f, 0.25f);
        return bus.Samples;
    }

    /// <summary>A bump: a low, round thud.</summary>
    public static float[] Hit()
    {
        var bus = new SoundBuffer(0.3f);
        bus.Add(new Tone(Waveform.Sine, 150f, 55f, 0.3f, Envelope.Pluck(0.08f)) { GlideSeconds = 0.15f }.Render(), 0f);
        bus.Add(new FilteredNoise(0.1f, Envelope.Pluck(0.03f), 111) { LowPassHz = 800f }.Render(), 0f, 0.5f);
        return bus.Samples;
    }

    /// <summary>Into the water: a soft rush that settles, and a few drops.</summary>
    public static float[] Splash()
    {
        var bus = new SoundBuffer(1f);
        bus.Add(new FilteredNoise(0.7f, new Envelope(0.01f, 0.18f, 0f, 0.1f), 121) { BandHz = 1200f, BandEndHz = 600f, BandQ = 0.8f, LowPassHz = 3500f, HighPassHz = 200f }.Render(), 0f);
        Scatter(bus, 122, 8, 0.1f, 0.85f, 500f, 1100f, 0.35f);
        return bus.Samples;
    }

    /// <summary>Scissors: "snip-snip", two small clicks of metal.</summary>
    public static float[] Snip()
    {
        var bus = new SoundBuffer(0.2f);
        for (var cut = 0; cut < 2; cut++)
        {
            bus.Add(new FilteredNoise(0.04f, Envelope.Pluck(0.008f), 131 + cut) { BandHz = 4000f, BandQ = 3f }.Render(), cut * 0.09f);
            bus.Add(new Tone(Waveform.Sine, 2500f, 0.06f, Envelope.Pluck(0.015f)).Render(), cut * 0.09f, 0.3f);
        }
        return bus.Samples;
    }

    /// <summary>A spray bottle: a short soft hiss.</summary>
    public static float[] Spray() =>
        new FilteredNoise(0.4f, new Envelope(0.02f, 0.2f, 0.5f, 0.12f), 141) { HighPassHz = 1500f, LowPassHz = 4500f }.Render();

    /// <summary>The doctor's stethoscope: lub-dub.</summary>
    public static float[] Heartbeat()
    {
        // Pitched higher than a real heart and with a triangle's overtones, so a tablet's small speaker carries it.
        var bus = new SoundBuffer(0.6f);
        foreach (var wave in (Waveform[])[Waveform.Sine, Waveform.Triangle])
        {
            var gain = wave == Waveform.Sine ? 1f : 0.3f;
            bus.Add(new Tone(wave, 110f, 65f, 0.2f, Envelope.Pluck(0.06f)).Render(), 0f, gain);
            bus.Add(new Tone(wave, 125f, 70f, 0.2f, Envelope.Pluck(0.05f)).Render(), 0.22f, 0.7f * gain);
        }
        return bus.Samples;
    }

    /// <summary>A squeaky toy.</summary>
    public static float[] Squeak()
    {
        var samples = new Tone(Waveform.Triangle, 1000f, 1500f, 0.25f, new Envelope(0.02f, 0.15f, 0.5f, 0.06f))
        {
            GlideSeconds = 0.12f,
            VibratoHz = 18f,
            VibratoDepth = 0.03f,
        }.Render();
        OnePoleFilter.LowPass(samples, 2500f);
        return samples;
    }

    /// <summary>A hair dryer: a steady airy rush.</summary>
    public static float[] Dryer()
    {
        const float loop = 3f;
        var bus = new SoundBuffer(loop + LoopFade);
        bus.Add(new FilteredNoise(loop + LoopFade, Steady, 151) { LowPassHz = 2000f, HighPassHz = 120f }.Render(), 0f);
        bus.Add(new FilteredNoise(loop + LoopFade, Steady, 152) { BandHz = 300f, BandQ = 2f }.Render(), 0f, 1.5f);
        return SoundBuffer.CrossfadedLoop(bus.Samples, loop, LoopFade);
    }

    /// <summary>A toy truck's engine: a soft low putter.</summary>
    public static float[] Engine() => StrokedNoise(2f, 12f, 0.5f, 171, 120f, 500f, 50f);

    private static Envelope Steady => Envelope.Hold(0f, 0f);

    /// <summary>
    /// Rubbing noise that swells strokesPerSecond times a second; the strokes fit the loop exactly, and the fade
    /// is one stroke long so the seam falls on a matching part of a stroke.
    /// </summary>
    private static float[] StrokedNoise(float loop, float strokesPerSecond, float depth, int seed, float bandHz, float lowPassHz, float highPassHz)
    {
        var fade = 1f / strokesPerSecond;
        var noise = new FilteredNoise(loop + fade, Steady, seed)
        {
            BandHz = bandHz,
            BandQ = 0.8f,
            LowPassHz = lowPassHz,
            HighPassHz = highPassHz,
            StrokeHz = strokesPerSecond,
            StrokeDepth = depth,
        };
        return SoundBuffer.CrossfadedLoop(noise.Render(), loop, fade);
    }

    /// <summary>Bloops (a sine sliding up, like a bubble rising) at seeded times between from and to.</summary>
    private static void Scatter(SoundBuffer bus, int seed, int count, float from, float to, float lowHz, float highHz, float gain)
    {
        var random = new SeededNoise(seed);
        for (var i = 0; i < count; i++)
        {
            var hz = random.Range(lowHz, highHz);
            var seconds = random.Range(0.07f, 0.12f);
            var bloop = new Tone(Waveform.Sine, hz, hz * 2.2f, seconds, Envelope.Pluck(seconds * 0.4f)) { GlideSeconds = seconds * 0.5f }.Render();
            bus.Add(bloop, random.Range(from, to), gain * random.Range(0.5f, 1f));
        }
    }
}
