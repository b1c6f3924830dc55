namespace Quorvane.Engine;

/// <summary>A pair of colliders found touching, the last step that found them so, and the sides told it began.</summary>
internal struct TrackedContact
{
    public Collider2D A;
    public Collider2D B;
    public int Step;
    public ContactSides Told;
}
