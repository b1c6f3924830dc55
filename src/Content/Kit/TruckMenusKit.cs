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

    // The end-of-run panels stand between the distance bar and the truck: clear of the bar at the top (its bottom
    // at y 405), and high enough that the truck, stopped at the flag, stays in sight below them.
    private static readonly Vector2 EndPanel = new(645, 430);
    private const float EndPanelY = 170f;
    private static readonly Vector2 EndButton = new(160, 160);
    private const float EndButtonsY = -105f;

    /// <summary>
    /// Opening the settings or the shop hides this panel first, so two shades never lie over each
    /// other. Neither of them leads back here: their tick button calls pause.Retry.
    /// </summary>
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

    /// <summary>
    /// The handler receives the position of the picture in its row's list, counted from 0, so the
    /// tick in distanceRow calls ShowDistance(1). Reordering the pictures therefore changes what a
    /// choice means.
    /// </summary>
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

    // The shop: the garage's three trucks along the top, the chosen one's upgrades below, the coins at the foot.
    private static readonly float[] GarageX = [-330, 0, 330];
    private const float GarageY = 290;
    private static readonly Vector2 GarageCardSize = new(300, 230);
    private static readonly float[] ShopRowY = [90, -60, -210];
    private static readonly Vector2 ShopCoinAt = new(-480, -345), ShopCoinsAt = new(-300, -345);
    private static readonly Vector2 ShopDoneAt = new(490, -330);
    private static readonly (string Key, string Icon)[] Upgrades =
        [(PrefKeys.Engine, "icon_engine"), (PrefKeys.Speed, "icon_speed"), (PrefKeys.Suspension, "icon_spring")];

    public static GameObject Shop(Transform canvas, Pause pause, int[] prices)
    {
        var (panel, face) = Panel("UpgradeMenu", canvas, BigPanel);
        var shop = panel.AddComponent<TruckUpgradeMenu>();
        shop.prices = prices;
        shop.garage = [.. Enumerable.Range(0, TruckChoice.Count).Select(n => GarageCard(face, shop, n))];
        UiKit.Image("coin", "scenes/truck/coin", face, ShopCoinAt, new Vector2(100, 100)).RaycastTarget = false;
        shop.coinsText = Number("coins", face, ShopCoinsAt, TextAlignment.Left);
        shop.rows = [.. Upgrades.Select((u, i) => ShopRow(face, shop, i, u.Key, u.Icon, ShopRowY[i]))];
        shop.buySound = FxKit.Sound("buySound", SoundLibrary.Chime, face);
        shop.refuseSound = FxKit.Sound("refuseSound", SoundLibrary.Boop, face);
        UiKit.Button("done", "ui/tick", face, ShopDoneAt, pause.Retry);
        return panel;
    }

    /// <summary>One truck of the garage: its picture, a dot per upgrade level bought, a ring when it drives.</summary>
    private static GarageCard GarageCard(Transform face, TruckUpgradeMenu shop, int truck)
    {
        var number = (truck + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var button = UiKit.Button("garage" + number, "board/item_frame", face, new Vector2(GarageX[truck], GarageY), () => shop.Choose(truck),
            GarageCardSize);
        var card = button.GameObject.AddComponent<GarageCard>();
        card.truck = truck;
        var picture = MiniGameKit.Icon("truck", "scenes/truck/truck" + number, button.Transform, new Vector2(0, 50), new Vector2(200, 110));
        foreach (var x in new[] { -50f, 55f })
            MiniGameKit.Icon("wheel", "scenes/truck/wheel" + number, picture.Transform, new Vector2(x, -36), new Vector2(60, 60));
        card.upgrades = [.. Upgrades.Select((u, row) => (u.Key, Dots(button.Transform, row)))];
        var chosen = MiniGameKit.Icon(MiniGameNames.ChoiceMark, "board/item_frame_selected", button.Transform, Vector2.Zero, GarageCardSize);
        chosen.Transform.SetSiblingIndex(0); // behind the truck and its dots
        MiniGameKit.Icon("tick", "board/tick_badge", chosen.Transform, new Vector2(125, 90), new Vector2(70, 70));
        card.chosenMark = chosen.GameObject;
        return card;
    }

    /// <summary>A row of small dots under a garage truck, one per level of an upgrade; the bought ones filled.</summary>
    private static GameObject[] Dots(Transform card, int row)
    {
        var dots = new GameObject[TruckKit.UpgradeSteps];
        for (var i = 0; i < dots.Length; i++)
        {
            var at = new Vector2(-48 + i * 32, -34 - row * 27);
            MiniGameKit.Icon("dot" + row + i, "scenes/truck/pip_empty", card, at, new Vector2(22, 22));
            dots[i] = MiniGameKit.Icon("dotFill" + row + i, "scenes/truck/pip_full", card, at, new Vector2(22, 22)).GameObject;
        }
        return dots;
    }

    public static GameObject LevelComplete(Transform canvas, Pause pause, GameObject shop)
    {
        var (panel, face) = Panel("LevelUp", canvas, EndPanel, EndPanelY);
        var star = UiKit.Image("star", "scenes/truck/star", face, new Vector2(0, 90), new Vector2(180, 180));
        star.RaycastTarget = false;
        UiKit.Pulse(star.GameObject, 1.12f);
        UiKit.Button("retry", "ui/retry", face, new Vector2(-205, EndButtonsY), pause.Retry, EndButton);
        UiKit.Button("upgradeButton", "scenes/truck/upgrade", face, new Vector2(0, EndButtonsY), () =>
        {
            panel.SetActive(false);
            shop.SetActive(true);
        }, EndButton);
        UiKit.Button("home", "ui/home", face, new Vector2(205, EndButtonsY), pause.Exit, EndButton);
        return panel;
    }

    /// <summary>The truck on its roof, and the way to try again.</summary>
    public static GameObject TurnedOver(Transform canvas, Pause pause, int truck)
    {
        var (panel, face) = Panel("TurnedOver", canvas, EndPanel, EndPanelY);
        var number = (truck + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var picture = UiKit.Image("truck", "scenes/truck/truck" + number, face, new Vector2(0, 90));
        picture.RaycastTarget = false;
        // Wheels up, still facing the way it drove.
        picture.Transform.LocalScale = new Vector3(0.75f, -0.75f, 1);
        foreach (var x in new[] { -100f, 110f })
            UiKit.Image("wheel", "scenes/truck/wheel" + number, picture.Transform, new Vector2(x, -72)).RaycastTarget = false;
        var retry = UiKit.Button("retry", "ui/retry", face, new Vector2(-115, EndButtonsY + 10), pause.Retry, new Vector2(180, 180));
        UiKit.Pulse(retry.GameObject);
        UiKit.Button("home", "ui/home", face, new Vector2(125, EndButtonsY), pause.Exit, EndButton);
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
        row.fullMark = MiniGameKit.Icon("full", "ui/tick", buy.Transform, new Vector2(50, 0), new Vector2(100, 100)).GameObject;
        row.buyButton = buy.GameObject;
        return row;
    }
}
