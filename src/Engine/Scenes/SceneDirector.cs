namespace Quorvane.Engine;

/// <summary>Scene loading for one runtime: a request takes effect at the end of the frame.</summary>
internal sealed class SceneDirector
{
    private readonly GameRuntime _runtime;
    private readonly HashSet<GameObject> _persistent = new();
    private int? _pending;

    public SceneDirector(GameRuntime runtime) => _runtime = runtime;

    public Scene Active { get; private set; } = new("", -1);

    public event Action<Scene>? Loaded;

    public void Request(string name)
    {
        var index = _runtime.Catalog.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' couldn't be loaded: it is not in the scene catalogue " +
                      $"({string.Join(", ", _runtime.Catalog.Names)}).");
            return;
        }
        _pending = index;
    }

    public void Request(int index)
    {
        if (index < 0 || index >= _runtime.Catalog.Count)
        {
            Log.Error($"Scene with build index {index} couldn't be loaded: the catalogue has {_runtime.Catalog.Count} scenes.");
            return;
        }
        _pending = index;
    }

    public void KeepAcrossLoads(GameObject root) => _persistent.Add(root);

    /// <summary>Carries out the pending request, if any. Called at the end of a frame.</summary>
    public void RunPending()
    {
        if (_pending is not { } index) return;
        _pending = null;
        LoadNow(index);
    }

    public void LoadNow(int index)
    {
        var world = _runtime.World;
        _persistent.RemoveWhere(go => go.IsDestroyed);
        // What a teardown message makes is part of the old scene too: sweep until nothing is left.
        for (var pass = 0; pass < 8; pass++)
        {
            var doomed = world.Roots.Where(root => !_persistent.Contains(root)).ToArray();
            if (doomed.Length == 0) break;
            foreach (var root in doomed) world.DestroyNow(root);
        }
        _runtime.Destroyer.Forget(o => o.IsDestroyed);
        _runtime.OnSceneUnloaded();

        Active = new Scene(_runtime.Catalog.NameAt(index), index);
        using (world.DeferAwake())
            _runtime.Catalog.BuilderAt(index)();
        _runtime.Prefs.Save();
        Loaded?.Invoke(Active);
    }
}
