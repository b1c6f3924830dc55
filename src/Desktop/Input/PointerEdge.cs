namespace Quorvane.Desktop.Input;

/// <summary>The pointer went down (or up) at a position in window pixels.</summary>
internal readonly record struct PointerEdge(bool Down, Vector2 Position);
