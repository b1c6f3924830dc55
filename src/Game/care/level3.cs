using System.Collections;

namespace Quorvane.Game;

/// <summary>
/// The one controller of every care-activity scene. Each scene fills in the fields its activity uses;
/// the activity itself lives in the partial files beside this one.
/// </summary>
public sealed partial class level3 : Behaviour
{
    private static readonly RuntimeLocal<level3> s_instance = new();
    public static level3? instance { get => s_instance.Value; private set => s_instance.Value = value; }

    // The frame every activity shares; each activity's own fields are in its file.
    [NonSerialized] public Vector3 point;
    public GameObject FingerEffect = null!;
    public GameObject NextBtn = null!;
    public AudioSource clickSound = null!;
    public AudioSource completion = null!;
    public AudioSource rubSound = null!;
    /// <summary>The soft answer of a piece touched before its turn.</summary>
    public AudioSource? notYetSound;
    public ParticleSystem[] explosion = [];
    [NonSerialized] public float fillValue;
    public Slider statusSlider = null!;
    public Animator characterAnimator = null!;
    public GameObject handIndi = null!;
    /// <summary>The hint hand has pointed in this scene: a tool let go anywhere brings it back.</summary>
    [NonSerialized] public bool handHasPointed;
    [NonSerialized] public Color cl;
    public GameObject eyeBlink2 = null!;
    [NonSerialized] public int MaskCounter;
    public AudioSource[] dollExpSound = [];
    public GameObject[] lips = [];
    public GameObject? levelUp;
    public AudioSource? levelUpSound;
    public ParticleSystem? levelUpParticle;

    // Scene content that no code reads: the scenes may set them, nothing else does.
    public GameObject? girl;
    public AudioSource? decApplySound;
    public GameObject? tableItems, soap, dust, shampooDrops;
    public GameObject? dryer, brushM, comb, conditioner;
    public GameObject? foam2, foam3, maskScissor, maskShaver, maskFoam, shaver, razor, beard, beardSmall, moustaches, hairDryer;
    public AudioSource? dryerSound, combSound, scissorSound, spraySound;
    public ParticleSystem? bubbles2;
    public GameObject? rays;
    public GameObject? tickBtn3, tickBtn4;
    public GameObject? gridPos1, gridPos2, decoParent;
    public Scrollbar? sb3;
    public Sprite[] decSprites = [];
    public GameObject? wing2, shoes2;
    public GameObject[] btnsR = [];
    public Sprite? btnSprite, btnSpriteClick;
    public Sprite[] shadowOpen = [];

    /// <summary>The towel and the tissue: each step of contact closes this share of the way to a full bar.</summary>
    private const float SmoothFillStep = 0.009f;
    /// <summary>
    /// Each step closes only a share of the gap, so the fill creeps towards 1 ever more slowly; the
    /// end is therefore set below it.
    /// </summary>
    private const float SmoothFillDone = 0.9f;

    protected override void Start()
    {
        instance = this;
        statusSlider.GameObject.SetActive(false);
        statusSlider.Value = 0f;
        fillValue = 0f;
        ShowOwnEyes();
        StartCoroutine(adLoad());
    }

    private IEnumerator adLoad()
    {
        yield return new WaitForSeconds(0.1f);
        switch (SceneManager.ActiveScene.Name)
        {
            case SceneNames.Level0:
                StartCoroutine(toyBlink());
                break;
            case SceneNames.Level1:
                StartCoroutine(hairGridCome());
                break;
            case SceneNames.Level2:
                if (!Prefs.HasKey(PrefKeys.IsPlayFirst))
                {
                    Prefs.SetInt(PrefKeys.IsPlayFirst, 1);
                    handIndi.SetActive(true);
                }
                break;
            case SceneNames.Level3:
                StartCoroutine(spoonBlink());
                break;
            case SceneNames.Level4:
                if (trali is not null)
                {
                    trali.Transform.LocalPosition = TrolleyStart;
                    trali.Transform.LocalScale = new Vector3(TrolleyStartScale, TrolleyStartScale, 0f);
                }
                handIndi.Transform.LocalPosition = HandAtStart;
                break;
            case SceneNames.Level5:
                StartCoroutine(teddyBlink());
                break;
            case SceneNames.Level6:
                StartCoroutine(decGridCome());
                break;
        }
    }

    protected override void Update()
    {
        if (TouchSparkle.Play(FingerEffect, out var p))
        {
            point = p;
            AnswerWaitingPiece(p);
        }
        ShampooFill();
        ShowerFill();
    }

    /// <summary>The girl speaks and pulls a face, then goes back to breathing.</summary>
    public IEnumerator dollExp()
    {
        if (dollExpSound.Length >= 3) dollExpSound[Random.Range(0, 3)].Play();
        characterAnimator.Play(CareNames.ExpressionPrefix + Random.Range(1, 4));
        yield return new WaitForSeconds(1.7f);
        characterAnimator.Play(CareNames.Breathe);
        var scene = SceneManager.ActiveScene.Name;
        if (scene == SceneNames.Level3) characterAnimator.Play(CareNames.BreatheAtTable);
        else if (scene == SceneNames.Level6) characterAnimator.Play(CareNames.BreatheInRoom);
    }

    public IEnumerator levelUpCall()
    {
        yield return new WaitForSeconds(1.5f);
        levelUp?.SetActive(true);
        levelUpSound?.Play();
        levelUpParticle?.Play();
    }

    /// <summary>
    /// Reloading the scene builds a new controller, so the counters and flags marked NonSerialized
    /// start from their defaults again.
    /// </summary>
    public void replay() => SceneManager.LoadScene(SceneManager.ActiveScene.Name);

    public void nextlevel(string levelName) => SceneManager.LoadScene(levelName);

    // Kept for scene content: no scene of ours calls it yet.
    public void GoToNextLeve(string levelName) => nextlevel(levelName);

    public void GoToSelection()
    {
        // Only a stored 1 is turned to 0, and only when leaving this scene; the test has to come
        // before the load, while the scene is still the active one.
        if (SceneManager.ActiveScene.Name == SceneNames.Level5 && Prefs.GetInt(PrefKeys.BgSound) == 1)
            Prefs.SetInt(PrefKeys.BgSound, 0);
        SceneManager.LoadScene(SceneNames.LevelSelection);
    }

    // Shared steps of the activities.

    /// <summary>A touch on a piece whose turn has not come: it wobbles "not yet", and nothing else changes.</summary>
    private void AnswerWaitingPiece(Vector3 at)
    {
        if (EventSystem.PressOnInterface) return;
        if (TouchAnswer.WaitingPieceAt(FindObjectsOfType<level3DragTool>(), at) is { } piece)
            TouchAnswer.NotYet(piece, notYetSound);
    }

    private void RandomBurst()
    {
        // An empty array has no valid index, so the burst is skipped.
        if (explosion.Length > 0) explosion[Random.Range(0, explosion.Length)].Play();
    }

    /// <summary>A success: the chime and a random burst.</summary>
    private void Success()
    {
        RandomBurst();
        completion.Play();
    }

    /// <summary>Shows the hint hand at a tool's position plus an offset, at the tool's depth.</summary>
    private void ShowHandAt(GameObject target, float dx, float dy) =>
        ShowHandAt(target.Transform.Position + new Vector3(dx, dy, 0f));

    private void ShowHandAt(Vector3 position)
    {
        handIndi.SetActive(true);
        handIndi.Transform.Position = position;
    }

    /// <summary>One step of the towel's or tissue's fill; true once the bar has reached its end.</summary>
    private bool SmoothFill()
    {
        statusSlider.GameObject.SetActive(true);
        // The first step gives 0.009, the second 0.009 + 0.991 * 0.009 = 0.017919. After n steps
        // the fill is 1 - 0.991^n, which passes 0.9 at about the 255th step of contact.
        fillValue += (1f - fillValue) * SmoothFillStep;
        statusSlider.Value = fillValue;
        return fillValue >= SmoothFillDone;
    }

    /// <summary>
    /// Empties the bar as well as hiding it, since shampoo and shower add to whatever value they
    /// find: left above 0.97, it would end the shower at its first frame.
    /// </summary>
    private void HideBar()
    {
        statusSlider.Value = 0f;
        statusSlider.GameObject.SetActive(false);
    }

    private void SetAlpha(GameObject obj, float alpha)
    {
        var renderer = obj.GetComponent<SpriteRenderer>();
        if (renderer is null) return;
        // The alpha is changed on a copy, so it takes effect only once written back; red, green
        // and blue stay as they were.
        cl = renderer.Color;
        cl = cl with { A = alpha };
        renderer.Color = cl;
    }

    /// <summary>
    /// Sets an absolute angle about z and zeroes x and y, so repeated presses don't add up.
    /// </summary>
    private static void SetRotation(GameObject obj, float degrees) =>
        obj.Transform.EulerAngles = new Vector3(0f, 0f, degrees);
}
