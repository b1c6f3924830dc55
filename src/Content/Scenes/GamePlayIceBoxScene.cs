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

    /// <summary>Parts of each physics step: 200 a second.</summary>
    private const int TowerSubSteps = 4;

    /// <summary>
    /// Where the scene puts its pieces: the world in units with the camera at the origin and zoomed to 5.5
    /// (x -9.8 .. 9.8, y -5.5 .. 5.5), the host's pieces in canvas units.
    /// </summary>
    private static class Layout
    {
        public static readonly Vector3 LandAt = new(0f, -4.25f, 0f); // its deck's top at -3.65: the best line's ground
        public static readonly Vector2 DeckSize = new(6.6f, 0.56f);
        public static readonly Vector2 DeckOffset = new(0f, 0.32f);
        public static readonly Vector3 WaterAt = new(0f, -5.0f, 0f); // wave tops just under the deck
        public const float WaterTile = 19.2f;
        public static readonly Vector3 BackdropAt = new(0f, 1.0f, 5f);
        public const float BackdropScale = 2f; // wide enough for the zoomed-out view
        public const int BackdropOrder = -100;
        // The backdrop's sea starts 1.6 of its units below its centre; the largest cloud reaches 1 unit down.
        public const float CloudsLowestY = 1.0f - 1.6f * BackdropScale + 1.0f;
        public const float BackdropSideWidth = 150f; // the picture of a tower of 100 boxes is 300 units wide
        public const float BackdropSideOverlap = 0.2f; // under the harbour's edge, so no seam shows

        public static readonly Vector3 TitleAt = new(0f, 3.3f, 0f);
        public const float ButtonRowY = 0.4f;
        public static readonly float[] ButtonRowX = [-4f, -2f, 0f, 2f, 4f]; // wood, stone, paper, steel, balloon
        public static readonly Vector3 SliderAt = new(0f, -1.8f, 0f);
        // Above and below the band the box row scrolls along (it slides 4 units left, to the screen's edge).
        public static readonly Vector3 RateAt = new(-8.2f, 2.6f, 0f);
        public static readonly Vector3 LikeAt = new(-8.2f, -1.8f, 0f);
        public static readonly Vector3 MusicAt = new(8.2f, 2.6f, 0f);
        public static readonly Vector3 VibrateAt = new(8.2f, -1.8f, 0f);
        public static readonly Vector3 HelpAt = new(0.6f, -1.3f, 0f);
        public static readonly Vector3 GameOverAt = new(-5.6f, 0.6f, 0f);

        /// <summary>The best line's picture stands above its object: the object marks the record box's middle, the dashes its top.</summary>
        public const float BestLineLift = 0.8f;
        public const float BestLabelX = -8.6f;

        // Drawing orders: clouds (-8..-6) behind everything but the sky.
        public const int LandOrder = 5, LineOrder = 9, BoxOrder = 10, WaterOrder = 20, DropOrder = 21, ButtonOrder = 30,
            LockOrder = 31, PanelOrder = 80, PanelTextOrder = 82, HintOrder = 85, ScoreOrder = 90;

        // The host's canvas: the coin bar along the top, clear of the best line's label below it, the close button
        // and the failure panel with its rows (coins, boxes, record).
        public static readonly Vector2 CoinBarAt = new(360, -85);
        public static readonly Vector2 CoinBarSize = new(620, 110);
        public static readonly Vector2 CoinsIconAt = new(-155, 0), CoinsAt = new(-115, 0);
        public static readonly Vector2 StarsIconAt = new(155, 0), StarsAt = new(195, 0);
        public const int CoinsSize = 60;
        public static readonly Vector2 CloseAt = new(-120, -120);
        public static readonly MiniGameKit.EndLayout End = new() { FaceAt = new(560, 40), FaceSize = new(560, 500), Shaded = false };
        public static readonly (string Icon, Vector2 At)[] EndRows =
            [(Art + "coin", new(-110, 160)), (Art + "box_wood", new(-110, 70)), (Art + "crown", new(-110, -20))];
        public static readonly Vector2 EndIconSize = new(76, 76);
        public static readonly Vector2 EndNumberOffset = new(150, 0);
        public const int EndNumberSize = 70;
        public static readonly Vector2 ReplayAt = new(0, -140);
        public static readonly Vector2 ReplaySize = new(140, 140);
    }

    /// <summary>The materials: same size, told apart by weight, grip, bounce and how hard gravity pulls.</summary>
    private sealed record Material(string Name, BoxType Type, float Mass, float Friction, float Bounciness,
        float GravityScale, float Drag);

    /// <summary>
    /// Mass times gravity scale gives the pull on a box: wood 1.0 x 1 = 1, balloon 0.4 x 0.5 = 0.2,
    /// steel 3.5. Mass alone does not change how fast a box falls; gravity scale and drag do that,
    /// which is why paper and balloon come down slower than the rest.
    /// </summary>
    private static readonly Material Wood = new("wood", BoxType.BT_WOOD, 1.0f, 0.6f, 0.05f, 1f, 0f);
    private static readonly Material Paper = new("paper", BoxType.BT_PAPER, 0.4f, 0.9f, 0f, 0.8f, 0.6f);
    private static readonly Material Stone = new("stone", BoxType.BT_STONE, 2.5f, 0.8f, 0f, 1f, 0f);
    private static readonly Material Steel = new("steel", BoxType.BT_STEEL, 3.5f, 0.15f, 0.1f, 1f, 0f);
    private static readonly Material Balloon = new("balloon", BoxType.BT_BALLOON, 0.4f, 0.5f, 0.2f, 0.5f, 0.6f);

    public static void Build()
    {
        var frame = MiniGameKit.Build();
        // A tower of forty boxes stands only on a fine step: on the game's 50 a second, contacts sink and spring
        // back, and a box falling 8 units a second meets the tower with one corner first.
        Physics2D.SubSteps = TowerSubSteps;
        frame.Camera.GameObject.AddComponent<MxCamera>();
        var backdrop = SceneKit.Picture("background", Art + "bg", Layout.BackdropAt, Layout.BackdropOrder);
        backdrop.Transform.LocalScale = new Vector3(Layout.BackdropScale, Layout.BackdropScale, 1f);
        // Sky and sea go on beyond the harbour at either side, as far as a picture of the tallest tower looks;
        // above them the camera's own colour is the sky's top.
        var reach = ArtLibrary.SizeOf(Art + "bg").X * Layout.BackdropScale / 2f - Layout.BackdropSideOverlap;
        foreach (var side in new[] { -1f, 1f })
        {
            var sea = SceneKit.Picture("background" + (side < 0 ? "Left" : "Right"), Art + "bg_side",
                Layout.BackdropAt + new Vector3(side * (reach + Layout.BackdropSideWidth / 2f), 0f, 0f), Layout.BackdropOrder - 1);
            sea.Transform.LocalScale = new Vector3(Layout.BackdropSideWidth / ArtLibrary.SizeOf(Art + "bg_side").X,
                Layout.BackdropScale, 1f);
        }

        BuildClouds();
        BuildWater();
        new GameObject("screenshot").AddComponent<MxScreenshot>(); // before the screens, which hand it their button
        var ui = new GameObject("UIMgr").AddComponent<MxUIMgr>();
        var manager = new GameObject("GameMgr").AddComponent<MxGameMgr>();
        BuildWorld(manager);
        BuildTitle(ui);
        BuildPlay(ui);
        BuildEnd(ui);
        BuildHost(manager, ui, frame.Canvas);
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
                c.lowestY = Layout.CloudsLowestY;
            });
        }
    }

    private static void BuildWater()
    {
        var water = SceneKit.Empty("water", Layout.WaterAt);
        for (var i = -1; i <= 1; i++)
            SceneKit.Picture("waves" + (i + 1), Art + "water", new Vector3(i * Layout.WaterTile, 0f, 0f), Layout.WaterOrder, water.Transform);
        water.AddComponent<MxWater>();
    }

    private static void BuildWorld(MxGameMgr manager)
    {
        var land = SceneKit.Picture(MiniGameNames.Land, Art + "land", Layout.LandAt, Layout.LandOrder);
        land.Add<BoxCollider2D>(c =>
        {
            c.Size = Layout.DeckSize;
            c.Offset = Layout.DeckOffset;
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
        manager.line = SceneKit.Picture("line", Art + "aim_line", Vector3.Zero, Layout.LineOrder, pivot: new Vector2(0.5f, 1f));
    }

    /// <summary>A box to copy: waits inactive; each copy carries its own body, collider and MxBox.</summary>
    private static GameObject BoxTemplate(Material m)
    {
        var box = SceneKit.Picture("box_" + m.Name, Art + "box_" + m.Name, new Vector3(0f, 20f, 0f), Layout.BoxOrder);
        box.Tag = MiniGameNames.BoxTag;
        if (m.Type == BoxType.BT_BALLOON)
            SceneKit.Picture("balloons", Art + "balloons", new Vector3(0f, 1.95f, 0f), Layout.BoxOrder - 1, box.Transform);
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
        var drop = SceneKit.Picture("waterDrop", Art + "splash_drop", Vector3.Zero, Layout.DropOrder);
        drop.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        drop.Add<Rigidbody2D>(b => b.Mass = 0.5f);
        drop.AddComponent<MxWaterDrop>();
        var splash = SceneKit.Empty("splash", new Vector3(0f, 0.6f, 0f), drop.Transform);
        splash.Add<ParticleSystem>(ps =>
        {
            ps.Sprite = ArtLibrary.Sprite(Art + "splash_drop");
            ps.SortingOrder = Layout.DropOrder;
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
        ui.textTitle = SceneKit.Picture("textTitle", Art + "title", Layout.TitleAt, Layout.ButtonOrder);
        var row = SceneKit.Empty("selectBoxes", Vector3.Zero);
        ui.selectBoxes = row;
        GameObject BoxButton(string name, Material m, int slot) =>
            WorldButton(name, Art + "box_" + m.Name, new Vector3(Layout.ButtonRowX[slot], Layout.ButtonRowY, 0f), row.Transform);
        ui.buttonBoxWood = BoxButton("buttonBoxWood", Wood, 0);
        ui.buttonBoxStone = BoxButton("buttonBoxStone", Stone, 1);
        ui.buttonBoxPaper = BoxButton("buttonBoxPaper", Paper, 2);
        ui.buttonBoxSteel = BoxButton("buttonBoxSteel", Steel, 3);
        ui.buttonBoxBalloon = BoxButton("buttonBoxBalloon", Balloon, 4);
        GameObject Lock(string name, int slot) =>
            SceneKit.Picture(name, Art + "lock", new Vector3(Layout.ButtonRowX[slot], Layout.ButtonRowY, 0f), Layout.LockOrder, row.Transform);
        ui.hiderBoxStone = Lock("hiderBoxStone", 1);
        ui.hiderBoxPaper = Lock("hiderBoxPaper", 2);
        ui.hiderBoxSteel = Lock("hiderBoxSteel", 3);
        ui.hiderBoxBalloon = Lock("hiderBoxBalloon", 4);
        ui.textStart = Hint("textStart", new Vector3(Layout.ButtonRowX[0] + 0.3f, Layout.ButtonRowY - 0.3f, 0f), row.Transform);

        var slider = SceneKit.Picture("slider", Art + "slider_track", Layout.SliderAt, Layout.ButtonOrder);
        slider.Add<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(5.6f, 1.4f);
            c.IsTrigger = true;
        });
        var thumb = SceneKit.Picture("thumb", Art + "slider_thumb", new Vector3(-2f, 0f, 0f), Layout.ButtonOrder + 1, slider.Transform);
        slider.Add<MxSldier>(s =>
        {
            s.thumb = thumb;
            s.linked = row;
        });
        ui.slider = slider;

        ui.buttonRate = WorldButton("buttonRate", Art + "button_rate", Layout.RateAt);
        ui.buttonLike = WorldButton("buttonLike", Art + "button_like", Layout.LikeAt);
        ui.buttonBGMon = WorldButton("buttonBGMon", "ui/sound_on", Layout.MusicAt);
        ui.buttonBGMoff = WorldButton("buttonBGMoff", "ui/sound_off", Layout.MusicAt);
        ui.buttonVibOn = WorldButton("buttonVibOn", Art + "button_vib_on", Layout.VibrateAt);
        ui.buttonVibOff = WorldButton("buttonVibOff", Art + "button_vib_off", Layout.VibrateAt);
        // A button with nothing behind it would only puzzle a child: it stays an empty holder.
        ui.buttonMoreGames = SceneKit.Empty("buttonMoreGames", Vector3.Zero);
    }

    private static void BuildPlay(MxUIMgr ui)
    {
        ui.textScore = WorldText("textScore", Vector3.Zero, 1.0f, Layout.ScoreOrder);
        ui.buttonScreenShot = WorldButton("buttonScreenShot", Art + "button_camera", Vector3.Zero, order: Layout.ScoreOrder);
        ui.help = Hint("help", Layout.HelpAt);

        var bestLine = SceneKit.Empty("bestLine", new Vector3(0f, MxUIMgr.BestLineHeight(4), 0f));
        SceneKit.Picture("dashes", Art + "best_line", new Vector3(0f, Layout.BestLineLift, 0f), Layout.LineOrder, bestLine.Transform);
        ui.textBest = WorldText("textBest", new Vector3(Layout.BestLabelX, Layout.BestLineLift, 0f), 0.36f, Layout.LineOrder + 1,
            bestLine.Transform).GetComponent<TextMesh>()!;
        ui.textBest.Alignment = TextAlignment.Left; // reads on from the line's left end, or from where the coin bar ends
        ui.bestLine = bestLine;
    }

    private static void BuildEnd(MxUIMgr ui)
    {
        var gameOver = SceneKit.Picture("GameOver", Art + "end_panel", Layout.GameOverAt, Layout.PanelOrder);
        ui.GameOver = gameOver;
        ui.textGameOver = WorldText("textGameOver", new Vector3(0f, 1.3f, 0f), 0.95f, Layout.PanelTextOrder, gameOver.Transform)
            .GetComponent<TextMesh>()!;
        ui.textGameOverBest = WorldText("textGameOverBest", new Vector3(0f, 0.2f, 0f), 0.6f, Layout.PanelTextOrder, gameOver.Transform)
            .GetComponent<TextMesh>()!;
        ui.buttonRetry = WorldButton("buttonRetry", "ui/retry", new Vector3(-1.3f, -1.3f, 0f), gameOver.Transform, Layout.PanelTextOrder);
        ui.buttonTitle = WorldButton("buttonTitle", Art + "button_title", new Vector3(1.3f, -1.3f, 0f), gameOver.Transform,
            Layout.PanelTextOrder);
        UiKit.Pulse(ui.buttonRetry, 1.1f);
        UiKit.Pulse(ui.buttonTitle, 1.1f);
        // Nothing to show for these: empty holders.
        ui.buttonLeaderboard = SceneKit.Empty("buttonLeaderboard", Vector3.Zero, gameOver.Transform);
        ui.buttonShareURL = SceneKit.Empty("buttonShareURL", Vector3.Zero, gameOver.Transform);
    }

    /// <summary>What the host puts around the game: coin bar and close button, failure panel, sounds and music.</summary>
    private static void BuildHost(MxGameMgr manager, MxUIMgr ui, Transform canvas)
    {
        var bar = MiniGameKit.CoinBar(canvas, Layout.CoinBarAt, Layout.CoinBarSize, UiKit.TopLeft);
        MiniGameKit.Icon("coins", Art + "coin_bar", bar.Transform, Layout.CoinsIconAt);
        manager.TotalCoins = Number("TotalCoins", bar.Transform, Layout.CoinsAt, Layout.CoinsSize);
        MiniGameKit.Icon("coins2", Art + "star_bar", bar.Transform, Layout.StarsIconAt);
        manager.TotalCoins2 = Number("TotalCoins2", bar.Transform, Layout.StarsAt, Layout.CoinsSize);
        bar.SetActive(false);
        manager.coinBar1 = bar;
        ui.bestLabelCover = bar;
        manager.crossBtn = UiKit.Button("crossBtn", "ui/close", canvas, Layout.CloseAt, manager.goToScene, anchor: UiKit.TopRight)
            .GameObject;

        var end = MiniGameKit.End(canvas, Layout.End, (name, holder, i) =>
        {
            var (icon, at) = Layout.EndRows[i];
            MiniGameKit.Icon(name + "Icon", icon, holder, at, Layout.EndIconSize);
            return Number(name, holder, at + Layout.EndNumberOffset, Layout.EndNumberSize);
        });
        (manager.PCoinsText, manager.PScoreText, manager.PHighScoreText) = (end.Coins, end.Score, end.Best);
        // It starts the box game afresh: a box inside the round arrow, unlike the end screen's retry (the arrow
        // alone: the same box again) and its title button (the box choice).
        MiniGameKit.PanelButton("replay", Art + "button_restart", end.Face, Layout.ReplayAt, manager.rePlay, Layout.ReplaySize);
        end.Root.SetActive(false);
        manager.gamefailCanvas = end.Root;
    }

    private static void BuildSounds(MxGameMgr manager)
    {
        var host = SceneKit.Empty("soundManager", Vector3.Zero);
        // The coin and failure sounds hang from this holder, but the background sound does not, so
        // switching the holder off leaves the sea playing.
        manager.soundManager = host;
        manager.coinsSound = FxKit.Sound("coinsSound", SoundLibrary.Coin, host.Transform, volume: 0.6f);
        manager.failSound = FxKit.Sound("failSound", SoundLibrary.Boop, host.Transform);
        // The host's background: the sea, softly.
        manager.bgSound = FxKit.Sound("bgSound", SoundLibrary.Shower, loop: true, volume: 0.12f);
        // Set here so the sea starts with the scene, with no call from the manager.
        manager.bgSound.PlayOnAwake = true;

        new GameObject("MxSoundMgr").Add<MxSoundMgr>(s =>
        {
            // The clips carry no key besides their place in the array: 0 chime, 1 drop, 2 splash,
            // 3 bubbles. Append new ones at the end, since inserting one shifts the numbers of
            // those after it.
            s.arrAudioClip = [SoundLibrary.Chime, SoundLibrary.Drop, SoundLibrary.Splash, SoundLibrary.Bubbles];
            s.arrBGMClip = [SoundLibrary.BoxMusic];
        });
    }

    /// <summary>
    /// A picture that a touch finds by its collider, as big as its art. A trigger: the boxes flying off after a game
    /// pass through the title's buttons.
    /// </summary>
    private static GameObject WorldButton(string name, string artKey, Vector3 at, Transform? parent = null, int order = Layout.ButtonOrder)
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
        var hand = ToolKit.HintHand(Layout.HintOrder);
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
            t.Color = Color.White;
            t.OutlineColor = UiKit.Outline;
            t.SortingOrder = order;
        });
        return go;
    }

    /// <summary>A number the manager writes on the canvas, in a row as tall as its letters need.</summary>
    private static Text Number(string name, Transform parent, Vector2 at, int size) =>
        UiKit.Number(name, parent, at, new Vector2(220, size * 1.4f), size, value: "");
}
