namespace Quorvane.Game;

/// <summary>
/// Drives the truck: the accelerator (or the right arrow) turns both wheels forward with the motor's power up to the
/// top speed, the brake (or the left arrow) holds them and then backs up slowly, and in the air the pedals tip the
/// truck. No power leaves the wheels free to roll; no top speed holds them still.
/// </summary>
public sealed class TruckController : Behaviour
{
    /// <summary>Share of the top speed the truck backs up at.</summary>
    private const float ReverseShare = 0.35f;

    /// <summary>How far below a wheel the ground still counts as under it.</summary>
    private const float GroundReach = 0.12f;

    public float motorPower;
    public float maxSpeed;
    public float RotateForce;
    public AudioSource? EngineSoundS;

    public WheelJoint2D rearWheel = null!;
    public WheelJoint2D frontWheel = null!;
    public float wheelRadius = 0.58f;

    /// <summary>Torque that holds the wheels once the truck has no top speed.</summary>
    public float parkTorque = 400f;

    /// <summary>
    /// Units per second the wheels lose each second once the truck has no top speed: locked at once from full
    /// speed, they would tip the truck over its nose.
    /// </summary>
    public float stopDeceleration = 5f;

    /// <summary>The speed along the road the wheels are being brought down from; none while the truck may drive.</summary>
    [NonSerialized] private float? _stopping;

    public Pedal? accelerator;
    public Pedal? brake;

    /// <summary>-1 brake, 0 nothing, 1 accelerator.</summary>
    public int Throttle
    {
        get
        {
            var forward = accelerator?.IsPressed == true || Input.GetKey(KeyCode.RightArrow);
            var back = brake?.IsPressed == true || Input.GetKey(KeyCode.LeftArrow);
            return forward == back ? 0 : forward ? 1 : -1;
        }
    }

    protected override void Start() => EngineSoundS?.Play();

    protected override void FixedUpdate()
    {
        var throttle = Throttle;
        if (maxSpeed <= 0f) Stop();
        else
        {
            _stopping = null;
            if (throttle == 0 || motorPower <= 0f) Drive(false, 0f, 0f);
            else Drive(true, throttle > 0 ? -maxSpeed : maxSpeed * ReverseShare, motorPower);
        }
        if (throttle != 0 && !OnGround() && GetComponent<Rigidbody2D>() is { } body)
            body.AngularVelocity += throttle * RotateForce * Time.DeltaTime;
        if (maxSpeed <= 0f && motorPower <= 0f && EngineSoundS is { IsPlaying: true } engine) engine.Stop();
    }

    /// <summary>Brings the wheels down to standing at an even pace, then holds them there.</summary>
    private void Stop()
    {
        var along = 0f;
        if (GetComponent<Rigidbody2D>() is { } body)
        {
            var angle = body.Rotation * (MathF.PI / 180f);
            along = Vector2.Dot(body.Velocity, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        var speed = _stopping ?? along;
        speed = MathF.Sign(speed) * MathF.Max(0f, MathF.Abs(speed) - stopDeceleration * Time.DeltaTime);
        _stopping = speed;
        Drive(true, -speed, parkTorque);
    }

    /// <summary>Speed along the road in units per second, the wheels' surface speed; 0 to the wheels' radius.</summary>
    private void Drive(bool motor, float unitsPerSecond, float torque)
    {
        var degreesPerSecond = unitsPerSecond / wheelRadius * (180f / MathF.PI);
        foreach (var wheel in (ReadOnlySpan<WheelJoint2D>)[rearWheel, frontWheel])
        {
            wheel.UseMotor = motor;
            wheel.MotorSpeed = degreesPerSecond;
            wheel.MaxMotorTorque = torque;
        }
    }

    private bool OnGround() => Touches(rearWheel) || Touches(frontWheel);

    private bool Touches(WheelJoint2D joint)
    {
        if (joint.ConnectedBody is not { } wheel) return false;
        var centre = wheel.Position;
        foreach (var hit in Physics2D.OverlapPointAll(centre - new Vector2(0f, wheelRadius + GroundReach)))
            if (hit.CompareTag(MiniGameNames.GroundTag)) return true;
        return false;
    }
}
