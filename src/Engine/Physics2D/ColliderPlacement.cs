using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Everything a collider on a root object takes its outline from. While it stays the same from one step to the
/// next, so does the outline, and the collider costs the step nothing.
/// </summary>
internal readonly record struct ColliderPlacement(
    int Version,
    Rigidbody2D? Owner,
    bool OwnerSimulated,
    Matrix3x2 OwnerPose,
    Vector3 LocalPosition,
    Vector3 LocalEulerAngles,
    Vector3 LocalScale);
