using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The bathroom: three toys go onto the shelf, then the girl is shampooed, sponged, showered and towelled.
/// </summary>
public static class Level0Scene
{
    public const string Name = SceneNames.Level0;

    private static readonly Vector3 GirlAt = new(0f, -0.6f, 0f);
    private static readonly Vector3 ShelfAt = new(-6.6f, -1.6f, 0f);
    private static readonly Vector3[] PlaceOffsets = [new(-0.75f, 0.99f, 0f), new(0.75f, 0.99f, 0f), new(0f, -1.45f, 0f)];
    private static readonly string[] Toys = ["duck", "bear", "ball"];
    private static readonly Vector3[] ToyFloor = [new(4.9f, -3.85f, 0f), new(6.4f, -3.85f, 0f), new(7.9f, -3.85f, 0f)];
    private static readonly Vector3[] FoamOnGirl =
        [new(-0.5f, 2.5f, 0f), new(0.45f, 2.55f, 0f), new(0f, 2.75f, 0f), new(-0.35f, -0.2f, 0f), new(0.35f, -0.5f, 0f)];

    private const int GirlOrder = 10, TubOrder = 30, ToolOrder = 40, HandOrder = 70;

    public static void Build()
    {
        SceneKit.MainCamera();
        SceneKit.Backdrop("scenes/level0/bg");
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        ExitPanelKit.Build();
        var c = new GameObject("controller").AddComponent<level3>();

        BuildShelf(c);
        var rig = BuildGirl(c);
        BuildTub(c);
        BuildShampoo(c);
        BuildSponge(c);
        BuildShower(c);
        BuildTowel(c);
        BuildToys(c);
        BuildUi(c, canvas.Transform);
        BuildSounds(c, rig);

        c.handIndi = ToolKit.HintHand(HandOrder);
        c.FingerEffect = FxKit.FingerSparkle().GameObject;
        c.explosion = FxKit.Bursts(GirlAt + new Vector3(0f, 2.2f, 0f));
        c.characterAnimator = rig.Animator;
        c.girl = rig.Root;
    }

    private static void BuildShelf(level3 c)
    {
        var shelf = SceneKit.Picture("shelf", "scenes/level0/shelf", ShelfAt, 0);
        c.toyCollider = ToolKit.Target("toyCollider", ShelfAt, new Vector2(4.2f, 5.2f));
        for (var k = 0; k < Toys.Length; k++)
        {
            SceneKit.Picture("marker" + k, "scenes/level0/place_marker", PlaceOffsets[k], 1, shelf.Transform);
            SceneKit.Picture("placed" + k, $"scenes/level0/place_{Toys[k]}", PlaceOffsets[k], 2, c.toyCollider.Transform)
                .SetActive(false);
        }
    }

    private static GirlRig BuildGirl(level3 c)
    {
        var rig = GirlRig.Build("girl", GirlAt, 1f, GirlOrder);
        c.eyeBlink2 = rig.EyeBlink2;
        var laugh = SceneKit.Picture("lips2", "girls/mouth_laugh", Vector3.Zero, GirlOrder + 5, rig.Doll.Transform);
        laugh.SetActive(false);
        c.lips = [rig.Lips, laugh];

        c.waterDrops = SceneKit.Picture("waterDrops", "scenes/level0/water_drops", Vector3.Zero, GirlOrder + 9, rig.Doll.Transform);
        c.waterDrops.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);

        c.foam = SceneKit.Empty("foam", Vector3.Zero, rig.Doll.Transform);
        var patches = SceneKit.Empty("patches", Vector3.Zero, c.foam.Transform);
        for (var i = 0; i < FoamOnGirl.Length; i++)
        {
            var patch = SceneKit.Picture("patch" + i, "scenes/level0/foam", FoamOnGirl[i], GirlOrder + 10, patches.Transform);
            patch.Tag = "mask";
            patch.GetComponent<SpriteRenderer>()!.Enabled = false;
            ToolKit.Trigger(patch, new Vector2(1.1f, 0.9f), enabled: true);
            UiKit.Pulse(patch, 1.12f, 0.5f, enabled: false);
        }
        patches.SetActive(false);

        c.headCollider = ToolKit.Target("headCollider", new Vector3(0f, 1.55f, 0f), new Vector2(2.2f, 2.4f), rig.Root.Transform);
        return rig;
    }

    private static void BuildTub(level3 c)
    {
        SceneKit.Picture("tubFront", "scenes/level0/tub_front", new Vector3(0f, -3.3f, 0f), TubOrder);
        SceneKit.Picture("bubblesLeft", "scenes/level0/bubbles_fg", new Vector3(-3.0f, -2.4f, 0f), TubOrder + 1);
        SceneKit.Picture("bubblesRight", "scenes/level0/bubbles_fg", new Vector3(3.0f, -2.4f, 0f), TubOrder + 1)
            .GetComponent<SpriteRenderer>()!.FlipX = true;
        c.bubbles = FxKit.Bubbles("bubbles", new Vector3(0f, -1.9f, 0f), new Vector2(6.5f, 0.6f));
        c.bubbles.SortingOrder = TubOrder + 2;
    }

    private static void BuildShampoo(level3 c)
    {
        // The bottle's picture is its second child, so squeezing it leaves the pulse of the bottle alone.
        var shampoo = ToolKit.Tool(SceneKit.Empty("shampoo", new Vector3(2.1f, 2.75f, 0f)), new Vector2(1.4f, 2.2f));
        var drops = FxKit.Stream("drops", new Vector3(0.26f, 1.02f, 0f), "fx/bubble", Color.FromHex("#FF8FB8"), shampoo.Transform);
        drops.SortingOrder = ToolOrder + 1;
        var bottle = SceneKit.Picture("bottle", "scenes/level0/shampoo", Vector3.Zero, ToolOrder, shampoo.Transform);
        var squeeze = bottle.AddComponent<Animation>();
        squeeze.AddClip(new AnimationClip("squeeze", AnimationWrapMode.Loop)
            .Add(new FloatCurve("", AnimatedProperty.ScaleX, (0f, 1f), (0.25f, 0.9f), (0.5f, 1f))
            { Interpolation = CurveInterpolation.Smooth }));
        c.shampoo = shampoo;
    }

    private static void BuildSponge(level3 c)
    {
        var home = SceneKit.Empty("spongeHome", new Vector3(7.3f, 0.7f, 0f));
        var sponge = ToolKit.Tool(SceneKit.Picture("sponge", "scenes/level0/sponge", Vector3.Zero, ToolOrder, home.Transform),
            new Vector2(1.8f, 1.3f));
        var rubber = SceneKit.Empty("spongeCollider", Vector3.Zero, sponge.Transform);
        ToolKit.Trigger(rubber, new Vector2(1.4f, 1.0f), enabled: false);
        rubber.AddComponent<level3DragTool>();
        var lather = SceneKit.Picture("lather", "scenes/level0/lather", new Vector3(0f, 0.6f, 0f), ToolOrder + 1, sponge.Transform);
        lather.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        c.sponge = sponge;
    }

    private static void BuildShower(level3 c)
    {
        // The shower hangs from its hook: the object's position is near the top of the picture, so the hint,
        // which points below and left of it, lands on the sprinkler.
        var centre = new Vector3(-0.2f, -0.6f, 0f);
        var shower = SceneKit.Picture("shower2", "scenes/level0/shower", new Vector3(0.65f, 4.45f, 0f), ToolOrder,
            pivot: new Vector2(0.6f, 0.8f));
        ToolKit.Tool(shower, new Vector2(2f, 2f));
        shower.GetComponent<BoxCollider2D>()!.Offset = new Vector2(centre.X, centre.Y);
        SceneKit.Picture("water", "scenes/level0/shower_water", centre + new Vector3(-0.39f, -2.32f, 0f), ToolOrder - 1,
            shower.Transform).SetActive(false);
        var spinner = SceneKit.Picture("spinner", "scenes/level0/shower_spinner", centre + new Vector3(-0.39f, -0.38f, 0f),
            ToolOrder + 1, shower.Transform);
        spinner.Add<Rotate>(r =>
        {
            r.speed = 12f;
            r.Enabled = false;
        });
        c.shower2 = shower;
    }

    private static void BuildTowel(level3 c)
    {
        var home = SceneKit.Empty("towelHome", new Vector3(7.3f, -1.85f, 0f));
        var towel = ToolKit.Tool(SceneKit.Picture("towel", "scenes/level0/towel", Vector3.Zero, ToolOrder, home.Transform),
            new Vector2(2f, 1.6f));
        SceneKit.Picture("towelOpen", "scenes/level0/towel_open", Vector3.Zero, ToolOrder + 1, towel.Transform)
            .GetComponent<SpriteRenderer>()!.Enabled = false;
        c.towel = towel;
    }

    private static void BuildToys(level3 c)
    {
        c.toys = new GameObject[Toys.Length];
        for (var k = 0; k < Toys.Length; k++)
        {
            var toy = SceneKit.Picture(k.ToString(System.Globalization.CultureInfo.InvariantCulture),
                $"scenes/level0/toy_{Toys[k]}", ToyFloor[k], ToolOrder + 2);
            toy.Tag = "Player";
            c.toys[k] = ToolKit.Tool(toy, new Vector2(1.5f, 1.5f));
        }
        c.toybackPos = ToyFloor.ToArray();
    }

    private static void BuildUi(level3 c, Transform canvas)
    {
        UiKit.Button("back", "ui/back", canvas, new Vector2(130, -130), c.GoToSelection, anchor: UiKit.TopLeft);
        var next = UiKit.Button("next", "ui/next", canvas, new Vector2(-130, -130),
            () => c.nextlevel(LevelSelectionScene.Name), anchor: UiKit.TopRight);
        UiKit.Pulse(next.GameObject, 1.15f, 0.5f, enabled: false);
        c.NextBtn = next.GameObject;

        // Low over the tub, clear of the tools that are held at the top.
        var bar = UiKit.Image("statusSlider", "ui/progress_bg", canvas, new Vector2(0, 90), anchor: UiKit.Bottom);
        bar.RaycastTarget = false;
        var fill = UiKit.Image("fill", "ui/progress_fill", bar.Transform, Vector2.Zero);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        c.statusSlider = slider;
    }

    private static void BuildSounds(level3 c, GirlRig rig)
    {
        c.clickSound = FxKit.Sound("clickSound", SoundLibrary.Pop);
        c.completion = FxKit.Completion();
        c.rubSound = FxKit.Sound("rubSound", SoundLibrary.Rub, loop: true);
        c.dropSound = FxKit.Sound("dropSound", SoundLibrary.Pour, loop: true);
        c.showerSound = FxKit.Sound("showerSound", SoundLibrary.Shower, loop: true);
        c.dollExpSound = SoundLibrary.Voices.Select((v, i) => FxKit.Sound("voice" + i, v, rig.Root.Transform)).ToArray();

        var sounds = new GameObject("SoundsManagerr").AddComponent<SoundsManagerr>();
        sounds.audioSource = FxKit.Sound("voice", SoundLibrary.VoiceYay, sounds.Transform);
        sounds.ExpressionSound = SoundLibrary.Voices;
        sounds.CompletionSound = SoundLibrary.Completion;
        sounds.TouchSound = SoundLibrary.Pop;
        sounds.rubSound = SoundLibrary.Rub;
        sounds.ShowerSound = SoundLibrary.Shower;
        sounds.ShampoSound = SoundLibrary.Pour;
        sounds.PickSound = SoundLibrary.Pick;
        sounds.DropSound = SoundLibrary.Drop;
        sounds.DryerSound = SoundLibrary.Dryer;
        sounds.SecssorSound = SoundLibrary.Snip;
        sounds.ApplySound = SoundLibrary.Sparkle;
        sounds.DrinkSound = SoundLibrary.Drink;
        sounds.EatSound = SoundLibrary.Munch;
        sounds.CoinSound = SoundLibrary.Coin;
        sounds.failSound = SoundLibrary.Boop;
        sounds.MusicSound = SoundLibrary.CareMusic;
        sounds.hitSound = SoundLibrary.Hit;
        sounds.JumpSound = SoundLibrary.Jump;
        sounds.heartbeat = SoundLibrary.Heartbeat;
        sounds.syrop = SoundLibrary.Pour;
        sounds.bp = SoundLibrary.Scanner;
    }
}
