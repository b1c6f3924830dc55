/*
 * Binds libX11 and libXi entry points, each resolved on its first call, so a machine without the
 * libraries fails there with DllNotFoundException, which SaveOnXError catches. Nothing here keeps
 * state: callers hold the display handle and pass it to each call. C longs are declared as 64-bit,
 * which fits 64-bit Linux. Memory that Xlib hands out stays the caller's to free.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Desktop.Input;

/// <summary>The few calls of libX11 and libXi that the desktop makes itself, besides the window library.</summary>
internal static unsafe class X11Native
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    public const int MotionNotify = 6;
    public const int GenericEvent = 35;
    public const long PointerMotionMask = 1L << 6;
    public const int XIAllMasterDevices = 1;
    public const int XIRawKeyPress = 13;
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;
    public const int XIRawTouchBegin = 22;
    public const int XIRawTouchEnd = 24;
    public const int XIPointerEmulated = 1 << 16;
    /// <summary>
    /// A keysym, whereas raw key events carry keycodes, so it has to go through XKeysymToKeycode
    /// before comparing.
    /// </summary>
    public const long XKEscape = 0xff1b;

    /// <summary>XEvent is a union of 24 longs.</summary>
    public const int EventSize = 24 * 8;

    /// <summary>
    /// Field order and sizes must match the C struct, as libXi reads it in place.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        /// <summary>
        /// In bytes, not bits: event n is bit n &amp; 7 of byte n &gt;&gt; 3, so XIRawTouchEnd (24)
        /// is bit 0 of byte 3 and needs a length of 4.
        /// </summary>
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)]
    public static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    public static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    public static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    public static extern int XQueryExtension(nint display, byte* name,
        out int opcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    public static extern nint XInternAtom(nint display, byte* name, int onlyIfExists);

    [DllImport(X11)]
    public static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint* children, out uint count);

    /// <summary>
    /// Offset and length count 32-bit units, yet items of format 32 arrive as C longs, 8 bytes each
    /// here. Release data with XFree.
    /// </summary>
    [DllImport(X11)]
    public static extern int XGetWindowProperty(nint display, nint window, nint property, long offset, long length, int delete,
        nint requestedType, out nint actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out byte* data);

    [DllImport(X11)]
    public static extern byte XKeysymToKeycode(nint display, nint keysym);

    /// <summary>
    /// Replaces the mask this client had on the window rather than adding to it.
    /// </summary>
    [DllImport(X11)]
    public static extern int XSelectInput(nint display, nint window, long mask);

    [DllImport(X11)]
    public static extern int XFlush(nint display);

    [DllImport(X11)]
    public static extern int XPending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, so check XPending first; xEvent needs EventSize bytes.
    /// </summary>
    [DllImport(X11)]
    public static extern int XNextEvent(nint display, byte* xEvent);

    /// <summary>
    /// Non-zero only when it fetched the cookie's data, which XFreeEventData must then release.
    /// </summary>
    [DllImport(X11)]
    public static extern int XGetEventData(nint display, byte* cookie);

    [DllImport(X11)]
    public static extern void XFreeEventData(nint display, byte* cookie);

    [DllImport(X11)]
    public static extern int XFree(void* data);

    /// <summary>Sets the handler of protocol errors (int (Display*, XErrorEvent*)); returns the one before it.</summary>
    [DllImport(X11)]
    public static extern nint XSetErrorHandler(nint handler);

    /// <summary>Sets the handler of a lost connection (int (Display*)); returns the one before it.</summary>
    [DllImport(X11)]
    public static extern nint XSetIOErrorHandler(nint handler);

    [DllImport(Xi)]
    public static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport(Xi)]
    public static extern int XISelectEvents(nint display, nint window, ref XIEventMask masks, int count);
}
