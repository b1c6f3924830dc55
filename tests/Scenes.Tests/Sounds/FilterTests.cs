/*
 * Feeds signals through the filters and judges them by loudness rather than by single sample
 * values. GainAt renders a sine, runs it through one fresh filter and divides the RMS going out by
 * the RMS going in, and the theory holds that ratio to a range. The other test keeps one filter
 * running over noise while its cutoff moves.
 */
using Quorvane.Content.Sounds;

namespace Quorvane.Scenes.Tests.Sounds;

public class FilterTests
{
    public enum Kind { LowPass, HighPass, Band }

    /// <summary>The steady-state gain for a sine through a fresh filter, measured after it settles.</summary>
    private static float GainAt(Kind kind, float cornerHz, float hz)
    {
        var input = new Tone(Waveform.Sine, hz, 0.5f, Envelope.Hold(0f, 0f)).Render();
        var onePole = new OnePoleFilter(cornerHz);
        var band = new Resonator(cornerHz, 4f);
        // ToArray makes a single pass in sample order; a filter carries state, so enumerating the
        // query again would run the same filter on from where it stopped.
        var output = input.Select(x => kind switch
        {
            Kind.LowPass => onePole.LowPass(x),
            Kind.HighPass => onePole.HighPass(x),
            _ => band.Process(x),
        }).ToArray();
        // The first half is left for settling, and the next quarter is measured at the same place
        // in both signals, so the input's own level cancels out.
        var settled = input.Length / 2;
        return SignalMeasure.Rms(output.AsSpan(settled, input.Length / 4)) / SignalMeasure.Rms(input.AsSpan(settled, input.Length / 4));
    }

    /// <summary>
    /// At its corner a one-pole filter passes 1/sqrt(2), about 0.707, hence the range 0.66 to 0.75.
    /// </summary>
    [Theory]
    [InlineData(Kind.LowPass, 500f, 50f, 0.97f, 1.01f)]
    [InlineData(Kind.LowPass, 500f, 500f, 0.66f, 0.75f)]
    [InlineData(Kind.LowPass, 500f, 6000f, 0f, 0.12f)]
    [InlineData(Kind.HighPass, 500f, 50f, 0f, 0.15f)]
    [InlineData(Kind.HighPass, 500f, 6000f, 0.9f, 1.05f)]
    [InlineData(Kind.Band, 1000f, 1000f, 0.95f, 1.05f)]
    [InlineData(Kind.Band, 1000f, 250f, 0f, 0.1f)]
    [InlineData(Kind.Band, 1000f, 4000f, 0f, 0.1f)]
    public void Filters_pass_and_stop_what_they_should(Kind kind, float cornerHz, float hz, float min, float max) =>
        Assert.InRange(GainAt(kind, cornerHz, hz), min, max);

    [Fact]
    public void Moving_the_cutoff_while_running_takes_effect_without_a_jump()
    {
        var filter = new OnePoleFilter(8000f);
        var noise = new SeededNoise(3);
        var before = Enumerable.Range(0, 4000).Select(_ => filter.LowPass(noise.Next())).ToArray();

        filter.CutoffHz = 200f;
        var after = Enumerable.Range(0, 4000).Select(_ => filter.LowPass(noise.Next())).ToArray();

        Assert.True(MathF.Abs(after[0] - before[^1]) < 0.1f);
        // The first 1000 samples are skipped so that what the filter still held from the 8000 Hz
        // setting does not count.
        Assert.True(SignalMeasure.Rms(after.AsSpan(1000)) < 0.5f * SignalMeasure.Rms(before));
    }
}
