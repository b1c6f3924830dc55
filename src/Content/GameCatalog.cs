using Quorvane.Content.Scenes;

namespace Quorvane.Content;

/// <summary>Every scene of the game, in build order; the title comes first.</summary>
public static class GameCatalog
{
    private static readonly (string Name, Action Build)[] Scenes =
    [
        (MainScene.Name, MainScene.Build),
        (GirlSelectionScene.Name, GirlSelectionScene.Build),
        (LevelSelectionScene.Name, LevelSelectionScene.Build),
        (MiniGamesScene.Name, MiniGamesScene.Build),
        (Level0Scene.Name, Level0Scene.Build),
        (Level1Scene.Name, Level1Scene.Build),
        (Level2Scene.Name, Level2Scene.Build),
        (Level3Scene.Name, Level3Scene.Build),
        (Level4Scene.Name, Level4Scene.Build),
        (Level5Scene.Name, Level5Scene.Build),
        (Level6Scene.Name, Level6Scene.Build),
        (MakeUpScene.Name, MakeUpScene.Build),
        (MathGameScene.Name, MathGameScene.Build),
        (TruckLevelScene.Name, TruckLevelScene.Build),
        (GamePlayIceBoxScene.Name, GamePlayIceBoxScene.Build),
        (BirdGameScene.Name, BirdGameScene.Build),
    ];

    public static SceneCatalog Create()
    {
        var catalog = new SceneCatalog();
        foreach (var (name, build) in Scenes) catalog.Add(name, build);
        return catalog;
    }

    /// <summary>Whether a scene is part of the game yet: menus show buttons only for those.</summary>
    public static bool Has(string sceneName) => Array.Exists(Scenes, s => s.Name == sceneName);
}
