namespace Quorvane.Desktop.Input;

/// <summary>
/// The pointer went down (or up) at a position in window pixels; or, with <see cref="BackKey"/>, the back key went
/// down between the edges around it (its position is the pointer's at that moment; <see cref="Down"/> means nothing then).
/// </summary>
internal readonly record struct PointerEdge(bool Down, Vector2 Position, bool BackKey = false);
