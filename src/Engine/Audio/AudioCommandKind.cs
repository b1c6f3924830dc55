namespace Quorvane.Engine;

public enum AudioCommandKind
{
    /// <summary>Start the clip on the voice (replacing what it played).</summary>
    Play,
    /// <summary>Silence the voice.</summary>
    Stop,
    /// <summary>Change the voice's volume while it plays.</summary>
    SetVolume,
    /// <summary>Hold the voice where it is.</summary>
    Pause,
    /// <summary>Go on with a held voice.</summary>
    Resume,
}
