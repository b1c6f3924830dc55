namespace Quorvane.Engine;

/// <summary>A tint that blends from Start at a particle's birth to End at its death; a clear End fades it out.</summary>
public readonly record struct ColorOverLifetime(Color Start, Color End)
{
    public static readonly ColorOverLifetime Constant = new(Color.White, Color.White);

    public static ColorOverLifetime FadeOut => new(Color.White, Color.White.WithAlpha(0f));

    public Color Evaluate(float lifeFraction) => Color.Lerp(Start, End, lifeFraction);
}
