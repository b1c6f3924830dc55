namespace Quorvane.Content.Sounds;

/// <summary>The tunes, as note lists (see NoteList); one bar per group between bar lines.</summary>
public static class MusicRecipes
{
    /// <summary>The care scenes: an unhurried lullaby-like tune in C on a marimba, over held chords.</summary>
    public static readonly MusicTrack Care = new(96f, 32f,
        new MusicPart(Instrument.Marimba,
            "E5:1 G5:1 A5:0.5 G5:0.5 E5:1 | C5:1 E5:1 D5:2 | F5:1 A5:1 G5:0.5 F5:0.5 E5:1 | D5:1 E5:0.5 D5:0.5 B4:2 |" +
            "E5:1 G5:1 C6:1 B5:0.5 A5:0.5 | A5:1 G5:1 E5:2 | F5:1 E5:1 D5:1 B4:1 | C5:3 -:1", 1f),
        new MusicPart(Instrument.Bass,
            "C3:2 G2:2 | A2:2 E2:2 | F2:2 C3:2 | G2:2 D3:2 | C3:2 G2:2 | A2:2 E3:2 | F2:2 G2:2 | C3:4", 0.8f),
        new MusicPart(Instrument.Pad,
            "C4+E4+G4:4 | A3+C4+E4:4 | F3+A3+C4:4 | G3+B3+D4:4 | C4+E4+G4:4 | A3+C4+E4:4 | F3+A3+C4:2 G3+B3+D4:2 | C4+E4+G4:4", 0.12f),
        new MusicPart(Instrument.Bell, "-:15 G6:1 -:15 C7:1", 0.25f));

    /// <summary>The bird game: a breezy kalimba tune in F.</summary>
    public static readonly MusicTrack Bird = new(120f, 24f,
        new MusicPart(Instrument.Kalimba,
            "A5:0.5 C6:0.5 A5:0.5 F5:0.5 G5:0.5 A5:0.5 C6:1 | D6:0.5 C6:0.5 A5:0.5 F5:0.5 A5:1 -:1 |" +
            "Bb5:0.5 A5:0.5 G5:0.5 F5:0.5 G5:0.5 Bb5:0.5 D6:1 | C6:1 Bb5:0.5 A5:0.5 G5:2 |" +
            "A5:0.5 C6:0.5 F6:1 D6:0.5 Bb5:0.5 G5:1 | E5:0.5 G5:0.5 C6:1 F5:1 -:1", 1f),
        new MusicPart(Instrument.Bass,
            "F2:1 C3:1 F2:1 C3:1 | D2:1 A2:1 D2:1 A2:1 | Bb2:1 F2:1 Bb2:1 F2:1 | C3:1 G2:1 C3:1 G2:1 |" +
            "F2:1 C3:1 Bb2:1 F2:1 | C3:1 G2:1 F2:2", 0.8f),
        new MusicPart(Instrument.Pad,
            "F3+A3+C4:4 | D3+F3+A3:4 | Bb2+D3+F3:4 | C3+E3+G3:4 | F3+A3+C4:2 Bb2+D3+F3:2 | C3+E3+G3:2 F3+A3+C4:2", 0.1f));

    /// <summary>The box tower: a steady waltz in G, one swing of the box to a bar.</summary>
    public static readonly MusicTrack Box = new(138f, 24f,
        new MusicPart(Instrument.Marimba,
            "D5:1 G5:1 B5:1 | C6:2 B5:0.5 A5:0.5 | A5:1 F#5:1 D5:1 | G5:2 -:1 |" +
            "E5:1 G5:1 B5:1 | C6:1 E6:1 C6:1 | B5:1 A5:1 F#5:1 | G5:2 -:1", 1f),
        new MusicPart(Instrument.Bass,
            "G2:1 -:2 | C3:1 -:2 | D3:1 -:2 | G2:1 -:2 | E2:1 -:2 | C3:1 -:2 | D3:1 -:2 | G2:1 -:2", 0.9f),
        new MusicPart(Instrument.Kalimba,
            AfterTheDownbeat("G3+B3+D4") + AfterTheDownbeat("G3+C4+E4") + AfterTheDownbeat("F#3+A3+D4") + AfterTheDownbeat("G3+B3+D4") +
            AfterTheDownbeat("G3+B3+E4") + AfterTheDownbeat("G3+C4+E4") + AfterTheDownbeat("F#3+A3+D4") + AfterTheDownbeat("G3+B3+D4"), 0.3f));

    /// <summary>The quiz: curious rolling arpeggios in A minor under a few slow bell notes.</summary>
    public static readonly MusicTrack Quiz = new(100f, 24f,
        new MusicPart(Instrument.Kalimba,
            "A3:0.5 C4:0.5 E4:0.5 A4:0.5 E4:0.5 C4:0.5 E4:0.5 C4:0.5 | D4:0.5 F#4:0.5 A4:0.5 D5:0.5 A4:0.5 F#4:0.5 A4:0.5 F#4:0.5 |" +
            "F3:0.5 A3:0.5 C4:0.5 F4:0.5 C4:0.5 A3:0.5 C4:0.5 A3:0.5 | G3:0.5 B3:0.5 D4:0.5 G4:0.5 D4:0.5 B3:0.5 D4:0.5 B3:0.5 |" +
            "A3:0.5 C4:0.5 E4:0.5 C4:0.5 D4:0.5 F#4:0.5 A4:0.5 F#4:0.5 | E3:0.5 G#3:0.5 B3:0.5 E4:0.5 B3:0.5 G#3:0.5 E4:0.5 B3:0.5", 0.55f),
        new MusicPart(Instrument.Bell,
            "E5:2 A5:2 | F#5:3 E5:1 | C5:2 F5:2 | D5:3 B4:1 | C5:1 E5:1 A5:1 F#5:1 | G#5:3 -:1", 0.8f),
        new MusicPart(Instrument.Bass, "A2:4 | D3:4 | F2:4 | G2:4 | A2:2 D3:2 | E2:4", 0.8f));

    /// <summary>The truck: a bouncy toy-organ tune in D with a walking bass.</summary>
    public static readonly MusicTrack Truck = new(132f, 32f,
        new MusicPart(Instrument.SoftLead,
            "F#5:0.5 A5:0.5 -:0.5 A5:0.5 B5:0.5 A5:0.5 F#5:1 | G5:0.5 B5:0.5 -:0.5 B5:0.5 D6:1 B5:1 |" +
            "A5:0.5 C#6:0.5 -:0.5 C#6:0.5 E6:0.5 C#6:0.5 A5:1 | F#5:1 E5:0.5 D5:0.5 D5:2 |" +
            "B5:0.5 B5:0.5 A5:0.5 G5:0.5 B5:1 D6:1 | C#6:0.5 C#6:0.5 B5:0.5 A5:0.5 E5:1 A5:1 |" +
            "B5:1 F#5:1 G5:1 B5:1 | A5:1.5 G5:0.5 E5:1 -:1", 0.7f),
        new MusicPart(Instrument.Bass,
            "D3:1 A2:1 D3:1 A2:1 | G2:1 D3:1 G2:1 D3:1 | A2:1 E3:1 A2:1 E3:1 | D3:1 A2:1 D3:1 A2:1 |" +
            "G2:1 D3:1 G2:1 D3:1 | A2:1 E3:1 A2:1 E3:1 | B2:1 F#3:1 G2:1 D3:1 | A2:1 E3:1 A2:1 C#3:1", 0.9f),
        new MusicPart(Instrument.Kalimba,
            OffBeats("D4+F#4+A4") + OffBeats("D4+G4+B4") + OffBeats("C#4+E4+A4") + OffBeats("D4+F#4+A4") +
            OffBeats("D4+G4+B4") + OffBeats("C#4+E4+A4") + OffBeats("D4+F#4+B4", 2) + OffBeats("D4+G4+B4", 2) + OffBeats("C#4+E4+A4"), 0.3f));

    /// <summary>The bedtime toy's music box: a slow rocking lullaby in F, three beats to the bar.</summary>
    public static readonly MusicTrack Lullaby = new(84f, 21f,
        new MusicPart(Instrument.Bell,
            "C6:1 A5:1 F5:1 | G5:2 A5:1 | Bb5:1 A5:1 G5:1 | A5:3 | C6:1 A5:1 F5:1 | G5:1 E5:1 C5:1 | F5:3", 0.8f),
        new MusicPart(Instrument.Kalimba,
            AfterTheDownbeat("F4+A4") + AfterTheDownbeat("C4+E4") + AfterTheDownbeat("Bb3+D4") + AfterTheDownbeat("F4+A4") +
            AfterTheDownbeat("F4+A4") + AfterTheDownbeat("C4+E4") + AfterTheDownbeat("F4+A4"), 0.25f),
        new MusicPart(Instrument.Bass, "F2:3 | C3:3 | Bb2:3 | F2:3 | F2:3 | C3:3 | F2:3", 0.5f));

    /// <summary>A bar of three with the chord on beats two and three (oom-pah-pah).</summary>
    private static string AfterTheDownbeat(string chord) => $"-:1 {chord}:1 {chord}:1 | ";

    /// <summary>A chord on every off-beat of some beats of four-four.</summary>
    private static string OffBeats(string chord, int beats = 4) => string.Concat(Enumerable.Repeat($"-:0.5 {chord}:0.5 ", beats)) + "| ";
}
