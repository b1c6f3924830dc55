namespace Quorvane.Content.Scenes;

/// <summary>The mini-game choice; a game's card shows once its scene is part of the game.</summary>
public static class MiniGamesScene
{
    public const string Name = SceneNames.MiniGames;

    private static readonly (string Scene, string Art)[] Games =
    [
        (SceneNames.BirdGame, "game_bird"), (SceneNames.BoxGame, "game_boxes"), (SceneNames.MathGame, "game_quiz"),
        (SceneNames.TruckLevel, "game_truck"),
    ];

    /// <summary>The games its cards lead to, in card order.</summary>
    public static IEnumerable<string> CardScenes => Games.Select(g => g.Scene);

    public static void Build()
    {
        var menu = MenuKit.Build("scenes/miniGames/bg");
        // Filtered before the grid is sized, so a missing game leaves no gap and the rest keep
        // their listed order.
        var shown = Games.Where(g => GameCatalog.Has(g.Scene)).ToArray();
        var cells = MenuKit.Grid(shown.Length, 4, new Vector2(0, -40), new Vector2(380, 380));
        for (var i = 0; i < shown.Length; i++)
        {
            // Copied per pass for the callback below: capturing i itself would read it after the
            // loop, when it equals shown.Length.
            var scene = shown[i].Scene;
            var card = UiKit.Button(scene, $"scenes/miniGames/{shown[i].Art}", menu.Canvas, cells[i],
                () =>
                {
                    // The bird has its own tune too.
                    if (levelSelection.BringsOwnMusic(scene) || scene == SceneNames.BirdGame) Prefs.SetInt(PrefKeys.BgSound, 1);
                    // Loaded last, so the preference is already set when the new scene starts.
                    SceneManager.LoadScene(scene);
                }, new Vector2(320, 320));
            UiKit.Pulse(card.GameObject, 1.05f, 0.8f);
        }
        MenuKit.BackButton(menu, () => SceneManager.LoadScene(LevelSelectionScene.Name));
    }
}
