namespace Quorvane.Engine;

public enum AudioCommandKind
{
    /// <summary>Start the clip on the voice (replacing what it played).</summary>
    Play,
    /// <summary>Silence the voice.</summary>
    Stop,
    /// <summary>Change the voice's volume while it plays.</summary>
    SetVolume,
}
