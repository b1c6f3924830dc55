namespace Quorvane.Content.Sounds;

/// <summary>
/// One voiced syllable: its mouth moves from one vowel to another, its pitch rises from StartHz to PeakHz at
/// PeakAt (a fraction of its length) and falls to EndHz; Breath seconds of an "h" lead into it.
/// </summary>
public sealed record Syllable(float Start, float Seconds, Vowel From, Vowel To, float StartHz, float PeakHz, float EndHz)
{
    public float PeakAt { get; init; } = 0.3f;

    public float Breath { get; init; }

    public float PitchAt(float u) => u < PeakAt
        ? StartHz * MathF.Pow(PeakHz / StartHz, u / PeakAt)
        : PeakHz * MathF.Pow(EndHz / PeakHz, (u - PeakAt) / (1f - PeakAt));

    /// <summary>The mouth shape, eased so the glide sits in the middle of the syllable.</summary>
    public Vowel VowelAt(float u) => Vowel.Lerp(From, To, u * u * (3f - 2f * u));
}
