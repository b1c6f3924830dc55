using System.Numerics;

namespace Quorvane.Engine;

/// <summary>One transform on the line from a collider up to its root, as the collider's outline was last made with.</summary>
internal readonly record struct TransformPlacement(
    Transform Transform,
    Vector3 LocalPosition,
    Vector3 LocalEulerAngles,
    Vector3 LocalScale);
