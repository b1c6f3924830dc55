using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Quorvane.Engine;

/// <summary>
/// A live collider's link to the physics: which body it belongs to, its outline in that body's space and in
/// the world, and, for a solid collider, the library fixture that makes other bodies collide with it.
/// </summary>
internal sealed class ColliderBinding
{
    /// <summary>Outlines closer than this are the same; rounding between transform and body stays below it.</summary>
    private const float ShapeTolerance = 1e-4f;

    /// <summary>
    /// The library wraps a polygon in a skin and lets resting skins sink into each other by its slop: the polygon
    /// it is given is smaller by that much, so that resting outlines meet instead of standing a skin apart.
    /// </summary>
    private const float SkinInset = Settings.PolygonRadius - Settings.LinearSlop / 2f;

    private readonly Physics2DWorld _world;
    private Rigidbody2D? _owner;
    private int _resolvedTopology = -1;
    private Transform? _resolvedParent;
    private Transform? _resolvedRoot;
    private ColliderPlacement? _placement;
    private readonly List<TransformPlacement> _line = new();

    /// <summary>For a collider that no body carries whole: its world matrix's version at the last step.</summary>
    private int? _worldMatrixVersion;
    private Fixture? _fixture;
    private ColliderShape _fixtureShape;
    private Body? _staticBody;
    private Vector2 _staticPosition;
    private float _staticAngle;
    private ColliderShape _localShape;

    /// <summary>The body pose <see cref="WorldShape"/> was placed with.</summary>
    private Matrix3x2 _shapePose;

    public ColliderBinding(Collider2D collider, Physics2DWorld world, uint id)
    {
        Collider = collider;
        _world = world;
        Id = id;
    }

    public Collider2D Collider { get; }

    public uint Id { get; }

    public bool IsRegistered { get; set; }

    /// <summary>Counts the times it was taken out of the physics; contacts found before the last time are stale.</summary>
    public int Session { get; private set; }

    /// <summary>The outline in world space after the last step; what trigger contacts are found with.</summary>
    public ColliderShape WorldShape;

    /// <summary>How many times its outline was made anew from its transforms; a step where nothing moved makes none.</summary>
    public int OutlinesMade { get; private set; }

    /// <summary>At the last step: it has an outline and its body, if any, is simulated.</summary>
    public bool Touchable { get; private set; }

    /// <summary>Its place among the touchable colliders of the step that last paired triggers.</summary>
    public int SweepIndex { get; set; }

    /// <summary>The step that last put it into the trigger sweep.</summary>
    public int SweptAt { get; set; } = -1;

    /// <summary>The body it belonged to at the last step.</summary>
    public Rigidbody2D? Owner => _owner;

    /// <summary>Its body, if any, takes part in the simulation (as of the last owner lookup).</summary>
    public bool IsSimulated => _owner is null || _owner.Simulated;

    /// <summary>The nearest live body on the collider's object or above, looked up again when bodies or parents change.</summary>
    public Rigidbody2D? ResolveOwner()
    {
        var t = Collider.Transform;
        if (_resolvedTopology == _world.Topology && t.Parent == _resolvedParent && t.Root == _resolvedRoot) return _owner;
        _resolvedTopology = _world.Topology;
        _resolvedParent = t.Parent;
        _resolvedRoot = t.Root;
        _owner = null;
        for (var x = t; x is not null; x = x.Parent)
        {
            var body = x.GameObject.GetComponent<Rigidbody2D>();
            if (body is not { Live: true }) continue;
            _owner = body;
            break;
        }
        return _owner;
    }

    /// <summary>
    /// Before a step: the outline from the transform, in the space of the body it belongs to, and the library's
    /// fixture rebuilt only when that outline, the body or the trigger switch changed.
    /// </summary>
    public void SyncBeforeStep()
    {
        var owner = ResolveOwner();
        var t = Collider.Transform;
        // A body whose ancestors only turn and scale evenly carries its colliders without changing their outlines in
        // its space, so its own place and turn don't count: its pose places them. Its scale and tilt still do.
        var rides = owner is not null && CarriedWhole(owner.Transform);
        var placement = new ColliderPlacement(Collider.Version, owner, owner?.Simulated ?? true, rides ? default : owner?.Pose ?? default);
        var unchanged = placement == _placement;
        unchanged &= rides ? RememberLine(t, owner!.Transform) : RememberWorldMatrix(t);
        if (unchanged)
        {
            if (rides && owner!.Pose != _shapePose) PlaceWorldShape(owner.Pose);
            return;
        }
        _placement = placement;
        OutlinesMade++;

        var toWorld = t.WorldMatrix;
        WorldShape = Collider.WorldShape(toWorld);
        Touchable = !WorldShape.IsDegenerate && IsSimulated;

        Matrix3x2 pose;
        if (owner is not null) pose = owner.Pose;
        else
        {
            _staticPosition = new Vector2(toWorld.M31, toWorld.M32);
            _staticAngle = t.Rotation * AetherConversions.DegreesToRadians;
            pose = AetherConversions.Pose(_staticPosition, _staticAngle);
        }
        Matrix3x2.Invert(pose, out var toBody);
        _localShape = WorldShape.Transformed(toBody);
        _shapePose = pose;

        if (Collider.IsTrigger || !Touchable || !_localShape.IsSolidEnough)
        {
            RemoveFixture();
            RemoveStaticBody();
            return;
        }

        Body target;
        if (owner is not null)
        {
            RemoveStaticBody();
            target = owner.Body;
        }
        else target = PlaceStaticBody();

        if (_fixture is null || _fixture.Body != target || !_fixtureShape.NearlyEquals(_localShape, ShapeTolerance))
            Rebuild(target, owner);
    }

    /// <summary>
    /// Notes every transform from the collider up to its root, leaving out the place and turn of the body that
    /// <paramref name="ridden"/> carries it.
    /// </summary>
    /// <returns>True when they are all as they were at the last call.</returns>
    private bool RememberLine(Transform collider, Transform ridden)
    {
        _worldMatrixVersion = null;
        var unchanged = true;
        var depth = 0;
        for (var x = collider; x is not null; x = x.Parent, depth++)
        {
            var link = x == ridden
                ? new TransformPlacement(x, default, x.LocalEulerAngles with { Z = 0f }, x.LocalScale)
                : new TransformPlacement(x, x.LocalPosition, x.LocalEulerAngles, x.LocalScale);
            if (depth == _line.Count) _line.Add(link);
            else if (_line[depth] != link) _line[depth] = link;
            else continue;
            unchanged = false;
        }
        if (_line.Count == depth) return unchanged;
        _line.RemoveRange(depth, _line.Count - depth);
        return false;
    }

    /// <summary>
    /// Notes the version of the collider's world matrix, which changes whenever it or a transform above it changed.
    /// </summary>
    /// <returns>True when it is the one of the last call.</returns>
    private bool RememberWorldMatrix(Transform collider)
    {
        if (_worldMatrixVersion is { } version && collider.HasWorldMatrix(version)) return true;
        _line.Clear();
        _ = collider.WorldMatrix;
        var unchanged = _worldMatrixVersion == collider.WorldMatrixVersion;
        _worldMatrixVersion = collider.WorldMatrixVersion;
        return unchanged;
    }

    /// <summary>
    /// The outline in world space as the transforms stand now: the one the last step made, while a collider without
    /// a body kept its transforms and settings since; else made anew.
    /// </summary>
    public ColliderShape CurrentWorldShape()
    {
        var t = Collider.Transform;
        if (_placement is { Owner: null } placement && _owner is null && placement.Version == Collider.Version &&
            _worldMatrixVersion is { } version && t.HasWorldMatrix(version))
            return WorldShape;
        return Collider.WorldShape(t.WorldMatrix);
    }

    /// <summary>Whether every ancestor of the body's object only moves, turns and scales evenly, with no mirror or tilt.</summary>
    private static bool CarriedWhole(Transform body)
    {
        for (var p = body.Parent; p is not null; p = p.Parent)
        {
            var scale = p.LocalScale;
            var euler = p.LocalEulerAngles;
            if (scale.X != scale.Y || scale.X <= 0f || euler.X != 0f || euler.Y != 0f) return false;
        }
        return true;
    }

    /// <summary>After a step: a collider on a body that moved moved with it.</summary>
    public void UpdateWorldShape()
    {
        if (_owner is { MovedInLastStep: true } owner) PlaceWorldShape(owner.Pose);
    }

    private void PlaceWorldShape(in Matrix3x2 pose)
    {
        WorldShape = _localShape.Transformed(pose);
        _shapePose = pose;
    }

    public void ApplyMaterial()
    {
        if (_fixture is null) return;
        _fixture.Friction = Collider.Friction;
        _fixture.Restitution = Collider.Bounciness;
    }

    /// <summary>Takes the collider out of the library; bodies resting on it wake and fall.</summary>
    public void Release()
    {
        Session++;
        RemoveFixture();
        RemoveStaticBody();
        _placement = null;
        _worldMatrixVersion = null;
        Touchable = false;
    }

    private Body PlaceStaticBody()
    {
        var position = _staticPosition.ToAether();
        if (_staticBody is null)
        {
            _staticBody = _world.CreateBody(_staticPosition, _staticAngle, BodyType.Static);
            _staticBody.Tag = this;
        }
        else if (_staticBody.Position != position || _staticBody.Rotation != _staticAngle)
        {
            Physics2DWorld.WakeTouching(_staticBody);
            _staticBody.SetTransform(position, _staticAngle);
        }
        return _staticBody;
    }

    private void Rebuild(Body target, Rigidbody2D? owner)
    {
        // A changed outline wakes its body to push out of what it now overlaps; a first one leaves a body asleep.
        var changed = _fixture is not null;
        RemoveFixture();
        Shape shape;
        if (_localShape.IsCircle) shape = new CircleShape(_localShape.Radius, 1f) { Position = _localShape.Centre.ToAether() };
        else
        {
            var core = _localShape.Inset(SkinInset);
            shape = new PolygonShape(new Vertices(4) { core.A.ToAether(), core.B.ToAether(), core.C.ToAether(), core.D.ToAether() }, 1f);
        }
        _fixture = target.CreateFixture(shape);
        _fixture.Tag = Collider;
        _fixtureShape = _localShape;
        ApplyMaterial();
        owner?.ApplyMass();
        if (changed && target.BodyType != BodyType.Static) target.Awake = true;
    }

    private void RemoveFixture()
    {
        if (_fixture is null) return;
        var fixture = _fixture;
        var body = fixture.Body;
        _fixture = null;
        // A body already taken out of the library took its fixtures with it.
        if (body.World is null) return;
        body.Remove(fixture); // the library wakes what rested on it
        (body.Tag as Rigidbody2D)?.ApplyMass();
    }

    private void RemoveStaticBody()
    {
        if (_staticBody is null) return;
        if (_staticBody.World is not null) _world.Aether.Remove(_staticBody);
        _staticBody = null;
    }
}
