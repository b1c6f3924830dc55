using Quorvane.Content.Sounds;

namespace Quorvane.Desktop.Audio;

/// <summary>
/// Synthesises every sound of the game on worker threads, all at once, while the window opens, so a scene that
/// asks for its clips finds them made (or waits only for the one still being made) instead of making them itself.
/// </summary>
internal static class SoundWarmup
{
    public static void Start() =>
        _ = Task.Run(() => Parallel.ForEach(SoundLibrary.Recipes, recipe => SoundLibrary.Get(recipe.Name)));
}
