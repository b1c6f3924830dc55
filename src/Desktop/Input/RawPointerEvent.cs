namespace Quorvane.Desktop.Input;

/// <summary>One pointer event from the display server; only a motion carries a position (window pixels).</summary>
internal readonly record struct RawPointerEvent(RawPointerEventKind Kind, Vector2 Position = default);
