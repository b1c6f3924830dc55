namespace Quorvane.Content.Sounds;

/// <summary>The girl's voice: short, bright, high exclamations of delight, never words.</summary>
public static class VoiceRecipes
{
    /// <summary>"Ah!": a delighted open vowel that jumps up and settles.</summary>
    public static float[] Ah() =>
        FormantVoice.Render(0.5f, 201, new Syllable(0.04f, 0.42f, Vowel.Ah, Vowel.Ah, 440f, 640f, 400f) { PeakAt = 0.25f, Breath = 0.03f });

    /// <summary>"Ooh": wonder, rounded lips, a slow rise and fall.</summary>
    public static float[] Ooh() =>
        FormantVoice.Render(0.7f, 202, new Syllable(0.02f, 0.64f, Vowel.Oo, Vowel.Oo, 420f, 580f, 470f) { PeakAt = 0.45f });

    /// <summary>"Hee-hee": a two-step giggle.</summary>
    public static float[] HeeHee() =>
        FormantVoice.Render(0.6f, 203,
            new Syllable(0.05f, 0.18f, Vowel.Ee, Vowel.Ee, 560f, 650f, 540f) { Breath = 0.05f },
            new Syllable(0.31f, 0.24f, Vowel.Ee, Vowel.Ih, 540f, 610f, 470f) { Breath = 0.05f });

    /// <summary>"Yay!": from "ee" into "eh", pitch climbing with the cheer.</summary>
    public static float[] Yay() =>
        FormantVoice.Render(0.6f, 204, new Syllable(0.02f, 0.55f, Vowel.Ee, Vowel.Eh, 430f, 700f, 560f) { PeakAt = 0.55f });
}
