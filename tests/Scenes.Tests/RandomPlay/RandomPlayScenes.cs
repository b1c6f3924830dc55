using Quorvane.Content;

namespace Quorvane.Scenes.Tests.RandomPlay;

/// <summary>
/// The catalogue in three groups whose random play runs side by side (each group is its own test class); a scene
/// in neither named group, a new one too, falls to the frame's group, so every scene is played.
/// </summary>
internal static class RandomPlayScenes
{
    public static readonly string[] Care =
    [
        SceneNames.Level0, SceneNames.Level1, SceneNames.Level2, SceneNames.Level3, SceneNames.Level4,
        SceneNames.Level5, SceneNames.Level6, SceneNames.MakeUp,
    ];

    public static readonly string[] MiniGames =
        [SceneNames.TruckLevel, SceneNames.BoxGame, SceneNames.MathGame, SceneNames.BirdGame];

    public static IEnumerable<string> Frame() => GameCatalog.Create().Names.Except(Care).Except(MiniGames);

    /// <summary>Every seed of the run plays its own game, side by side; every seed that fails is reported.</summary>
    public static void PlayEverySeed(string scene)
    {
        var settings = RandomPlaySettings.FromEnvironment();
        Parallel.ForEach(settings.Seeds, seed => RandomPlayRun.Play(scene, seed, settings.Events));
    }
}
