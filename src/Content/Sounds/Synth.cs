namespace Quorvane.Content.Sounds;

/// <summary>The one sample rate of every synthesised sound, and the unit conversions recipes share.</summary>
public static class Synth
{
    /// <summary>Nothing the game plays needs more than 11 kHz of bandwidth, and half the rate halves the memory.</summary>
    public const int SampleRate = 22050;

    public static int SamplesFor(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float GainOfDb(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>Equal temperament around A4 = 440 Hz (MIDI note 69).</summary>
    public static float HzOfMidi(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);
}
