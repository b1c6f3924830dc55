namespace Quorvane.Engine;

/// <summary>Sends touch down, drag and release to the behaviours of the object whose collider was touched.</summary>
internal sealed class PointerRouter
{
    private readonly GameRuntime _runtime;
    private GameObject? _pressed;

    public PointerRouter(GameRuntime runtime) => _runtime = runtime;

    public GameObject? Pressed => _pressed;

    public void Route(bool blockedByUi)
    {
        var input = _runtime.Input;
        if (input.PointerDown && !blockedByUi)
        {
            var camera = Camera.MainIn(_runtime);
            if (camera is not null)
            {
                var world = camera.ScreenToWorldPoint(new System.Numerics.Vector3(input.PointerPosition, 0));
                _pressed = _runtime.Physics.PointerHit(new System.Numerics.Vector2(world.X, world.Y));
                if (_pressed is not null) Dispatch(_pressed, b => b.OnMouseDown());
            }
        }
        else if (input.PointerHeld && Object.IsAlive(_pressed))
        {
            Dispatch(_pressed!, b => b.OnMouseDrag());
        }

        if (input.PointerUp && _pressed is not null)
        {
            var released = _pressed;
            _pressed = null;
            if (Object.IsAlive(released)) Dispatch(released, b => b.OnMouseUp());
        }
    }

    public void Forget() => _pressed = null;

    private void Dispatch(GameObject go, Action<Behaviour> moment)
    {
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour { Live: true } b) _runtime.Guard(b, () => moment(b));
    }
}
