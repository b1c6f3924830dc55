namespace Quorvane.Engine;

/// <summary>Destroy requests: carried out at the end of the frame, or once their delay has passed.</summary>
internal sealed class Destroyer
{
    private readonly GameRuntime _runtime;
    private readonly List<(Object Target, double Due)> _pending = new();

    public Destroyer(GameRuntime runtime) => _runtime = runtime;

    public void Schedule(Object target, float delay) => _pending.Add((target, _runtime.Clock.Time + Math.Max(0f, delay)));

    public void RunDue()
    {
        if (_pending.Count == 0) return;
        var now = _runtime.Clock.Time + 1e-6;
        var due = _pending.Where(p => p.Due <= now).ToArray();
        _pending.RemoveAll(p => p.Due <= now);
        foreach (var (target, _) in due)
        {
            if (target.IsDestroyed) continue;
            switch (target)
            {
                case GameObject go: _runtime.World.DestroyNow(go); break;
                case Component c: _runtime.World.DestroyComponentNow(c); break;
            }
        }
    }

    public void Forget(Func<Object, bool> predicate) => _pending.RemoveAll(p => predicate(p.Target));
}
