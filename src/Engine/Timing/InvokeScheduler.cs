namespace Quorvane.Engine;

/// <summary>Delayed calls of a component's method by name, on the scaled game clock.</summary>
internal sealed class InvokeScheduler
{
    private const double TimeEpsilon = 1e-6;
    private readonly GameRuntime _runtime;
    private readonly List<Entry> _entries = new();

    public InvokeScheduler(GameRuntime runtime) => _runtime = runtime;

    private sealed class Entry(Behaviour target, string method, double due, float repeat)
    {
        public Behaviour Target { get; } = target;
        public string Method { get; } = method;
        public double Due { get; set; } = due;
        public float Repeat { get; } = repeat;
    }

    public void Schedule(Behaviour target, string method, float delay, float repeatRate) =>
        _entries.Add(new Entry(target, method, _runtime.Clock.Time + Math.Max(0f, delay), repeatRate));

    public void Cancel(Behaviour target, string? method) =>
        _entries.RemoveAll(e => e.Target == target && (method is null || e.Method == method));

    public bool IsPending(Behaviour target, string method) =>
        _entries.Exists(e => e.Target == target && e.Method == method);

    public void RunDue()
    {
        if (_entries.Count == 0) return;
        var now = _runtime.Clock.Time;
        foreach (var e in _entries.ToArray())
        {
            if (now + TimeEpsilon < e.Due || !_entries.Contains(e)) continue;
            if (e.Repeat > 0) e.Due += e.Repeat;
            else _entries.Remove(e);
            if (e.Target.IsDestroyed) continue;
            MessageDispatcher.Call(e.Target, e.Method, null);
        }
    }
}
