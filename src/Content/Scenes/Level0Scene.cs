/*
 * Builds the bathroom in code: pictures, touch boxes, particle effects and sounds, placed by the
 * constants in Layout. Build first gets the common scene with its controller and girl, then passes
 * the controller to one helper per station, and each helper stores what it made in the
 * controller's fields. Pieces needed only later in play are built too, but start hidden,
 * transparent or disabled. The toys are tied together by index: name list, shelf places, floor
 * places and controller array must keep the same order.
 */
using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The bathroom: three toys go onto the shelf, then the girl is shampooed, sponged, showered and towelled.
/// </summary>
public static class Level0Scene
{
    public const string Name = SceneNames.Level0;

    /// <summary>Where everything stands and how big its touch box is: world units, y up, the view is 17.8 x 10.</summary>
    private static class Layout
    {
        public static readonly Vector3 GirlAt = new(0f, -0.6f, 0f);
        public static readonly Vector3 ShelfAt = new(-6.6f, -1.6f, 0f);
        public static readonly Vector2 ShelfTarget = new(4.2f, 5.2f);
        /// <summary>The toys' places on the shelf, from its centre: upper left, upper right, lower board.</summary>
        public static readonly Vector3[] PlaceOffsets = [new(-0.75f, 0.99f, 0f), new(0.75f, 0.99f, 0f), new(0f, -1.45f, 0f)];
        // High enough that the hint hand, which hangs below and right of a toy, stays inside the picture.
        public static readonly Vector3[] ToyFloor = [new(4.8f, -3.4f, 0f), new(6.3f, -3.4f, 0f), new(7.75f, -3.4f, 0f)];
        /// <summary>
        /// Neighbouring toys stand 1.5 apart at the first two places, so the first box ends at x
        /// 5.55, just where the second starts. A wider box would reach into its neighbour.
        /// </summary>
        public static readonly Vector2 ToySize = new(1.5f, 1.5f);
        /// <summary>Foam patches, from the girl: three on the hair, two on the body.</summary>
        public static readonly Vector3[] FoamOnGirl =
            [new(-0.5f, 2.5f, 0f), new(0.45f, 2.55f, 0f), new(0f, 2.75f, 0f), new(-0.35f, -0.2f, 0f), new(0.35f, -0.5f, 0f)];
        public static readonly Vector2 FoamSize = new(1.1f, 0.9f);
        public static readonly Vector3 HeadAt = new(0f, 1.55f, 0f);
        public static readonly Vector2 HeadSize = new(2.2f, 2.4f);
        public static readonly Vector3 TubFrontAt = new(0f, -3.3f, 0f);
        public static readonly Vector3 BubblesAt = new(3.0f, -2.4f, 0f);
        public static readonly Vector3 TubBubblesAt = new(0f, -1.9f, 0f);
        public static readonly Vector2 TubBubblesArea = new(6.5f, 0.6f);
        public static readonly Vector3 ShampooAt = new(2.1f, 2.75f, 0f);
        public static readonly Vector2 ShampooSize = new(1.4f, 2.2f);
        /// <summary>
        /// Measured from the bottle, whose child the stream is, so it follows when the bottle
        /// moves.
        /// </summary>
        public static readonly Vector3 ShampooNozzle = new(0.26f, 1.02f, 0f);
        public static readonly Vector3 SpongeHome = new(7.3f, 0.7f, 0f);
        public static readonly Vector2 SpongeSize = new(1.8f, 1.3f);
        public static readonly Vector2 SpongeRubSize = new(1.4f, 1.0f);
        public static readonly Vector3 LatherOnSponge = new(0f, 0.6f, 0f);
        /// <summary>The shower hangs from its hook: its position is near the picture's top, its sprinkler below.</summary>
        public static readonly Vector3 ShowerAt = new(0.65f, 4.45f, 0f);
        public static readonly Vector2 ShowerPivot = new(0.6f, 0.8f);
        /// <summary>
        /// From the shower's position to its picture's middle. It follows from the pivot: in a 2 by
        /// 2 picture, (0.5 - 0.6) * 2 = -0.2 and (0.5 - 0.8) * 2 = -0.6. Change the pivot and this
        /// must change too.
        /// </summary>
        public static readonly Vector3 ShowerCentre = new(-0.2f, -0.6f, 0f);
        public static readonly Vector2 ShowerSize = new(2f, 2f);
        public static readonly Vector3 WaterFromCentre = new(-0.39f, -2.32f, 0f);
        public static readonly Vector3 SpinnerFromCentre = new(-0.39f, -0.38f, 0f);
        public static readonly Vector3 TowelHome = new(7.3f, -1.85f, 0f);
        public static readonly Vector2 TowelSize = new(2f, 1.6f);
        /// <summary>
        /// Gaps are left for the layers between: water drops on the girl take 19 and foam 20, still
        /// behind the tub front at 30; tools use 39 to 41, toys 42, and the hint hand stays above
        /// them at 70.
        /// </summary>
        public const int GirlOrder = 10, TubOrder = 30, ToolOrder = 40, HandOrder = 70;
    }

    /// <summary>
    /// Each word completes two picture keys, place_ and toy_. A new toy also needs an entry in
    /// PlaceOffsets and ToyFloor, or the loops run past the end of those arrays.
    /// </summary>
    private static readonly string[] Toys = ["duck", "bear", "ball"];

    public static void Build()
    {
        // Has to come first: the helpers below need the controller, and the foam and head target
        // need the girl to hang on.
        var scene = CareSceneKit.Build("scenes/level0/bg", new CareSceneKit.Layout
        {
            GirlAt = Layout.GirlAt, GirlOrder = Layout.GirlOrder, HandOrder = Layout.HandOrder,
        });
        var c = scene.Controller;
        scene.Girl.Wear("swim");

        BuildShelf(c);
        BuildBathOnGirl(c, scene.Girl);
        BuildTub(c);
        BuildShampoo(c);
        BuildSponge(c);
        BuildShower(c);
        BuildTowel(c);
        BuildToys(c);
        c.rubSound = FxKit.Sound("rubSound", SoundLibrary.Rub, loop: true);
        c.dropSound = FxKit.Sound("dropSound", SoundLibrary.Pour, loop: true);
        c.showerSound = FxKit.Sound("showerSound", SoundLibrary.Shower, loop: true);
    }

    private static void BuildShelf(level3 c)
    {
        var shelf = SceneKit.Picture("shelf", "scenes/level0/shelf", Layout.ShelfAt, 0);
        // A separate object with the same centre as the shelf picture, so the same PlaceOffsets
        // fit children of either one.
        c.toyCollider = ToolKit.Target(CareNames.ShelfTarget, Layout.ShelfAt, Layout.ShelfTarget);
        for (var k = 0; k < Toys.Length; k++)
        {
            SceneKit.Picture("marker" + k, "scenes/level0/place_marker", Layout.PlaceOffsets[k], 1, shelf.Transform);
            // The toy as it looks once on the shelf, drawn over its marker and hidden for now. The
            // duck's, for example, sits at (-7.35, -0.61) in the world.
            SceneKit.Picture("placed" + k, $"scenes/level0/place_{Toys[k]}", Layout.PlaceOffsets[k], 2, c.toyCollider.Transform)
                .SetActive(false);
        }
    }

    /// <summary>The water drops, the foam patches and the head target, which all move with her.</summary>
    private static void BuildBathOnGirl(level3 c, GirlRig rig)
    {
        c.waterDrops = SceneKit.Picture("waterDrops", "scenes/level0/water_drops", Vector3.Zero, Layout.GirlOrder + 9,
            rig.Doll.Transform);
        // Invisible through alpha, not switched off: raising the alpha is enough to show the
        // drops.
        c.waterDrops.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);

        c.foam = SceneKit.Empty("foam", Vector3.Zero, rig.Doll.Transform);
        var patches = SceneKit.Empty("patches", Vector3.Zero, c.foam.Transform);
        for (var i = 0; i < Layout.FoamOnGirl.Length; i++)
        {
            var patch = SceneKit.Picture("patch" + i, "scenes/level0/foam", Layout.FoamOnGirl[i], Layout.GirlOrder + 10,
                patches.Transform);
            patch.Tag = CareNames.FoamPatchTag;
            // Only the picture is off; the trigger below is on, so a patch can be touched before
            // it is seen.
            patch.GetComponent<SpriteRenderer>()!.Enabled = false;
            ToolKit.Trigger(patch, Layout.FoamSize, enabled: true);
            UiKit.Pulse(patch, 1.12f, 0.5f, enabled: false);
        }
        // Switching off the group keeps the patches' enabled triggers out of play, while the foam
        // holder itself stays active.
        patches.SetActive(false);

        c.headCollider = ToolKit.Target(CareNames.HeadTarget, Layout.HeadAt, Layout.HeadSize, rig.Root.Transform);
    }

    private static void BuildTub(level3 c)
    {
        SceneKit.Picture("tubFront", "scenes/level0/tub_front", Layout.TubFrontAt, Layout.TubOrder);
        SceneKit.Picture("bubblesLeft", "scenes/level0/bubbles_fg", Layout.BubblesAt with { X = -Layout.BubblesAt.X },
            Layout.TubOrder + 1);
        // The same art as on the left, mirrored in place and picture.
        SceneKit.Picture("bubblesRight", "scenes/level0/bubbles_fg", Layout.BubblesAt, Layout.TubOrder + 1)
            .GetComponent<SpriteRenderer>()!.FlipX = true;
        c.bubbles = FxKit.Bubbles("bubbles", Layout.TubBubblesAt, Layout.TubBubblesArea);
        c.bubbles.SortingOrder = Layout.TubOrder + 2;
    }

    private static void BuildShampoo(level3 c)
    {
        // The bottle's picture is its second child, so squeezing it leaves the pulse of the bottle alone.
        var shampoo = ToolKit.Tool(SceneKit.Empty(CareNames.Shampoo, Layout.ShampooAt), Layout.ShampooSize);
        // Made before the bottle's picture, which keeps that picture the second child.
        var drops = FxKit.Stream("drops", Layout.ShampooNozzle, "fx/bubble", Color.FromHex("#FF8FB8"), shampoo.Transform);
        drops.SortingOrder = Layout.ToolOrder + 1;
        var bottle = SceneKit.Picture("bottle", "scenes/level0/shampoo", Vector3.Zero, Layout.ToolOrder, shampoo.Transform);
        var squeeze = bottle.AddComponent<Animation>();
        // The empty path means the bottle picture itself. Its width goes 1, 0.9, 1 in half a
        // second, and equal ends let the loop repeat without a jump.
        squeeze.AddClip(new AnimationClip("squeeze", AnimationWrapMode.Loop)
            .Add(new FloatCurve("", AnimatedProperty.ScaleX, (0f, 1f), (0.25f, 0.9f), (0.5f, 1f))
            { Interpolation = CurveInterpolation.Smooth }));
        c.shampoo = shampoo;
    }

    private static void BuildSponge(level3 c)
    {
        // The holder marks the resting place, so the sponge is at home when its local position is
        // zero.
        var home = SceneKit.Empty("spongeHome", Layout.SpongeHome);
        var sponge = ToolKit.Tool(SceneKit.Picture(CareNames.Sponge, "scenes/level0/sponge", Vector3.Zero, Layout.ToolOrder,
            home.Transform), Layout.SpongeSize);
        var rubber = SceneKit.Empty(CareNames.SpongeCollider, Vector3.Zero, sponge.Transform);
        // A second, smaller box than the one a finger grabs, on its own child so that it can be
        // switched separately; it starts disabled.
        ToolKit.Trigger(rubber, Layout.SpongeRubSize, enabled: false);
        rubber.AddComponent<level3DragTool>();
        var lather = SceneKit.Picture("lather", "scenes/level0/lather", Layout.LatherOnSponge, Layout.ToolOrder + 1,
            sponge.Transform);
        lather.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        c.sponge = sponge;
    }

    private static void BuildShower(level3 c)
    {
        // The hint points below and left of the shower's position, so it lands on the sprinkler.
        var shower = SceneKit.Picture(CareNames.Shower, "scenes/level0/shower", Layout.ShowerAt, Layout.ToolOrder,
            pivot: Layout.ShowerPivot);
        ToolKit.Tool(shower, Layout.ShowerSize);
        // The collider would otherwise centre on the pivot near the hook. This needs the collider
        // that ToolKit.Tool has just added.
        shower.GetComponent<BoxCollider2D>()!.Offset = new Vector2(Layout.ShowerCentre.X, Layout.ShowerCentre.Y);
        // Children are placed from the shower's pivot, so both offsets are added: (-0.2 - 0.39,
        // -0.6 - 2.32) = (-0.59, -2.92). One order lower than the shower, the water comes out from
        // behind it.
        SceneKit.Picture("water", "scenes/level0/shower_water", Layout.ShowerCentre + Layout.WaterFromCentre,
            Layout.ToolOrder - 1, shower.Transform).SetActive(false);
        var spinner = SceneKit.Picture("spinner", "scenes/level0/shower_spinner", Layout.ShowerCentre + Layout.SpinnerFromCentre,
            Layout.ToolOrder + 1, shower.Transform);
        spinner.Add<Rotate>(r =>
        {
            r.speed = 12f;
            r.Enabled = false;
        });
        c.shower2 = shower;
    }

    private static void BuildTowel(level3 c)
    {
        var home = SceneKit.Empty("towelHome", Layout.TowelHome);
        var towel = ToolKit.Tool(SceneKit.Picture(CareNames.Towel, "scenes/level0/towel", Vector3.Zero, Layout.ToolOrder,
            home.Transform), Layout.TowelSize);
        // The opened towel lies over the folded one with only its renderer off; its object stays
        // active.
        SceneKit.Picture("towelOpen", "scenes/level0/towel_open", Vector3.Zero, Layout.ToolOrder + 1, towel.Transform)
            .GetComponent<SpriteRenderer>()!.Enabled = false;
        c.towel = towel;
    }

    private static void BuildToys(level3 c)
    {
        c.toys = new GameObject[Toys.Length];
        for (var k = 0; k < Toys.Length; k++)
        {
            // The name is the toy's index in digits, "0" for the duck, written the same under
            // every system language.
            var toy = SceneKit.Picture(k.ToString(System.Globalization.CultureInfo.InvariantCulture),
                $"scenes/level0/toy_{Toys[k]}", Layout.ToyFloor[k], Layout.ToolOrder + 2);
            toy.Tag = CareNames.ShelfToyTag;
            c.toys[k] = ToolKit.Tool(toy, Layout.ToySize);
        }
        // ToArray makes a copy, so a change to the controller's array can't alter the static
        // layout, which outlives the scene.
        c.toybackPos = Layout.ToyFloor.ToArray();
    }
}
