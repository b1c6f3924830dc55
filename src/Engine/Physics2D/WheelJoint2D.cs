using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Quorvane.Engine;

/// <summary>
/// Holds a wheel (the connected body) on the body of its own object: the wheel turns freely, rides up and down on a
/// spring along the body's up axis, and a motor may drive it. The wheel hangs where it stands when the joint is made,
/// at the first physics step after both bodies are live.
/// </summary>
public sealed class WheelJoint2D : Component
{
    private Rigidbody2D? _connectedBody;
    private float _frequency = 4f;
    private float _dampingRatio = 0.7f;
    private bool _useMotor;
    private float _motorSpeed;
    private float _maxMotorTorque = 1000f;

    [NonSerialized] private WheelJoint? _joint;
    [NonSerialized] private bool _alive;

    public Rigidbody2D? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody == value) return;
            _connectedBody = value;
            Release();
        }
    }

    /// <summary>Springs per second of the suspension; 0 leaves the wheel free to slide along the axis.</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = MathF.Max(0f, value);
            if (_joint is not null) _joint.Frequency = _frequency;
        }
    }

    /// <summary>1 settles the spring without bouncing.</summary>
    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = MathF.Max(0f, value);
            if (_joint is not null) _joint.DampingRatio = _dampingRatio;
        }
    }

    public bool UseMotor
    {
        get => _useMotor;
        set
        {
            // Setting what it already has leaves the bodies to sleep.
            if (_useMotor == value) return;
            _useMotor = value;
            if (_joint is null) return;
            _joint.MotorEnabled = value;
            Wake();
        }
    }

    /// <summary>Degrees per second the motor turns the wheel, counter-clockwise positive.</summary>
    public float MotorSpeed
    {
        get => _motorSpeed;
        set
        {
            if (_motorSpeed == value) return;
            _motorSpeed = value;
            if (_joint is null) return;
            _joint.MotorSpeed = value * AetherConversions.DegreesToRadians;
            Wake();
        }
    }

    /// <summary>The most torque the motor gives to reach its speed.</summary>
    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set
        {
            _maxMotorTorque = MathF.Max(0f, value);
            if (_joint is not null) _joint.MaxMotorTorque = _maxMotorTorque;
        }
    }

    /// <summary>Whether the wheel is held: both bodies live and the joint made.</summary>
    public bool IsConnected => _joint?.World is not null;

    private Physics2DWorld World => GameObject.Runtime.Physics;

    internal override void OnAttachedAlive() => Activate();

    internal override void OnActivated() => Activate();

    internal override void OnDeactivated() => Deactivate();

    internal override void OnRemoved() => Deactivate();

    private void Activate()
    {
        if (_alive) return;
        _alive = true;
        World.AddJoint(this);
    }

    private void Deactivate()
    {
        if (!_alive) return;
        _alive = false;
        World.RemoveJoint(this);
        Release();
    }

    /// <summary>Before a step: makes the joint once both bodies are live, again when either body was made anew.</summary>
    internal void Prepare()
    {
        var own = GetComponent<Rigidbody2D>();
        var wheel = _connectedBody;
        if (own is not { Live: true } || wheel is not { Live: true } || own == wheel || wheel.IsDestroyed)
        {
            Release();
            return;
        }
        if (IsConnected && _joint!.BodyA == own.Body && _joint.BodyB == wheel.Body) return;
        Release();
        var up = Vector2.Transform(Vector2.UnitY, Matrix3x2.CreateRotation(own.Body.Rotation));
        _joint = new WheelJoint(own.Body, wheel.Body, wheel.Body.Position, up.ToAether(), useWorldCoordinates: true)
        {
            Frequency = _frequency,
            DampingRatio = _dampingRatio,
            MotorEnabled = _useMotor,
            MotorSpeed = _motorSpeed * AetherConversions.DegreesToRadians,
            MaxMotorTorque = _maxMotorTorque,
        };
        World.Aether.Add(_joint);
    }

    private void Release()
    {
        if (_joint?.World is { } world) world.Remove(_joint);
        _joint = null;
    }

    private void Wake()
    {
        if (_joint?.World is null) return;
        _joint.BodyA.Awake = true;
        _joint.BodyB.Awake = true;
    }
}
