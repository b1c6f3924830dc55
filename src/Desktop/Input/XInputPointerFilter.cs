namespace Quorvane.Desktop.Input;

/// <summary>Picks the game's pointer out of XInput2's raw button and touch events, and the back key out of its key presses.</summary>
/// <param name="backKeyCode">The server's key code of Escape (0: none).</param>
internal sealed class XInputPointerFilter(int backKeyCode = 0)
{
    private const int LeftButton = 1;

    private int? _touch;

    /// <summary>
    /// The left button, or the first finger on a touch screen. The server also plays the first finger as a button
    /// (flagged as emulated): that copy is left out. And the back key.
    /// </summary>
    public RawPointerEventKind? KindOf(int xinputType, int detail, int flags)
    {
        switch (xinputType)
        {
            case X11Native.XIRawButtonPress or X11Native.XIRawButtonRelease when detail == LeftButton && (flags & X11Native.XIPointerEmulated) == 0:
                return xinputType == X11Native.XIRawButtonPress ? RawPointerEventKind.Press : RawPointerEventKind.Release;
            case X11Native.XIRawTouchBegin when _touch is null:
                _touch = detail;
                return RawPointerEventKind.Press;
            case X11Native.XIRawTouchEnd when _touch == detail:
                _touch = null;
                return RawPointerEventKind.Release;
            case X11Native.XIRawKeyPress when detail == backKeyCode && backKeyCode != 0:
                return RawPointerEventKind.BackKey;
            default:
                return null;
        }
    }
}
