using Quorvane.Content;

namespace Quorvane.Scenes.Tests.RandomPlay;

/// <summary>
/// Thousands of random touches from every scene of the catalogue, seeds from the environment for a long run: here
/// from the frame's screens (and any scene of no group), beside the care activities' and the mini-games' own classes.
/// </summary>
public class RandomPlayTests
{
    public static TheoryData<string> Scenes() => new(RandomPlayScenes.Frame());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_play_raises_no_error_and_keeps_every_save_readable(string scene) => RandomPlayScenes.PlayEverySeed(scene);

    [Fact]
    public void The_groups_play_every_scene_of_the_catalogue_once()
    {
        string[] played = [.. RandomPlayScenes.Frame(), .. RandomPlayScenes.Care, .. RandomPlayScenes.MiniGames];
        Assert.Equal(GameCatalog.Create().Names.Order(StringComparer.Ordinal), played.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(null, null, new[] { 1, 2 }, 1000)]
    [InlineData("7", "40", new[] { 7 }, 40)]
    [InlineData("3, 9,12", "", new[] { 3, 9, 12 }, 1000)]
    [InlineData("1-4,10", "20000", new[] { 1, 2, 3, 4, 10 }, 20000)]
    public void Seeds_and_events_come_from_the_environment_or_the_defaults(string? seeds, string? events, int[] expectedSeeds, int expectedEvents)
    {
        var settings = RandomPlaySettings.Parse(seeds, events);
        Assert.Equal(expectedSeeds, settings.Seeds);
        Assert.Equal(expectedEvents, settings.Events);
    }
}
