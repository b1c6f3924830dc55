using System.Diagnostics;

namespace Quorvane.Game;

/// <summary>
/// The advertising service's own thread, as a real service has: posted work runs there when it is due, on the
/// real clock, never on the game's main thread.
/// </summary>
public sealed class AdWorkerThread : IAdWorker, IDisposable
{
    private readonly PriorityQueue<Action, (TimeSpan Due, long Order)> _queue = new();
    private readonly object _gate = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Thread _thread;
    private long _posted;
    private bool _stopping;

    public AdWorkerThread()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "house ads" };
        _thread.Start();
    }

    public void Post(TimeSpan delay, Action work)
    {
        lock (_gate)
        {
            _queue.Enqueue(work, (_clock.Elapsed + delay, _posted++));
            Monitor.Pulse(_gate);
        }
    }

    private void Run()
    {
        while (Next() is { } work) work();
    }

    /// <summary>Waits for the next due work; null once the worker stops.</summary>
    private Action? Next()
    {
        lock (_gate)
        {
            while (!_stopping)
            {
                if (!_queue.TryPeek(out var work, out var key))
                {
                    Monitor.Wait(_gate);
                    continue;
                }
                var wait = key.Due - _clock.Elapsed;
                if (wait <= TimeSpan.Zero) return _queue.Dequeue();
                Monitor.Wait(_gate, wait);
            }
            return null;
        }
    }

    /// <summary>Stops the thread; work not yet due is dropped.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.Pulse(_gate);
        }
        _thread.Join();
    }
}
