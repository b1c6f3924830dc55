/*
 * Ties a list of components to one transform and turns changes of activity or membership into
 * calls on the SceneWorld of its runtime. Whether an object counts as active depends on its own
 * flag and on those of its ancestors, so the world is told only when the combined result can
 * change. Instance lookups scan the component list or follow the transform tree and pass over
 * destroyed components, while the static finders ask the world of the current runtime.
 */
namespace Quorvane.Engine;

/// <summary>A named node of a scene: a transform, a list of components, an active flag and a tag.</summary>
public sealed class GameObject : Object
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, GameRuntime.Current) { }

    internal GameObject(string name, GameRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
        Transform = new Transform();
        // Attached directly and not through AddComponent, so the world isn't told of it; this
        // makes the transform the first component. Registration comes last, when the object has
        // its name and transform.
        AttachComponent(Transform);
        runtime.World.Register(this);
    }

    internal GameRuntime Runtime { get; }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    public bool CompareTag(string tag) => Tag == tag;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // One inactive ancestor is enough to answer false, so an active child under an
            // inactive parent isn't active here. The walk costs one step per level.
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    internal int IndexOf(Component c) => _components.IndexOf(c);
    internal Component ComponentAt(int index) => _components[index];

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var parentActive = Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy;
        // The flag changes before the world is called, because its refresh reads
        // ActiveInHierarchy. Under an inactive parent the combined state stays false either way,
        // so the new flag only matters once the parent is activated.
        _activeSelf = value;
        if (!parentActive) return;
        if (value) Runtime.World.Activate(this);
        else Runtime.World.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        // On an active object this runs a behaviour's Awake and OnEnable now, so values the caller
        // assigns to the returned component come too late for them. Inside a DeferAwake scope the
        // waking waits for the scope's end.
        Runtime.World.OnComponentAdded(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type)
            ?? throw new ArgumentException($"Cannot create {type}", nameof(type)));
        AttachComponent(c);
        Runtime.World.OnComponentAdded(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.GameObject = this;
        _components.Add(c);
    }

    /// <summary>
    /// The component keeps its GameObject reference, so its owner can still be read after removal.
    /// </summary>
    internal void DetachComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        // Attachment order decides between several matches. A component is marked destroyed before
        // it leaves the list, hence the check.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Checked at each level, so an inactive child drops out with its whole subtree.
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and ignores active flags on the way up.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the named method on every component of this object that has one; no receiver is no error.</summary>
    public void SendMessage(string methodName, object? argument = null) =>
        MessageDispatcher.Send(this, methodName, argument);

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => GameRuntime.Current.World.FindByName(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameRuntime.Current.World.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => GameRuntime.Current.World.FindAllByTag(tag);
}
