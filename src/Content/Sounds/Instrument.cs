namespace Quorvane.Content.Sounds;

/// <summary>The soft voices the tunes are played on.</summary>
public enum Instrument
{
    /// <summary>A wooden bar: warm, a short knock of overtone, a quick fade.</summary>
    Marimba,

    /// <summary>A small glassy bell that rings on.</summary>
    Bell,

    /// <summary>A thumb piano: round and short.</summary>
    Kalimba,

    /// <summary>A rounded triangle bass that holds for the note.</summary>
    Bass,

    /// <summary>A held, filtered square with a little vibrato, like a toy organ.</summary>
    SoftLead,

    /// <summary>A slow, quiet triangle for held chords.</summary>
    Pad,
}
