using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A rectangle, turned and stretched with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = Vector2.Abs(value);
            OutlineChanged();
        }
    }

    internal override ColliderShape WorldShape(in Matrix3x2 toWorld) => ColliderShape.Box(toWorld, Offset, _size);
}
