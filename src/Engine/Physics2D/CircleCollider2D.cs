using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A circle; under a stretched transform it takes the larger scale and stays round.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Abs(value);
            OutlineChanged();
        }
    }

    internal override ColliderShape WorldShape(in Matrix3x2 toWorld) => ColliderShape.Circle(toWorld, Offset, _radius);
}
