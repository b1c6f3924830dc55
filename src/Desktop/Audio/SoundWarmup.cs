using Quorvane.Content.Sounds;

namespace Quorvane.Desktop.Audio;

/// <summary>
/// Synthesises the game's sounds on worker threads, so a scene that asks for its clips finds them made instead of
/// making them itself. A start makes them once its first picture is up, which leaves the cores to the window while
/// it opens: the first scene's clips side by side, then the rest, the tunes on one thread (the long ones, in
/// catalogue order) and the short sounds on another.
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
