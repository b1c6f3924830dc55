using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The kitchen: the girl at the table gets three spoonfuls of porridge, her bottle and five fruits, and her
/// face, messy from the fourth fruit on, is wiped clean with a tissue.
/// </summary>
public static class Level3Scene
{
    public const string Name = SceneNames.Level3;

    /// <summary>Where everything stands and how big its touch box is: world units, y up, the view is 17.8 x 10.</summary>
    private static class Layout
    {
        public static readonly Vector3 GirlAt = new(0f, -0.9f, 0f);
        /// <summary>Her mouth, from her position; the food, the bottle's teat and the fruits meet it there.</summary>
        public static readonly Vector3 MouthOnGirl = new(0f, 0.74f, 0f);
        public static readonly Vector2 MouthSize = new(1.0f, 0.8f);
        public static readonly Vector3 ChairAt = new(0f, -1.2f, 0f);
        public static readonly Vector3 TableAt = new(0f, -3.7f, 0f);

        public static readonly Vector3 BowlAt = new(2.7f, -1.44f, 0f);
        /// <summary>Warm porridge: the steam rises over the bowl's far side, clear of the spoon.</summary>
        public static readonly Vector3 SteamAt = new(2.0f, -0.45f, 0f);
        /// <summary>The spoon lies across the bowl, and is held out with its food right at her mouth.</summary>
        public static readonly Vector3 SpoonHome = new(3.55f, -1.0f, 0f);
        public static readonly Vector3 SpoonAtMouth = new(1.22f, 0.08f, 0f);
        public static readonly Vector2 SpoonSize = new(3.0f, 1.3f);

        /// <summary>The bottle stands on the table, and drinks upright with its teat at her mouth.</summary>
        public static readonly Vector3 FeederHome = new(5.0f, -0.95f, 0f);
        public static readonly Vector3 FeederAtMouth = new(-0.08f, -1.33f, 0f);
        public static readonly Vector2 FeederSize = new(1.4f, 2.8f);

        public static readonly Vector3 PlateAt = new(-3.5f, -2.05f, 0f);
        /// <summary>
        /// The fruits, in their order of turns: the front row on the plate from the right, then the back row from
        /// the right. The hint hand hangs down and to the right of the fruit it points at, so what lies there has
        /// always been eaten already.
        /// </summary>
        public static readonly Vector3[] FruitsAt =
            [new(-2.3f, -1.45f, 0f), new(-3.5f, -1.4f, 0f), new(-4.7f, -1.45f, 0f), new(-2.9f, -1.1f, 0f), new(-4.1f, -1.1f, 0f)];
        public static readonly string[] FruitArt = ["strawberry", "banana", "apple", "grapes", "pear"];
        public const float FruitScale = 0.85f;
        public static readonly Vector2 FruitSize = new(1.5f, 1.5f);

        /// <summary>On the worktop behind, beside the kettle.</summary>
        public static readonly Vector3 TissueAt = new(-7.55f, 0.55f, 0f);
        public static readonly Vector2 TissueSize = new(1.8f, 1.6f);

        public const int ChairOrder = 5, GirlOrder = 10, TableOrder = 30, ToolOrder = 40, FruitOrder = 42, HandOrder = 70;
    }

    public static void Build()
    {
        var scene = CareSceneKit.Build("scenes/level3/bg", new CareSceneKit.Layout
        {
            GirlAt = Layout.GirlAt, GirlOrder = Layout.GirlOrder, HandOrder = Layout.HandOrder,
        });
        var c = scene.Controller;
        SceneKit.Picture("chair", "scenes/level3/chair_back", Layout.ChairAt, Layout.ChairOrder);
        SceneKit.Picture("table", "scenes/level3/table_front", Layout.TableAt, Layout.TableOrder);

        BuildGirlAtTable(c, scene.Girl);
        BuildSpoon(c);
        BuildFeeder(c);
        BuildFruits(c);
        BuildTissue(c);
        c.eatSound = FxKit.Sound("eatSound", SoundLibrary.Munch);
        c.drinkSound = FxKit.Sound("drinkSound", SoundLibrary.Drink);
        c.rubSound = FxKit.Sound("rubSound", SoundLibrary.Rub, loop: true);
    }

    /// <summary>Her mouth target, the smear that fruit leaves on her face, and her eating and idle moods.</summary>
    private static void BuildGirlAtTable(level3 c, GirlRig rig)
    {
        c.dummyMouth = ToolKit.Target(CareNames.Mouth, Layout.MouthOnGirl, Layout.MouthSize, rig.Root.Transform);
        c.dustM = SceneKit.Picture("dustM", "scenes/level3/food_mess", Vector3.Zero, Layout.GirlOrder + 7, rig.Doll.Transform);
        c.dustM.SetActive(false);
        AddEatingMoods(rig.Animator);
    }

    /// <summary>"eat": she chews with a bobbing head; "dollBreathe 1": her breath at the table, smiling.</summary>
    private static void AddEatingMoods(Animator animator)
    {
        var smile = ArtLibrary.Sprite("girls/mouth_smile");
        var open = ArtLibrary.Sprite("girls/mouth_surprise");
        var shut = ArtLibrary.Sprite("girls/mouth_content");
        var chews = Enumerable.Range(0, 10).Select(i => (i * 0.3f, i % 2 == 0 ? open : shut)).Append((3f, smile)).ToArray();
        animator.AddState(CareNames.Eat, new AnimationClip(CareNames.Eat, AnimationWrapMode.Once)
            .Add(new SpriteCurve("lips", chews))
            .Add(new FloatCurve("", AnimatedProperty.ScaleY,
                Enumerable.Range(0, 11).Select(i => (i * 0.3f, i % 2 == 0 ? 1f : 0.975f)).ToArray())
            { Interpolation = CurveInterpolation.Smooth }));
        var atTable = new AnimationClip("breatheAtTable", AnimationWrapMode.Loop).Add(new SpriteCurve("lips", (0f, smile)));
        foreach (var curve in animator.States.First(s => s.Name == CareNames.Breathe).Clip.Curves) atTable.Add(curve);
        animator.AddState(CareNames.BreatheAtTable, atTable);
    }

    // The controller moves the spoon and the bottle to its fixed local places; the holders give them meaning.
    private static void BuildSpoon(level3 c)
    {
        var holder = Holder("spoonHolder", level3.SpoonHome, level3.SpoonAtMouth, Layout.SpoonHome, Layout.SpoonAtMouth);
        SceneKit.Picture("bowl", "scenes/level3/bowl", Layout.BowlAt, Layout.ToolOrder - 2);
        var steam = FxKit.Steam("steam", Layout.SteamAt);
        steam.SortingOrder = Layout.ToolOrder - 3;

        var spoon = SceneKit.Picture(CareNames.Spoon, "scenes/level3/spoon_empty", level3.SpoonHome, Layout.ToolOrder, holder.Transform);
        Upright(spoon, holder);
        ToolKit.Tool(spoon, Layout.SpoonSize);
        SceneKit.Picture("food", "scenes/level3/spoon_food", level3.FoodOnSpoon, Layout.ToolOrder + 1,
            spoon.Transform).SetActive(false);
        c.spoon = spoon;
    }

    private static void BuildFeeder(level3 c)
    {
        // The controller sets the bottle's own scale, so its picture undoes the holder's scale instead.
        var holder = Holder("feederHolder", level3.FeederHome, level3.FeederAtMouth, Layout.FeederHome, Layout.FeederAtMouth);
        var s = holder.Transform.LocalScale.X;
        var feeder = SceneKit.Empty(CareNames.Feeder, level3.FeederHome, holder.Transform);
        feeder.Transform.EulerAngles = new Vector3(0f, 0f, level3.FeederRestDegrees);
        var bottle = SceneKit.Picture("bottle", "scenes/level3/bottle", Vector3.Zero, Layout.ToolOrder + 3, feeder.Transform);
        bottle.Transform.LocalScale = new Vector3(1f / s, 1f / s, 1f);
        ToolKit.Tool(feeder, Layout.FeederSize / s);
        c.feeder = feeder;
    }

    private static void BuildFruits(level3 c)
    {
        SceneKit.Picture("plate", "scenes/level3/plate", Layout.PlateAt, Layout.ToolOrder - 2);
        c.fruitArray = new GameObject[Layout.FruitsAt.Length];
        for (var i = 0; i < c.fruitArray.Length; i++)
        {
            // The earlier fruits lie in front of the later ones.
            var fruit = SceneKit.Picture(CareNames.Fruit, $"scenes/level3/fruit_{Layout.FruitArt[i]}", Layout.FruitsAt[i],
                Layout.FruitOrder + Layout.FruitsAt.Length - 1 - i);
            fruit.Transform.LocalScale = new Vector3(Layout.FruitScale, Layout.FruitScale, 1f);
            c.fruitArray[i] = ToolKit.Tool(fruit, Layout.FruitSize / Layout.FruitScale);
        }
    }

    private static void BuildTissue(level3 c)
    {
        var tissue = SceneKit.Picture(CareNames.Tissue, "scenes/level3/tissue", Layout.TissueAt, Layout.ToolOrder);
        c.tissue = ToolKit.Tool(tissue, Layout.TissueSize);
    }

    /// <summary>
    /// A holder turned and scaled so that a tool at the local position <paramref name="localHome"/> stands at
    /// <paramref name="home"/> and at <paramref name="localAtMouth"/> stands at <paramref name="atMouth"/>.
    /// </summary>
    private static GameObject Holder(string name, Vector3 localHome, Vector3 localAtMouth, Vector3 home, Vector3 atMouth)
    {
        var local = new Complex(localAtMouth.X - localHome.X, localAtMouth.Y - localHome.Y);
        var world = new Complex(atMouth.X - home.X, atMouth.Y - home.Y);
        var turn = world / local;
        var scale = (float)turn.Magnitude;
        var degrees = (float)(turn.Phase * 180.0 / Math.PI);
        var origin = new Complex(home.X, home.Y) - turn * new Complex(localHome.X, localHome.Y);
        var holder = SceneKit.Empty(name, new Vector3((float)origin.Real, (float)origin.Imaginary, 0f));
        holder.Transform.EulerAngles = new Vector3(0f, 0f, degrees);
        holder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return holder;
    }

    /// <summary>The spoon undoes its holder's turn and scale, so it looks as drawn.</summary>
    private static void Upright(GameObject tool, GameObject holder)
    {
        var s = holder.Transform.LocalScale.X;
        tool.Transform.LocalScale = new Vector3(1f / s, 1f / s, 1f);
        tool.Transform.EulerAngles = Vector3.Zero;
    }
}
