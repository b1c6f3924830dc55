namespace Quorvane.Content.Scenes;

/// <summary>The activity choice: a card for each activity and game; cards of scenes not built yet are hidden.</summary>
public static class LevelSelectionScene
{
    public const string Name = "levelSelection";

    /// <summary>Button order: the button's name is its index here.</summary>
    private static readonly (string Scene, string Art)[] Activities =
    [
        ("level0", "act_bath"), ("level1", "act_hair"), ("level2", "act_toys"), ("level3", "act_food"),
        ("level4", "act_shop"), ("level5", "act_sleep"), ("level6", "act_deco"), ("makeUp", "act_makeup"),
        ("GamePlayIceBox", "act_boxes"), ("MathGame", "act_quiz"), ("miniGames", "act_minigames"),
    ];

    public static void Build()
    {
        var menu = MenuKit.Build("scenes/levelSelection/bg");
        var controller = new GameObject("levelSelection").AddComponent<levelSelection>();
        var shown = Activities.Select((a, i) => (a.Scene, a.Art, Index: i)).Where(a => GameCatalog.Has(a.Scene)).ToArray();
        var cells = MenuKit.Grid(shown.Length, 4, new Vector2(0, -40), new Vector2(330, 330));
        var size = new Vector2(290, 290);
        for (var i = 0; i < shown.Length; i++)
        {
            var (scene, art, index) = shown[i];
            var image = UiKit.Image(index.ToString(System.Globalization.CultureInfo.InvariantCulture),
                $"scenes/levelSelection/{art}", menu.Canvas, cells[i], size);
            image.GameObject.AddComponent<Button>().OnClick.AddListener(controller.levelSelect, scene);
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
