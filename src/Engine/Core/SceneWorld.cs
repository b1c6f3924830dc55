/*
 * Decides when each component wakes, goes live, starts and ends, and keeps the object lists that
 * searches run over. Activation, new components and enabled changes lead to Wake and Transition,
 * where a behaviour's Live is compared with the state its flags ask for, and OnEnable or OnDisable
 * is sent on a difference. A behaviour that goes live without having started waits in a list until
 * RunPendingStarts. DeferAwake holds waking back while a hierarchy is being built. Callbacks can
 * change these lists, so the loops that wake, start or destroy run over copies, and state is
 * written before the callback.
 */
namespace Quorvane.Engine;

/// <summary>
/// Every live object of the running game and the bookkeeping of the component lifecycle:
/// which behaviours are awake, enabled and started.
/// </summary>
internal sealed class SceneWorld
{
    private readonly GameRuntime _runtime;
    private readonly List<GameObject> _roots = new();
    private readonly List<GameObject> _all = new();
    private readonly List<Behaviour> _live = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<GameObject> _deferred = new();
    private Behaviour[] _snapshot = Array.Empty<Behaviour>();
    private bool _snapshotDirty;
    private int _deferDepth;

    public SceneWorld(GameRuntime runtime) => _runtime = runtime;

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>The live cameras, kept by the cameras themselves so the main one is found without a scan.</summary>
    public List<Camera> Cameras { get; } = new();

    public IReadOnlyList<GameObject> All => _all;

    public void Register(GameObject go)
    {
        _all.Add(go);
        _roots.Add(go);
    }

    public void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    public void RemoveRoot(GameObject go) => _roots.Remove(go);

    public int RootIndex(GameObject go) => _roots.IndexOf(go);

    public void MoveRoot(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        // The index counts positions after the removal: with roots A, B, C, moving A to 2 gives B,
        // C, A, and 99 gives the same.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>Objects made inside this scope wake up together when it ends, after their fields are set.</summary>
    public IDisposable DeferAwake()
    {
        _deferDepth++;
        return new Scope(this);
    }

    private sealed class Scope(SceneWorld world) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            // Only the outermost scope wakes objects. The batch is copied and the list cleared
            // first, because an Awake may open a scope of its own.
            if (--world._deferDepth > 0) return;
            var batch = world._deferred.ToArray();
            world._deferred.Clear();
            foreach (var go in batch)
                if (!go.IsDestroyed) world.Refresh(go, recursive: false);
        }
    }

    public void OnComponentAdded(Component c)
    {
        if (_deferDepth > 0)
        {
            if (!_deferred.Contains(c.GameObject)) _deferred.Add(c.GameObject);
            return;
        }
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    public void Activate(GameObject go)
    {
        if (_deferDepth > 0)
        {
            AddDeferredSubtree(go);
            return;
        }
        Refresh(go, recursive: true);
    }

    private void AddDeferredSubtree(GameObject go)
    {
        if (!_deferred.Contains(go)) _deferred.Add(go);
        foreach (var child in go.Transform.Children) AddDeferredSubtree(child.GameObject);
    }

    public void Deactivate(GameObject go) => Refresh(go, recursive: true);

    public void OnEnabledChanged(Behaviour b) => Transition(b);

    /// <summary>Brings every component of the object (and its subtree) to the state its flags ask for.</summary>
    private void Refresh(GameObject go, bool recursive)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            // Asked again for each component, since an earlier one's callback may have deactivated
            // the object.
            if (go.ActiveInHierarchy) Wake(c);
            else if (c is Behaviour b)
            {
                // A disabled component's sequences still belong to the object, and end with it.
                if (b.Awoken) _runtime.Coroutines.StopAll(b);
                Transition(b);
            }
            else if (c.Awoken) c.OnDeactivated();
        }
        if (!recursive) return;
        foreach (var child in go.Transform.Children.ToArray())
            Refresh(child.GameObject, recursive: true);
    }

    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            // Marked before Awake runs, so an Enabled change made inside Awake already reaches
            // Transition. A disabled behaviour gets Awake too; only OnEnable and Start wait.
            c.Awoken = true;
            if (c is Behaviour b) _runtime.Guard(b, b.Awake);
            else c.OnAttachedAlive();
        }
        else if (c is not Behaviour) c.OnActivated();
        if (c is Behaviour beh) Transition(beh);
    }

    private void Transition(Behaviour b)
    {
        // A behaviour that never woke gets neither OnEnable nor OnDisable. One that is destroyed
        // but still live passes, so that it gets its OnDisable.
        if (!b.Awoken || b.IsDestroyed && !b.Live) return;
        var shouldLive = b.Enabled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy;
        if (shouldLive == b.Live) return;
        // Written before the callback: if OnEnable disables the behaviour, the nested call sees it
        // as live and sends OnDisable instead of returning early.
        b.Live = shouldLive;
        _snapshotDirty = true;
        if (shouldLive)
        {
            _live.Add(b);
            if (!b.Started) _pendingStart.Add(b);
            _runtime.Guard(b, b.OnEnable);
        }
        else
        {
            _live.Remove(b);
            // A behaviour disabled before its Start ran is queued again the next time it goes
            // live.
            _pendingStart.Remove(b);
            // Sequences belong to the object: deactivation ends them, disabling the component alone does not.
            if (!b.GameObject.ActiveInHierarchy || b.IsDestroyed) _runtime.Coroutines.StopAll(b);
            _runtime.Guard(b, b.OnDisable);
        }
    }

    /// <summary>Start runs once, before the behaviour's first Update.</summary>
    public void RunPendingStarts()
    {
        // A Start may bring further behaviours to life; these are started within the same call.
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var b in batch)
            {
                // An earlier Start in the batch can disable a later entry, or disable and enable
                // it again, which queues it a second time; the Started check drops the duplicate.
                if (b.Started || !b.Live) continue;
                b.Started = true;
                _runtime.Guard(b, b.Start);
            }
        }
    }

    /// <summary>
    /// Callers share the cached array until a transition marks it stale, and then a new one is
    /// built. An array taken earlier can therefore still hold behaviours that are no longer live.
    /// </summary>
    public Behaviour[] LiveBehaviours()
    {
        if (_snapshotDirty)
        {
            _snapshot = _live.ToArray();
            _snapshotDirty = false;
        }
        return _snapshot;
    }

    /// <summary>Tears an object down now: disable, destroy messages, unlink. Children go first.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed && !_all.Contains(go)) return;
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        // Set before the components go, which makes ActiveInHierarchy false and keeps
        // DestroyComponentNow from calling back into this method for the transform.
        go.IsDestroyed = true;
        foreach (var c in go.Components.ToArray()) DestroyComponentNow(c);
        go.Transform.DetachForDestroy();
        _roots.Remove(go);
        _all.Remove(go);
        _deferred.Remove(go);
    }

    public void DestroyComponentNow(Component c)
    {
        if (c is Transform t && !c.GameObject.IsDestroyed)
        {
            DestroyNow(t.GameObject);
            return;
        }
        var wasAwake = c.Awoken;
        c.IsDestroyed = true;
        if (c is Behaviour b)
        {
            // With IsDestroyed set, this sends OnDisable to a live behaviour, ahead of OnDestroy.
            // Invokes and coroutines are cancelled after it, so those begun in OnDisable end too.
            Transition(b);
            _runtime.Invokes.Cancel(b, null);
            _runtime.Coroutines.StopAll(b);
            if (wasAwake) _runtime.Guard(b, b.OnDestroy);
        }
        else if (wasAwake) c.OnRemoved();
        if (c is not Transform) c.GameObject.DetachComponent(c);
    }

    public GameObject? FindByName(string name)
    {
        foreach (var go in _all)
            if (go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var go in _all)
            if (go.Tag == tag && go.ActiveInHierarchy) return go;
        return null;
    }

    public GameObject[] FindAllByTag(string tag) =>
        _all.Where(go => go.Tag == tag && go.ActiveInHierarchy).ToArray();

    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var go in _all)
        {
            if (!go.ActiveInHierarchy) continue;
            // A disabled behaviour on an active object is found too.
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var go in _all)
            if (go.ActiveInHierarchy) found.AddRange(go.GetComponents<T>());
        return found.ToArray();
    }

    /// <summary>Depth-first order of every object, roots in order: the order things are drawn and hit-tested in.</summary>
    public void VisitInHierarchyOrder(Action<GameObject> visit, bool activeOnly = true)
    {
        foreach (var root in _roots.ToArray()) Visit(root, visit, activeOnly);
    }

    private static void Visit(GameObject go, Action<GameObject> visit, bool activeOnly)
    {
        // ActiveSelf is enough, because an inactive object ends the walk for its whole subtree.
        if (activeOnly && !go.ActiveSelf) return;
        visit(go);
        foreach (var child in go.Transform.Children) Visit(child.GameObject, visit, activeOnly);
    }
}
