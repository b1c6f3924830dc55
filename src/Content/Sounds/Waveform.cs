namespace Quorvane.Content.Sounds;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square with rounded edges: the body of a square without its buzz.</summary>
    SoftSquare,
}
