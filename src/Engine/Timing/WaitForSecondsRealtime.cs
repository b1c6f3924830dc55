namespace Quorvane.Engine;

/// <summary>Waits on the unscaled clock: runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
