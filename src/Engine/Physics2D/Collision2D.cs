namespace Quorvane.Engine;

/// <summary>What a solid contact reports: the other collider and its object.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider) => Collider = collider;

    public Collider2D Collider { get; }

    public GameObject GameObject => Collider.GameObject;
}
