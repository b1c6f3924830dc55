using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvane.Desktop.Input;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// The X library ends the process itself when the window is destroyed under the game (a protocol error such as
/// BadDrawable) or the connection to the display is lost, without going back to the game's loop. Its handlers are
/// wrapped so that what the store holds unsaved is written first; then X's own handler says what happened and
/// ends the game as before.
/// </summary>
internal static unsafe class SaveOnXError
{
    private static PrefsStore? _store;
    private static delegate* unmanaged[Cdecl]<nint, nint, int> _protocolError;
    private static delegate* unmanaged[Cdecl]<nint, int> _connectionLost;

    /// <summary>Wraps the handlers; once the window is open, as the window library sets its own while it opens.</summary>
    public static void Watch(PrefsStore store)
    {
        if (!OperatingSystem.IsLinux()) return;
        _store = store;
        if (_protocolError is not null) return;
        try
        {
            _protocolError = (delegate* unmanaged[Cdecl]<nint, nint, int>)X11Native.XSetErrorHandler(
                (nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnProtocolError);
            _connectionLost = (delegate* unmanaged[Cdecl]<nint, int>)X11Native.XSetIOErrorHandler(
                (nint)(delegate* unmanaged[Cdecl]<nint, int>)&OnConnectionLost);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: no X errors either.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnProtocolError(nint display, nint error)
    {
        Save();
        return _protocolError is not null ? _protocolError(display, error) : 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
    {
        Save();
        return _connectionLost is not null ? _connectionLost(display) : 0;
    }

    private static void Save()
    {
        try
        {
            _store?.Save();
        }
        catch (Exception ex)
        {
            // Nothing may cross back into the X library.
            Console.Error.WriteLine($"Preferences couldn't be saved as the window went: {ex.Message}");
        }
    }
}
