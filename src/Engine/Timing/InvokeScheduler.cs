namespace Quorvane.Engine;

/// <summary>Delayed calls of a component's method by name, on the scaled game clock.</summary>
internal sealed class InvokeScheduler
{
    private const double TimeEpsilon = 1e-6;
    private readonly GameRuntime _runtime;
    // Cancelled and spent calls stay in place, marked done, until the pass ends, so a pass can walk by index.
    private readonly List<Entry> _entries = new();
    private int _doneInList;
    private int _passDepth;

    public InvokeScheduler(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Calls still to come.</summary>
    public int Count => _entries.Count - _doneInList;

    private sealed class Entry(Behaviour target, string method, double due, float repeat)
    {
        public Behaviour Target { get; } = target;
        public string Method { get; } = method;
        public double Due { get; set; } = due;
        public float Repeat { get; } = repeat;
        public bool IsDone { get; set; }
    }

    public void Schedule(Behaviour target, string method, float delay, float repeatRate) =>
        _entries.Add(new Entry(target, method, _runtime.Clock.Time + Math.Max(0f, delay), repeatRate));

    public void Cancel(Behaviour target, string? method)
    {
        foreach (var e in _entries)
            if (!e.IsDone && e.Target == target && (method is null || e.Method == method)) Retire(e);
        if (_passDepth == 0) Sweep();
    }

    public bool IsPending(Behaviour target, string method)
    {
        foreach (var e in _entries)
            if (!e.IsDone && e.Target == target && e.Method == method) return true;
        return false;
    }

    public void RunDue()
    {
        if (_entries.Count == 0) return;
        var now = _runtime.Clock.Time;
        _passDepth++;
        try
        {
            // Calls scheduled during the pass land past `end`: their first chance is next frame.
            for (int i = 0, end = _entries.Count; i < end; i++)
            {
                var e = _entries[i];
                if (e.IsDone || now + TimeEpsilon < e.Due || !_runtime.Hold.Runs(e.Target)) continue;
                if (e.Repeat > 0) e.Due += e.Repeat;
                else Retire(e);
                if (e.Target.IsDestroyed) continue;
                MessageDispatcher.Call(e.Target, e.Method, null);
            }
        }
        finally
        {
            if (--_passDepth == 0) Sweep();
        }
    }

    private void Retire(Entry e)
    {
        e.IsDone = true;
        _doneInList++;
    }

    private void Sweep()
    {
        if (_doneInList == 0) return;
        _entries.RemoveAll(static e => e.IsDone);
        _doneInList = 0;
    }
}
