namespace Quorvane.Engine;

/// <summary>
/// Sends touch down, drag and release to the behaviours of the object whose collider was touched, or to the
/// object that holds the pointer (<see cref="PointerHold"/>) wherever the touch lands.
/// </summary>
internal sealed class PointerRouter
{
    private readonly GameRuntime _runtime;
    private GameObject? _pressed;
    private GameObject? _holder;
    private Action? _onInterfacePress;
    private GameObject? _passTo;
    // Handlers may add or remove components, so each dispatch walks a copy; reused to spare a copy per frame.
    private readonly List<Component> _targets = new();

    public PointerRouter(GameRuntime runtime) => _runtime = runtime;

    public GameObject? Pressed => _pressed;

    /// <summary>The live, active object that takes the next press wherever it lands; none when it is gone or hidden.</summary>
    public GameObject? Holder => Object.IsAlive(_holder) && _holder!.ActiveInHierarchy ? _holder : null;

    public void Hold(GameObject holder, Action onInterfacePress)
    {
        _holder = holder;
        _onInterfacePress = onInterfacePress;
    }

    /// <summary>Ends the hold of <paramref name="holder"/>, hidden or not; another's hold stays.</summary>
    public void Let(GameObject holder)
    {
        if (!ReferenceEquals(_holder, holder)) return;
        _holder = null;
        _onInterfacePress = null;
    }

    /// <summary>The press being handed out goes on to <paramref name="to"/>, as if it had been touched first.</summary>
    public void Pass(GameObject to) => _passTo = to;

    public void Route(bool blockedByUi)
    {
        var input = _runtime.Input;
        if (input.PointerDown && blockedByUi && Holder is { } holder && _onInterfacePress is { } heard)
            _runtime.Guard(holder.Transform, heard);
        if (input.PointerDown && !blockedByUi)
        {
            var camera = Camera.MainIn(_runtime);
            if (camera is not null)
            {
                var world = camera.ScreenToWorldPoint(new System.Numerics.Vector3(input.PointerPosition, 0));
                _pressed = Holder ?? _runtime.Physics.PointerHit(new System.Numerics.Vector2(world.X, world.Y));
                if (_pressed is not null) Dispatch(_pressed, static b => b.OnMouseDown());
                if (_passTo is { } next)
                {
                    _passTo = null;
                    _pressed = next;
                    if (Object.IsAlive(next)) Dispatch(next, static b => b.OnMouseDown());
                }
            }
        }
        else if (input.PointerHeld && Object.IsAlive(_pressed))
        {
            Dispatch(_pressed!, static b => b.OnMouseDrag());
        }

        // Also a press whose release went unheard while the game was held.
        if ((input.PointerUp || !input.PointerHeld) && _pressed is not null)
        {
            var released = _pressed;
            _pressed = null;
            if (Object.IsAlive(released)) Dispatch(released, static b => b.OnMouseUp());
        }
    }

    public void Forget()
    {
        _pressed = null;
        _holder = null;
        _onInterfacePress = null;
    }

    private void Dispatch(GameObject go, Action<Behaviour> moment)
    {
        _targets.AddRange(go.Components);
        try
        {
            foreach (var c in _targets)
            {
                // Live is read just before each call, so changes made by an earlier handler count.
                if (c is not Behaviour { Live: true } b) continue;
                // Catching per behaviour lets the remaining ones still get the callback.
                try
                {
                    moment(b);
                }
                catch (Exception ex)
                {
                    _runtime.ReportException(ex, b);
                }
            }
        }
        finally
        {
            _targets.Clear();
        }
    }
}
