namespace Quorvane.Engine;

/// <summary>A request to the host's sound device. Voices are numbered by the engine.</summary>
public readonly record struct AudioCommand(AudioCommandKind Kind, int Voice, AudioClip? Clip, float Volume, bool Loop);
