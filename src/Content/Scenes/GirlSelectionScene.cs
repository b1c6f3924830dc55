namespace Quorvane.Content.Scenes;

/// <summary>The girl choice: four girls on cards in a dressing room.</summary>
public static class GirlSelectionScene
{
    public const string Name = SceneNames.GirlSelection;

    private static readonly Vector2 CardSize = new(360, 520);

    public static void Build()
    {
        var menu = MenuKit.Build("scenes/girlSelection/bg");
        var controller = new GameObject("girlSelection").AddComponent<girlSelection>();
        var cells = MenuKit.Grid(GirlRig.Girls, GirlRig.Girls, new Vector2(0, -40), new Vector2(420, 0));
        for (var i = 0; i < GirlRig.Girls; i++)
        {
            var card = UiKit.Button(i.ToString(System.Globalization.CultureInfo.InvariantCulture), "ui/card",
                menu.Canvas, cells[i], controller.girlClick, CardSize);
            var parts = new[] { ("skin", $"girls/girl{i}_skin"), ("lens", GirlRig.LensOf(i)), ("dress", $"girls/girl{i}_dress"),
                ("hair", $"girls/girl{i}_hair") };
            foreach (var (part, art) in parts)
                if (art is not null)
                    UiKit.Image(part, art, card.Transform, new Vector2(0, -6), new Vector2(300, 480)).RaycastTarget = false;
            UiKit.Image("smile", "girls/mouth_smile", card.Transform, new Vector2(0, -6), new Vector2(300, 480))
                .RaycastTarget = false;
            card.GameObject.Add<HeartBeatAnimationEffect>(h =>
            {
                h.intensity = 1.04f;
                h.delay = 0.6f * i;
            });
        }

        MenuKit.Wire(controller, menu, CardSize / 0.6f * 1.05f, "fx/heart");
        MenuKit.BackButton(menu, controller.GoToMain);
    }
}
