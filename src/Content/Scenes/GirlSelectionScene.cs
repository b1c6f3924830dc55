/*
 * Builds the girl choice as a row of cards, each a button with the girl's pictures layered on it.
 * Build takes the menu and canvas from MenuKit, creates the girlSelection controller, lays out one
 * card per girl, and finally wires menu and controller together and adds the way back.
 */
namespace Quorvane.Content.Scenes;

/// <summary>The girl choice: four girls on cards in a dressing room.</summary>
public static class GirlSelectionScene
{
    public const string Name = SceneNames.GirlSelection;

    /// <summary>Canvas units (1920 x 1080, origin centre).</summary>
    private static class Layout
    {
        public static readonly Vector2 CardSize = new(360, 520);
        public static readonly Vector2 RowCentre = new(0, -40), CardStep = new(420, 0);
        /// <summary>The girl's parts on her card, on the rig's shared canvas.</summary>
        public static readonly Vector2 GirlOnCard = new(0, -6), GirlSize = new(300, 480);
    }

    public static void Build()
    {
        var menu = MenuKit.Build("scenes/girlSelection/bg");
        var controller = new GameObject("girlSelection").AddComponent<girlSelection>();
        var cells = MenuKit.Grid(GirlRig.Girls, GirlRig.Girls, Layout.RowCentre, Layout.CardStep);
        for (var i = 0; i < GirlRig.Girls; i++)
        {
            // All cards call the same handler, which receives no argument, so the card's name, its
            // index, is what tells the girls apart.
            var card = UiKit.Button(i.ToString(System.Globalization.CultureInfo.InvariantCulture), "ui/card",
                menu.Canvas, cells[i], controller.girlClick, Layout.CardSize);
            var parts = new[] { ("skin", $"girls/girl{i}_skin"), ("lens", GirlRig.LensOf(i)), ("dress", $"girls/girl{i}_dress"),
                ("hair", $"girls/girl{i}_hair") };
            // Later pictures cover earlier ones, so the array's order is the layering. A girl
            // without a lens picture simply skips that layer.
            foreach (var (part, art) in parts)
                if (art is not null)
                    UiKit.Image(part, art, card.Transform, Layout.GirlOnCard, Layout.GirlSize).RaycastTarget = false;
            UiKit.Image("smile", "girls/mouth_smile", card.Transform, Layout.GirlOnCard, Layout.GirlSize)
                .RaycastTarget = false;
            card.GameObject.Add<HeartBeatAnimationEffect>(h =>
            {
                h.intensity = 1.04f;
                // Staggers the beats: 0, 0.6, 1.2 seconds and so on.
                h.delay = 0.6f * i;
            });
        }

        // Works out to 630 x 910 for the 360 x 520 card.
        MenuKit.Wire(controller, menu, Layout.CardSize / 0.6f * 1.05f, "fx/heart");
        MenuKit.BackButton(menu, controller.GoToMain);
    }
}
