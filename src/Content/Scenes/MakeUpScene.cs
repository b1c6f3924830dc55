using System.Globalization;
using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The dressing table: six make-up steps, each a colour grid, a brush that rubs the colour on and a tick that
/// closes the step; a strip of lenses at the top changes her eyes at any time.
/// </summary>
public static class MakeUpScene
{
    public const string Name = SceneNames.MakeUp;

    /// <summary>World units for the girl and the brushes, canvas units (1920 x 1080, origin centre) for the grids.</summary>
    private static class Layout
    {
        public static readonly Vector3 GirlAt = new(-2.6f, -2.2f, 0f);
        public const float GirlScale = 1.4f;
        /// <summary>
        /// Where the brush of the step waits. It slides in from the left, low enough that its tip passes under her
        /// chin and rubs nothing on the way.
        /// </summary>
        public static readonly Vector3 BrushHome = new(1.4f, -3.1f, 0f);
        /// <summary>The progress bar, in canvas units above the bottom edge: under the girl, clear of the waiting brush.</summary>
        public static readonly Vector2 BarAt = new(-420, 90);
        public static readonly Vector2 BrushSize = new(1.4f, 2.2f);
        public static readonly Vector3 TipOnBrush = new(0f, 0.7f, 0f);
        public static readonly Vector2 TipSize = new(0.6f, 0.6f);
        public static readonly Vector2 GridAt = new(560, -20), GridSize = new(420, 700);
        public static readonly Vector2 Cell = new(140, 140), Spacing = new(20, 20);
        /// <summary>The step's tool, left of the tray's top, over the mirror: whole, and clear of the girl and the brushes.</summary>
        public static readonly Vector2 GridIconAt = new(-290, 230), GridIconSize = new(100, 158);
        public static readonly Vector2 SwatchPicture = new(112, 112);
        public static readonly Vector2 BandPicture = new(200, 320), BandOffset = new(0, -104);
        public static readonly Vector2 TickAt = new(560, -430);
        /// <summary>A lens button is as big as the ring, which the strip's window shows whole, also round the grown chosen button.</summary>
        public static readonly Vector2 LensStripAt = new(0, 432), LensStripSize = new(1014, 200);
        public static readonly Vector2 LensCell = new(120, 120);
        /// <summary>A lens on the girl's 400 x 640 canvas, zoomed so the pair of eyes fills the button.</summary>
        public static readonly Vector2 LensPicture = new(336, 538), LensOffset = new(0, -109);
        /// <summary>
        /// The ring on the chosen colour or lens: round the swatch inside a colour's frame, round a lens's frame,
        /// never over a neighbour or past the edge of its window.
        /// </summary>
        public static readonly Vector2 RingSize = new(108, 108);
        /// <summary>Where the grids were, beside her: the finished face stays in sight.</summary>
        public static readonly Vector2 LevelUpAt = new(480, -20);
        /// <summary>The panel's middle in world units: the view's 10 units of height span the canvas's 1080.</summary>
        public static readonly Vector3 LevelUpBurstAt = new(LevelUpAt.X * 10f / 1080f, LevelUpAt.Y * 10f / 1080f, 0f);
        /// <summary>The hand mirror on the panel, its glass's middle and half-sizes on the mirror (art/scenes/makeUp/mirror.svg).</summary>
        public static readonly Vector2 MirrorAt = new(0, 60), GlassOnMirror = new(0, 70), GlassRadii = new(104, 112);
        /// <summary>Her face in the glass: the rig's face middle, (200, 175) on its canvas, at the glass's middle.</summary>
        public const float PortraitScale = 0.75f;
        public static readonly Vector3 FaceOnRig = new(0f, 1.45f, 0f);
        public static readonly Vector2 StarOnPanel = new(115, 235), StarSize = new(110, 110);
        public const int GlassGroup = 40;
        public const int BrushOrder = 45;
        /// <summary>A mask piece's radius in its own units: the white disc of the 80 px mask picture.</summary>
        public const float PieceRadius = 0.38f;
    }

    /// <summary>One make-up step: the brush, the colour pictures, where the layer draws and its mask pieces.</summary>
    private sealed record Step(string Brush, string Kind, int Order, (float X, float Y)[] Pieces, float PieceScale);

    /// <summary>The pieces are at rig-canvas pixels (see art/girls/RIG.md).</summary>
    private static readonly Step[] Steps =
    [
        new("brush_foundation", "foundation", 12, [(140, 150), (260, 150), (200, 115), (140, 230), (260, 230), (200, 205)], 1.0f),
        new("brush_eyeshadow", "eyeshadow", 17, [(138, 165), (174, 160), (226, 160), (262, 165)], 0.7f),
        new("brush_eyeliner", "eyeliner", 17, [(136, 178), (172, 170), (228, 170), (264, 178)], 0.6f),
        new("brush_blush", "blush", 12, [(124, 228), (148, 230), (252, 230), (276, 228)], 0.7f),
        new("brush_lipstick", "lipstick", 16, [(174, 246), (200, 254), (226, 246)], 0.5f),
        new("brush_glitter", "glitter", 19, [(114, 216), (286, 216), (150, 254), (250, 254), (200, 152)], 1.0f),
    ];

    /// <summary>The last step's pieces for each band, on the band itself (rig-canvas pixels, see art/girls/band*.svg).</summary>
    private static readonly (float X, float Y)[][] BandPieces =
    [
        [(112, 108), (134, 82), (170, 60), (230, 60), (270, 76), (290, 108)],
        [(162, 44), (238, 44), (200, 62)],
        [(138, 86), (262, 86)],
        [(110, 118), (124, 88), (152, 68), (200, 56), (248, 68), (276, 88), (290, 118)],
        [(112, 106), (150, 66), (200, 30), (250, 66), (288, 106)],
        [(136, 58), (264, 58), (112, 108), (200, 58), (288, 108)],
    ];
    private const float BandPieceScale = 0.8f;

    private const int Colours = 8;
    private const int GlitterStep = 5;
    private static readonly string[] Bands = ["band1", "band2", "band3", "band4", "band5", "band6"];

    /// <summary>Her own eyes first (no lens), then the lenses.</summary>
    private static readonly string?[] Lenses =
        [null, "lens_blue", "lens_green", "lens_violet", "lens_pink", "lens_amber", "lens_teal"];

    public static void Build()
    {
        var scene = CareSceneKit.Build("scenes/makeUp/bg",
            new CareSceneKit.Layout { GirlAt = Layout.GirlAt, GirlScale = Layout.GirlScale, BarAt = Layout.BarAt });
        var c = scene.Controller;
        c.lens = scene.Girl.Lens;
        c.rubSound = FxKit.Sound("rubSound", SoundLibrary.Rub, loop: true);

        c.makeupArray = Steps.Select((s, k) => Slot(s, k, scene.Girl.Doll.Transform)).ToArray();
        var brushHome = SceneKit.Empty("brushes", Layout.BrushHome);
        c.brushesArray = Steps.Select((s, k) => Brush(s, k, brushHome.Transform)).ToArray();
        c.decSprites1 = Pictures(Steps[0].Kind);
        c.decSprites2 = Pictures(Steps[1].Kind);
        c.decSprites3 = Pictures(Steps[2].Kind);
        c.decSprites4 = Pictures(Steps[3].Kind);
        c.decSprites5 = Pictures(Steps[4].Kind);
        c.decSprites6 = Pictures(Steps[5].Kind);
        c.decSprites7 = Bands.Select(b => ArtLibrary.Sprite("girls/" + b)).ToArray();
        c.decSprites8 = Lenses.Select(l => l is null ? null! : ArtLibrary.Sprite("girls/" + l)).ToArray();

        // Stacked in one place, the first step on top: closing a step slides its grid away and shows the next.
        c.DecoGrid = new GameObject[Steps.Length];
        for (var k = Steps.Length - 1; k >= 0; k--) c.DecoGrid[k] = ColourGrid(k, scene.Canvas, c.makeUpClick);
        // On the canvas beside the grids, so it stands where they stand in the world as the canvas follows the view.
        c.pos = UiKit.Node("pos", scene.Canvas, Layout.GridAt, Vector2.Zero);
        c.tickBtnMakeUp = UiKit.Button("tickBtnMakeUp", "ui/tick", scene.Canvas, Layout.TickAt, c.tickBtnMPress).GameObject;
        LensStrip(c, scene.Canvas);

        // The controller sets the ring's scale to 0.06 on the button it rings.
        c.circle2 = ChoiceKit.Ring("circle2", scene.Canvas, Layout.RingSize / 0.06f);
        c.clickEffect = FxKit.ButtonBurst();
        c.makeupParticle = FxKit.Burst("makeupParticle", Vector3.Zero, "fx/star", Color.FromHex("#FFE69A"));
        c.makeupParticle.SortingOrder = Layout.BrushOrder + 1;
        LevelUp(c, scene.Canvas);
    }

    private static Sprite[] Pictures(string kind) =>
        Enumerable.Range(1, Colours).Select(i => ArtLibrary.Sprite($"scenes/makeUp/{kind}_{i}")).ToArray();

    /// <summary>
    /// A slot on the girl: its own renderer keeps the finished colour; child 0 is the colour, drawn only inside
    /// the rubbed pieces; child 1 holds the pieces.
    /// </summary>
    private static GameObject Slot(Step step, int k, Transform doll)
    {
        var group = k + 1;
        var slot = SceneKit.Empty("makeup" + k, Vector3.Zero, doll);
        var own = slot.AddComponent<SpriteRenderer>();
        own.SortingOrder = step.Order;
        own.Enabled = false;
        var colour = SceneKit.Empty("colour", Vector3.Zero, slot.Transform);
        colour.Add<SpriteRenderer>(r =>
        {
            r.SortingOrder = step.Order;
            r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            r.MaskGroup = group;
        });
        colour.SetActive(false);
        MaskPieces("masks", step.Pieces, step.PieceScale, group, slot.Transform);
        if (k == GlitterStep)
            for (var b = 0; b < BandPieces.Length; b++) MaskPieces("bandMasks" + b, BandPieces[b], BandPieceScale, group, slot.Transform);
        return slot;
    }

    /// <summary>A holder of mask pieces, each hidden until its step is chosen.</summary>
    private static void MaskPieces(string name, (float X, float Y)[] at, float scale, int group, Transform slot)
    {
        var masks = SceneKit.Empty(name, Vector3.Zero, slot);
        for (var i = 0; i < at.Length; i++)
        {
            var (x, y) = at[i];
            var piece = SceneKit.Empty("piece" + i, new Vector3((x - 200f) / 100f, (320f - y) / 100f, 0f), masks.Transform);
            piece.Transform.LocalScale = new Vector3(scale, scale, 1f);
            piece.Add<SpriteMask>(m =>
            {
                m.Sprite = ArtLibrary.Sprite("scenes/makeUp/mask_piece");
                m.MaskGroup = group;
                m.Enabled = false;
            });
            piece.Add<CircleCollider2D>(circle =>
            {
                circle.Radius = Layout.PieceRadius;
                circle.IsTrigger = true;
                circle.Enabled = false;
            });
            piece.AddComponent<MakeUpMaskPiece>();
            piece.SetActive(false);
        }
    }

    private static GameObject Brush(Step step, int k, Transform home)
    {
        var brush = SceneKit.Picture("brush" + k, "scenes/makeUp/" + step.Brush, new Vector3(-20f, 0f, 0f), Layout.BrushOrder, home);
        ToolKit.Tool(brush, Layout.BrushSize);
        var tip = SceneKit.Empty(CareNames.BrushTip, Layout.TipOnBrush, brush.Transform);
        ToolKit.Trigger(tip, Layout.TipSize, enabled: true);
        return brush;
    }

    private static GameObject ColourGrid(int k, Transform canvas, Action press)
    {
        var grid = GridKit.Build("grid" + k, canvas, Layout.GridAt, Layout.GridSize, "scenes/makeUp/palette_tray", 2,
            Layout.Cell, Layout.Spacing);
        // The step's brush beside the tray says which make-up this grid is for.
        UiKit.Image("brushIcon" + k, "scenes/makeUp/" + Steps[k].Brush, grid.Root.Transform, Layout.GridIconAt, Layout.GridIconSize)
            .RaycastTarget = false;
        var stepName = k.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < Colours; i++)
        {
            var button = GridKit.Item(grid, i, "board/item_frame", ArtLibrary.Sprite($"scenes/makeUp/swatch_{Steps[k].Kind}_{i + 1}"),
                Layout.SwatchPicture, Vector2.Zero, press, Layout.Cell);
            button.Transform.GetChild(0).GameObject.Name = stepName;
        }
        if (k == GlitterStep)
            for (var i = 0; i < Bands.Length; i++)
            {
                var button = GridKit.Item(grid, i, "board/item_frame", ArtLibrary.Sprite("girls/" + Bands[i]),
                    Layout.BandPicture, Layout.BandOffset, press, Layout.Cell);
                var picture = button.Transform.GetChild(0).GameObject;
                picture.Name = stepName;
                picture.Tag = CareNames.BandTag;
            }
        return grid.Root;
    }

    /// <summary>The first button shows the chosen girl's own eyes, which the controller puts on it when she starts.</summary>
    private static void LensStrip(level3 c, Transform canvas)
    {
        var strip = GridKit.Build("lensGrid", canvas, Layout.LensStripAt, Layout.LensStripSize, "board/grid_panel",
            Lenses.Length, Layout.LensCell, new Vector2(12, 0));
        for (var i = 0; i < Lenses.Length; i++)
        {
            var art = Lenses[i] is { } lens ? "girls/" + lens : "girls/girl0_eyes";
            var button = GridKit.Item(strip, i, "board/item_frame", ArtLibrary.Sprite(art), Layout.LensPicture, Layout.LensOffset,
                c.LensApply, Layout.LensCell);
            if (Lenses[i] is not null) continue;
            var eyes = button.Transform.GetChild(0).GameObject;
            c.ownEyes = eyes.GetComponent<Image>();
            c.ownLens = UiKit.Node("lens", eyes.Transform, Vector2.Zero, Layout.LensPicture).AddComponent<Image>();
            c.ownLens.RaycastTarget = false;
        }
        c.eyesSprites = GirlRig.PerGirl("eyes");
    }

    /// <summary>
    /// Her face in the level-up's mirror, drawn over the panel and only inside the glass; the controller copies
    /// her parts in when the panel shows.
    /// </summary>
    private static void Mirror(level3 c)
    {
        var glassCanvas = Layout.LevelUpAt + Layout.MirrorAt + Layout.GlassOnMirror;
        var glass = new Vector3(glassCanvas.X, glassCanvas.Y, 0f) * (10f / 1080f);
        var mask = SceneKit.Empty("mirrorGlass", glass);
        var disc = ArtLibrary.Sprite("scenes/makeUp/mask_piece");
        mask.Transform.LocalScale = new Vector3(Layout.GlassRadii.X * 2f / 108f / disc.Size.X, Layout.GlassRadii.Y * 2f / 108f / disc.Size.Y, 1f);
        c.mirrorGlass = mask.Add<SpriteMask>(m =>
        {
            m.Sprite = disc;
            m.MaskGroup = Layout.GlassGroup;
            m.WorldLayer = Renderer.OverlayLayer;
        });
        mask.SetActive(false);
        c.mirrorFace = SceneKit.Empty("mirrorFace", glass - Layout.FaceOnRig * Layout.PortraitScale);
        c.mirrorFace.Transform.LocalScale = new Vector3(Layout.PortraitScale, Layout.PortraitScale, 1f);
        c.mirrorFace.SetActive(false);
        c.mirrorSparkles = FxKit.Twinkle("mirrorSparkles", glass, new Vector2(2.2f, 2.4f));
        c.mirrorSparkles.WorldLayer = Renderer.OverlayLayer;
        c.mirrorSparkles.SortingOrder = 100;
        c.mirrorSparkles.Stop();
    }

    /// <summary>After the sixth step: a big star, a fanfare, and the way to play again or choose another activity.</summary>
    private static void LevelUp(level3 c, Transform canvas)
    {
        var panel = UiKit.Image("levelUp", "ui/panel", canvas, Layout.LevelUpAt);
        UiKit.Image("mirror", "scenes/makeUp/mirror", panel.Transform, Layout.MirrorAt).RaycastTarget = false;
        UiKit.Image("star", "fx/star", panel.Transform, Layout.StarOnPanel, Layout.StarSize).RaycastTarget = false;
        Mirror(c);
        UiKit.Button("replay", "ui/retry", panel.Transform, new Vector2(-170, -150), c.replay);
        UiKit.Button("home", "ui/next", panel.Transform, new Vector2(170, -150), c.GoToSelection);
        panel.GameObject.SetActive(false);
        c.levelUp = panel.GameObject;
        c.levelUpSound = FxKit.Sound("levelUpSound", SoundLibrary.Fanfare);
        c.levelUpParticle = FxKit.Burst("levelUpParticle", Layout.LevelUpBurstAt, "fx/star", Color.White);
        c.levelUpParticle.WorldLayer = Renderer.OverlayLayer;
    }
}
