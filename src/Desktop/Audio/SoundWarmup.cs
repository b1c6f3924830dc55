using Quorvane.Content.Sounds;

namespace Quorvane.Desktop.Audio;

/// <summary>
/// Synthesises the game's sounds on worker threads, so a scene that asks for its clips finds them made (or waits
/// only for the one being made) instead of making them itself. A start makes its first scene's clips first, while
/// the window opens, and the rest once the first picture is up: the tunes on one thread (the long ones, in
/// catalogue order), the short sounds on another, which leaves the cores to the game.
/// </summary>
internal static class SoundWarmup
{
    /// <summary>The clips a first scene holds or has asked to play, side by side, now.</summary>
    public static void MakeFirst(IEnumerable<AudioClip> clips)
    {
        var first = clips.Distinct().ToArray();
        _ = Task.Run(() => Parallel.ForEach(first, clip => _ = clip.Samples));
    }

    /// <summary>Every sound of the game; those already made are skipped.</summary>
    public static void MakeAll()
    {
        var recipes = SoundLibrary.Recipes;
        _ = Task.Run(() => Make(recipes.Where(recipe => recipe.Kind == SoundKind.Music)));
        _ = Task.Run(() => Make(recipes.Where(recipe => recipe.Kind != SoundKind.Music)));
    }

    private static void Make(IEnumerable<SoundRecipe> recipes)
    {
        foreach (var recipe in recipes) _ = SoundLibrary.Get(recipe.Name).Samples;
    }
}
