namespace Quorvane.Desktop.Input;

/// <summary>
/// A second X connection of our own that hears every press and release, however short. The window library
/// reads button state once a frame and loses a click that goes down and up between two reads; XInput2's raw
/// events reach every client that asks for them on the root window, so they are heard here as well. Moves over
/// our window come along (until it holds the pointer), so each press has the place where it went down. The back key
/// comes in the same stream, so a press right after it is known to be after it.
/// </summary>
internal sealed unsafe class X11RawPointer : IDisposable
{
    private const int MaskLength = 4;

    private readonly nint _display;
    private readonly byte[] _event = new byte[X11Native.EventSize];
    private int _xinputOpcode;
    private readonly XInputPointerFilter _filter;

    private X11RawPointer(nint display)
    {
        _display = display;
        _filter = new XInputPointerFilter(X11Native.XKeysymToKeycode(display, (nint)X11Native.XKEscape));
    }

    /// <summary>
    /// Listens on <paramref name="display"/>, a connection it then owns, for the window of this process titled
    /// <paramref name="title"/>; null (the connection closed) where it can't.
    /// </summary>
    public static X11RawPointer? Listen(nint display, string title)
    {
        var pointer = new X11RawPointer(display);
        try
        {
            if (pointer.Listen(title)) return pointer;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No XInput library of this shape: the window library's own input is all there is.
        }
        pointer.Dispose();
        return null;
    }

    private bool Listen(string title)
    {
        fixed (byte* name = "XInputExtension\0"u8)
            if (X11Native.XQueryExtension(_display, name, out _xinputOpcode, out _, out _) == 0) return false;
        int major = 2, minor = 2; // raw touch events came with 2.2
        if (X11Native.XIQueryVersion(_display, ref major, ref minor) != 0 || major < 2) return false;
        var root = X11Native.XDefaultRootWindow(_display);
        if (FindWindow(root, title, depth: 3) is not { } window) return false;

        var mask = stackalloc byte[MaskLength];
        new Span<byte>(mask, MaskLength).Clear();
        foreach (var type in (ReadOnlySpan<int>)[X11Native.XIRawKeyPress, X11Native.XIRawButtonPress, X11Native.XIRawButtonRelease, X11Native.XIRawTouchBegin, X11Native.XIRawTouchEnd])
            mask[type >> 3] |= (byte)(1 << (type & 7));
        var masks = new X11Native.XIEventMask { DeviceId = X11Native.XIAllMasterDevices, MaskLength = MaskLength, Mask = mask };
        if (X11Native.XISelectEvents(_display, root, ref masks, 1) != 0) return false;
        // Motion isn't a grabbing selection, so the window library still gets every move too.
        _ = X11Native.XSelectInput(_display, window, X11Native.PointerMotionMask);
        _ = X11Native.XFlush(_display);
        return true;
    }

    /// <summary>Appends what the server sent since the last call, in its order.</summary>
    public void Read(List<RawPointerEvent> into)
    {
        fixed (byte* xEvent = _event)
        {
            while (X11Native.XPending(_display) > 0)
            {
                _ = X11Native.XNextEvent(_display, xEvent);
                var type = *(int*)xEvent;
                if (type == X11Native.MotionNotify)
                    into.Add(new RawPointerEvent(RawPointerEventKind.Motion, new Vector2(*(int*)(xEvent + 64), *(int*)(xEvent + 68))));
                else if (type == X11Native.GenericEvent && *(int*)(xEvent + 32) == _xinputOpcode && X11Native.XGetEventData(_display, xEvent) != 0)
                {
                    var data = *(byte**)(xEvent + 48);
                    if (_filter.KindOf(*(int*)(xEvent + 36), detail: *(int*)(data + 56), flags: *(int*)(data + 60)) is { } kind)
                        into.Add(new RawPointerEvent(kind));
                    X11Native.XFreeEventData(_display, xEvent);
                }
            }
        }
    }

    /// <summary>Our window among the root's children (or theirs, under a window manager's frames), by its process id.</summary>
    private nint? FindWindow(nint parent, string title, int depth)
    {
        if (X11Native.XQueryTree(_display, parent, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            var pidAtom = Atom("_NET_WM_PID\0"u8);
            var nameAtom = Atom("WM_NAME\0"u8);
            for (var i = 0; i < count; i++)
                if (PropertyNumber(children[i], pidAtom) == Environment.ProcessId && PropertyText(children[i], nameAtom) == title)
                    return children[i];
            if (depth > 1)
                for (var i = 0; i < count; i++)
                    if (FindWindow(children[i], title, depth - 1) is { } found) return found;
            return null;
        }
        finally
        {
            if (children != null) _ = X11Native.XFree(children);
        }
    }

    private nint Atom(ReadOnlySpan<byte> name)
    {
        fixed (byte* text = name) return X11Native.XInternAtom(_display, text, onlyIfExists: 1);
    }

    private long? PropertyNumber(nint window, nint property)
    {
        if (property == 0 || X11Native.XGetWindowProperty(_display, window, property, 0, 1, 0, 0, out _, out var format,
                out var items, out _, out var data) != 0) return null;
        try
        {
            return format == 32 && items == 1 ? *(long*)data : null; // 32-bit items come as C longs
        }
        finally
        {
            if (data != null) _ = X11Native.XFree(data);
        }
    }

    private string? PropertyText(nint window, nint property)
    {
        if (property == 0 || X11Native.XGetWindowProperty(_display, window, property, 0, 256, 0, 0, out _, out var format,
                out var items, out _, out var data) != 0) return null;
        try
        {
            return format == 8 && data != null ? System.Text.Encoding.UTF8.GetString(data, (int)items) : null;
        }
        finally
        {
            if (data != null) _ = X11Native.XFree(data);
        }
    }

    public void Dispose() => _ = X11Native.XCloseDisplay(_display);
}
