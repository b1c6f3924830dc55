namespace Quorvane.Engine;

/// <summary>A factor that goes in a straight line from Start at a particle's birth to End at its death.</summary>
public readonly record struct FloatOverLifetime(float Start, float End)
{
    public static readonly FloatOverLifetime Constant = new(1f, 1f);

    public float Evaluate(float lifeFraction) => Mathf.Lerp(Start, End, lifeFraction);
}
