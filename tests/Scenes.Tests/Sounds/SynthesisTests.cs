/*
 * Tests the sources that sounds are built from: tones, envelopes and seeded noise. Tones are
 * rendered and their pitch is read back from zero crossings, envelopes are sampled at chosen
 * times, and noise is judged by its repeatability, mean and RMS. Envelope.Hold(0f, 0f) keeps the
 * envelope from shaping the tones measured here.
 */
using Quorvane.Content.Sounds;

namespace Quorvane.Scenes.Tests.Sounds;

public class SynthesisTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Triangle, 440f)]
    [InlineData(Waveform.SoftSquare, 440f)]
    [InlineData(Waveform.Triangle, 97f)]
    public void Every_waveform_starts_at_zero_stays_in_range_and_sounds_at_its_frequency(Waveform wave, float hz)
    {
        var samples = new Tone(wave, hz, 1f, Envelope.Hold(0f, 0f)).Render();
        var oscillator = new Oscillator(wave);

        // A fresh oscillator must give zero on its first call, so that a tone does not begin with
        // a jump.
        Assert.Equal(0f, oscillator.Next(hz), 1e-6f);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(SignalMeasure.ZeroCrossingHz(samples, 0f, 1f), hz * 0.99f, hz * 1.01f);
    }

    [Fact]
    public void A_glide_moves_the_pitch_from_start_to_end_and_then_holds()
    {
        var samples = new Tone(Waveform.Sine, 200f, 800f, 1f, Envelope.Hold(0f, 0f)) { GlideSeconds = 0.5f }.Render();

        // The glide climbs two octaves in 0.5 s, so after 0.05 s it has reached 200 * 4^0.1, about
        // 230 Hz; the range leaves room for that rise.
        Assert.InRange(SignalMeasure.ZeroCrossingHz(samples, 0f, 0.05f), 195f, 240f);
        // Evenly in musical steps: half-way through the glide is the geometric middle, 400 Hz.
        Assert.InRange(SignalMeasure.ZeroCrossingHz(samples, 0.23f, 0.27f), 380f, 420f);
        Assert.InRange(SignalMeasure.ZeroCrossingHz(samples, 0.6f, 1f), 795f, 805f);
    }

    /// <summary>
    /// The sound lasts 1 s. The gain peaks at 0.1 s, and at 0.3 s two decay times have passed,
    /// leaving 0.5 + 0.5 * e^-2. The release starts at 0.9 s, so at 0.95 s half of the sustain is
    /// left, 0.25.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 0.5f + 0.5f * 0.1353f)]
    [InlineData(0.85f, 0.5f)]
    [InlineData(0.95f, 0.25f)]
    [InlineData(0.99999f, 0f)]
    [InlineData(1f, 0f)]
    public void An_envelope_rises_decays_to_its_sustain_and_releases_to_silence(float t, float expected)
    {
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.1f);

        Assert.Equal(expected, envelope.GainAt(t, 1f), 0.01f);
    }

    [Fact]
    public void Seeded_noise_repeats_for_its_seed_differs_between_seeds_and_stays_centred()
    {
        static float[] Draw(int seed, int count)
        {
            var noise = new SeededNoise(seed);
            return Enumerable.Range(0, count).Select(_ => noise.Next()).ToArray();
        }

        var a = Draw(7, 20000);

        Assert.Equal(a, Draw(7, 20000));
        Assert.NotEqual(a, Draw(8, 20000));
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        // The mean of 20000 uniform draws strays by about 0.004, so 0.02 leaves some five times
        // that.
        Assert.InRange(a.Average(), -0.02f, 0.02f);
        Assert.InRange(SignalMeasure.Rms(a), 0.55f, 0.60f); // uniform noise: 1 / sqrt(3)
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Seed_zero_and_negative_seeds_still_give_noise(int seed)
    {
        var noise = new SeededNoise(seed);
        var samples = Enumerable.Range(0, 1000).Select(_ => noise.Next()).ToArray();

        // A generator stuck at zero would measure 0 here and fail.
        Assert.InRange(SignalMeasure.Rms(samples), 0.4f, 0.8f);
    }
}
