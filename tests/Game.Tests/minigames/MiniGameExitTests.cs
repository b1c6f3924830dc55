namespace Quorvane.Game.Tests.MiniGames;

public class MiniGameExitTests
{
    [Theory]
    [InlineData(0, "miniGames")]
    [InlineData(1, "Level1")]
    [InlineData(2, "eating1")]
    [InlineData(3, "wash")]
    [InlineData(4, "gym")]
    [InlineData(5, "home")]
    [InlineData(6, "makeUp")]
    [InlineData(7, "dressUp")]
    [InlineData(8, "sleep")]
    [InlineData(9, "roomDeco")]
    [InlineData(10, "miniGames")]
    [InlineData(-1, "miniGames")]
    public void The_stored_choice_selects_the_scene_the_back_button_leads_to(int loadScene, string scene) =>
        Assert.Equal(scene, MiniGameExit.SceneFor(loadScene));
}
