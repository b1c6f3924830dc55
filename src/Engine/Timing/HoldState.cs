namespace Quorvane.Engine;

/// <summary>The runtime's side of <see cref="GameHold"/>: who goes on while held, and what to give back on release.</summary>
internal sealed class HoldState
{
    private readonly GameRuntime _runtime;
    private readonly List<AudioSource> _paused = new();
    private readonly HashSet<GameObject> _neverHeld = new();
    private GameObject? _keeper;
    private long _heldFromFrame;
    private double _heldFromRealTime;

    public HoldState(GameRuntime runtime) => _runtime = runtime;

    public bool IsHeld => _keeper is not null;

    public void Begin(GameObject keeper)
    {
        if (_keeper == keeper) return;
        End();
        _neverHeld.RemoveWhere(static o => !Object.IsAlive(o));
        _keeper = keeper;
        _heldFromFrame = _runtime.Clock.FrameCount;
        _heldFromRealTime = _runtime.Clock.UnscaledTime;
        foreach (var source in _runtime.World.FindObjectsOfType<AudioSource>())
            if (!Keeps(source) && source.HoldSound()) _paused.Add(source);
    }

    public void End()
    {
        if (_keeper is null) return;
        // Waits counted in frames or real seconds stood still too.
        _runtime.Coroutines.Postpone(co => !Keeps(co.Owner), _runtime.Clock.FrameCount - _heldFromFrame,
            _runtime.Clock.UnscaledTime - _heldFromRealTime);
        _keeper = null;
        foreach (var source in _paused)
            if (Object.IsAlive(source)) source.ReleaseSound();
        _paused.Clear();
    }

    public void NeverHold(GameObject overlay) => _neverHeld.Add(overlay);

    /// <summary>A keeper gone with its scene holds nothing any more.</summary>
    public void ReleaseIfKeeperGone()
    {
        if (_keeper is not null && !Object.IsAlive(_keeper)) End();
    }

    /// <summary>Whether the component goes on now: always without a hold, under the keeper during one.</summary>
    public bool Runs(Component c)
    {
        if (_keeper is null) return true;
        return Keeps(c);
    }

    private bool Keeps(Component c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.GameObject == _keeper || _neverHeld.Contains(t.GameObject)) return true;
        return false;
    }
}
