namespace Quorvane.Game;

/// <summary>
/// Keeps a body afloat at the height it started at: a spring pulls it back up and the water damps its bobbing,
/// so a load presses it a little down and a push lets it bob. Stiffness and damping are per unit of its mass.
/// </summary>
public sealed class MxFloat : Behaviour
{
    public float stiffness = 2000f;
    public float damping = 40f;

    [NonSerialized] private Rigidbody2D? _body;
    [NonSerialized] private float _restY;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>();
        _restY = Transform.Position.Y;
    }

    protected override void FixedUpdate()
    {
        if (_body is null || _body.IsKinematic) return;
        var lift = stiffness * (_restY - _body.Position.Y) - damping * _body.Velocity.Y;
        _body.AddForce(new Vector2(0f, _body.Mass * lift));
    }
}
