namespace Quorvane.Content.Sounds;

/// <summary>A named sound and how to make it; Synthesize gives the finished samples at the level of its kind.</summary>
public sealed record SoundRecipe(string Name, SoundKind Kind, Func<float[]> Render)
{
    /// <summary>Effects peak well below full scale: nothing a small child hears should be loud or sudden.</summary>
    public const float EffectPeakDb = -6f;

    /// <summary>Music sits under the effects so a tap is always heard over it.</summary>
    public const float MusicPeakDb = -18f;

    private const float EdgeFadeSeconds = 0.004f;

    /// <summary>How many samples it makes, where that is known without making them (a tune's length is its score's).</summary>
    public int? SampleCount { get; init; }

    /// <summary>A tune, as long as its score.</summary>
    public static SoundRecipe Music(string name, MusicTrack track) =>
        new(name, SoundKind.Music, track.Render) { SampleCount = Synth.SamplesFor(track.Seconds) };

    public bool Loops => Kind is SoundKind.Loop or SoundKind.Music;

    public float PeakDb => Kind == SoundKind.Music ? MusicPeakDb : EffectPeakDb;

    public float[] Synthesize()
    {
        var samples = Render();
        if (!Loops) SoundBuffer.FadeEdges(samples, EdgeFadeSeconds);
        SoundBuffer.NormaliseToPeak(samples, PeakDb);
        return samples;
    }
}
