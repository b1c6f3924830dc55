/*
 * Exercises the buffer operations on signals whose right result is known beforehand: constant ones
 * for mixing and fading, noise and silence for normalising, a slow sine for looping.
 * NormaliseToPeak and FadeEdges change the array they are given, so those tests inspect the same
 * array afterwards, while CrossfadedLoop returns its result.
 */
using Quorvane.Content.Sounds;

namespace Quorvane.Scenes.Tests.Sounds;

public class SoundBufferTests
{
    [Fact]
    public void Parts_mix_in_at_their_time_and_gain_and_what_overruns_is_dropped()
    {
        var bus = new SoundBuffer(1f);
        var part = Enumerable.Repeat(1f, Synth.SampleRate).ToArray();

        bus.Add(part, 0.5f, 0.25f);
        // Both parts last a second in a one-second bus, so the first overruns by 0.5 s and this
        // one by 0.75 s.
        bus.Add(part, 0.75f, 0.5f);

        var half = Synth.SamplesFor(0.5f);
        var threeQuarters = Synth.SamplesFor(0.75f);
        Assert.Equal(Synth.SampleRate, bus.Samples.Length);
        Assert.All(bus.Samples[..half], s => Assert.Equal(0f, s));
        Assert.All(bus.Samples[half..threeQuarters], s => Assert.Equal(0.25f, s));
        // The parts add up where they overlap: 0.25 + 0.5 = 0.75.
        Assert.All(bus.Samples[threeQuarters..], s => Assert.Equal(0.75f, s));
    }

    [Theory]
    [InlineData(-6f)]
    [InlineData(-18f)]
    public void Normalising_puts_the_loudest_sample_at_the_level(float db)
    {
        var samples = new FilteredNoise(0.3f, Envelope.Hold(0.05f, 0.05f), 5).Render();

        SoundBuffer.NormaliseToPeak(samples, db);

        Assert.Equal(db, SignalMeasure.PeakDb(samples), 0.01f);
    }

    [Fact]
    public void Normalising_silence_leaves_silence_not_nan()
    {
        // The peak here is zero, so a gain worked out by dividing by it would turn the samples
        // into NaN.
        var samples = new float[100];

        SoundBuffer.NormaliseToPeak(samples, -6f);

        Assert.All(samples, s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(1000, 0.004f)]
    [InlineData(50, 0.004f)]
    public void Edge_fades_bring_both_ends_to_zero_and_leave_the_middle(int length, float seconds)
    {
        var samples = Enumerable.Repeat(1f, length).ToArray();

        SoundBuffer.FadeEdges(samples, seconds);

        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.InRange(samples[length / 2], 0.99f, 1f);
        // The expected fade is capped at half the clip, so that the rise and the fall of a short
        // clip do not overlap.
        var fade = Math.Min(Synth.SamplesFor(seconds), length / 2);
        for (var i = 1; i < fade; i++) Assert.True(samples[i] >= samples[i - 1], $"not rising at {i}");
    }

    [Fact]
    public void A_crossfaded_loop_runs_smoothly_from_its_end_into_its_start()
    {
        // A slow wave that does not fit the loop a whole number of times: cut plainly, it would jump at the seam.
        var samples = new Tone(Waveform.Sine, 3.3f, 1.3f, Envelope.Hold(0f, 0f)).Render();
        var cut = samples[..Synth.SamplesFor(1f)];

        var loop = SoundBuffer.CrossfadedLoop(samples, 1f, 0.2f);

        Assert.Equal(cut.Length, loop.Length);
        var biggestStep = Enumerable.Range(1, loop.Length - 1).Max(i => MathF.Abs(loop[i] - loop[i - 1]));
        // First proves that the input is a hard case: after 3.3 cycles the plain cut ends near
        // sin(0.6 * pi), about 0.95 of the peak, but starts at zero.
        Assert.True(MathF.Abs(cut[0] - cut[^1]) > 10f * biggestStep);
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= 2f * biggestStep);
        // Past the 0.2 s fade the loop must equal the plain cut sample for sample, so only its
        // start may be altered.
        Assert.Equal(cut[Synth.SamplesFor(0.2f)..], loop[Synth.SamplesFor(0.2f)..]);
    }

    [Fact]
    public void A_loop_needs_sound_past_its_end_to_fade_from()
    {
        // A one-second loop with a 0.2 s fade needs 1.2 s of sound; this gives 1.1 s.
        var samples = new float[Synth.SamplesFor(1.1f)];

        Assert.Throws<ArgumentException>(() => SoundBuffer.CrossfadedLoop(samples, 1f, 0.2f));
    }
}
