using System.Numerics;

namespace Quorvane.Engine;

/// <summary>What a ray met first; a miss has no collider and reads as false.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider2D? Collider { get; }

    public Vector2 Point { get; }

    /// <summary>The outline's normal where the ray met it; against the ray when the ray started inside.</summary>
    public Vector2 Normal { get; }

    public float Distance { get; }

    public Transform? Transform => Collider?.Transform;

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
