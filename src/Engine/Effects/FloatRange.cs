namespace Quorvane.Engine;

/// <summary>A value drawn uniformly between two ends each time it is used; equal ends make a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick() => Min == Max ? Min : Random.Range(Min, Max);
}
