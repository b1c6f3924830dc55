namespace Quorvane.Game;

/// <summary>What a tween does at the end of a run.</summary>
public enum LoopType
{
    /// <summary>One run, then the request ends.</summary>
    none,

    /// <summary>Jump back to the start value and run again.</summary>
    loop,

    /// <summary>Run back the way the previous run came.</summary>
    pingPong,
}
