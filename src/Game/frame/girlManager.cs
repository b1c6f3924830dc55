namespace Quorvane.Game;

/// <summary>Dresses the girl of a scene in the chosen girl's look.</summary>
public sealed class girlManager : Behaviour
{
    private static readonly RuntimeLocal<girlManager> s_instance = new();
    public static girlManager? instance { get => s_instance.Value; private set => s_instance.Value = value; }

    public GameObject? body, face, eyeBlink, eyeBlink2, hairG, lips, lensG, wing1, wing2, dressG;
    public GameObject? rightArm1, rightArm2, leftArm1, leftArm2, rightLeg1, rightLeg2, leftLeg1;

    public Sprite?[] bodySprites = [], faceSprites = [], eyeBlinkSprites = [], hairSprites = [], lipsSprites = [];
    public Sprite?[] lensSprite = [], winsgsSprites = [], dressSprites = [];
    public Sprite?[] rightArmSprites1 = [], rightArmSprites2 = [], leftArmSprites1 = [], leftArmSprites2 = [];
    public Sprite?[] rightLegSprites1 = [], rightLegSprites2 = [], leftLegSprites1 = [];

    protected override void Start() => chnageGirl();

    public void chnageGirl()
    {
        instance = this;
        Apply(body, bodySprites);
        Apply(dressG, dressSprites);
        Apply(eyeBlink, eyeBlinkSprites);
        Apply(eyeBlink2, eyeBlinkSprites);
        Apply(hairG, hairSprites);
        Apply(lensG, lensSprite);
    }

    /// <summary>
    /// The chosen girl's entry of a per-girl array. A stored index the array doesn't have (an edited save, fewer
    /// girls than before) gives the first girl's.
    /// </summary>
    public static Sprite? OwnOf(Sprite?[] sprites)
    {
        if (sprites.Length == 0) return null;
        var girl = Prefs.GetInt(PrefKeys.GirlSelected);
        return sprites[girl >= 0 && girl < sprites.Length ? girl : 0];
    }

    private static void Apply(GameObject? part, Sprite?[] sprites)
    {
        var renderer = part?.GetComponent<SpriteRenderer>();
        if (renderer is null || sprites.Length == 0) return;
        renderer.Sprite = OwnOf(sprites);
    }
}
