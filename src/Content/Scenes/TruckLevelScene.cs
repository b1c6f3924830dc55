using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The truck level: a hilly road with coins and bumps from the start to the finish flag, the truck of the visit,
/// two pedals, the coin counter, the distance bar, and the pause, settings, shop, finish and turned-over panels.
/// </summary>
public static class TruckLevelScene
{
    public const string Name = SceneNames.TruckLevel;

    /// <summary>Where the scene puts its pieces: the road in world units, the controls in canvas units.</summary>
    private static class Layout
    {
        // The road, piece by piece: flat, up, down. The flag stands on the last flat stretch.
        public const string Plan = "FFFUUFDFFUUUFDDFFUDFFUUFDDFFFF";
        public const float RoadStart = -15f, RoadLevel = -3f;
        public const float StartX = -9f;
        public static readonly float FlagX = RoadStart + (Plan.Length - 3) * Road.PieceWidth;

        /// <summary>Centres of the coin rows; each row is a handful of coins along the road.</summary>
        public static readonly float[] CoinRows = [2f, 16f, 30f, 47f, 62f, 78f, 96f, 112f, 128f, 140f];
        public const int CoinsPerRow = 4;
        public const float CoinSpacing = 1f, CoinHeight = 1.3f;

        public static readonly float[] Bumps = [8f, 40f, 87f, 122f];

        public const int CoinOrder = 5, FlagOrder = 4, BumpOrder = 6;

        public static readonly Vector2 PauseAt = new(130, -130);
        public static readonly Vector2 CoinIconAt = new(-340, -110), CoinIconSize = new(110, 110);
        public static readonly Vector2 CoinCountAt = new(-130, -110), CoinCountSize = new(260, 110);
        public static readonly Vector2 PedalSize = new(260, 340);
        public static readonly Vector2 GasAt = new(-220, 230), BrakeAt = new(220, 230);
        public static readonly Vector2 DistanceBarAt = new(0, -100);
    }

    private static readonly int[] UpgradePrices = [5, 10, 20, 30];

    public static void Build()
    {
        var (camera, canvas) = MiniGameKit.Build();
        // At its top speed a step moves the truck half the road's thickness (0.22 of 0.44): it can't pass through
        // the road, so the physics needn't look for the moment it meets it.
        Physics2D.ContinuousCollisions = false;
        // The panels have a canvas of their own, above the pedals and buttons that they cover.
        var panels = UiKit.Canvas("Panels", order: 10).Transform;
        var truck = TruckChoice.Current;

        var road = new Road(Layout.RoadStart, Layout.RoadLevel);
        road.Lay(Layout.Plan);
        road.Wall(Layout.RoadStart + 0.3f);
        road.Wall(road.EndX - 0.3f);
        BuildBackdrop(camera);
        BuildCoins(road);
        BuildBumps(road);

        var pause = new GameObject("Pause").AddComponent<Pause>();
        var settings = TruckMenusKit.Settings(panels, pause);
        var shop = TruckMenusKit.Shop(panels, pause, UpgradePrices);
        pause.PauseMen = TruckMenusKit.PauseMenu(panels, pause, settings, shop);
        var levelUp = TruckMenusKit.LevelComplete(panels, pause, shop);
        var flag = BuildFlag(road, levelUp);

        var start = SceneKit.Empty("StartPoint", road.Above(Layout.StartX, 1.45f)).AddComponent<StartPoint>();
        start.LevelUp = levelUp;
        start.ScoreText = BuildCoinCounter(canvas);
        var (accelerator, brake) = BuildPedals(canvas);
        start.accelerator = accelerator.GameObject;
        start.brake = brake.GameObject;
        var templates = SceneKit.Empty("Templates", Vector3.Zero);
        for (var n = 0; n < 3; n++) start.cars.Add(TruckKit.Template(n, templates.Transform, accelerator, brake));

        var loader = new GameObject("SettingsLoader").AddComponent<SettingsLoader>();
        loader.distanceSlider = BuildDistanceBar(canvas, start.Transform, flag.Transform);
        loader.coinAudio = start.ScoreText.GetComponent<AudioSource>()!;
        loader.musicTemplate = SceneKit.Empty(MiniGameNames.LevelMusic, Vector3.Zero, templates.Transform);
        var music = loader.musicTemplate.AddComponent<AudioSource>();
        music.Clip = SoundLibrary.TruckMusic;
        music.Loop = true;
        music.PlayOnAwake = true;
        loader.musicTemplate.AddComponent<LevelMusic>();
        templates.SetActive(false);

        var manager = new GameObject("GameManager").AddComponent<TruckGameManager>();
        manager.retryPanel = TruckMenusKit.TurnedOver(panels, pause, truck);
        manager.crashSound = FxKit.Sound("crash", SoundLibrary.Hit, manager.Transform);

        UiKit.Button("pauseButton", "scenes/truck/pause", canvas, Layout.PauseAt, pause.Pausing, anchor: UiKit.TopLeft);
        var sounds = new GameObject("SoundsManagerr").AddComponent<SoundsManagerr>();
        sounds.audioSource = FxKit.Sound("fanfare", SoundLibrary.Fanfare, sounds.Transform);
        sounds.CompletionSound = SoundLibrary.Fanfare;
        sounds.CoinSound = SoundLibrary.Coin;
        sounds.hitSound = SoundLibrary.Hit;
    }

    private static void BuildBackdrop(Camera camera)
    {
        var follow = camera.GameObject.AddComponent<TruckCamera>();
        var backdrop = SceneKit.Empty("background", new Vector3(0, 0, 5));
        for (var i = 0; i < 2; i++)
            SceneKit.Picture("sky" + i, "scenes/truck/bg", new Vector3(i * follow.tileWidth, 0, 0), -100, backdrop.Transform);
        follow.backdrop = backdrop.Transform;
        camera.Transform.Position = new Vector3(Layout.StartX + follow.lead, Layout.RoadLevel + 2f, -10f);
    }

    private static void BuildCoins(Road road)
    {
        var holder = SceneKit.Empty("coins", Vector3.Zero).Transform;
        foreach (var centre in Layout.CoinRows)
        {
            for (var i = 0; i < Layout.CoinsPerRow; i++)
            {
                var x = centre + (i - (Layout.CoinsPerRow - 1) / 2f) * Layout.CoinSpacing;
                var coin = SceneKit.Picture("coin", "scenes/truck/coin", road.Above(x, Layout.CoinHeight), Layout.CoinOrder, holder);
                coin.Tag = MiniGameNames.CoinTag;
                coin.Add<CircleCollider2D>(c =>
                {
                    c.IsTrigger = true;
                    c.Radius = 0.45f;
                });
            }
        }
    }

    /// <summary>
    /// Little rocks to bump over; a wheel that meets one squashes for a moment. The sensor is on the rock's own object,
    /// so the two never meet, and its foot stops just above the road beneath it, which would otherwise touch it at
    /// every step; its top is where a wheel first reaches it.
    /// </summary>
    private static void BuildBumps(Road road)
    {
        const float scale = 0.5f, lift = 0.12f, sensorHalfWidth = 0.6f, sensorTop = 0.4f, clearance = 0.05f;
        foreach (var x in Layout.Bumps)
        {
            var at = road.Above(x, lift);
            var rock = SceneKit.Picture(MiniGameNames.BumpSensor, "scenes/truck/rock", at, Layout.BumpOrder);
            rock.Transform.LocalScale = new Vector3(scale, scale, 1f);
            rock.Add<CircleCollider2D>(c =>
            {
                c.Radius = 0.6f;
                c.Offset = new Vector2(0, -0.3f);
                c.Friction = 1f;
            });
            var foot = MathF.Max(road.SurfaceAt(x - sensorHalfWidth), road.SurfaceAt(x + sensorHalfWidth)) + clearance - at.Y;
            rock.Add<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(2f * sensorHalfWidth, sensorTop - foot) / scale;
                c.Offset = new Vector2(0f, (sensorTop + foot) / 2f) / scale;
            });
            rock.AddComponent<hurdleCollider>();
        }
    }

    /// <summary>
    /// The flag, which the truck's coin sensor knows by name, and the finish line just behind it; both stand just
    /// above the road, which would otherwise touch them at every step.
    /// </summary>
    private static GameObject BuildFlag(Road road, GameObject levelUp)
    {
        var foot = road.Above(Layout.FlagX, 0f);
        var flag = SceneKit.Picture(MiniGameNames.Flag, "scenes/truck/flag", foot + new Vector3(0.8f, 2.06f, 0), Layout.FlagOrder);
        flag.Add<BoxCollider2D>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector2(0.8f, 4.1f);
            c.Offset = new Vector2(-0.8f, 0.05f);
        });
        var line = SceneKit.Empty("finishLine", foot + new Vector3(1.5f, 2f, 0));
        line.Add<BoxCollider2D>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector2(0.6f, 4.44f);
            c.Offset = new Vector2(0f, 0.28f);
        });
        line.AddComponent<FinishTrigger>().finishMenu = levelUp;
        return flag;
    }

    /// <summary>Top right: the coin and the total; the counter's object also rings when a coin is picked up.</summary>
    private static Text BuildCoinCounter(Transform canvas)
    {
        MiniGameKit.Icon("coinIcon", "scenes/truck/coin", canvas, Layout.CoinIconAt, Layout.CoinIconSize, UiKit.TopRight);
        var text = UiKit.Number("ScoreText", canvas, Layout.CoinCountAt, Layout.CoinCountSize, 80, value: "", anchor: UiKit.TopRight,
            alignment: TextAlignment.Left);
        var sound = text.GameObject.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Coin;
        return text;
    }

    /// <summary>Big pedals in the bottom corners, under the thumbs; they take touches only after the first second.</summary>
    private static (Pedal Accelerator, Pedal Brake) BuildPedals(Transform canvas)
    {
        var gas = UiKit.Image("accelerator", "scenes/truck/pedal_gas", canvas, Layout.GasAt, Layout.PedalSize, UiKit.BottomRight);
        var stop = UiKit.Image("brake", "scenes/truck/pedal_brake", canvas, Layout.BrakeAt, Layout.PedalSize, Vector2.Zero);
        gas.RaycastTarget = false;
        stop.RaycastTarget = false;
        return (gas.GameObject.AddComponent<Pedal>(), stop.GameObject.AddComponent<Pedal>());
    }

    private static GameObject BuildDistanceBar(Transform canvas, Transform start, Transform flag)
    {
        var bar = UiKit.Image("distanceSlider", "ui/progress_bg", canvas, Layout.DistanceBarAt, anchor: new Vector2(0.5f, 1f));
        bar.RaycastTarget = false;
        var fill = UiKit.Image("fill", "ui/progress_fill", bar.Transform, Vector2.Zero);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        UiKit.Image("flagIcon", "scenes/truck/flag", bar.Transform, new Vector2(330, 40), new Vector2(72, 126)).RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        var distance = bar.GameObject.AddComponent<DistanceBar>();
        distance.bar = slider;
        distance.start = start;
        distance.finish = flag;
        return bar.GameObject;
    }
}
