namespace Quorvane.Content.Sounds;

/// <summary>One line of a tune: its notes (see NoteList), the instrument that plays them and its level in the mix.</summary>
public sealed record MusicPart(Instrument Instrument, string Notes, float Gain);
