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
        // The parents' corner's volumes hold from the first sound, on whichever scene the game starts.
        var catalog = new SceneCatalog().OnStart(ParentSettings.ApplyVolumes);
        foreach (var (name, build) in Scenes) catalog.Add(name, build);
        return catalog;
    }

    /// <summary>
    /// The scenes a child can reach from <paramref name="scene"/> with a tap, likeliest first: the cards of the two
    /// choices, the title's play (the bath) and girl card, and where an activity or a game goes back to. Their art is
    /// worth having ready.
    /// </summary>
    public static IReadOnlyList<string> NextFrom(string scene)
    {
        IEnumerable<string> next = scene switch
        {
            MainScene.Name => [Level0Scene.Name, GirlSelectionScene.Name, LevelSelectionScene.Name],
            GirlSelectionScene.Name => [Level0Scene.Name, MainScene.Name],
            LevelSelectionScene.Name => [.. LevelSelectionScene.CardScenes, MainScene.Name],
            MiniGamesScene.Name => [.. MiniGamesScene.CardScenes, LevelSelectionScene.Name],
            _ when MiniGamesScene.CardScenes.Contains(scene) => [MiniGamesScene.Name, LevelSelectionScene.Name],
            _ => [LevelSelectionScene.Name, MainScene.Name],
        };
        return [.. next.Where(name => name != scene && Has(name))];
    }

    /// <summary>Whether a scene is part of the game yet: menus show buttons only for those.</summary>
    public static bool Has(string sceneName) => Array.Exists(Scenes, s => s.Name == sceneName);
}
