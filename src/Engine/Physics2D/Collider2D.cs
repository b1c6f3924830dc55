namespace Quorvane.Engine;

/// <summary>A 2D collider shape; a trigger reports contacts without pushing.</summary>
public abstract class Collider2D : Behaviour
{
    public bool IsTrigger { get; set; }
}
