using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// What a collider's outline takes from outside its transforms: the collider's own settings and its body. While
/// it and every <see cref="TransformPlacement"/> up the collider's line stay the same from one step to the next,
/// so does the outline in its body's space, and the collider costs the step nothing.
/// </summary>
internal readonly record struct ColliderPlacement(
    int Version,
    Rigidbody2D? Owner,
    bool OwnerSimulated,
    Matrix3x2 OwnerPose)
{
    // Compared for every collider at every step: field by field, without the generated comparers' calls.
    public bool Equals(ColliderPlacement other) =>
        Version == other.Version && ReferenceEquals(Owner, other.Owner) && OwnerSimulated == other.OwnerSimulated &&
        OwnerPose.Equals(other.OwnerPose);

    public override int GetHashCode() => HashCode.Combine(Version, Owner, OwnerSimulated, OwnerPose);
}
