namespace Quorvane.Engine;

/// <summary>A pair of colliders found touching, and the last step that found them so.</summary>
internal struct TrackedContact
{
    public Collider2D A;
    public Collider2D B;
    public int Step;
}
