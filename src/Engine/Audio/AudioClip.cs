namespace Quorvane.Engine;

/// <summary>Mono PCM samples in -1..1 at a sample rate; the host turns them into a playable sound.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;
    private readonly int? _sampleCount;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, new Lazy<float[]>(samples), sampleRate)
    {
    }

    /// <summary>
    /// A clip whose samples are made when first read (by whichever thread reads first; the others wait for it),
    /// so a scene can hold a tune that is still being made until it is heard. With <paramref name="sampleCount"/>
    /// its length is known before: asking how long it is, or whether it still plays, doesn't make it (a tune takes
    /// up to a second), so a scene can stop a tune nobody has heard yet at once.
    /// </summary>
    public AudioClip(string name, Func<float[]> makeSamples, int sampleRate = 44100, int? sampleCount = null)
        : this(name, new Lazy<float[]>(sampleCount is { } count ? () => Checked(name, makeSamples(), count) : makeSamples,
            LazyThreadSafetyMode.ExecutionAndPublication), sampleRate)
    {
        if (sampleCount is { } declared) ArgumentOutOfRangeException.ThrowIfNegative(declared, nameof(sampleCount));
        _sampleCount = sampleCount;
    }

    private AudioClip(string name, Lazy<float[]> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>A tune rather than an effect: its voices follow the music volume.</summary>
    public bool IsMusic { get; init; }
    public float[] Samples => _samples.Value;

    /// <summary>Whether the samples are there already, so reading them doesn't wait for them to be made.</summary>
    public bool IsMade => _samples.IsValueCreated;
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (_sampleCount ?? Samples.Length) / (float)SampleRate;

    private static float[] Checked(string name, float[] samples, int sampleCount) =>
        samples.Length == sampleCount ? samples
            : throw new InvalidOperationException($"The clip '{name}' was made {samples.Length} samples long, not the {sampleCount} it said.");
}
