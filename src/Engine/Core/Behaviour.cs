/*
 * Gives a component what it needs to be scripted: an enabled flag, empty hooks for subclasses to
 * override, and shortcuts to the runtime's coroutine and invoke services. SceneWorld calls the
 * lifecycle hooks Awake, OnEnable, Start, OnDisable and OnDestroy, and writes Started and Live to
 * remember how far a behaviour has come. The coroutine and invoke calls go through
 * GameObject.Runtime, so the component must be attached before they are used.
 */
using System.Collections;

namespace Quorvane.Engine;

/// <summary>A component with an enabled flag, the engine's moments, timed sequences and calls by name.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Before attachment or Awake only the flag is stored; SceneWorld.Wake reads it after
            // Awake. From then on the world compares it with Live, so OnEnable or OnDisable runs
            // inside this assignment, and only if the object is active in the hierarchy.
            if (GameObject is not null && Awoken) GameObject.Runtime.World.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy;

    /// <summary>
    /// Set just before Start is called, so enabling the behaviour again doesn't run Start twice.
    /// </summary>
    internal bool Started { get; set; }
    /// <summary>
    /// The state last announced through OnEnable or OnDisable. It can differ from Enabled: an
    /// enabled behaviour on an inactive object isn't live.
    /// </summary>
    internal bool Live { get; set; }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnMouseDown() { }
    protected internal virtual void OnMouseDrag() { }
    protected internal virtual void OnMouseUp() { }

    public Coroutine? StartCoroutine(IEnumerator routine) =>
        GameObject.Runtime.Coroutines.Start(this, routine, null);

    /// <summary>Starts the method of that name that returns an IEnumerator, with an optional argument.</summary>
    public Coroutine? StartCoroutine(string methodName, object? argument = null)
    {
        var routine = MessageDispatcher.CreateRoutine(this, methodName, argument);
        if (routine is null)
        {
            Log.Error($"Coroutine '{methodName}' couldn't be started: {GetType().Name} has no such method.");
            return null;
        }
        return GameObject.Runtime.Coroutines.Start(this, routine, methodName);
    }

    public void StopCoroutine(string methodName) => GameObject.Runtime.Coroutines.Stop(this, methodName);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) GameObject.Runtime.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => GameObject.Runtime.Coroutines.StopAll(this);

    /// <summary>Calls the named method of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) =>
        GameObject.Runtime.Invokes.Schedule(this, methodName, delay, 0f);

    /// <summary>
    /// Invoke passes a repeat rate of 0, so a repeatRate of 0 here makes the same request as a
    /// single Invoke.
    /// </summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        GameObject.Runtime.Invokes.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => GameObject.Runtime.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => GameObject.Runtime.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => GameObject.Runtime.Invokes.IsPending(this, methodName);
}
