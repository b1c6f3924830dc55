namespace Quorvane.Game;

/// <summary>Where the mini-games' back buttons lead: the scene that "loadScene" selects, the mini-game choice by default.</summary>
public static class MiniGameExit
{
    /// <summary>Indexed by "loadScene"; any other value means the mini-game choice.</summary>
    private static readonly string[] Scenes =
        ["", "Level1", "eating1", "wash", "gym", "home", "makeUp", "dressUp", "sleep", "roomDeco"];

    public static string SceneFor(int loadScene) =>
        loadScene >= 1 && loadScene < Scenes.Length ? Scenes[loadScene] : SceneNames.MiniGames;

    /// <summary>
    /// The games' goToScene: the marker they have always written, then the scene "loadScene" selects, or the
    /// mini-game choice when that scene is not part of this game.
    /// </summary>
    public static void GoToScene()
    {
        Prefs.SetInt(PrefKeys.ShowInterStetialAds, 2);
        var scene = SceneFor(Prefs.GetInt(PrefKeys.LoadScene));
        SceneManager.LoadScene(GameRuntime.Current.Catalog.IndexOf(scene) >= 0 ? scene : SceneNames.MiniGames);
    }
}
