using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The bedroom: the book and the pyjama are put away, the blanket is pulled up, the teddy plays its lullaby,
/// and the lamp puts the girl to sleep, and wakes her, for as long as the child likes.
/// </summary>
public static class Level5Scene
{
    public const string Name = SceneNames.Level5;

    /// <summary>Where everything stands and how big its touch box is: world units, y up, the view is 17.8 x 10.</summary>
    private static class Layout
    {
        public static readonly Vector3 GirlAt = new(0f, -0.4f, 0f);
        /// <summary>
        /// The window hangs behind the bed's head, right of the back button: its rod and curtains, whole in sight,
        /// start where the button ends (x -6.86), and its right end stays left of the garland.
        /// </summary>
        public static readonly Vector3 WindowAt = new(-4.78f, 2.45f, 0f);
        public const float WindowScale = 0.75f;
        public static readonly Vector2 WindowSky = new Vector2(3.6f, 3.4f) * WindowScale;
        public static readonly Vector3 BedBackAt = new(0f, -0.5f, 0f);
        public static readonly Vector3 BedFrontAt = new(0f, -2.8f, 0f);

        /// <summary>The blanket hangs from its right end at the foot of the bed, gathered up until it is pulled over her.</summary>
        public static readonly Vector3 BlanketAt = new(5.4f, -3.25f, 0f);
        public static readonly Vector2 BlanketPivot = new(1f, 0f);
        public const float BlanketGathered = 0.35f;
        /// <summary>Its picture, and a little more above it, where the hint points.</summary>
        public static readonly Vector2 BlanketSize = new(10.8f, 3.0f);

        /// <summary>The teddy sits on the bed beside her; the toy's own point is below it, where the hint expects it.</summary>
        public static readonly Vector3 ToyAt = new(-3.5f, -3.1f, 0f);
        public static readonly Vector3 TeddyOnToy = new(0f, 2.5f, 0f);
        public static readonly Vector2 TeddySize = new(2.2f, 2.4f);
        public static readonly Vector3 NotesOnTeddy = new(0.6f, 1.0f, 0f);

        public static readonly Vector3 NightstandAt = new(-7.1f, -2.6f, 0f);
        public static readonly Vector3 LampAt = NightstandAt + new Vector3(-0.55f, 2.95f, 0f);
        public static readonly Vector3 LightOnLamp = new(0f, 0.62f, 0f);
        public static readonly Vector2 LampSize = new(2.0f, 3.0f);

        public static readonly Vector3 ChairAt = new(6.6f, -2.0f, 0f);
        public static readonly Vector3 SlippersAt = new(-4.3f, -4.3f, 0f);

        /// <summary>
        /// The two things to put away, in turn: from the floor onto the nightstand and onto the chair. They lie
        /// high enough at the foot of the bed that the hint hand, which hangs below them, stays in the picture (tilted, after the first item, it hangs lower still).
        /// </summary>
        public static readonly string[] Items = ["book", "pyjama"];
        public static readonly Vector3[] ItemsAt = [new(-1.9f, -3.45f, 0f), new(2.6f, -3.15f, 0f)];
        public static readonly Vector3[] PlacesAt = [NightstandAt + new Vector3(0.85f, 2.2f, 0f), ChairAt + new Vector3(0f, 1.1f, 0f)];
        public static readonly Vector2 ItemSize = new(1.8f, 1.6f);
        public static readonly Vector2 PlaceSize = new(2.0f, 1.8f);

        public static readonly Vector3 SleepAt = new(0.9f, 1.9f, 0f);

        /// <summary>The lamp's glow lies on the wall, under the window and the furniture, so it never washes over them.</summary>
        public const int GlowOrder = 1, FurnitureOrder = 2, GirlOrder = 10, BedFrontOrder = 30, BlanketOrder = 32, ToolOrder = 40;
        public const int NightOrder = 55, HandOrder = 70;
    }

    public static void Build()
    {
        var scene = CareSceneKit.Build("scenes/level5/bg", new CareSceneKit.Layout
        {
            GirlAt = Layout.GirlAt, GirlOrder = Layout.GirlOrder, HandOrder = Layout.HandOrder,
        });
        var c = scene.Controller;

        BuildRoom();
        BuildBed(c);
        BuildItems(c);
        BuildToy(c);
        BuildLamp(c);
        c.bgLight = SceneKit.Picture("bgLight", "scenes/level5/night_overlay", Vector3.Zero, Layout.NightOrder);
        c.bgLight.SetActive(false);
        c.sleepParticle = FxKit.Sleep("sleepParticle", Layout.SleepAt);
        c.sleepSound = FxKit.Sound("sleepSound", SoundLibrary.Lullaby, loop: true);
    }

    private static void BuildRoom()
    {
        var window = SceneKit.Picture("window", "scenes/level5/window", Layout.WindowAt, Layout.FurnitureOrder);
        window.Transform.LocalScale = new Vector3(Layout.WindowScale, Layout.WindowScale, 1f);
        FxKit.Twinkle("stars", Layout.WindowAt, Layout.WindowSky).SortingOrder = Layout.FurnitureOrder + 1;
        SceneKit.Picture("nightstand", "scenes/level5/nightstand", Layout.NightstandAt, Layout.FurnitureOrder);
        SceneKit.Picture("chair", "scenes/level5/chair", Layout.ChairAt, Layout.FurnitureOrder);
        SceneKit.Picture("slippers", "scenes/level5/place_slippers", Layout.SlippersAt, Layout.FurnitureOrder);
    }

    private static void BuildBed(level3 c)
    {
        SceneKit.Picture("bedBack", "scenes/level5/bed_back", Layout.BedBackAt, Layout.FurnitureOrder + 2);
        SceneKit.Picture("bedFront", "scenes/level5/bed_front", Layout.BedFrontAt, Layout.BedFrontOrder);

        var blanket = SceneKit.Picture(CareNames.Blanket, "scenes/level5/blanket_spread", Layout.BlanketAt, Layout.BlanketOrder,
            pivot: Layout.BlanketPivot);
        blanket.Transform.LocalScale = new Vector3(Layout.BlanketGathered, 1f, 1f);
        ToolKit.Tool(blanket, Layout.BlanketSize);
        blanket.GetComponent<BoxCollider2D>()!.Offset = new Vector2(-Layout.BlanketSize.X / 2f, Layout.BlanketSize.Y / 2f);
        c.blanket = blanket;
    }

    /// <summary>The items wait on the floor; each place shows its item once it has arrived.</summary>
    private static void BuildItems(level3 c)
    {
        var items = Layout.Items;
        c.itemPArray = new GameObject[items.Length];
        c.itemDArray = new GameObject[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            SceneKit.Picture("marker" + i, "scenes/level0/place_marker", Layout.PlacesAt[i], Layout.BedFrontOrder - 1);
            var place = SceneKit.Picture(CareNames.BedtimePlace, $"scenes/level5/place_{items[i]}", Layout.PlacesAt[i], Layout.ToolOrder - 1);
            place.GetComponent<SpriteRenderer>()!.Enabled = false;
            ToolKit.Trigger(place, Layout.PlaceSize, enabled: false);
            c.itemDArray[i] = place;

            var item = SceneKit.Picture(CareNames.BedtimeItem, $"scenes/level5/{items[i]}", Layout.ItemsAt[i], Layout.ToolOrder + i);
            c.itemPArray[i] = ToolKit.Tool(item, Layout.ItemSize);
        }
    }

    /// <summary>The teddy in its night cap: a tap rocks it to its music-box tune.</summary>
    private static void BuildToy(level3 c)
    {
        var toy = SceneKit.Empty(CareNames.BedtimeToy, Layout.ToyAt);
        ToolKit.Tool(toy, Layout.TeddySize);
        toy.GetComponent<BoxCollider2D>()!.Offset = new Vector2(Layout.TeddyOnToy.X, Layout.TeddyOnToy.Y);
        SceneKit.Picture("teddy", "scenes/level5/teddy", Layout.TeddyOnToy, Layout.ToolOrder, toy.Transform);
        var notes = FxKit.Notes("notes", Layout.TeddyOnToy + Layout.NotesOnTeddy, toy.Transform);
        notes.GameObject.SetActive(false);

        var rock = toy.AddComponent<Animation>();
        rock.AddClip(new AnimationClip("lullaby", AnimationWrapMode.Loop)
            .Add(new FloatCurve("teddy", AnimatedProperty.RotationZ, (0f, 0f), (0.7f, 8f), (2.1f, -8f), (2.8f, 0f))
            { Interpolation = CurveInterpolation.Smooth })
            .Add(new FloatCurve("notes", AnimatedProperty.Active, (0f, 1f))));
        c.toyP = toy;
    }

    /// <summary>The lamp on the nightstand; its first child is everything that shines while it is on.</summary>
    private static void BuildLamp(level3 c)
    {
        var lamp = SceneKit.Picture(CareNames.Lamp, "scenes/level5/lamp_off", Layout.LampAt, Layout.ToolOrder);
        ToolKit.Tool(lamp, Layout.LampSize);
        var light = SceneKit.Empty("light", Vector3.Zero, lamp.Transform);
        SceneKit.Picture("glow", "scenes/level5/lamp_light", Layout.LightOnLamp, Layout.GlowOrder, light.Transform);
        SceneKit.Picture("shade", "scenes/level5/lamp_on", Vector3.Zero, Layout.ToolOrder + 1, light.Transform);
        c.lamp = lamp;
    }
}
