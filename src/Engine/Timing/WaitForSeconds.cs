namespace Quorvane.Engine;

/// <summary>Waits on the scaled game clock: a time scale of 0 holds the sequence.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
