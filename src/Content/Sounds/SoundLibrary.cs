namespace Quorvane.Content.Sounds;

/// <summary>
/// Every sound of the game by name. A clip's samples are synthesised the first time they are read and kept;
/// scenes that never play a tune never pay for it, and a scene that holds one needn't wait for it until it sounds.
/// </summary>
public static class SoundLibrary
{
    private static readonly SoundRecipe[] AllRecipes =
    [
        new(nameof(Pop), SoundKind.Effect, EffectRecipes.Pop),
        new(nameof(Pick), SoundKind.Effect, EffectRecipes.Pick),
        new(nameof(Drop), SoundKind.Effect, EffectRecipes.Drop),
        new(nameof(Chime), SoundKind.Effect, EffectRecipes.Chime),
        new(nameof(Completion), SoundKind.Effect, EffectRecipes.Completion),
        new(nameof(Sparkle), SoundKind.Effect, EffectRecipes.Sparkle),
        new(nameof(Pour), SoundKind.Loop, EffectRecipes.Pour),
        new(nameof(Shower), SoundKind.Loop, EffectRecipes.Shower),
        new(nameof(Bubbles), SoundKind.Effect, EffectRecipes.Bubbles),
        new(nameof(Rub), SoundKind.Loop, EffectRecipes.Rub),
        new(nameof(Towel), SoundKind.Loop, EffectRecipes.Towel),
        new(nameof(Dryer), SoundKind.Loop, EffectRecipes.Dryer),
        new(nameof(Munch), SoundKind.Effect, EffectRecipes.Munch),
        new(nameof(Drink), SoundKind.Effect, EffectRecipes.Drink),
        new(nameof(Scanner), SoundKind.Effect, EffectRecipes.Scanner),
        new(nameof(Coin), SoundKind.Effect, EffectRecipes.Coin),
        new(nameof(Fanfare), SoundKind.Effect, EffectRecipes.Fanfare),
        new(nameof(Whoosh), SoundKind.Effect, EffectRecipes.Whoosh),
        new(nameof(Boop), SoundKind.Effect, EffectRecipes.Boop),
        new(nameof(NotYet), SoundKind.Effect, EffectRecipes.NotYet),
        new(nameof(Jump), SoundKind.Effect, EffectRecipes.Jump),
        new(nameof(Flap), SoundKind.Effect, EffectRecipes.Flap),
        new(nameof(Hit), SoundKind.Effect, EffectRecipes.Hit),
        new(nameof(Splash), SoundKind.Effect, EffectRecipes.Splash),
        new(nameof(Snip), SoundKind.Effect, EffectRecipes.Snip),
        new(nameof(Spray), SoundKind.Effect, EffectRecipes.Spray),
        new(nameof(Heartbeat), SoundKind.Effect, EffectRecipes.Heartbeat),
        new(nameof(Squeak), SoundKind.Effect, EffectRecipes.Squeak),
        new(nameof(Clack), SoundKind.Effect, EffectRecipes.Clack),
        new(nameof(ClipClop), SoundKind.Effect, EffectRecipes.ClipClop),
        new(nameof(Boing), SoundKind.Effect, EffectRecipes.Boing),
        new(nameof(Vroom), SoundKind.Effect, EffectRecipes.Vroom),
        new(nameof(Engine), SoundKind.Loop, EffectRecipes.Engine),
        new(nameof(VoiceAh), SoundKind.Voice, VoiceRecipes.Ah),
        new(nameof(VoiceOoh), SoundKind.Voice, VoiceRecipes.Ooh),
        new(nameof(VoiceHeeHee), SoundKind.Voice, VoiceRecipes.HeeHee),
        new(nameof(VoiceYay), SoundKind.Voice, VoiceRecipes.Yay),
        SoundRecipe.Music(nameof(CareMusic), MusicRecipes.Care),
        SoundRecipe.Music(nameof(BirdMusic), MusicRecipes.Bird),
        SoundRecipe.Music(nameof(BoxMusic), MusicRecipes.Box),
        SoundRecipe.Music(nameof(QuizMusic), MusicRecipes.Quiz),
        SoundRecipe.Music(nameof(TruckMusic), MusicRecipes.Truck),
        SoundRecipe.Music(nameof(Lullaby), MusicRecipes.Lullaby),
    ];

    private static readonly Dictionary<string, AudioClip> Clips = AllRecipes.ToDictionary(
        recipe => recipe.Name,
        recipe => new AudioClip(recipe.Name, recipe.Synthesize, Synth.SampleRate, recipe.SampleCount) { IsMusic = recipe.Kind == SoundKind.Music });

    public static IReadOnlyList<SoundRecipe> Recipes => AllRecipes;

    /// <summary>The clip of that name, its samples synthesised on first read; safe to call from any thread.</summary>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    /// <summary>A tap on anything.</summary>
    public static AudioClip Pop => Get(nameof(Pop));

    public static AudioClip Pick => Get(nameof(Pick));

    public static AudioClip Drop => Get(nameof(Drop));

    /// <summary>A small success.</summary>
    public static AudioClip Chime => Get(nameof(Chime));

    /// <summary>A finished step.</summary>
    public static AudioClip Completion => Get(nameof(Completion));

    public static AudioClip Sparkle => Get(nameof(Sparkle));

    /// <summary>Shampoo pouring, looped while the bottle is held.</summary>
    public static AudioClip Pour => Get(nameof(Pour));

    /// <summary>Looped while the shower runs.</summary>
    public static AudioClip Shower => Get(nameof(Shower));

    public static AudioClip Bubbles => Get(nameof(Bubbles));

    /// <summary>Sponge scrubbing, looped while it rubs.</summary>
    public static AudioClip Rub => Get(nameof(Rub));

    /// <summary>Towel rubbing, looped while it rubs.</summary>
    public static AudioClip Towel => Get(nameof(Towel));

    /// <summary>A hair dryer, looped while it blows.</summary>
    public static AudioClip Dryer => Get(nameof(Dryer));

    public static AudioClip Munch => Get(nameof(Munch));

    public static AudioClip Drink => Get(nameof(Drink));

    public static AudioClip Scanner => Get(nameof(Scanner));

    public static AudioClip Coin => Get(nameof(Coin));

    /// <summary>Level up.</summary>
    public static AudioClip Fanfare => Get(nameof(Fanfare));

    /// <summary>A panel or thing sliding in.</summary>
    public static AudioClip Whoosh => Get(nameof(Whoosh));

    /// <summary>A miss or a wrong answer, said kindly.</summary>
    public static AudioClip Boop => Get(nameof(Boop));

    /// <summary>A piece touched before its turn.</summary>
    public static AudioClip NotYet => Get(nameof(NotYet));

    public static AudioClip Jump => Get(nameof(Jump));

    public static AudioClip Flap => Get(nameof(Flap));

    public static AudioClip Hit => Get(nameof(Hit));

    public static AudioClip Splash => Get(nameof(Splash));

    public static AudioClip Snip => Get(nameof(Snip));

    public static AudioClip Spray => Get(nameof(Spray));

    public static AudioClip Heartbeat => Get(nameof(Heartbeat));

    public static AudioClip Squeak => Get(nameof(Squeak));

    /// <summary>The playroom's toys: blocks, rocking horse, ball and car.</summary>
    public static AudioClip Clack => Get(nameof(Clack));

    public static AudioClip ClipClop => Get(nameof(ClipClop));

    public static AudioClip Boing => Get(nameof(Boing));

    public static AudioClip Vroom => Get(nameof(Vroom));
    /// <summary>The truck's engine, looping.</summary>
    public static AudioClip Engine => Get(nameof(Engine));

    public static AudioClip VoiceAh => Get(nameof(VoiceAh));

    public static AudioClip VoiceOoh => Get(nameof(VoiceOoh));

    public static AudioClip VoiceHeeHee => Get(nameof(VoiceHeeHee));

    public static AudioClip VoiceYay => Get(nameof(VoiceYay));

    /// <summary>The girl's exclamations, for picking one at random.</summary>
    public static AudioClip[] Voices => [VoiceAh, VoiceOoh, VoiceHeeHee, VoiceYay];

    /// <summary>The care scenes' tune, looped.</summary>
    public static AudioClip CareMusic => Get(nameof(CareMusic));

    public static AudioClip BirdMusic => Get(nameof(BirdMusic));

    public static AudioClip BoxMusic => Get(nameof(BoxMusic));

    public static AudioClip QuizMusic => Get(nameof(QuizMusic));

    public static AudioClip TruckMusic => Get(nameof(TruckMusic));

    /// <summary>The bedtime toy's tune.</summary>
    public static AudioClip Lullaby => Get(nameof(Lullaby));
}
