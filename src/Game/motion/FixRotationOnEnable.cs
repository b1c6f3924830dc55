namespace Quorvane.Game;

/// <summary>Puts its object upright whenever it is shown or hidden.</summary>
public sealed class FixRotationOnEnable : Behaviour
{
    protected override void OnEnable() => Transform.EulerAngles = Vector3.Zero;

    protected override void OnDisable() => Transform.EulerAngles = Vector3.Zero;
}
