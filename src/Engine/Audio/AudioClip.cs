namespace Quorvane.Engine;

/// <summary>Mono PCM samples in -1..1 at a sample rate; the host turns them into a playable sound.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, new Lazy<float[]>(samples), sampleRate)
    {
    }

    /// <summary>
    /// A clip whose samples are made when first read (by whichever thread reads first; the others wait for it),
    /// so a scene can hold a tune that is still being made until it is heard.
    /// </summary>
    public AudioClip(string name, Func<float[]> makeSamples, int sampleRate = 44100)
        : this(name, new Lazy<float[]>(makeSamples, LazyThreadSafetyMode.ExecutionAndPublication), sampleRate)
    {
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
    public float Length => Samples.Length / (float)SampleRate;
}
