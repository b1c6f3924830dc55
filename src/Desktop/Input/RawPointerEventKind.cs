namespace Quorvane.Desktop.Input;

/// <summary>
/// What the display server reported: the pointer moved, or a button or first finger went down or up; or the back
/// key (Escape) went down, in its place among them.
/// </summary>
internal enum RawPointerEventKind
{
    Motion,
    Press,
    Release,
    BackKey,
}
