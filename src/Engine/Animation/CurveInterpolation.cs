namespace Quorvane.Engine;

/// <summary>How a float curve goes from one key to the next.</summary>
public enum CurveInterpolation
{
    Linear,
    /// <summary>Eases out of each key and into the next.</summary>
    Smooth,
    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
