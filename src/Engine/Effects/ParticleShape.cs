namespace Quorvane.Engine;

/// <summary>The area new particles appear in, around the system's origin.</summary>
public enum ParticleShape
{
    /// <summary>Inside a circle of the system's Radius (0: a point).</summary>
    Circle,
    /// <summary>Inside a rectangle of the system's BoxSize.</summary>
    Box,
}
