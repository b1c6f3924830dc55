namespace Quorvane.Game;

/// <summary>
/// A truck left standing on its nose, its tail or its side gets neither on nor to an end: after a few seconds like
/// that it is lifted and turned back onto its wheels, gently, and drives on. On its roof the run ends instead.
/// </summary>
public sealed class TruckRighting : Behaviour
{
    /// <summary>Tilt beyond which the truck can't drive.</summary>
    public float stuckTilt = 50f;

    public float stuckSeconds = 2.5f;

    /// <summary>Below these it counts as standing still.</summary>
    public float stillSpeed = 0.4f, stillTurn = 25f;

    public float liftHeight = 1.2f;
    public float turnSeconds = 0.8f;

    [NonSerialized] private float _stuckFor;
    [NonSerialized] private float _turning = -1f;
    [NonSerialized] private Vector2 _from;
    [NonSerialized] private float _fromAngle;

    public bool IsTurning => _turning >= 0f;

    private static bool RunGoesOn =>
        !(StartPoint.Instance is { } start && IsAlive(start) && start.IsDone)
        && !(FindObjectOfType<TruckGameManager>() is { isOver: true });

    protected override void FixedUpdate()
    {
        if (GetComponent<Rigidbody2D>() is not { } body) return;
        if (IsTurning)
        {
            Turn(body);
            return;
        }
        var tilt = MathF.Abs(Upright(body.Rotation));
        var still = body.Velocity.Length() < stillSpeed && MathF.Abs(body.AngularVelocity) < stillTurn;
        _stuckFor = tilt > stuckTilt && tilt < 180f - stuckTilt && still && RunGoesOn ? _stuckFor + Time.DeltaTime : 0f;
        if (_stuckFor < stuckSeconds) return;
        _stuckFor = 0f;
        _turning = 0f;
        _from = body.Position;
        _fromAngle = body.Rotation;
        body.BodyType = RigidbodyType2D.Kinematic;
    }

    private void Turn(Rigidbody2D body)
    {
        _turning = MathF.Min(turnSeconds, _turning + Time.DeltaTime);
        var t = _turning / turnSeconds;
        var ease = t * t * (3f - 2f * t);
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.Position = _from + new Vector2(0f, liftHeight * MathF.Sin(MathF.PI * 0.5f * MathF.Min(1f, t * 2f)));
        body.Rotation = _fromAngle - Upright(_fromAngle) * ease;
        if (t < 1f) return;
        body.BodyType = RigidbodyType2D.Dynamic;
        _turning = -1f;
    }

    /// <summary>The angle from upright, -180 to 180.</summary>
    private static float Upright(float degrees)
    {
        var a = degrees % 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }
}
