namespace Quorvane.Engine;

/// <summary>What a float curve drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    /// <summary>The local rotation about the screen axis, in degrees.</summary>
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    /// <summary>The alpha of the target's tintable renderer.</summary>
    Alpha,
    /// <summary>The target's active flag: on from 0.5 up; always stepped.</summary>
    Active,
}
