using System.Numerics;

namespace Quorvane.Engine;

/// <summary>What a solid contact reports to one side: the other collider, its body, and how they met.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D? otherCollider = null, Vector2 relativeVelocity = default,
        ContactPoint2D[]? contacts = null)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts ?? Array.Empty<ContactPoint2D>();
    }

    /// <summary>The collider that was met.</summary>
    public Collider2D Collider { get; }

    /// <summary>This side's own collider.</summary>
    public Collider2D? OtherCollider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider?.AttachedRigidbody;

    /// <summary>The other body's velocity relative to this one just before they met.</summary>
    public Vector2 RelativeVelocity { get; }

    public IReadOnlyList<ContactPoint2D> Contacts { get; }

    public int ContactCount => Contacts.Count;
}
