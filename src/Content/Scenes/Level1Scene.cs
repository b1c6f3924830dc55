namespace Quorvane.Content.Scenes;

/// <summary>The salon: a grid of hair styles, then a grid of bands, taking turns for as long as the player likes.</summary>
public static class Level1Scene
{
    public const string Name = SceneNames.Level1;

    /// <summary>World units for the girl, canvas units (1920 x 1080, origin centre) for the grids and buttons.</summary>
    private static class Layout
    {
        public static readonly Vector3 GirlAt = new(-3.0f, -0.9f, 0f);
        // Clear of the next button at the top right.
        public static readonly Vector2 GridAt = new(470, -45), GridSize = new(600, 760);
        /// <summary>Three rows and their gaps fill the grid's window (760 less the frame's 2 x 34) exactly: at rest every button shows whole.</summary>
        public static readonly Vector2 Cell = new(214, 214), Spacing = new(40, 25);
        public const int Columns = 2;
        /// <summary>A choice's picture is on the girl's 400 x 640 canvas: shown small, her head in the frame.</summary>
        public static readonly Vector2 HairPicture = new(156, 250), HairOffset = new(0, -48);
        public static readonly Vector2 BandPicture = new(223, 357), BandOffset = new(0, -119);
        /// <summary>
        /// Each grid's tick button hangs at its lower left corner, clear of the frame even while it pulses; being
        /// the grid's own, it goes away with its grid, so the tick in sight is always the one of the grid in sight.
        /// </summary>
        public static readonly Vector2 TickButtonOnGrid = new(-400, -330);
        public const int BandOrder = 19;
    }

    /// <summary>The girls' own hair first, then the salon's styles.</summary>
    private static readonly string[] HairStyles =
    [
        "girls/girl0_hair", "girls/girl1_hair", "girls/girl2_hair", "girls/girl3_hair",
        "girls/hair_style1", "girls/hair_style2", "girls/hair_style3", "girls/hair_style4", "girls/hair_style5",
        "girls/hair_style6",
    ];

    private static readonly string[] Bands =
        ["girls/band1", "girls/band2", "girls/band3", "girls/band4", "girls/band5", "girls/band6"];

    public static void Build()
    {
        var scene = CareSceneKit.Build("scenes/level1/bg", new CareSceneKit.Layout { GirlAt = Layout.GirlAt });
        var c = scene.Controller;

        c.hairD = scene.Girl.Hair;
        c.hairBand = SceneKit.Empty("hairBand", Vector3.Zero, scene.Girl.Doll.Transform);
        c.hairBand.AddComponent<SpriteRenderer>().SortingOrder = Layout.BandOrder;
        c.hairBand.SetActive(false);

        c.hairGrid = Grid("hairGrid", scene.Canvas, HairStyles, Layout.HairPicture, Layout.HairOffset, c.hairApply);
        c.bandGrid = Grid("bandGrid", scene.Canvas, Bands, Layout.BandPicture, Layout.BandOffset, c.hairBandApply);
        c.tickBtn1 = TickButton("tickBtn1", c.hairGrid.Transform, c.tickPress1);
        c.tickBtn2 = TickButton("tickBtn2", c.bandGrid.Transform, c.tickPress2);

        c.tick = ChoiceKit.Tick(scene.Canvas, Layout.Cell.X);

        c.clickEffect = FxKit.ButtonBurst();
    }

    private static GameObject Grid(string name, Transform canvas, string[] pictures, Vector2 pictureSize,
        Vector2 pictureOffset, Action press)
    {
        var grid = GridKit.Build(name, canvas, Layout.GridAt, Layout.GridSize, "board/grid_panel", Layout.Columns,
            Layout.Cell, Layout.Spacing);
        for (var i = 0; i < pictures.Length; i++)
            GridKit.Item(grid, i, "board/item_frame", ArtLibrary.Sprite(pictures[i]), pictureSize, pictureOffset,
                press, Layout.Cell);
        grid.Root.SetActive(false);
        return grid.Root;
    }

    private static GameObject TickButton(string name, Transform grid, Action press)
    {
        var button = UiKit.Button(name, "ui/tick", grid, Layout.TickButtonOnGrid, press);
        UiKit.Pulse(button.GameObject, 1.1f, 0.5f);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
