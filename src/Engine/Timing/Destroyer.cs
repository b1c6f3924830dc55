namespace Quorvane.Engine;

/// <summary>Destroy requests: carried out at the end of the frame, or once their delay has passed.</summary>
internal sealed class Destroyer
{
    private readonly GameRuntime _runtime;
    private readonly List<(Object Target, double Due)> _pending = new();
    // Reused each frame; requests made while destroying go to _pending and wait for the next run.
    private readonly List<Object> _due = new();

    public Destroyer(GameRuntime runtime) => _runtime = runtime;

    public void Schedule(Object target, float delay)
    {
        if (delay <= 0f) target.DestroyRequested = true;
        _pending.Add((target, _runtime.Clock.Time + Math.Max(0f, delay)));
    }

    public void RunDue()
    {
        if (_pending.Count == 0) return;
        var now = _runtime.Clock.Time + 1e-6;
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Due <= now) _due.Add(p.Target);
            else _pending[kept++] = p;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
        try
        {
            foreach (var target in _due)
            {
                if (target.IsDestroyed) continue;
                switch (target)
                {
                    case GameObject go: _runtime.World.DestroyNow(go); break;
                    case Component c: _runtime.World.DestroyComponentNow(c); break;
                }
            }
        }
        finally
        {
            _due.Clear();
        }
    }

    public void Forget(Func<Object, bool> predicate) => _pending.RemoveAll(p => predicate(p.Target));
}
