/*
 * Fills a menu with one picture button for each activity whose scene the catalogue has. Build
 * filters the table, lays the remaining cards out in a grid and gives the controller's levelSelect
 * the scene name to act on when a card is pressed. CardScenes lists the whole table, unfiltered,
 * so it can name scenes that have no visible card.
 */
namespace Quorvane.Content.Scenes;

/// <summary>The activity choice: a card for each activity and game; cards of scenes not built yet are hidden.</summary>
public static class LevelSelectionScene
{
    public const string Name = SceneNames.LevelSelection;

    /// <summary>Button order: the button's name is its index here.</summary>
    private static readonly (string Scene, string Art)[] Activities =
    [
        (SceneNames.Level0, "act_bath"), (SceneNames.Level1, "act_hair"), (SceneNames.Level2, "act_toys"),
        (SceneNames.Level3, "act_food"),
        (SceneNames.Level4, "act_shop"), (SceneNames.Level5, "act_sleep"), (SceneNames.Level6, "act_deco"),
        (SceneNames.MakeUp, "act_makeup"),
        (SceneNames.BoxGame, "act_boxes"), (SceneNames.MathGame, "act_quiz"), (SceneNames.MiniGames, "act_minigames"),
    ];

    /// <summary>The scenes its cards lead to, in button order.</summary>
    public static IEnumerable<string> CardScenes => Activities.Select(a => a.Scene);

    public static void Build()
    {
        var menu = MenuKit.Build("scenes/levelSelection/bg");
        var controller = new GameObject("levelSelection").AddComponent<levelSelection>();
        // The index is taken before the filter, so a hidden card changes the places of those after
        // it but not their names: without Level1, the Level2 card moves to cell 1 and is still
        // named "2".
        var shown = Activities.Select((a, i) => (a.Scene, a.Art, Index: i)).Where(a => GameCatalog.Has(a.Scene)).ToArray();
        var cells = MenuKit.Grid(shown.Length, 4, new Vector2(0, -40), new Vector2(330, 330));
        var size = new Vector2(290, 290);
        for (var i = 0; i < shown.Length; i++)
        {
            var (scene, art, index) = shown[i];
            var image = UiKit.Image(index.ToString(System.Globalization.CultureInfo.InvariantCulture),
                $"scenes/levelSelection/{art}", menu.Canvas, cells[i], size);
            image.GameObject.AddComponent<Button>().OnClick.AddListener(controller.levelSelect, scene);
            // The beats are staggered along the cards: the first three get delays of 0, 0.4 and
            // 0.8.
            image.GameObject.Add<HeartBeatAnimationEffect>(h =>
            {
                h.intensity = 1.05f;
                h.delay = 0.4f * i;
            });
        }

        MenuKit.Wire(controller, menu, size / 0.6f * 1.1f, "fx/star");
        MenuKit.BackButton(menu, () => SceneManager.LoadScene(MainScene.Name)).GameObject.Name = "home";
    }
}
