using System.Globalization;

namespace Quorvane.Content.Sounds;

/// <summary>
/// A tune written as text, one token per step: "E5:1" (pitch and beats), "C4+E4+G4:2" (a chord), "-:1" (a rest).
/// Bar lines "|" only help the reader. Sharps are "#", flats "b"; octave 4 holds middle C.
/// </summary>
public sealed class NoteList
{
    private static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G above C

    private NoteList(IReadOnlyList<Note> notes, float beats)
    {
        Notes = notes;
        Beats = beats;
    }

    public IReadOnlyList<Note> Notes { get; }

    /// <summary>The length of the whole list, rests included.</summary>
    public float Beats { get; }

    public static NoteList Parse(string text)
    {
        var notes = new List<Note>();
        var beat = 0f;
        foreach (var token in text.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            if (colon <= 0 || !float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var beats) || beats <= 0f)
                throw new FormatException($"'{token}' is not PITCH:BEATS.");
            var pitches = token[..colon];
            if (pitches != "-")
                foreach (var pitch in pitches.Split('+'))
                    notes.Add(new Note(beat, beats, MidiOf(pitch)));
            beat += beats;
        }
        return new NoteList(notes, beat);
    }

    /// <summary>"C4" is 60, "A4" is 69, "F#3" is 54, "Bb2" is 46.</summary>
    public static int MidiOf(string pitch)
    {
        var letter = pitch.Length >= 2 ? char.ToUpperInvariant(pitch[0]) - 'A' : -1;
        if (letter is < 0 or > 6) throw new FormatException($"'{pitch}' is not a pitch.");
        var rest = pitch.AsSpan(1);
        var accidental = rest[0] switch { '#' => 1, 'b' => -1, _ => 0 };
        if (accidental != 0) rest = rest[1..];
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{pitch}' is not a pitch.");
        return (octave + 1) * 12 + Steps[letter] + accidental;
    }
}
