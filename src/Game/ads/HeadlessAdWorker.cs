namespace Quorvane.Game;

/// <summary>
/// The advertising service's work without a thread of its own: it waits until someone runs it, on the thread
/// that calls <see cref="RunAll"/>, so tests decide when answers come and on which thread.
/// </summary>
public sealed class HeadlessAdWorker : IAdWorker
{
    private readonly PriorityQueue<Action, (TimeSpan Due, long Order)> _queue = new();
    private readonly Lock _gate = new();
    private TimeSpan _now;
    private long _posted;

    public int Pending
    {
        get
        {
            lock (_gate) return _queue.Count;
        }
    }

    public void Post(TimeSpan delay, Action work)
    {
        lock (_gate) _queue.Enqueue(work, (_now + delay, _posted++));
    }

    /// <summary>Runs all posted work, and the work that it posts, in due order; returns how many ran.</summary>
    public int RunAll()
    {
        var ran = 0;
        while (true)
        {
            Action work;
            lock (_gate)
            {
                if (!_queue.TryDequeue(out work!, out var key)) return ran;
                if (key.Due > _now) _now = key.Due;
            }
            work();
            ran++;
        }
    }
}
