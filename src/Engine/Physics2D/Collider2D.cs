using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A 2D collider shape; a trigger reports contacts without pushing. Its outline follows the transform,
/// scale included. It belongs to the nearest Rigidbody2D on its object or above; without one it is static,
/// and moving its transform moves it.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;

    /// <summary>Run-time link to the physics, made when the collider first comes alive.</summary>
    [NonSerialized] internal ColliderBinding? Binding;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            OutlineChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            OutlineChanged();
        }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            Binding?.ApplyMaterial();
        }
    }

    /// <summary>0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            Binding?.ApplyMaterial();
        }
    }

    public Rigidbody2D? AttachedRigidbody =>
        Binding is { IsRegistered: true } binding ? binding.ResolveOwner() : GetComponentInParent<Rigidbody2D>();

    /// <summary>Whether the point lies inside the collider's outline as the transform stands now.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var shape = WorldShape(Transform.WorldMatrix);
        return !shape.IsDegenerate && shape.Contains(point);
    }

    /// <summary>Counts changes of the outline and the trigger switch, so the physics skips colliders that kept theirs.</summary>
    [field: NonSerialized]
    internal int Version { get; private set; }

    private protected void OutlineChanged() => Version++;

    /// <summary>The outline in world space for a local-to-world matrix.</summary>
    internal abstract ColliderShape WorldShape(in Matrix3x2 toWorld);

    protected internal sealed override void OnEnable() => GameObject.Runtime.Physics.Add(this);

    protected internal sealed override void OnDisable() => GameObject.Runtime.Physics.Remove(this);
}
