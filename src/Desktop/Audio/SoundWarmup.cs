using Quorvane.Content.Sounds;

namespace Quorvane.Desktop.Audio;

/// <summary>
/// Synthesises the game's sounds on two worker threads from the moment the program starts, so a scene that asks
/// for its clips finds them made (or waits only for the one being made) instead of making them itself: the tunes
/// on one (the long ones, in catalogue order), the short sounds on the other. Two threads leave the cores to the
/// window that opens meanwhile.
/// </summary>
internal static class SoundWarmup
{
    public static void Start()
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
