/*
 * Renders short tracks and checks their length, their wrap from end to start and the refusal of
 * parts that do not fit. Tempo is in beats per minute, so a loop lasts beats * 60 / tempo seconds.
 */
using Quorvane.Content.Sounds;

namespace Quorvane.Scenes.Tests.Sounds;

public class MusicTrackTests
{
    [Theory]
    [InlineData("C4:1 D4:1 E4:1")]
    [InlineData("C4:1 D4:1 E4:1 F4:1 G4:1")]
    public void A_part_that_does_not_fill_the_loop_exactly_is_refused(string notes)
    {
        // The marimba fills the four beats; the bass brings three or five, one case too short and
        // one too long.
        var track = new MusicTrack(120f, 4f, new MusicPart(Instrument.Marimba, "C4:4", 1f), new MusicPart(Instrument.Bass, notes, 1f));

        var error = Assert.Throws<ArgumentException>(() => track.Render());
        Assert.Contains("Bass", error.Message);
    }

    [Fact]
    public void A_note_struck_at_the_end_rings_on_into_the_start()
    {
        // Four seconds; the bell is struck at 3.5 s and rings for longer than the half second left.
        var track = new MusicTrack(120f, 8f, new MusicPart(Instrument.Bell, "-:7 A5:1", 1f));

        var loop = track.Render();

        Assert.Equal(Synth.SamplesFor(4f), loop.Length);
        var strike = Synth.SamplesFor(3.5f);
        Assert.All(loop[Synth.SamplesFor(2.5f)..strike], s => Assert.Equal(0f, s));
        // The part rests here, so what sounds in the first 0.1 s is the bell's tail carried round.
        Assert.True(SignalMeasure.Rms(loop.AsSpan(0, Synth.SamplesFor(0.1f))) > 0.1f * SignalMeasure.Rms(loop.AsSpan(strike)));
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= 3f * SignalMeasure.StepRms(loop));
    }

    [Fact]
    public void The_loop_lasts_its_beats_at_its_tempo()
    {
        var track = new MusicTrack(90f, 6f, new MusicPart(Instrument.Kalimba, "C5:2 E5:2 G5:2", 1f));

        // Six beats at 90 a minute: 6 * 60 / 90 = 4 seconds.
        Assert.Equal(Synth.SamplesFor(4f), track.Render().Length);
    }
}
