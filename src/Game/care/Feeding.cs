/*
 * Runs the kitchen as a chain of coroutines: each "Blink" or "Bink" step waits, enables the next
 * tool and points the hand at it, and the drag tool's contact with the mouth starts the matching
 * move or eat step. That step first switches off the mouth and tool, then animates, then starts
 * the next offer. The counters foodCount and fruitCounter carry progress between steps and go back
 * to zero when their round ends. The tissue comes last and is driven by repeated tissueApply calls
 * until the bar is full.
 */
using System.Collections;
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>"level3": three spoonfuls, the bottle, five fruits (the face gets messy from the fourth), then the tissue.</summary>
public sealed partial class level3
{
    public GameObject? dummyMouth;
    public GameObject? spoon;
    public AudioSource? eatSound, drinkSound;
    public GameObject? dustM;
    [NonSerialized] public int foodCount;
    public GameObject? feeder;
    /// <summary>
    /// Needs at least five entries, since fruitBlink reads indexes 0 to 4 without a bounds test.
    /// </summary>
    public GameObject[] fruitArray = [];
    [NonSerialized] public GameObject? fruit;
    /// <summary>
    /// Fruits eaten so far, and so also the index of the next one: it may only rise after the
    /// current fruit is finished.
    /// </summary>
    [NonSerialized] public int fruitCounter;
    public GameObject? tissue;

    private const int Spoonfuls = 3;
    private const int Fruits = 5;
    /// <summary>The third fruit is celebrated twice, and the fourth smears her face.</summary>
    private const int CheerFruit = 3;

    // The places the kitchen's tools are moved to, in their holders' frames: the scene puts the holders so
    // that these land on the table and at her mouth.
    public static readonly Vector3 SpoonHome = new(0.96f, 0.63f, 0f);
    public static readonly Vector3 SpoonAtMouth = new(2.71f, 2.11f, 0f);
    /// <summary>The food's place on the spoon, and where it goes as she takes it.</summary>
    public static readonly Vector3 FoodOnSpoon = new(-1.22f, -0.24f, 0f);
    private static readonly Vector3 FoodTaken = new(-1.22f, -0.1f, 0f);
    public static readonly Vector3 FeederHome = new(-3.41f, -1.94f, 0f);
    public static readonly Vector3 FeederAtMouth = new(-5.59f, 0.84f, 0f);
    public const float FeederRestDegrees = -15f;
    private const float FeederDrinkDegrees = -3.88f;
    private static readonly Vector3 FeederDrinkScale = new(0.84f, 0.84f, 0f);
    /// <summary>The used tissue flies off to here.</summary>
    private static readonly Vector3 TissueAway = new(10f, 1f, 0f);

    /// <summary>
    /// The "!" checks nothing at run time, so the scene must set dummyMouth before a feeding step
    /// runs.
    /// </summary>
    private GameObject Mouth => dummyMouth!;

    public IEnumerator spoonBlink()
    {
        var tool = spoon!;
        tool.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        var food = CareParts.SpoonFood(tool);
        // The last spoonful shrank the food to nothing and moved it, so both are put back before
        // it is shown again.
        food.Transform.LocalScale = Vector3.One;
        food.Transform.LocalPosition = FoodOnSpoon;
        food.SetActive(true);
        Enable(tool);
        ShowHandAt(tool, -0.7f, 0.5f);
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void spoonMoveFun() => StartCoroutine(spoonMove());

    public IEnumerator spoonMove()
    {
        var tool = spoon!;
        // Both colliders go off before the first wait, so that the spoon resting at her mouth does
        // not start a second spoonful.
        SetCollider(Mouth, false);
        SetCollider(tool, false);
        SetStopped(tool, true);
        Tween.MoveTo(tool, new TweenRequest
        {
            Target = SpoonAtMouth, Duration = 0.3f, Ease = EaseType.linear, IsLocal = true,
        });
        // Matches the move's 0.3 seconds: the food starts to vanish only when the spoon has
        // arrived. Change both together.
        yield return new WaitForSeconds(0.3f);

        var food = CareParts.SpoonFood(tool);
        Tween.MoveTo(food, new TweenRequest
        {
            Target = FoodTaken, Duration = 2.5f, Ease = EaseType.linear, IsLocal = true,
        });
        Tween.ScaleTo(food, new TweenRequest { Target = Vector3.Zero, Duration = 2.5f, Ease = EaseType.linear });
        eatSound?.Play();
        characterAnimator.Play(CareNames.Eat);
        // Longer than the food's 2.5 seconds, so it is gone before the spoon turns back.
        yield return new WaitForSeconds(3f);

        characterAnimator.Play(CareNames.BreatheAtTable);
        Tween.MoveTo(tool, new TweenRequest
        {
            Target = SpoonHome, Duration = 0.3f, Ease = EaseType.easeInCubic, IsLocal = true,
        });
        foodCount++;
        yield return new WaitForSeconds(0.5f);

        // Counts 1 and 2 offer the spoon again; count 3 falls through to the celebration and the
        // bottle.
        if (foodCount < Spoonfuls)
        {
            StartCoroutine(spoonBlink());
            yield break;
        }
        StartCoroutine(dollExp());
        completion.Play();
        RandomBurst();
        foodCount = 0;
        StartCoroutine(feederBink());
    }

    public IEnumerator feederBink()
    {
        // The pause leaves the celebration just started by spoonMove some time before the hand
        // points at the bottle.
        yield return new WaitForSeconds(1.9f);
        Enable(feeder!);
        ShowHandAt(feeder!, -0.3f, 1.0f);
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void feederMoveFun() => StartCoroutine(feederMove());

    public IEnumerator feederMove()
    {
        var bottle = feeder!;
        SetCollider(Mouth, false);
        SetCollider(bottle, false);
        SetStopped(bottle, true);
        Tween.MoveTo(bottle, new TweenRequest
        {
            Target = FeederAtMouth, Duration = 0.3f, Ease = EaseType.linear, IsLocal = true,
        });
        Tween.ScaleTo(bottle, new TweenRequest { Target = FeederDrinkScale, Duration = 0.3f, Ease = EaseType.linear });
        SetRotation(bottle, FeederDrinkDegrees);
        yield return new WaitForSeconds(0.3f);

        drinkSound?.Play();
        characterAnimator.Play(CareNames.Eat);
        // She drinks for three seconds with the bottle held still; the move home must not start
        // earlier.
        yield return new WaitForSeconds(3f);

        characterAnimator.Play(CareNames.BreatheAtTable);
        yield return new WaitForSeconds(0.2f);

        Tween.ScaleTo(bottle, new TweenRequest { Target = new Vector3(1f, 1f, 0f), Duration = 0.3f, Ease = EaseType.linear });
        SetRotation(bottle, FeederRestDegrees);
        Tween.MoveTo(bottle, new TweenRequest
        {
            Target = FeederHome, Duration = 0.3f, Ease = EaseType.easeInCubic, IsLocal = true,
        });
        yield return new WaitForSeconds(0.3f);

        completion.Play();
        RandomBurst();
        StartCoroutine(dollExp());
        StartCoroutine(fruitBlink());
    }

    public IEnumerator fruitBlink()
    {
        yield return new WaitForSeconds(1.5f);
        // fruitEat works on this field, so it has to be set before the fruit is enabled and can
        // reach her mouth.
        fruit = fruitArray[fruitCounter];
        Enable(fruit);
        ShowHandAt(fruit, -0.4f, 0.3f);
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void fruitEatFun() => StartCoroutine(fruitEat());

    public IEnumerator fruitEat()
    {
        var eaten = fruit!;
        SetCollider(Mouth, false);
        SetCollider(eaten, false);
        SetStopped(eaten, true);
        // Not a local move, unlike the spoon's and bottle's: the target is the mouth's world
        // position, so it fits a fruit under any parent.
        Tween.MoveTo(eaten, new TweenRequest { Target = Mouth.Transform.Position, Duration = 0.3f, Ease = EaseType.linear });
        yield return new WaitForSeconds(0.3f);

        Tween.ScaleTo(eaten, new TweenRequest { Target = Vector3.Zero, Duration = 2.8f, Ease = EaseType.linear });
        eatSound?.Play();
        characterAnimator.Play(CareNames.Eat);
        // Tested before the count rises, so 3 here means the fourth fruit is being eaten. The
        // smear fades in over 2 seconds, inside the 3 second wait.
        if (fruitCounter == CheerFruit && dustM is { } smear)
        {
            smear.SetActive(true);
            Tween.FadeFrom(smear, new TweenRequest { Alpha = 0f, Duration = 2f });
        }
        yield return new WaitForSeconds(3f);

        characterAnimator.Play(CareNames.BreatheAtTable);
        yield return new WaitForSeconds(0.2f);

        fruitCounter++;
        Success();
        StartCoroutine(dollExp());
        // Tested after the count rose, so 3 here means the third fruit is done. The next one comes
        // after 1.3 + 1.5 = 2.8 seconds, against 1.5 after the others.
        if (fruitCounter == CheerFruit)
        {
            StartCoroutine(dollExp());
            Success();
            yield return new WaitForSeconds(1.3f);
            StartCoroutine(fruitBlink());
        }
        else if (fruitCounter < Fruits)
        {
            StartCoroutine(fruitBlink());
        }
        else
        {
            // The fifth fruit lands here with the count at 5: it is cheered a second time, then
            // the tissue follows.
            StartCoroutine(dollExp());
            Success();
            fruitCounter = 0;
            yield return new WaitForSeconds(1.5f);
            StartCoroutine(tissueBlink());
        }
    }

    public IEnumerator tissueBlink()
    {
        yield return new WaitForSeconds(0.1f);
        Enable(tissue!);
        ShowHandAt(tissue!, -0.3f, 0.4f);
    }

    public void tissueApply()
    {
        var wipe = tissue!;
        MaskCounter++;
        if (!rubSound.IsPlaying) rubSound.Play();
        var clean = SmoothFill();
        // The smear thins as the bar fills: at 0.25 its alpha is 0.75.
        if (dustM is { } smear) SetAlpha(smear, 1f - statusSlider.Value);
        if (!clean) return;

        // From here on the wipe is finished; with the mouth and tissue switched off, no more stay
        // reports should come in.
        SetCollider(Mouth, false);
        SetCollider(wipe, false);
        SetPulse(wipe, false);
        SetStopped(wipe, true);
        SetRotation(wipe, 0f);
        Tween.MoveTo(wipe, new TweenRequest
        {
            Target = TissueAway, Duration = 0.4f, Ease = EaseType.easeInCubic, IsLocal = true,
        });
        HideBar();
        fillValue = 0f;
        // Sets the smear fully clear whatever value the bar ended on.
        if (dustM is { } wiped) SetAlpha(wiped, 0f);
        RandomBurst();
        completion.Play();
        rubSound.Stop();
        StartCoroutine(dollExp());
        SetPulse(NextBtn, true);
        Prefs.SetInt(PrefKeys.ShowInstAd, 1);
    }
}
