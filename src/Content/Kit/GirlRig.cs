namespace Quorvane.Content;

/// <summary>
/// The girl as separate parts on one shared canvas, so every dress, hair and mouth fits every girl.
/// The girl appearance component swaps the parts that differ per girl when the scene starts.
/// </summary>
internal sealed class GirlRig
{
    private static readonly string[] LimbNames =
        ["rightArm1", "rightArm2", "leftArm1", "leftArm2", "rightLeg1", "rightLeg2", "leftLeg1"];

    public const int Girls = 4;

    /// <summary>Each girl's own eye colour over her face's brown eyes, the same on her card and in every scene.</summary>
    private static readonly string?[] Lenses = ["girls/lens_blue", "girls/lens_green", null, null];

    public static string? LensOf(int girl) => Lenses[girl];

    public required GameObject Root { get; init; }
    /// <summary>The animated pose under the root: the parts, and anything that moves with her, hang here.</summary>
    public required GameObject Doll { get; init; }
    public required Animator Animator { get; init; }
    public required GameObject Body { get; init; }
    public required GameObject EyeBlink { get; init; }
    public required GameObject EyeBlink2 { get; init; }
    public required GameObject Hair { get; init; }
    public required GameObject Dress { get; init; }
    public required GameObject Lips { get; init; }
    public required GameObject Lens { get; init; }
    public required girlManager Manager { get; init; }

    /// <summary>The first girl's parts; the appearance component dresses her as the chosen one on start.</summary>
    public static GirlRig Build(string name, Vector3 position, float scale, int baseOrder, Transform? parent = null)
    {
        var root = SceneKit.Empty(name, position, parent);
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        var doll = SceneKit.Empty("doll", Vector3.Zero, root.Transform);
        GameObject Part(string part, string? art, int order)
        {
            if (art is not null) return SceneKit.Picture(part, art, Vector3.Zero, baseOrder + order, doll.Transform);
            var go = SceneKit.Empty(part, Vector3.Zero, doll.Transform);
            go.AddComponent<SpriteRenderer>().SortingOrder = baseOrder + order;
            return go;
        }

        var wing1 = Part("wing1", null, 0);
        var wing2 = Part("wing2", null, 0);
        var body = Part("body", "girls/girl0_skin", 1);
        var face = Part("face", null, 2);
        var dress = Part("dressG", "girls/girl0_dress", 3);
        var lens = Part("lensG", Lenses[0], 4);
        var lips = Part("lips", "girls/mouth_smile", 5);
        var eyeBlink = Part("eyeBlink", "girls/girl0_eyesClosed", 6);
        var eyeBlink2 = Part("eyeBlink2", "girls/girl0_eyesClosed", 6);
        var hair = Part("hairG", "girls/girl0_hair", 8);
        eyeBlink.SetActive(false);
        eyeBlink2.SetActive(false);
        root.Add<EyeClose>(e => e.closeEye = eyeBlink);

        var limbs = LimbNames.Select(n => Part(n, null, 1)).ToArray();

        var manager = root.Add<girlManager>(m =>
        {
            m.body = body;
            m.face = face;
            m.eyeBlink = eyeBlink;
            m.eyeBlink2 = eyeBlink2;
            m.hairG = hair;
            m.lips = lips;
            m.lensG = lens;
            m.wing1 = wing1;
            m.wing2 = wing2;
            m.dressG = dress;
            (m.rightArm1, m.rightArm2, m.leftArm1, m.leftArm2) = (limbs[0], limbs[1], limbs[2], limbs[3]);
            (m.rightLeg1, m.rightLeg2, m.leftLeg1) = (limbs[4], limbs[5], limbs[6]);
            m.bodySprites = PerGirl("skin");
            m.eyeBlinkSprites = PerGirl("eyesClosed");
            m.hairSprites = PerGirl("hair");
            m.dressSprites = PerGirl("dress");
            m.lensSprite = Lenses.Select(k => k is null ? null : ArtLibrary.Sprite(k)).ToArray();
            // The look of each part per girl, also for the parts that her skin picture already shows.
            m.faceSprites = PerGirl("face");
            m.lipsSprites = Shared("girls/mouth_smile");
            m.winsgsSprites = Shared("girls/wing_1");
            m.rightArmSprites1 = PerGirl("armUpperR");
            m.rightArmSprites2 = PerGirl("armLowerR");
            m.leftArmSprites1 = PerGirl("armUpperL");
            m.leftArmSprites2 = PerGirl("armLowerL");
            m.rightLegSprites1 = PerGirl("legR");
            m.rightLegSprites2 = PerGirl("legR");
            m.leftLegSprites1 = PerGirl("legL");
        });

        return new GirlRig
        {
            Root = root, Doll = doll, Animator = Moods(doll), Body = body, EyeBlink = eyeBlink, EyeBlink2 = eyeBlink2, Hair = hair, Dress = dress,
            Lips = lips, Lens = lens, Manager = manager,
        };
    }

    /// <summary>
    /// Her moods: a slow breath while she waits, and three short reactions (a hop with a laugh, a wiggle with
    /// surprise, a happy squash) that the activities ask for.
    /// </summary>
    private static Animator Moods(GameObject doll)
    {
        var laugh = ArtLibrary.Sprite("girls/mouth_laugh");
        var surprise = ArtLibrary.Sprite("girls/mouth_surprise");
        var content = ArtLibrary.Sprite("girls/mouth_content");
        var smile = ArtLibrary.Sprite("girls/mouth_smile");
        var animator = doll.AddComponent<Animator>();
        animator.AddState(CareNames.Breathe, new AnimationClip("breathe", AnimationWrapMode.Loop)
            .Add(new FloatCurve("", AnimatedProperty.ScaleY, (0f, 1f), (1.2f, 1.018f), (2.4f, 1f))
            { Interpolation = CurveInterpolation.Smooth })
            .Add(new FloatCurve("", AnimatedProperty.PositionY, (0f, 0f), (2.4f, 0f))));
        animator.AddState(CareNames.ExpressionPrefix + 1, new AnimationClip("hop", AnimationWrapMode.Once)
            .Add(new FloatCurve("", AnimatedProperty.PositionY, (0f, 0f), (0.2f, 0.28f), (0.4f, 0f), (0.55f, 0.12f), (0.7f, 0f))
            { Interpolation = CurveInterpolation.Smooth })
            .Add(new SpriteCurve("lips", (0f, laugh), (1.5f, smile))));
        animator.AddState(CareNames.ExpressionPrefix + 2, new AnimationClip("wiggle", AnimationWrapMode.Once)
            .Add(new FloatCurve("", AnimatedProperty.RotationZ, (0f, 0f), (0.2f, 5f), (0.45f, -5f), (0.7f, 3f), (0.9f, 0f))
            { Interpolation = CurveInterpolation.Smooth })
            .Add(new SpriteCurve("lips", (0f, surprise), (1.2f, smile))));
        animator.AddState(CareNames.ExpressionPrefix + 3, new AnimationClip("squash", AnimationWrapMode.Once)
            .Add(new FloatCurve("", AnimatedProperty.ScaleY, (0f, 1f), (0.2f, 0.93f), (0.45f, 1.05f), (0.7f, 1f))
            { Interpolation = CurveInterpolation.Smooth })
            .Add(new FloatCurve("", AnimatedProperty.ScaleX, (0f, 1f), (0.2f, 1.05f), (0.45f, 0.97f), (0.7f, 1f))
            { Interpolation = CurveInterpolation.Smooth })
            .Add(new SpriteCurve("lips", (0f, content), (1.4f, smile))));
        return animator;
    }

    /// <summary>She wears this part of her own instead of her dress, in this scene only.</summary>
    public void Wear(string part)
    {
        Manager.dressSprites = PerGirl(part);
        Dress.GetComponent<SpriteRenderer>()!.Sprite = Manager.dressSprites[0];
    }

    private static Sprite?[] Shared(string key) =>
        Enumerable.Repeat((Sprite?)ArtLibrary.Sprite(key), Girls).ToArray();

    /// <summary>The same part of each of the four girls, e.g. "swim" for her bath wear.</summary>
    public static Sprite?[] PerGirl(string part) =>
        Enumerable.Range(0, Girls).Select(i => (Sprite?)ArtLibrary.Sprite($"girls/girl{i}_{part}")).ToArray();
}
