namespace Quorvane.Game;

/// <summary>The property a tween request changes, and so which running requests it meets.</summary>
internal enum TweenKind
{
    Move,
    Scale,
    Rotate,
    Fade,
    Value,
    PunchScale,
    PunchPosition,
    ShakePosition,
}
