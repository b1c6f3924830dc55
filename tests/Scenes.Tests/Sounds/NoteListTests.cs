/*
 * Pins the note text: pitch names become MIDI numbers, steps become notes timed in beats, and
 * malformed text ends in a FormatException.
 */
using Quorvane.Content.Sounds;

namespace Quorvane.Scenes.Tests.Sounds;

public class NoteListTests
{
    /// <summary>
    /// Twelve numbers to the octave with C4 at 60: B2 is 47, so Bb2 is 46.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("B3", 59)]
    [InlineData("c5", 72)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("C#6", 85)]
    [InlineData("G0", 19)]
    public void Pitch_names_give_midi_numbers(string pitch, int midi) => Assert.Equal(midi, NoteList.MidiOf(pitch));

    [Fact]
    public void Steps_follow_one_another_and_chords_and_rests_take_their_time()
    {
        var list = NoteList.Parse("C4:1 -:0.5 | E4+G4:2\n A4:0.25");

        // C4 ends at 1, the rest moves on to 1.5, both chord notes start there and last 2, and A4
        // runs from 3.5 to 3.75. The bar sign and the line break take no time.
        Assert.Equal(
            [new Note(0f, 1f, 60), new Note(1.5f, 2f, 64), new Note(1.5f, 2f, 67), new Note(3.5f, 0.25f, 69)],
            list.Notes);
        Assert.Equal(3.75f, list.Beats);
    }

    [Theory]
    [InlineData("C4")]
    [InlineData("C4:")]
    [InlineData(":1")]
    [InlineData("C4:0")]
    [InlineData("C4:-1")]
    [InlineData("C4:one")]
    [InlineData("H4:1")]
    [InlineData("C:1")]
    [InlineData("C#:1")]
    [InlineData("C4+:1")]
    [InlineData("C-1:1")]
    public void Malformed_steps_are_refused(string text) => Assert.Throws<FormatException>(() => NoteList.Parse(text));
}
