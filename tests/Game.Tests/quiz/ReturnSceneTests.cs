namespace Quorvane.Game.Tests.Quiz;

/// <summary>Where a mini-game's way out leads for each stored "loadScene" value.</summary>
public class ReturnSceneTests
{
    [Theory]
    [InlineData(0, "miniGames")]
    [InlineData(6, "makeUp")]
    [InlineData(1, "miniGames")] // a scene this game doesn't hold
    [InlineData(10, "miniGames")]
    [InlineData(-1, "miniGames")]
    public void The_stored_value_picks_a_scene_of_the_game_or_the_mini_game_choice(int stored, string scene)
    {
        var host = new HeadlessHost(new SceneCatalog().Add("miniGames", () => { }).Add("makeUp", () => { }));
        host.Start();
        Assert.Equal(scene, ReturnScene.For(stored));
    }
}
