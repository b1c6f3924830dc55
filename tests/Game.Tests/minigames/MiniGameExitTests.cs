/*
 * Checks how a stored number picks the scene that leaving a mini-game leads to, first as a plain
 * mapping, then through a running host. Choices outside 1 to 9 fall back to the mini-game list.
 */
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

    [Theory]
    [InlineData(0, "miniGames")]
    [InlineData(6, "makeUp")]
    [InlineData(1, "miniGames")] // a scene this game doesn't hold
    [InlineData(10, "miniGames")]
    [InlineData(-1, "miniGames")]
    public void The_way_out_leads_to_the_chosen_scene_when_the_game_has_it(int stored, string scene)
    {
        // Only these two scenes exist here, so stored 1 maps to "Level1", isn't found and ends at
        // "miniGames". The active scene is read after a frame has run.
        var host = new HeadlessHost(new SceneCatalog().Add("miniGames", () => { }).Add("makeUp", () => { }));
        host.Start("miniGames");
        Prefs.SetInt(PrefKeys.LoadScene, stored);
        MiniGameExit.GoToScene();
        host.Step();
        Assert.Equal(scene, host.ActiveScene.Name);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.ShowInterStetialAds));
    }
}
