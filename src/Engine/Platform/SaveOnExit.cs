using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>
/// Saves what the store holds unsaved when the process is told to end (SIGTERM, SIGINT, SIGHUP) or dies of an
/// exception nobody caught: the store's own flush comes half a second after a change, and these ways out don't
/// wait for it. Only a kill that can't be heard (SIGKILL) may still lose that half second.
/// </summary>
public sealed class SaveOnExit : IDisposable
{
    private static readonly PosixSignal[] Endings = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PrefsStore _store;
    private readonly List<PosixSignalRegistration> _signals = [];

    private SaveOnExit(PrefsStore store)
    {
        _store = store;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        // The signal's own ending follows the save: the handler doesn't cancel it.
        foreach (var signal in Endings) _signals.Add(PosixSignalRegistration.Create(signal, _ => _store.Save()));
    }

    public static SaveOnExit Watch(PrefsStore store) => new(store);

    private void OnUnhandledException(object? sender, UnhandledExceptionEventArgs e) => _store.Save();

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        foreach (var signal in _signals) signal.Dispose();
        _signals.Clear();
    }
}
