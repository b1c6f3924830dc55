/*
 * Feeds each care scene's name to RandomPlayScenes.PlayEverySeed, which plays the configured seeds
 * in parallel and reports those that fail.
 */
namespace Quorvane.Scenes.Tests.RandomPlay;

/// <summary>Random play from each care activity.</summary>
public class CareRandomPlayTests
{
    public static TheoryData<string> Scenes() => new(RandomPlayScenes.Care);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_play_raises_no_error_and_keeps_every_save_readable(string scene) => RandomPlayScenes.PlayEverySeed(scene);
}
