namespace Quorvane.Content.Scenes;

/// <summary>
/// The girl's room, empty at first: a category button brings its grid, and a tapped item decorates the room.
/// </summary>
public static class Level6Scene
{
    public const string Name = SceneNames.Level6;

    /// <summary>Where everything stands: world units, y up, the view is 17.8 x 10; the board in canvas units.</summary>
    private static class Layout
    {
        public static readonly Vector3 GirlAt = new(-3.0f, -1.5f, 0f);
        public const float GirlScale = 0.8f;
        /// <summary>The room's two windows; the curtains hang over both, a little below their centres, clear of the back button.</summary>
        public static readonly Vector3 WindowA = new(-4.6f, 1.5f, 0f);
        public static readonly Vector3 WindowB = new(-0.6f, 1.5f, 0f);
        public const float WindowScale = 0.5f;
        public static readonly Vector3 CurtainBelowWindow = new(0f, -0.06f, 0f);

        /// <summary>The slots, by the category that fills them: wallpaper, rug, lamp, curtains, frame, then the second
        /// window's curtains.</summary>
        public static readonly (Vector3 At, float Scale, int Order)[] Slots =
        [
            (new(0f, 1.5f, 0f), 1f, 1),
            (new(-3.0f, -3.6f, 0f), 0.8f, 4),
            (new(-8.0f, -1.6f, 0f), 0.8f, 6),
            (WindowA + CurtainBelowWindow, WindowScale, 3),
            (new(0.4f, -0.9f, 0f), 0.55f, 3),
            (WindowB + CurtainBelowWindow, WindowScale, 3),
        ];

        public const int GirlOrder = 10, HandOrder = 70;

        public static readonly Vector2 FirstCategoryAt = new(300f, 330f);
        public const float CategoryStep = 165f, CategorySize = 150f;
        public static readonly Vector2 GridAt = new(680f, -110f), GridSize = new(520f, 660f);
        public const float ItemSize = 190f, Spacing = 22f;
        public const int Columns = 2;
        public static readonly Vector2 PictureSize = new(ItemSize * 0.8f);
        /// <summary>The board shrinks the ring to this share of its size when it puts it on a button.</summary>
        public const float RingOnButton = 0.06f;
    }

    /// <summary>The categories in the order of their buttons: the button's picture and the items' pictures.</summary>
    private static readonly (string Button, string Items)[] Categories =
        [("cat_wallpaper", "wallpaper"), ("cat_rugs", "rug"), ("cat_lamps", "lamp"), ("cat_curtains", "curtain"), ("cat_frames", "frame")];

    private const int ItemsPerCategory = 6;

    public static void Build()
    {
        var scene = CareSceneKit.Build("scenes/level6/bg", new CareSceneKit.Layout
        {
            GirlAt = Layout.GirlAt, GirlScale = Layout.GirlScale, GirlOrder = Layout.GirlOrder, HandOrder = Layout.HandOrder,
        });
        var c = scene.Controller;
        Idle(scene.Girl);
        BuildRoom(c);
        BuildBoard(c, scene.Canvas);
    }

    /// <summary>In her room she idles with a little sway between her reactions.</summary>
    private static void Idle(GirlRig girl) =>
        girl.Animator.AddState(CareNames.BreatheInRoom, new AnimationClip("sway", AnimationWrapMode.Loop)
            .Add(new FloatCurve("", AnimatedProperty.RotationZ, (0f, 0f), (1.5f, 1.5f), (3f, 0f), (4.5f, -1.5f), (6f, 0f))
            { Interpolation = CurveInterpolation.Smooth })
            .Add(new FloatCurve("", AnimatedProperty.ScaleY, (0f, 1f), (1.5f, 1.018f), (3f, 1f), (4.5f, 1.018f), (6f, 1f))
            { Interpolation = CurveInterpolation.Smooth }));

    private static string Picture(int category, int item) => $"scenes/level6/{Categories[category].Items}{item + 1}";

    private static void BuildRoom(level3 c)
    {
        foreach (var at in new[] { Layout.WindowA, Layout.WindowB })
            SceneKit.Picture("window", "scenes/level6/window", at, 2).Transform.LocalScale =
                new Vector3(Layout.WindowScale, Layout.WindowScale, 1f);
        c.decoIems = Layout.Slots.Select((slot, k) =>
        {
            var go = SceneKit.Empty("slot" + k, slot.At);
            go.Transform.LocalScale = new Vector3(slot.Scale, slot.Scale, 1f);
            go.AddComponent<SpriteRenderer>().SortingOrder = slot.Order;
            go.SetActive(false);
            return go;
        }).ToArray();
        var sprites = Enumerable.Range(0, Categories.Length)
            .Select(k => Enumerable.Range(0, ItemsPerCategory).Select(i => ArtLibrary.Sprite(Picture(k, i))).ToArray())
            .ToArray();
        (c.decSprites1, c.decSprites2, c.decSprites3, c.decSprites4, c.decSprites5) =
            (sprites[0], sprites[1], sprites[2], sprites[3], sprites[4]);
    }

    private static void BuildBoard(level3 c, Transform canvas)
    {
        var buttons = UiKit.Node("gridBtns", canvas, Vector2.Zero, Vector2.Zero);
        for (var k = 0; k < Categories.Length; k++)
            UiKit.Button(ChoiceKit.Index(k), "scenes/level6/" + Categories[k].Button, buttons.Transform,
                Layout.FirstCategoryAt - new Vector2(0f, k * Layout.CategoryStep), c.decgridIn1, new Vector2(Layout.CategorySize));
        buttons.SetActive(false);
        c.gridBtns = buttons;

        c.decGrids = new GameObject[Categories.Length];
        for (var k = 0; k < Categories.Length; k++)
        {
            var grid = GridKit.Build("grid" + k, canvas, Layout.GridAt, Layout.GridSize, "scenes/level6/grid_panel",
                Layout.Columns, new Vector2(Layout.ItemSize), new Vector2(Layout.Spacing));
            for (var i = 0; i < ItemsPerCategory; i++)
            {
                var item = GridKit.Item(grid, i, "board/item_frame", ArtLibrary.Sprite(Picture(k, i)), Layout.PictureSize,
                    Vector2.Zero, c.decApply, new Vector2(Layout.ItemSize));
                // Wide things (a wall, a rug) keep their shape in the square frame.
                item.Transform.GetChild(0).GameObject.GetComponent<Image>()!.PreserveAspect = true;
            }
            grid.Root.SetActive(false);
            c.decGrids[k] = grid.Root;
        }
        c.circle1 = ChoiceKit.Ring(canvas, Layout.CategorySize, Layout.RingOnButton);
        c.tick = ChoiceKit.Tick(canvas, Layout.ItemSize);
        c.clickEffect = FxKit.ButtonBurst();
    }
}
