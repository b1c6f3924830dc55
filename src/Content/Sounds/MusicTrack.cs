namespace Quorvane.Content.Sounds;

/// <summary>
/// A looping tune: parts played together at a tempo, each exactly as long as the loop. Whatever rings past the end
/// is added onto the start, as it will sound when the loop comes round, so the loop is seamless by construction.
/// </summary>
public sealed record MusicTrack(float BeatsPerMinute, float Beats, params MusicPart[] Parts)
{
    public float Seconds => Beats * 60f / BeatsPerMinute;

    public float[] Render()
    {
        var secondsPerBeat = 60f / BeatsPerMinute;
        var loop = new float[Synth.SamplesFor(Seconds)];
        foreach (var part in Parts)
        {
            var notes = NoteList.Parse(part.Notes);
            if (MathF.Abs(notes.Beats - Beats) > 1e-3f)
                throw new ArgumentException($"A {part.Instrument} part lasts {notes.Beats} beats; the loop lasts {Beats}.");
            foreach (var note in notes.Notes)
            {
                var sound = InstrumentVoice.Render(part.Instrument, Synth.HzOfMidi(note.Midi), note.Beats * secondsPerBeat);
                var start = Synth.SamplesFor(note.Beat * secondsPerBeat);
                for (var i = 0; i < sound.Length; i++) loop[(start + i) % loop.Length] += sound[i] * part.Gain;
            }
        }
        return loop;
    }
}
