namespace Quorvane.Content.Sounds;

/// <summary>A note of a tune: where it starts and how long it lasts, in beats, and its pitch as a MIDI number.</summary>
public readonly record struct Note(float Beat, float Beats, int Midi);
