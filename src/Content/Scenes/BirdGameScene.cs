using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The bird game: a sky, the ground scrolling in two pieces, the bird, a pool of flowery columns, the coin and
/// score counters and the end-of-run panel. Tuned with small players in mind: a slow fall, a soft flap and
/// gaps nearly four birds high, never far above or below the last one.
/// </summary>
public static class BirdGameScene
{
    public const string Name = SceneNames.BirdGame;

    /// <summary>Where the scene puts its pieces.</summary>
    private static class Layout
    {
        // World (units).
        public static readonly Vector3 BirdStart = new(-3f, 1f, 0);
        public const float GroundY = -4.6f;
        // With a banner the view is 20.2 units wide (the camera keeps all of the sky and the ground above the
        // strip): the sky is stretched to cover it, and each ground piece is wider than it, so the piece that
        // jumps to the right has left the view.
        public const float SkyStretch = 1.06f;
        public const float GroundArtWidth = 19.2f;
        public const float GroundWidth = 20.4f;
        public const float ColumnsEnterAt = 11f; // the caps (1.6 wide) come in from out of the widest view
        public static readonly Vector2 GroundCollider = new(GroundWidth, 1.3f);
        public static readonly Vector2 GroundColliderOffset = new(0, -0.15f); // its top on the grass
        public const float PillarOffset = Gap / 2f + 3.5f;
        public static readonly Vector2 PillarCollider = new(1.2f, 7f);
        public static readonly Vector2 GapTrigger = new(0.3f, Gap);
        public const int ColumnOrder = 10, GroundOrder = 20, BirdOrder = 30;

        // Canvas (1920 x 1080, origin at the centre).
        public static readonly Vector2 CoinIcon = new(110, -110);
        public static readonly Vector2 CoinIconSize = new(110, 110);
        public static readonly Vector2 CoinCount = new(300, -110);
        public static readonly Vector2 CoinCountSize = new(260, 130);
        public static readonly Vector2 Score = new(0, -110);
        public static readonly Vector2 HintHand = new(-150, 0); // just right of and below the bird, tapping
        public static readonly MiniGameKit.EndLayout End = new()
        {
            FaceArt = "scenes/bird/score_panel",
            FaceAt = new(0, 30),
            FaceSize = new(646, 510), // the art at 0.85, clear of the banner's strip
            CanvasOrder = 10,
        };
        public static readonly Vector2[] EndRows = [new(47, 124), new(47, 13), new(47, -98)]; // coins, score, best
        public static readonly Vector2 EndRowSize = new(400, 100);
        // Beside the panel, not below it: the dead bird lies on the ground at the left, and with the banner the
        // ground comes up to where buttons below the panel would stand.
        public static readonly Vector2 Replay = new(440, 30);
        public static readonly Vector2 Back = new(-440, 30);
        public static readonly Vector2 PanelButton = new(170, 170);
    }

    // The feel.
    private const float BirdGravityScale = 0.5f; // a gentle fall
    private const float UpForce = 165f; // one physics step: +3.3 units per second, about one unit up
    private const float BirdRadius = 0.45f;
    private const float Gap = 3.4f;
    private const float ColumnMin = -1.5f;
    private const float ColumnMax = 1.5f;
    private const float SkyTop = 4.3f; // the bird's centre goes no higher: all of it stays in the picture

    public static void Build()
    {
        var frame = MiniGameKit.Build();
        var canvas = frame.Canvas;
        frame.Camera.GameObject.AddComponent<CameraAboveBanner>();
        SceneKit.Backdrop("scenes/bird/bg").Transform.LocalScale = new Vector3(Layout.SkyStretch, 1f, 1f);
        var control = new GameObject("GameControl").AddComponent<GameControl>();

        var scrolling = Enumerable.Range(0, 2)
            .Select(i => Ground("ground" + (i + 1), new Vector3(i * Layout.GroundWidth, Layout.GroundY, 0)))
            .ToList<Behaviour>();
        var bird = BirdAt(Layout.BirdStart);
        scrolling.Add(new GameObject("ColumnPool").Add<ColumnPool>(pool =>
        {
            pool.columnTemplate = ColumnTemplate();
            pool.columnMin = ColumnMin;
            pool.columnMax = ColumnMax;
            pool.spawnXPosition = Layout.ColumnsEnterAt;
        }));
        // The run, and all that moves toward the bird, starts with its first flap.
        foreach (var waiting in scrolling) waiting.Enabled = false;

        MiniGameKit.Icon("coinIcon", "scenes/bird/coin", canvas, Layout.CoinIcon, Layout.CoinIconSize, UiKit.TopLeft);
        control.TotalCoins = UiKit.Number("TotalCoins", canvas, Layout.CoinCount, Layout.CoinCountSize, 100,
            anchor: UiKit.TopLeft, alignment: TextAlignment.Left);
        control.scoreText = UiKit.Number("scoreText", canvas, Layout.Score, new Vector2(500, 200), 160, anchor: new Vector2(0.5f, 1f));
        EndPanel(control, canvas);
        SmallPlayerHelp(bird, canvas, scrolling);

        control.bgSound = FxKit.Sound("bgSound", SoundLibrary.BirdMusic, loop: true);
        control.bgSound.PlayOnAwake = true;
        var effects = SceneKit.Empty("soundManager", Vector3.Zero);
        control.soundManager = effects;
        control.failSound = FxKit.Sound("failSound", SoundLibrary.Hit, effects.Transform);
        control.coinsSound = FxKit.Sound("coinsSound", SoundLibrary.Coin, effects.Transform);
        bird.Add<AnimationSound>(wing => wing.sound = FxKit.Sound("flapSound", SoundLibrary.Flap, effects.Transform));
    }

    /// <summary>The bird waits by the hint hand for the first tap, and stays under the top of the sky.</summary>
    private static void SmallPlayerHelp(GameObject bird, Transform canvas, List<Behaviour> waiting)
    {
        var hand = UiKit.Image("hint", "ui/hand", canvas, Layout.HintHand);
        hand.RaycastTarget = false;
        UiKit.Pulse(hand.GameObject, 1.15f, 0.5f);
        bird.Add<GetReady>(ready =>
        {
            ready.body = bird.GetComponent<Rigidbody2D>()!;
            ready.gravityScale = BirdGravityScale;
            ready.hint = hand.GameObject;
            ready.startWithTheRun = [.. waiting];
        });
        bird.Add<SkyCeiling>(ceiling =>
        {
            ceiling.body = bird.GetComponent<Rigidbody2D>()!;
            ceiling.top = SkyTop;
        });
    }

    /// <summary>A ground piece; its scrolling is returned for the run to start.</summary>
    private static ScrollingObject Ground(string name, Vector3 at)
    {
        var piece = SceneKit.Empty(name, at);
        // The picture a pixel or two wider than the piece, so no seam shows where two pieces meet.
        SceneKit.Picture("grass", "scenes/bird/ground", Vector3.Zero, Layout.GroundOrder, piece.Transform).Transform.LocalScale =
            new Vector3(1.001f * Layout.GroundWidth / Layout.GroundArtWidth, 1f, 1f);
        piece.Add<Rigidbody2D>(body => body.BodyType = RigidbodyType2D.Kinematic);
        piece.Add<BoxCollider2D>(box =>
        {
            box.Size = Layout.GroundCollider;
            box.Offset = Layout.GroundColliderOffset;
        });
        var scrolling = piece.AddComponent<ScrollingObject>();
        piece.AddComponent<RepeatingBackground>();
        return scrolling;
    }

    private static GameObject BirdAt(Vector3 at)
    {
        var bird = SceneKit.Empty("Bird", at);
        SceneKit.Picture("sprite", "scenes/bird/bird_1", Vector3.Zero, Layout.BirdOrder, bird.Transform);
        bird.Add<Rigidbody2D>(body =>
        {
            body.GravityScale = BirdGravityScale;
            body.FreezeRotation = true;
        });
        bird.Add<CircleCollider2D>(circle => circle.Radius = BirdRadius);
        bird.Add<Bird>(b => b.upForce = UpForce);
        Wings(bird.AddComponent<Animator>());
        return bird;
    }

    /// <summary>Gliding with a slow wing beat; "Flap" beats fast and tips the bird up; "Die" makes it dizzy.</summary>
    private static void Wings(Animator animator)
    {
        var up = ArtLibrary.Sprite("scenes/bird/bird_1");
        var down = ArtLibrary.Sprite("scenes/bird/bird_2");
        animator.AddState(MiniGameNames.BirdGlide, new AnimationClip("glide", AnimationWrapMode.Loop)
            .Add(new SpriteCurve("sprite", (0f, up), (0.25f, down), (0.5f, up))));
        animator.AddState(MiniGameNames.BirdFlap, new AnimationClip("flap", AnimationWrapMode.Once)
            .Add(new SpriteCurve("sprite", (0f, down), (0.08f, up), (0.16f, down), (0.24f, up)))
            .Add(new FloatCurve("sprite", AnimatedProperty.RotationZ, (0f, 0f), (0.1f, 16f), (0.5f, 0f))
            { Interpolation = CurveInterpolation.Smooth })
            .AddEvent(0f, nameof(AnimationSound.PlaySound))).Next = MiniGameNames.BirdGlide;
        animator.AddState(MiniGameNames.BirdDie, new AnimationClip("dizzy", AnimationWrapMode.Once)
            .Add(new SpriteCurve("sprite", (0f, ArtLibrary.Sprite("scenes/bird/bird_hit"))))
            .Add(new FloatCurve("sprite", AnimatedProperty.RotationZ, (0f, 0f), (0.3f, -25f))));
        animator.AddTransition(MiniGameNames.BirdDie, MiniGameNames.BirdDie);
        animator.AddTransition(MiniGameNames.BirdFlap, MiniGameNames.BirdFlap, MiniGameNames.BirdGlide);
        animator.AddTransition(MiniGameNames.BirdFlap, MiniGameNames.BirdFlap, MiniGameNames.BirdFlap);
    }

    /// <summary>The column the pool copies: inactive, the gap's middle at its origin.</summary>
    private static GameObject ColumnTemplate()
    {
        var column = SceneKit.Empty("Column", Vector3.Zero);
        column.Add<Rigidbody2D>(body => body.BodyType = RigidbodyType2D.Kinematic);
        column.AddComponent<ScrollingObject>();
        foreach (var (name, y) in (ReadOnlySpan<(string, float)>)[("pipe_top", Layout.PillarOffset), ("pipe_bottom", -Layout.PillarOffset)])
        {
            var pillar = SceneKit.Picture(name, "scenes/bird/" + name, new Vector3(0, y, 0), Layout.ColumnOrder, column.Transform);
            pillar.Add<BoxCollider2D>(box => box.Size = Layout.PillarCollider);
        }
        var gap = SceneKit.Empty("gap", Vector3.Zero, column.Transform);
        gap.Add<BoxCollider2D>(box =>
        {
            box.Size = Layout.GapTrigger;
            box.IsTrigger = true;
        });
        gap.AddComponent<Column>();
        column.SetActive(false);
        return column;
    }

    private static void EndPanel(GameControl control, Transform canvas)
    {
        var end = MiniGameKit.End(canvas, Layout.End,
            (name, holder, i) => UiKit.Number(name, holder, Layout.EndRows[i], Layout.EndRowSize, 80));
        (control.PCoinsText, control.PScoreText, control.PHighScoreText) = (end.Coins, end.Score, end.Best);
        MiniGameKit.PanelButton("replay", "ui/retry", end.Root.Transform, Layout.Replay, control.replayGame, Layout.PanelButton, 0.7f);
        MiniGameKit.PanelButton("back", "ui/back", end.Root.Transform, Layout.Back, control.goToScene, Layout.PanelButton);
        end.Root.SetActive(false);
        control.gamefailCanvas = end.Root;
    }
}
