using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Quorvane.Engine;

/// <summary>
/// A body of the 2D physics. Colliders on its object and below it belong to it. Before each step it takes any
/// position or rotation set on its transform; after the step a moving body writes its own back.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints2D _constraints;
    private bool _simulated = true;

    [NonSerialized] private Body? _body;
    [NonSerialized] private bool _alive;
    [NonSerialized] private Vector2 _syncedPosition;
    [NonSerialized] private float _syncedRotation;
    [NonSerialized] private bool _wasAwake;
    [NonSerialized] private Vector2 _positionBeforeStep;
    [NonSerialized] private Vector2? _moveTarget;
    [NonSerialized] private Vector2 _velocityBeforeMove;

    /// <summary>The forces of this step: those added since the last one, and the part of gravity the library doesn't pull.</summary>
    [NonSerialized] private Vector2 _stepForce;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (_body is null) return;
            _body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off: the body and its colliders drop out of the simulation, contacts and queries.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (_body is not null) _body.Enabled = value && _alive;
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            ApplyMass();
        }
    }

    /// <summary>How much of the world's gravity pulls this body; 0 floats.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (_body is not null) _body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Linear damping: how quickly the body slows down on its own.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            if (_body is not null) _body.LinearDamping = _drag;
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            if (_body is not null) _body.AngularDamping = _angularDrag;
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (_body is null) return;
            _body.FixedRotation = FreezeRotation;
            if (FreezeRotation) _body.AngularVelocity = 0f;
            ApplyMass();
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value
            ? _constraints | RigidbodyConstraints2D.FreezeRotation
            : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public Vector2 Velocity
    {
        get => Body.LinearVelocity.ToNumerics();
        set => Body.LinearVelocity = value.ToAether();
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body.AngularVelocity * AetherConversions.RadiansToDegrees;
        set => Body.AngularVelocity = FreezeRotation ? 0f : value * AetherConversions.DegreesToRadians;
    }

    /// <summary>The body's place in the world; setting it moves the body and its transform at once.</summary>
    public Vector2 Position
    {
        get => Body.Position.ToNumerics();
        set
        {
            Body.SetTransform(value.ToAether(), Body.Rotation);
            var p = Transform.Position;
            Transform.Position = new Vector3(value, p.Z);
            RememberTransform();
            RefreshPose();
        }
    }

    /// <summary>Degrees about the screen axis.</summary>
    public float Rotation
    {
        get => Body.Rotation * AetherConversions.RadiansToDegrees;
        set
        {
            Body.SetTransform(Body.Position, value * AetherConversions.DegreesToRadians);
            Transform.Rotation = value;
            RememberTransform();
            RefreshPose();
        }
    }

    /// <summary>Glides the body to <paramref name="position"/> during the next step, pushing what it meets.</summary>
    public void MovePosition(Vector2 position) => _moveTarget = position;

    /// <summary>Only dynamic bodies feel forces; a force pushes for the whole next step and wakes the body.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse)
        {
            Body.ApplyLinearImpulse(force.ToAether());
            return;
        }
        _stepForce += force;
        Body.Awake = true;
    }

    /// <summary>Stops the body until something wakes it: a force, a contact, a new velocity or <see cref="WakeUp"/>.</summary>
    public void Sleep() => Body.Awake = false;

    public void WakeUp() => Body.Awake = true;

    public bool IsSleeping() => !Body.Awake;

    /// <summary>The library's body, made on first use so a body can be set up before its object comes alive.</summary>
    internal Body Body => _body ??= CreateBody();

    /// <summary>On an active object: colliders on it and below belong to it.</summary>
    internal bool Live => _alive;

    /// <summary>Velocity at the start of the last step: the speed of an impact.</summary>
    [field: NonSerialized]
    internal Vector2 VelocityBeforeStep { get; private set; }

    /// <summary>Body space to world space after the last sync or step.</summary>
    [field: NonSerialized]
    internal Matrix3x2 Pose { get; private set; } = Matrix3x2.Identity;

    /// <summary>The last step moved it (a sleeping body stays where it was).</summary>
    [field: NonSerialized]
    internal bool MovedInLastStep { get; private set; }

    private Physics2DWorld World => GameObject.Runtime.Physics;

    private Body CreateBody()
    {
        var p = Transform.Position;
        var body = World.CreateBody(new Vector2(p.X, p.Y), Transform.Rotation * AetherConversions.DegreesToRadians,
            ToAether(_bodyType));
        body.Tag = this;
        body.Enabled = false;
        body.IgnoreGravity = _gravityScale != 1f;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.FixedRotation = FreezeRotation;
        _body = body;
        ApplyMass();
        RememberTransform();
        RefreshPose();
        return body;
    }

    internal override void OnAttachedAlive() => Activate();

    internal override void OnActivated() => Activate();

    internal override void OnDeactivated() => Deactivate();

    internal override void OnRemoved()
    {
        Deactivate();
        if (_body is null) return;
        World.Aether.Remove(_body);
        _body = null;
    }

    private void Activate()
    {
        if (_alive) return;
        _alive = true;
        Body.Enabled = _simulated;
        World.AddBody(this);
    }

    private void Deactivate()
    {
        if (!_alive) return;
        _alive = false;
        _stepForce = Vector2.Zero;
        if (_body is not null) _body.Enabled = false;
        World.RemoveBody(this);
    }

    /// <summary>
    /// The library derives mass from the colliders' areas; the body's own mass wins, and the turning inertia is
    /// scaled to match so the colliders' shape still decides how easily it spins.
    /// </summary>
    internal void ApplyMass()
    {
        if (_body is not { BodyType: AetherBodyType.Dynamic } body) return;
        body.ResetMassData();
        var areaMass = body.Mass;
        var inertia = body.Inertia;
        body.Mass = _mass;
        if (areaMass > 0f && inertia > 0f) body.Inertia = inertia * _mass / areaMass;
    }

    /// <summary>
    /// Takes a position or rotation set on the transform, then prepares the step's moves and pulls; true when the
    /// body has forces to be pushed with before each of the step's parts (<see cref="PushStepForce"/>).
    /// </summary>
    internal bool BeforeStep(float dt, Vector2 gravity)
    {
        var body = Body;
        FollowTransform(body);
        _wasAwake = body.Awake;
        if (_bodyType != RigidbodyType2D.Static)
        {
            if (_moveTarget is { } target)
            {
                _velocityBeforeMove = body.LinearVelocity.ToNumerics();
                body.LinearVelocity = ((target - body.Position.ToNumerics()) / dt).ToAether();
            }
            // The library only knows gravity on or off; other scales pull as a force for this step.
            if (_bodyType == RigidbodyType2D.Dynamic && _gravityScale != 1f && _gravityScale != 0f && body.Awake)
                _stepForce += gravity * (_gravityScale * body.Mass);
            _positionBeforeStep = body.Position.ToNumerics();
            LockVelocity(body);
        }
        VelocityBeforeStep = body.LinearVelocity.ToNumerics();
        if (_bodyType == RigidbodyType2D.Dynamic) return _stepForce != Vector2.Zero;
        _stepForce = Vector2.Zero;
        return false;
    }

    /// <summary>The library forgets forces after each of its steps: they are given again for each part of ours.</summary>
    internal void PushStepForce() => Body.ApplyForce(_stepForce.ToAether());

    /// <summary>Ends this step's moves, holds frozen axes, and writes a body that moved back to its transform.</summary>
    internal void AfterStep()
    {
        var body = Body;
        MovedInLastStep = false;
        _stepForce = Vector2.Zero;
        if (_bodyType == RigidbodyType2D.Static || !_simulated) return;
        if (_moveTarget is not null)
        {
            body.LinearVelocity = _velocityBeforeMove.ToAether();
            _moveTarget = null;
        }
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            // Frozen axes are held after the solver: the library has no per-axis lock.
            var moved = body.Position.ToNumerics();
            var p = moved;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = _positionBeforeStep.X;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = _positionBeforeStep.Y;
            if (p != moved) body.SetTransform(p.ToAether(), body.Rotation);
            LockVelocity(body);
        }
        if (!_wasAwake && !body.Awake) return;
        MovedInLastStep = true;
        RefreshPose();
        var position = body.Position.ToNumerics();
        var t = Transform;
        t.Position = new Vector3(position, t.Position.Z);
        t.Rotation = body.Rotation * AetherConversions.RadiansToDegrees;
        RememberTransform();
    }

    private void LockVelocity(Body body)
    {
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) == 0) return;
        var v = body.LinearVelocity;
        if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        body.LinearVelocity = v;
    }

    /// <summary>A transform moved by code since the last sync teleports the body, and wakes what rests on it.</summary>
    private void FollowTransform(Body body)
    {
        var t = Transform;
        var p = t.Position;
        var rotation = t.Rotation;
        if (Vector2.DistanceSquared(new Vector2(p.X, p.Y), _syncedPosition) <= 1e-10f &&
            MathF.Abs(rotation - _syncedRotation) <= 1e-4f)
            return;
        body.SetTransform(new Vector2(p.X, p.Y).ToAether(), rotation * AetherConversions.DegreesToRadians);
        _syncedPosition = new Vector2(p.X, p.Y);
        _syncedRotation = rotation;
        RefreshPose();
        if (_bodyType != RigidbodyType2D.Static) body.Awake = true;
        Physics2DWorld.WakeTouching(body);
    }

    /// <summary>From the library's own turn, whose cosine and sine it already holds.</summary>
    private void RefreshPose()
    {
        Body.GetTransform(out var pose);
        Pose = new Matrix3x2(pose.q.R, pose.q.i, -pose.q.i, pose.q.R, pose.p.X, pose.p.Y);
    }

    /// <summary>What the transform reads now; a later difference is a move made by code.</summary>
    private void RememberTransform()
    {
        var t = Transform;
        var p = t.Position;
        _syncedPosition = new Vector2(p.X, p.Y);
        _syncedRotation = t.Rotation;
    }

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
