/*
 * Holds the finished clips of the sound library to common rules, so a new recipe is tested as soon
 * as it is listed. AllNames feeds the theories from Recipes; a case then takes the clip from Get
 * and, where the rule depends on kind or looping, the recipe from RecipeOf. The remaining tests
 * tie the library's properties to its recipes and check the voices and the lookup of an unknown
 * name.
 */
using System.Reflection;
using Quorvane.Content.Sounds;

namespace Quorvane.Scenes.Tests.Sounds;

public class SoundLibraryTests
{
    public static TheoryData<string> AllNames() => new(SoundLibrary.Recipes.Select(r => r.Name));

    /// <summary>
    /// Single throws when a name is missing or listed twice, so the theories also rely on unique
    /// recipe names.
    /// </summary>
    private static SoundRecipe RecipeOf(string name) => SoundLibrary.Recipes.Single(r => r.Name == name);

    /// <summary>
    /// Ranges in seconds. The CareMusic arm must stay above the general Music arm, which would
    /// otherwise take it, and a kind without an arm throws until it is given a range.
    /// </summary>
    private static (float Min, float Max) SecondsExpected(SoundRecipe recipe) => recipe.Kind switch
    {
        SoundKind.Effect => (0.05f, 2.5f),
        SoundKind.Loop => (1f, 4f),
        SoundKind.Voice => (0.3f, 0.8f),
        SoundKind.Music when recipe.Name == nameof(SoundLibrary.CareMusic) => (16f, 30f),
        SoundKind.Music => (8f, 16f),
        _ => throw new ArgumentOutOfRangeException(nameof(recipe)),
    };

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_finite_of_a_sensible_length_and_peaks_at_its_kinds_level(string name)
    {
        var recipe = RecipeOf(name);
        var clip = SoundLibrary.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(Synth.SampleRate, clip.SampleRate);
        var (min, max) = SecondsExpected(recipe);
        Assert.InRange(clip.Length, min, max);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));

        // Music sits 12 dB below the rest, which is about a quarter of the amplitude.
        var expectedDb = recipe.Kind == SoundKind.Music ? -18f : -6f;
        Assert.InRange(SignalMeasure.PeakDb(clip.Samples), expectedDb - 0.5f, expectedDb + 0.5f);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void One_shots_start_and_end_in_silence_and_loops_join_without_a_seam(string name)
    {
        var recipe = RecipeOf(name);
        var samples = SoundLibrary.Get(name).Samples;
        var peak = SoundBuffer.Peak(samples);

        if (recipe.Loops)
        {
            // The jump from the last sample back to the first is no bigger than the sound's ordinary steps.
            var seam = MathF.Abs(samples[0] - samples[^1]);
            // The limit grows with the sound's own movement, so a bright sound may jump further
            // than a dull one; the small constant leaves room for rounding in a nearly still one.
            Assert.True(seam <= 3f * SignalMeasure.StepRms(samples) + 1e-4f, $"seam jump {seam}");
            // Loops of another kind are held only to the seam rule above.
            if (recipe.Kind == SoundKind.Loop)
            {
                // A steady loop must not fade at its ends: it would pulse each time round.
                var edge = Synth.SamplesFor(0.03f);
                var whole = SignalMeasure.Rms(samples);
                Assert.True(SignalMeasure.Rms(samples.AsSpan(0, edge)) > 0.5f * whole, "fades in");
                Assert.True(SignalMeasure.Rms(samples.AsSpan(samples.Length - edge)) > 0.5f * whole, "fades out");
            }
        }
        else
        {
            var millisecond = Synth.SamplesFor(0.001f);
            Assert.True(MathF.Abs(samples[0]) <= 1e-3f && MathF.Abs(samples[^1]) <= 1e-3f, "does not start and end at zero");
            // A zero first sample is not enough, since the next could leap to full height; the
            // whole first millisecond must stay under a fifth of the peak.
            Assert.True(SoundBuffer.Peak(samples[..millisecond]) <= 0.2f * peak, "starts with a click");
            Assert.True(SoundBuffer.Peak(samples[^millisecond..]) <= 0.2f * peak, "stops with a click");
        }
    }

    /// <summary>
    /// The comparison is exact, so a recipe must not draw on unseeded randomness or on state left
    /// by an earlier synthesis.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllNames))]
    public void A_recipe_synthesised_again_gives_the_same_samples(string name) =>
        Assert.Equal(SoundLibrary.Get(name).Samples, RecipeOf(name).Synthesize());

    [Fact]
    public void Every_named_clip_property_gives_the_clip_of_its_own_name()
    {
        var properties = typeof(SoundLibrary).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(AudioClip))
            .ToList();

        // A recipe without a property, or a property without a recipe, upsets the count; a
        // property that returns another clip fails the name check below.
        Assert.Equal(SoundLibrary.Recipes.Count, properties.Count);
        Assert.All(properties, p => Assert.Equal(p.Name, ((AudioClip)p.GetValue(null)!).Name));
    }

    [Fact]
    public void The_girl_has_at_least_four_different_voice_clips()
    {
        var voices = SoundLibrary.Voices;

        Assert.True(voices.Length >= 4);
        Assert.Equal(voices.Length, voices.Select(v => v.Name).Distinct().Count());
        Assert.All(voices, v => Assert.Equal(SoundKind.Voice, RecipeOf(v.Name).Kind));
    }

    [Theory]
    [InlineData(nameof(SoundLibrary.VoiceAh))]
    [InlineData(nameof(SoundLibrary.VoiceOoh))]
    [InlineData(nameof(SoundLibrary.VoiceHeeHee))]
    [InlineData(nameof(SoundLibrary.VoiceYay))]
    public void The_voices_are_pitched_like_a_small_girls(string name)
    {
        var samples = SoundLibrary.Get(name).Samples;
        // MaxBy returns the sample with its sign, as IndexOf needs to find it.
        var loudest = Array.IndexOf(samples, samples.MaxBy(MathF.Abs));

        // Starting 15 ms early centres PitchHz's 30 ms window on the loudest sample, clamped to
        // the clip's start. The search runs from 150 to 900 Hz, wider than the accepted range, so
        // a pitch that is off can show up as such. PitchHz also reads one longest period past its
        // window, so the clip must go on for about 22 ms after the peak.
        var hz = SignalMeasure.PitchHz(samples, MathF.Max(0f, loudest / (float)Synth.SampleRate - 0.015f), 150f, 900f);

        Assert.InRange(hz, 350f, 800f);
    }

    [Fact]
    public void An_unknown_name_is_reported_by_name()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("Trumpet"));
        Assert.Contains("Trumpet", error.Message);
    }
}
