namespace Quorvane.Content.Sounds;

/// <summary>The first three resonances (formants, Hz) of a vowel as a young child says it.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel Ah = new(1050f, 1650f, 3400f);
    public static readonly Vowel Oo = new(480f, 1050f, 3000f);
    public static readonly Vowel Ee = new(430f, 3100f, 3900f);
    public static readonly Vowel Eh = new(750f, 2500f, 3600f);
    public static readonly Vowel Ih = new(520f, 2700f, 3700f);

    public static Vowel Lerp(Vowel a, Vowel b, float u) =>
        new(a.F1 + (b.F1 - a.F1) * u, a.F2 + (b.F2 - a.F2) * u, a.F3 + (b.F3 - a.F3) * u);
}
