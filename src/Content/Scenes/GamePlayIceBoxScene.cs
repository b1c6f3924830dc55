using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The box tower on the sea: pick a box, drop it when it swings over the tower, stack as high as you can.
/// The world's buttons (title, end screen) are plain pictures with colliders; the coin bar, the close button
/// and the failure panel are on the canvas.
/// </summary>
public static class GamePlayIceBoxScene
{
    public const string Name = SceneNames.BoxGame;

    private const string Art = "scenes/boxes/";

    // Layout, in world units with the camera at the origin and zoomed to 5.5 (x -9.8 .. 9.8, y -5.5 .. 5.5).
    private static readonly Vector3 LandAt = new(0f, -4.25f, 0f); // its deck's top at -3.65: the best line's ground
    private static readonly Vector2 DeckSize = new(6.6f, 0.56f);
    private static readonly Vector2 DeckOffset = new(0f, 0.32f);
    private static readonly Vector3 WaterAt = new(0f, -5.0f, 0f); // wave tops just under the deck
    private const float WaterTile = 19.2f;
    private static readonly Vector3 BackdropAt = new(0f, 1.0f, 5f);
    private const float BackdropScale = 2f; // wide enough for the zoomed-out view

    private static readonly Vector3 TitleAt = new(0f, 3.3f, 0f);
    private const float ButtonRowY = 0.4f;
    private static readonly float[] ButtonRowX = [-4f, -2f, 0f, 2f, 4f]; // wood, stone, paper, steel, balloon
    private static readonly Vector3 SliderAt = new(0f, -1.8f, 0f);
    private static readonly Vector3 RateAt = new(-8.2f, 1.3f, 0f);
    private static readonly Vector3 LikeAt = new(-8.2f, -0.7f, 0f);
    private static readonly Vector3 MusicAt = new(8.2f, 1.3f, 0f);
    private static readonly Vector3 VibrateAt = new(8.2f, -0.7f, 0f);
    private static readonly Vector3 HelpAt = new(0.6f, -1.3f, 0f);
    private static readonly Vector3 GameOverAt = new(-5.6f, 0.6f, 0f);

    /// <summary>The best line's picture stands above its object: the object marks the record box's middle, the dashes its top.</summary>
    private const float BestLineLift = 0.8f;

    // Drawing orders: clouds (-8..-6) behind everything but the sky.
    private const int LandOrder = 5, LineOrder = 9, BoxOrder = 10, WaterOrder = 20, DropOrder = 21, ButtonOrder = 30,
        LockOrder = 31, PanelOrder = 80, PanelTextOrder = 82, HintOrder = 85, ScoreOrder = 90;

    private static readonly Color TextColour = Color.White;
    private static readonly Color Outline = Color.FromHex("#5B3A4E");

    /// <summary>The materials: same size, told apart by weight, grip, bounce and how hard gravity pulls.</summary>
    private sealed record Material(string Name, BoxType Type, float Mass, float Friction, float Bounciness,
        float GravityScale, float Drag);

    private static readonly Material Wood = new("wood", BoxType.BT_WOOD, 1.0f, 0.6f, 0.05f, 1f, 0f);
    private static readonly Material Paper = new("paper", BoxType.BT_PAPER, 0.4f, 0.9f, 0f, 0.8f, 0.6f);
    private static readonly Material Stone = new("stone", BoxType.BT_STONE, 2.5f, 0.8f, 0f, 1f, 0f);
    private static readonly Material Steel = new("steel", BoxType.BT_STEEL, 3.5f, 0.15f, 0.1f, 1f, 0f);
    private static readonly Material Balloon = new("balloon", BoxType.BT_BALLOON, 0.4f, 0.5f, 0.2f, 0.5f, 0.6f);

    public static void Build()
    {
        var camera = SceneKit.MainCamera();
        camera.GameObject.AddComponent<MxCamera>();
        var backdrop = SceneKit.Picture("background", Art + "bg", BackdropAt, -100);
        backdrop.Transform.LocalScale = new Vector3(BackdropScale, BackdropScale, 1f);
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        ExitPanelKit.Build();

        BuildClouds();
        BuildWater();
        new GameObject("screenshot").AddComponent<MxScreenshot>(); // before the screens, which hand it their button
        var ui = new GameObject("UIMgr").AddComponent<MxUIMgr>();
        var manager = new GameObject("GameMgr").AddComponent<MxGameMgr>();
        BuildWorld(manager);
        BuildTitle(ui);
        BuildPlay(ui);
        BuildEnd(ui);
        BuildHost(manager, canvas.Transform);
        BuildSounds(manager);
    }

    private static void BuildClouds()
    {
        (Vector3 At, int Scale, string Art)[] clouds =
        [
            (new(-7f, 3.6f, 1f), 4, "cloud1"), (new(-1f, 4.4f, 1f), 3, "cloud2"), (new(5f, 2.9f, 1f), 5, "cloud3"),
            (new(11f, 4.0f, 1f), 4, "cloud2"), (new(17f, 2.4f, 1f), 3, "cloud1"),
        ];
        foreach (var (at, scale, art) in clouds)
        {
            var cloud = SceneKit.Picture(art, Art + art, at, 0);
            cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var grey = scale switch { 3 => 0.9f, 4 => 0.95f, _ => 1f };
            var sprite = cloud.GetComponent<SpriteRenderer>()!;
            sprite.Color = new Color(grey, grey, grey);
            sprite.SortingOrder = scale - 11;
            cloud.Add<MxCloud>(c =>
            {
                c.speed = scale switch { 3 => 1.5f, 4 => 2.0f, _ => 3.0f };
                // The view is wide and zooms out to 10: clouds leave and come back well outside it.
                c.leftX = -24f;
                c.respawnMinX = 22;
                c.respawnMaxX = 31;
            });
        }
    }

    private static void BuildWater()
    {
        var water = SceneKit.Empty("water", WaterAt);
        for (var i = -1; i <= 1; i++)
            SceneKit.Picture("waves" + (i + 1), Art + "water", new Vector3(i * WaterTile, 0f, 0f), WaterOrder, water.Transform);
        water.AddComponent<MxWater>();
    }

    private static void BuildWorld(MxGameMgr manager)
    {
        var land = SceneKit.Picture(MiniGameNames.Land, Art + "land", LandAt, LandOrder);
        land.Add<BoxCollider2D>(c =>
        {
            c.Size = DeckSize;
            c.Offset = DeckOffset;
            c.Friction = 0.8f;
        });
        // Moored: a floating platform that gave way under a falling stone would throw it back up like a trampoline.
        land.Add<Rigidbody2D>(b =>
        {
            b.Mass = Wood.Mass * MxGameMgr.LAND_MASS;
            b.BodyType = RigidbodyType2D.Kinematic;
        });
        manager.land = land;

        manager.srcBoxWood = BoxTemplate(Wood);
        manager.srcBoxPaper = BoxTemplate(Paper);
        manager.srcBoxStone = BoxTemplate(Stone);
        manager.srcBoxSteel = BoxTemplate(Steel);
        manager.srcBoxBalloon = BoxTemplate(Balloon);
        manager.srcBox = manager.srcBoxWood;
        manager.srcWaterDrop = WaterDropTemplate();
        manager.line = SceneKit.Picture("line", Art + "aim_line", Vector3.Zero, LineOrder, pivot: new Vector2(0.5f, 1f));
    }

    /// <summary>A box to copy: waits inactive; each copy carries its own body, collider and MxBox.</summary>
    private static GameObject BoxTemplate(Material m)
    {
        var box = SceneKit.Picture("box_" + m.Name, Art + "box_" + m.Name, new Vector3(0f, 20f, 0f), BoxOrder);
        box.Tag = MiniGameNames.BoxTag;
        if (m.Type == BoxType.BT_BALLOON)
            SceneKit.Picture("balloons", Art + "balloons", new Vector3(0f, 1.95f, 0f), BoxOrder - 1, box.Transform);
        box.Add<BoxCollider2D>(c =>
        {
            c.Size = ArtLibrary.SizeOf(Art + "box_" + m.Name);
            c.Friction = m.Friction;
            c.Bounciness = m.Bounciness;
        });
        box.Add<Rigidbody2D>(b =>
        {
            b.Mass = m.Mass;
            b.GravityScale = m.GravityScale;
            b.Drag = m.Drag;
        });
        box.Add<MxBox>(b => b.boxType = m.Type);
        box.SetActive(false);
        return box;
    }

    private static GameObject WaterDropTemplate()
    {
        var drop = SceneKit.Picture("waterDrop", Art + "splash_drop", Vector3.Zero, DropOrder);
        drop.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        drop.Add<Rigidbody2D>(b => b.Mass = 0.5f);
        drop.AddComponent<MxWaterDrop>();
        var splash = SceneKit.Empty("splash", new Vector3(0f, 0.6f, 0f), drop.Transform);
        splash.Add<ParticleSystem>(ps =>
        {
            ps.Sprite = ArtLibrary.Sprite(Art + "splash_drop");
            ps.SortingOrder = DropOrder;
            ps.PlayOnAwake = true;
            ps.Duration = 0.2f;
            ps.StartLifetime = new FloatRange(0.4f, 0.7f);
            ps.StartSpeed = new FloatRange(2.5f, 5f);
            ps.StartSize = new FloatRange(0.2f, 0.4f);
            ps.Direction = 90f;
            ps.Spread = 70f;
            ps.Gravity = 12f;
            ps.Bursts = [new ParticleBurst(0f, 14)];
            ps.ColorOverLifetime = new ColorOverLifetime(Color.White, Color.White.WithAlpha(0f));
        });
        drop.SetActive(false);
        return drop;
    }

    private static void BuildTitle(MxUIMgr ui)
    {
        ui.textTitle = SceneKit.Picture("textTitle", Art + "title", TitleAt, ButtonOrder);
        var row = SceneKit.Empty("selectBoxes", Vector3.Zero);
        ui.selectBoxes = row;
        GameObject BoxButton(string name, Material m, int slot) =>
            WorldButton(name, Art + "box_" + m.Name, new Vector3(ButtonRowX[slot], ButtonRowY, 0f), row.Transform);
        ui.buttonBoxWood = BoxButton("buttonBoxWood", Wood, 0);
        ui.buttonBoxStone = BoxButton("buttonBoxStone", Stone, 1);
        ui.buttonBoxPaper = BoxButton("buttonBoxPaper", Paper, 2);
        ui.buttonBoxSteel = BoxButton("buttonBoxSteel", Steel, 3);
        ui.buttonBoxBalloon = BoxButton("buttonBoxBalloon", Balloon, 4);
        GameObject Lock(string name, int slot) =>
            SceneKit.Picture(name, Art + "lock", new Vector3(ButtonRowX[slot], ButtonRowY, 0f), LockOrder, row.Transform);
        ui.hiderBoxStone = Lock("hiderBoxStone", 1);
        ui.hiderBoxPaper = Lock("hiderBoxPaper", 2);
        ui.hiderBoxSteel = Lock("hiderBoxSteel", 3);
        ui.hiderBoxBalloon = Lock("hiderBoxBalloon", 4);
        ui.textStart = Hint("textStart", new Vector3(ButtonRowX[0] + 0.3f, ButtonRowY - 0.3f, 0f), row.Transform);

        var slider = SceneKit.Picture("slider", Art + "slider_track", SliderAt, ButtonOrder);
        slider.Add<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(5.6f, 1.4f);
            c.IsTrigger = true;
        });
        var thumb = SceneKit.Picture("thumb", Art + "slider_thumb", new Vector3(-2f, 0f, 0f), ButtonOrder + 1, slider.Transform);
        slider.Add<MxSldier>(s =>
        {
            s.thumb = thumb;
            s.linked = row;
        });
        ui.slider = slider;

        ui.buttonRate = WorldButton("buttonRate", Art + "button_rate", RateAt);
        ui.buttonLike = WorldButton("buttonLike", Art + "button_like", LikeAt);
        ui.buttonBGMon = WorldButton("buttonBGMon", "ui/sound_on", MusicAt);
        ui.buttonBGMoff = WorldButton("buttonBGMoff", "ui/sound_off", MusicAt);
        ui.buttonVibOn = WorldButton("buttonVibOn", Art + "button_vib_on", VibrateAt);
        ui.buttonVibOff = WorldButton("buttonVibOff", Art + "button_vib_off", VibrateAt);
        // A button with nothing behind it would only puzzle a child: it stays an empty holder.
        ui.buttonMoreGames = SceneKit.Empty("buttonMoreGames", Vector3.Zero);
    }

    private static void BuildPlay(MxUIMgr ui)
    {
        ui.textScore = WorldText("textScore", Vector3.Zero, 1.0f, ScoreOrder);
        ui.buttonScreenShot = WorldButton("buttonScreenShot", Art + "button_camera", Vector3.Zero, order: ScoreOrder);
        ui.help = Hint("help", HelpAt);

        var bestLine = SceneKit.Empty("bestLine", new Vector3(0f, MxUIMgr.BestLineHeight(4), 0f));
        SceneKit.Picture("dashes", Art + "best_line", new Vector3(0f, BestLineLift, 0f), LineOrder, bestLine.Transform);
        ui.textBest = WorldText("textBest", new Vector3(-7.3f, BestLineLift, 0f), 0.36f, LineOrder + 1, bestLine.Transform)
            .GetComponent<TextMesh>()!;
        ui.bestLine = bestLine;
    }

    private static void BuildEnd(MxUIMgr ui)
    {
        var gameOver = SceneKit.Picture("GameOver", Art + "end_panel", GameOverAt, PanelOrder);
        ui.GameOver = gameOver;
        ui.textGameOver = WorldText("textGameOver", new Vector3(0f, 1.3f, 0f), 0.95f, PanelTextOrder, gameOver.Transform)
            .GetComponent<TextMesh>()!;
        ui.textGameOverBest = WorldText("textGameOverBest", new Vector3(0f, 0.2f, 0f), 0.6f, PanelTextOrder, gameOver.Transform)
            .GetComponent<TextMesh>()!;
        ui.buttonRetry = WorldButton("buttonRetry", "ui/retry", new Vector3(-1.3f, -1.3f, 0f), gameOver.Transform, PanelTextOrder);
        ui.buttonTitle = WorldButton("buttonTitle", Art + "button_title", new Vector3(1.3f, -1.3f, 0f), gameOver.Transform,
            PanelTextOrder);
        UiKit.Pulse(ui.buttonRetry, 1.1f);
        UiKit.Pulse(ui.buttonTitle, 1.1f);
        // Nothing to show for these: empty holders.
        ui.buttonLeaderboard = SceneKit.Empty("buttonLeaderboard", Vector3.Zero, gameOver.Transform);
        ui.buttonShareURL = SceneKit.Empty("buttonShareURL", Vector3.Zero, gameOver.Transform);
    }

    /// <summary>What the host puts around the game: coin bar and close button, failure panel, sounds and music.</summary>
    private static void BuildHost(MxGameMgr manager, Transform canvas)
    {
        // One row along the top, clear of the best line's label below it.
        var bar = UiKit.Node("coinBar1", canvas, new Vector2(360, -85), new Vector2(620, 110), UiKit.TopLeft);
        UiKit.Image("coins", Art + "coin_bar", bar.Transform, new Vector2(-155, 0)).RaycastTarget = false;
        manager.TotalCoins = UiText("TotalCoins", bar.Transform, new Vector2(-115, 0), 60);
        UiKit.Image("coins2", Art + "star_bar", bar.Transform, new Vector2(155, 0)).RaycastTarget = false;
        manager.TotalCoins2 = UiText("TotalCoins2", bar.Transform, new Vector2(195, 0), 60);
        bar.SetActive(false);
        manager.coinBar1 = bar;
        manager.crossBtn = UiKit.Button("crossBtn", "ui/close", canvas, new Vector2(-120, -120), manager.goToScene,
            anchor: UiKit.TopRight).GameObject;

        var fail = UiKit.Image("gamefailCanvas", "ui/panel", canvas, new Vector2(560, 40), new Vector2(560, 500));
        fail.RaycastTarget = false;
        (string Art, Vector2 At)[] rows =
            [(Art + "coin", new Vector2(-110, 160)), (Art + "box_wood", new Vector2(-110, 70)), (Art + "crown", new Vector2(-110, -20))];
        Text Row(string name, int i)
        {
            UiKit.Image(name + "Icon", rows[i].Art, fail.Transform, rows[i].At, new Vector2(76, 76)).RaycastTarget = false;
            return UiText(name, fail.Transform, rows[i].At + new Vector2(150, 0), 70);
        }
        manager.PCoinsText = Row("PCoinsText", 0);
        manager.PScoreText = Row("PScoreText", 1);
        manager.PHighScoreText = Row("PHighScoreText", 2);
        // It starts the box game afresh, at its title: the title's picture.
        UiKit.Button("replay", Art + "button_title", fail.Transform, new Vector2(0, -140), manager.rePlay, new Vector2(140, 140));
        fail.GameObject.SetActive(false);
        manager.gamefailCanvas = fail.GameObject;
    }

    private static void BuildSounds(MxGameMgr manager)
    {
        var host = SceneKit.Empty("soundManager", Vector3.Zero);
        manager.soundManager = host;
        manager.coinsSound = FxKit.Sound("coinsSound", SoundLibrary.Coin, host.Transform, volume: 0.6f);
        manager.failSound = FxKit.Sound("failSound", SoundLibrary.Boop, host.Transform);
        // The host's background: the sea, softly.
        manager.bgSound = FxKit.Sound("bgSound", SoundLibrary.Shower, loop: true, volume: 0.12f);
        manager.bgSound.PlayOnAwake = true;

        new GameObject("MxSoundMgr").Add<MxSoundMgr>(s =>
        {
            s.arrAudioClip = [SoundLibrary.Chime, SoundLibrary.Drop, SoundLibrary.Splash, SoundLibrary.Bubbles];
            s.arrBGMClip = [SoundLibrary.BoxMusic];
        });
    }

    /// <summary>
    /// A picture that a touch finds by its collider, as big as its art. A trigger: the boxes flying off after a game
    /// pass through the title's buttons.
    /// </summary>
    private static GameObject WorldButton(string name, string artKey, Vector3 at, Transform? parent = null, int order = ButtonOrder)
    {
        var button = SceneKit.Picture(name, artKey, at, order, parent);
        button.Add<BoxCollider2D>(c =>
        {
            c.Size = ArtLibrary.SizeOf(artKey);
            c.IsTrigger = true;
        });
        return button;
    }

    /// <summary>The hint hand, tapping on the spot; shown and hidden like the rest of the screens.</summary>
    private static GameObject Hint(string name, Vector3 at, Transform? parent = null)
    {
        var hand = ToolKit.HintHand(HintOrder);
        hand.Name = name;
        if (parent is not null) hand.Transform.SetParent(parent, worldPositionStays: false);
        hand.Transform.LocalPosition = at;
        hand.SetActive(true);
        return hand;
    }

    private static GameObject WorldText(string name, Vector3 at, float size, int order, Transform? parent = null)
    {
        var go = SceneKit.Empty(name, at, parent);
        go.Add<TextMesh>(t =>
        {
            t.FontSize = size;
            t.Color = TextColour;
            t.OutlineColor = Outline;
            t.SortingOrder = order;
        });
        return go;
    }

    private static Text UiText(string name, Transform parent, Vector2 at, int size)
    {
        var go = UiKit.Node(name, parent, at, new Vector2(220, size * 1.4f));
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Color = TextColour;
        text.OutlineColor = Outline;
        text.RaycastTarget = false;
        return text;
    }
}
