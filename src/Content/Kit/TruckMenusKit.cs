using Quorvane.Content.Sounds;

namespace Quorvane.Content;

/// <summary>
/// The truck level's panels on the canvas: pause, settings, upgrade shop, level complete and turned over. All start
/// hidden; the settings and the shop start the level again when closed, so what was chosen takes effect.
/// </summary>
internal static class TruckMenusKit
{
    private static readonly Vector2 BigPanel = new(1300, 900);
    private static readonly Vector2 ChoiceSize = new(150, 150);
    private static readonly Vector2 IconSize = new(140, 140);

    // The end-of-run panels stand high, so the truck stays in sight below them.
    private static readonly Vector2 EndPanel = new(900, 580);
    private const float EndPanelY = 150f;

    public static GameObject PauseMenu(Transform canvas, Pause pause, GameObject settings, GameObject shop)
    {
        var (panel, face) = Panel("PauseMenu", canvas, new Vector2(1000, 640));
        UiKit.Button("resume", "ui/play", face, new Vector2(-280, 100), pause.Resume, new Vector2(220, 220));
        UiKit.Button("retry", "ui/retry", face, new Vector2(0, 100), pause.Retry);
        UiKit.Button("home", "ui/home", face, new Vector2(280, 100), pause.Exit);
        UiKit.Button("settingsButton", "scenes/truck/settings", face, new Vector2(-140, -150), () =>
        {
            panel.SetActive(false);
            settings.SetActive(true);
        });
        UiKit.Button("upgradeButton", "scenes/truck/upgrade", face, new Vector2(140, -150), () =>
        {
            panel.SetActive(false);
            shop.SetActive(true);
        });
        return panel;
    }

    public static GameObject Settings(Transform canvas, Pause pause)
    {
        var (panel, face) = Panel("SettingsMenu", canvas, BigPanel);
        // The menu itself stays live while its panel is hidden: it stores the first visit's settings before they load.
        var menu = new GameObject("SettingsStore").AddComponent<TruckSettingsMenu>();
        // Each row: an icon saying what it is, then its choices from "less" to "more".
        menu.distanceRow = Row(face, "distanceRow", 320, "icon_distance", ["ui/close", "ui/tick"], menu.ShowDistance);
        menu.coinRow = Row(face, "coinRow", 160, "icon_coin", ["ui/sound_off", "ui/sound_on"], menu.CoinAudio);
        menu.resolutionRow = Row(face, "resolutionRow", 0, "icon_screen",
            ["scenes/truck/screen_s", "scenes/truck/screen_m", "scenes/truck/screen_l"], menu.Resolution);
        var volumes = new[] { "scenes/truck/volume_0", "scenes/truck/volume_1", "scenes/truck/volume_2" };
        menu.engineRow = Row(face, "engineRow", -160, "icon_engine", volumes, menu.EngineVolume);
        menu.musicRow = Row(face, "musicRow", -320, "icon_music", volumes, menu.MusicVolume);
        UiKit.Button("done", "ui/tick", face, new Vector2(480, -300), pause.Retry);
        return panel;
    }

    public static GameObject Shop(Transform canvas, Pause pause, int[] prices)
    {
        var (panel, face) = Panel("UpgradeMenu", canvas, BigPanel);
        var shop = panel.AddComponent<TruckUpgradeMenu>();
        shop.prices = prices;
        UiKit.Image("coin", "scenes/truck/coin", face, new Vector2(-120, 320)).RaycastTarget = false;
        shop.coinsText = Number("coins", face, new Vector2(40, 320), TextAlignment.Left);
        shop.rows =
        [
            ShopRow(face, shop, 0, PrefKeys.Engine, "icon_engine", 150),
            ShopRow(face, shop, 1, PrefKeys.Speed, "icon_speed", -20),
            ShopRow(face, shop, 2, PrefKeys.Suspension, "icon_spring", -190),
        ];
        shop.buySound = FxKit.Sound("buySound", SoundLibrary.Chime, face);
        shop.refuseSound = FxKit.Sound("refuseSound", SoundLibrary.Boop, face);
        UiKit.Button("done", "ui/tick", face, new Vector2(480, -300), pause.Retry);
        return panel;
    }

    public static GameObject LevelComplete(Transform canvas, Pause pause, GameObject shop)
    {
        var (panel, face) = Panel("LevelUp", canvas, EndPanel, EndPanelY);
        var star = UiKit.Image("star", "scenes/truck/star", face, new Vector2(0, 110));
        star.RaycastTarget = false;
        UiKit.Pulse(star.GameObject, 1.12f);
        UiKit.Button("retry", "ui/retry", face, new Vector2(-260, -160), pause.Retry);
        UiKit.Button("upgradeButton", "scenes/truck/upgrade", face, new Vector2(0, -160), () =>
        {
            panel.SetActive(false);
            shop.SetActive(true);
        });
        UiKit.Button("home", "ui/home", face, new Vector2(260, -160), pause.Exit);
        return panel;
    }

    /// <summary>The truck on its roof, and the way to try again.</summary>
    public static GameObject TurnedOver(Transform canvas, Pause pause, int truck)
    {
        var (panel, face) = Panel("TurnedOver", canvas, EndPanel, EndPanelY);
        var number = (truck + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var picture = UiKit.Image("truck", "scenes/truck/truck" + number, face, new Vector2(0, 100));
        picture.RaycastTarget = false;
        // Wheels up, still facing the way it drove.
        picture.Transform.LocalScale = new Vector3(1, -1, 1);
        foreach (var x in new[] { -100f, 110f })
            UiKit.Image("wheel", "scenes/truck/wheel" + number, picture.Transform, new Vector2(x, -72)).RaycastTarget = false;
        var retry = UiKit.Button("retry", "ui/retry", face, new Vector2(-150, -160), pause.Retry, new Vector2(220, 220));
        UiKit.Pulse(retry.GameObject);
        UiKit.Button("home", "ui/home", face, new Vector2(170, -160), pause.Exit);
        return panel;
    }

    public static Text Number(string name, Transform parent, Vector2 position, TextAlignment alignment) =>
        UiKit.Number(name, parent, position, new Vector2(260, 110), 80, value: "", alignment: alignment);

    /// <summary>
    /// A hidden panel over a soft shade of the whole screen; the shade takes every touch, so nothing behind the panel
    /// (pedals, the pause button) works while it is up. Returns the shade, which shows and hides it, and the panel.
    /// </summary>
    private static (GameObject Shade, Transform Face) Panel(string name, Transform canvas, Vector2 size, float y = 0f)
    {
        var shade = UiKit.Node(name, canvas, Vector2.Zero, Vector2.Zero);
        RectTransform.Of(shade).SetLayout(Vector2.Zero, Vector2.One, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        MiniGameKit.Shade(shade, 0.3f);
        var face = UiKit.Image("panel", "ui/panel", shade.Transform, new Vector2(0, y), size);
        shade.SetActive(false);
        return (shade, face.Transform);
    }

    private static Transform Row(Transform face, string name, float y, string icon, string[] choices, Action<int> choose)
    {
        UiKit.Image(name + "Icon", "scenes/truck/" + icon, face, new Vector2(-440, y), IconSize).RaycastTarget = false;
        var row = UiKit.Node(name, face, new Vector2(60, y), new Vector2(700, 150)).Transform;
        for (var i = 0; i < choices.Length; i++)
        {
            var choice = i;
            var button = UiKit.Button(name + i, choices[i], row, new Vector2((i - 1) * 200 + (choices.Length == 2 ? 100 : 0), 0),
                () => choose(choice), ChoiceSize);
            var mark = UiKit.Image(MiniGameNames.ChoiceMark, "ui/ring", button.Transform, Vector2.Zero, new Vector2(200, 200));
            mark.RaycastTarget = false;
            mark.GameObject.SetActive(false);
        }
        return row;
    }

    private static UpgradeRow ShopRow(Transform face, TruckUpgradeMenu shop, int index, string key, string icon, float y)
    {
        UiKit.Image(key + "Icon", "scenes/truck/" + icon, face, new Vector2(-440, y), IconSize).RaycastTarget = false;
        var holder = UiKit.Node(key, face, new Vector2(0, y), new Vector2(1000, 150));
        var row = holder.AddComponent<UpgradeRow>();
        row.key = key;
        row.pips = new GameObject[TruckKit.UpgradeSteps];
        for (var i = 0; i < row.pips.Length; i++)
        {
            var slot = UiKit.Image("pip" + i, "scenes/truck/pip_empty", holder.Transform, new Vector2(-250 + i * 80, 0));
            slot.RaycastTarget = false;
            var fill = UiKit.Image("fill", "scenes/truck/pip_full", slot.Transform, Vector2.Zero);
            fill.RaycastTarget = false;
            row.pips[i] = fill.GameObject;
        }
        var buy = UiKit.Button("buy" + key, "scenes/truck/buy", holder.Transform, new Vector2(260, 0), () => shop.Buy(index));
        row.price = Number("price", buy.Transform, new Vector2(50, 4), TextAlignment.Center);
        return row;
    }
}
