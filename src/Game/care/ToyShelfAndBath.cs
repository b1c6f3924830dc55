/*
 * Runs the shelf-and-bath activity as a chain: each finished step starts a coroutine that waits,
 * enables the next tool and points the hint hand at it. The class's start-up enters the chain at
 * toyBlink. Shampoo and shower fill by time: a start call sets a flag, Update's fill method moves
 * the bar while the flag is set, and a stop call pauses it. Sponge and towel fill by contact, one
 * step per call. All four share statusSlider, so each empties and hides it when it finishes. The
 * towel's end opens a repeating round of toys, driven by resetCounter.
 */
using System.Collections;
using System.Globalization;
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>"level0": three toys onto the shelf, then shampoo, sponge, shower and towel; then the toys come back.</summary>
public sealed partial class level3
{
    // The shelf toys.
    public GameObject[] toys = [];
    public GameObject toyCollider = null!;
    [NonSerialized] public GameObject? currentToy;
    [NonSerialized] public int toyCounter;
    [NonSerialized] public bool isToyreset;
    /// <summary>
    /// Index, 0 to 2, of the toy that is off the shelf in the round after the bath; it selects the
    /// toy, its floor position and its shelf place together.
    /// </summary>
    [NonSerialized] public int resetCounter;
    /// <summary>
    /// Local floor positions, matched to toys by index, so both arrays need an entry for each index
    /// from 0 to 2.
    /// </summary>
    public Vector3[] toybackPos = [];

    // The bath.
    public GameObject headCollider = null!;
    public GameObject shampoo = null!;
    public GameObject sponge = null!;
    public GameObject shower2 = null!;
    public GameObject towel = null!;
    public GameObject waterDrops = null!;
    public GameObject foam = null!;
    public AudioSource dropSound = null!;
    public AudioSource showerSound = null!;
    public ParticleSystem bubbles = null!;
    [NonSerialized] public bool isShampooWorking;
    [NonSerialized] public bool isShoweWorking;

    private const int ShelfToys = 3;
    /// <summary>The sponge step ends once more than this many tenths of the patches are rubbed.</summary>
    private const int SpongeDoneTenths = 8;
    /// <summary>Shampoo and shower grow the bar by this much per frame while they work.</summary>
    private const float FillPerFrame = 0.002f;
    /// <summary>
    /// From an empty bar, steps of 0.002 pass 0.97 after about 485 working frames, so the time
    /// needed depends on the frame rate.
    /// </summary>
    private const float FillDone = 0.97f;

    /// <summary>
    /// Collects the children of the foam holder in child order. The array's length is also the
    /// patch count that the sponge's progress is measured against.
    /// </summary>
    private GameObject[] FoamPatches()
    {
        var holder = CareParts.FoamPatches(foam);
        var patches = new GameObject[holder.ChildCount];
        for (var i = 0; i < patches.Length; i++) patches[i] = holder.GetChild(i).GameObject;
        return patches;
    }

    /// <summary>
    /// Called on every Update, and does nothing unless the shampoo is pouring. The bar itself holds
    /// the progress, and the lather's alpha is copied from it.
    /// </summary>
    private void ShampooFill()
    {
        if (!isShampooWorking) return;
        var lather = CareParts.SpongeLather(sponge);
        if (statusSlider.Value > FillDone)
        {
            SetAlpha(lather, 1f);
            // shampooDone clears isShampooWorking before its first wait, so the next frame does
            // not finish the step a second time.
            StartCoroutine(shampooDone());
            return;
        }
        statusSlider.GameObject.SetActive(true);
        statusSlider.Value += FillPerFrame;
        SetAlpha(lather, statusSlider.Value);
    }

    /// <summary>
    /// The shower's counterpart of ShampooFill: as the bar rises the foam fades by the same amount
    /// and the water drops appear. At 0.25, foam alpha is 0.75 and drop alpha 0.25.
    /// </summary>
    private void ShowerFill()
    {
        if (!isShoweWorking) return;
        var patches = FoamPatches();
        if (statusSlider.Value > FillDone)
        {
            // The bar stops just past 0.97, which would leave a trace of foam, so the end values
            // are set outright.
            foreach (var patch in patches)
            {
                SetAlpha(patch, 0f);
                SetCollider(patch, false);
            }
            SetAlpha(waterDrops, 1f);
            StartCoroutine(showerDone());
            return;
        }
        statusSlider.GameObject.SetActive(true);
        statusSlider.Value += FillPerFrame;
        foreach (var patch in patches)
        {
            SetAlpha(patch, 1f - statusSlider.Value);
            SetCollider(patch, false);
        }
        SetAlpha(waterDrops, statusSlider.Value);
    }

    public IEnumerator toyBlink()
    {
        // Chosen before the wait, because toyPlace works on currentToy and not on the object that
        // was dragged.
        currentToy = toys[toyCounter];
        yield return new WaitForSeconds(1.5f);
        Enable(currentToy);
        ShowHandAt(currentToy, -0.4f, 0.4f);
    }

    public void toyPlace()
    {
        SetCollider(toyCollider, false);
        var toy = currentToy!;
        toy.SetActive(false);
        SetCollider(toy, false);
        SetStopped(toy, true);
        // The toy's name is its place on the shelf; a name that is no number ends the shelf here.
        var k = int.Parse(toy.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        CareParts.ToyOnShelf(toyCollider, k).SetActive(true);
        Success();
        toyCounter++;
        // After the first and second toys the counter is 1 and 2 and another toy is offered; at 3
        // the bath begins.
        if (toyCounter < ShelfToys)
        {
            StartCoroutine(toyBlink());
        }
        else
        {
            StartCoroutine(dollExp());
            StartCoroutine(shampooBlink());
        }
    }

    public void toyPlaceTurn2(GameObject obj)
    {
        SetCollider(toyCollider, false);
        obj.SetActive(false);
        SetCollider(obj, false);
        SetStopped(obj, true);
        // The place comes from resetCounter here but from the toy's name in toyPlace, so toys[i]
        // must be named i for both rounds to fill the same place.
        CareParts.ToyOnShelf(toyCollider, resetCounter).SetActive(true);
        Success();
        StartCoroutine(dollExp());
        // Advanced before resetToy starts, so the toy brought back after the wait is the next one:
        // 0, 1, 2, then 0 again.
        resetCounter = resetCounter == 2 ? 0 : resetCounter + 1;
        StartCoroutine(resetToy());
    }

    public IEnumerator resetToy()
    {
        yield return new WaitForSeconds(3f);
        BringToyBack();
    }

    /// <summary>The next toy leaves its place and stands back on the floor, ready to be placed again.</summary>
    private void BringToyBack()
    {
        CareParts.ToyOnShelf(toyCollider, resetCounter).SetActive(false);
        var toy = toys[resetCounter];
        toy.SetActive(true);
        toy.Transform.LocalPosition = toybackPos[resetCounter];
        Enable(toy);
    }

    public IEnumerator shampooBlink()
    {
        lips[0].SetActive(false);
        lips[1].SetActive(true);
        yield return new WaitForSeconds(1f);
        Enable(shampoo);
        ShowHandAt(shampoo, -0.4f, 0.4f);
    }

    public void shampooWorkingFun()
    {
        handIndi.SetActive(false);
        isShampooWorking = true;
        dropSound.Play();
        CareParts.ShampooPour(shampoo)?.Play();
        CareParts.ShampooDrops(shampoo)?.Play();
        SetRotation(shampoo, 25f);
    }

    /// <summary>
    /// Only pauses the step: the bar keeps its value, so the next pour carries on from there.
    /// </summary>
    public void shampooWorkingStopFun()
    {
        handIndi.SetActive(true);
        isShampooWorking = false;
        StopPouring();
    }

    private void StopPouring()
    {
        dropSound.Stop();
        CareParts.ShampooPour(shampoo)?.Stop();
        CareParts.ShampooDrops(shampoo)?.Stop();
        SetRotation(shampoo, 0f);
    }

    public IEnumerator shampooDone()
    {
        handIndi.SetActive(false);
        isShampooWorking = false;
        StopPouring();
        HideBar();
        SetCollider(shampoo, false);
        SetStopped(shampoo, true);
        Success();
        yield return new WaitForSeconds(0.5f);
        StartCoroutine(spongeBlink());
    }

    public IEnumerator spongeBlink()
    {
        yield return new WaitForSeconds(0.5f);
        CareParts.FoamPatches(foam).GameObject.SetActive(true);
        Enable(sponge);
        ShowHandAt(sponge, -0.4f, 0.4f);
        // sponngeRub counts patches with this shared counter, so it must start from zero.
        MaskCounter = 0;
    }

    public void sponngeRub(GameObject collision)
    {
        MaskCounter++;
        if (!rubSound.IsPlaying)
        {
            rubSound.Play();
            bubbles.Play();
        }
        var patches = FoamPatches();
        PatchFill(MaskCounter, patches.Length);
        ShowFoam(collision);
        // With 10 patches the eighth rub gives 80 <= 80 and returns; the ninth gives 90 and ends
        // the step. With 3 patches all three are needed, since 20 <= 24.
        if (MaskCounter < patches.Length && MaskCounter * 10 <= patches.Length * SpongeDoneTenths) return;

        // Patches not yet rubbed get their foam too, so the shower starts from a full head of it.
        foreach (var patch in patches) ShowFoam(patch);
        var spongeRenderer = sponge.GetComponent<SpriteRenderer>();
        if (spongeRenderer is not null) spongeRenderer.SortingOrder = 35;
        SetCollider(sponge, false);
        SetStopped(sponge, true);
        sponge.Transform.LocalScale = Vector3.One;
        SetCollider(CareParts.SpongeRubber(sponge), false);
        // A stopped tool ignores its release and so does not glide home by itself; this moves it
        // to its parent's origin.
        Tween.MoveTo(sponge, new TweenRequest
        {
            Target = Vector3.Zero, Duration = 0.7f, Ease = EaseType.linear, IsLocal = true,
        });
        HideBar();
        fillValue = 0f;
        Success();
        bubbles.Stop();
        rubSound.Stop();
        StartCoroutine(dollExp());
        StartCoroutine(showerBlink());
    }

    /// <summary>
    /// The sponge's fill: one Nth of the bar per patch rubbed. Counted in whole patches, so
    /// that 8 of 10 is exactly 0.8 and not the float sum of eight tenths.
    /// </summary>
    private void PatchFill(int rubbed, int patches)
    {
        statusSlider.GameObject.SetActive(true);
        statusSlider.Value = (float)rubbed / patches;
    }

    /// <summary>A rubbed patch shows its foam, pulses, and can't be rubbed again.</summary>
    private static void ShowFoam(GameObject patch)
    {
        var renderer = patch.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Enabled = true;
        SetCollider(patch, false);
        SetPulse(patch, true);
    }

    public IEnumerator showerBlink()
    {
        yield return new WaitForSeconds(1f);
        Enable(shower2);
        ShowHandAt(shower2, -1.0f, -0.8f);
    }

    public void showerWorkingFun()
    {
        SetSpinner(true);
        eyeBlink2.SetActive(true);
        handIndi.SetActive(false);
        isShoweWorking = true;
        showerSound.Play();
        bubbles.Play();
        CareParts.ShowerWater(shower2).SetActive(true);
    }

    public void showerWorkingStopFun()
    {
        handIndi.SetActive(true);
        StopShower();
    }

    /// <summary>
    /// Shared by a release and by the end of the step. The hand is left to the callers, since a
    /// release shows it and the end hides it.
    /// </summary>
    private void StopShower()
    {
        SetSpinner(false);
        eyeBlink2.SetActive(false);
        isShoweWorking = false;
        showerSound.Stop();
        bubbles.Stop();
        CareParts.ShowerWater(shower2).SetActive(false);
    }

    private void SetSpinner(bool on)
    {
        var spin = CareParts.ShowerSpinner(shower2);
        if (spin is not null) spin.Enabled = on;
    }

    public IEnumerator showerDone()
    {
        handIndi.SetActive(false);
        StopShower();
        HideBar();
        SetCollider(shower2, false);
        SetStopped(shower2, true);
        Success();
        yield return new WaitForSeconds(0.5f);
        eyeBlink2.SetActive(false);
        StartCoroutine(towelBlink());
    }

    public IEnumerator towelBlink()
    {
        yield return new WaitForSeconds(0.5f);
        Enable(towel);
        ShowHandAt(towel, 0f, 0.2f);
    }

    public void towelRub()
    {
        MaskCounter++;
        if (!rubSound.IsPlaying) rubSound.Play();
        // Each call closes 0.009 of the remaining gap, so progress slows as it goes: 0.009 after
        // one call, about 0.018 after two, and 0.9 after about 255.
        var dry = SmoothFill();
        SetAlpha(waterDrops, 1f - statusSlider.Value);
        if (!dry) return;

        SetCollider(headCollider, false);
        SetCollider(towel, false);
        SetPulse(towel, false);
        SetStopped(towel, true);
        // The bar ends near 0.9, which leaves the drops at about 0.1 alpha until this clears them.
        SetAlpha(waterDrops, 0f);
        ShowHeldPicture(towel, held: false);
        towel.Transform.LocalScale = Vector3.One;
        Tween.MoveTo(towel, new TweenRequest
        {
            Target = Vector3.Zero, Duration = 0.4f, Ease = EaseType.easeInCubic, IsLocal = true,
        });
        HideBar();
        // SmoothFill continues from fillValue and not from the bar, so hiding the bar alone would
        // not reset the progress.
        fillValue = 0f;
        RandomBurst();
        if (IsAlive(SoundsManagerr.instance)) SoundsManagerr.instance!.speakingSound();
        completion.Play();
        rubSound.Stop();
        eyeBlink2.SetActive(false);
        StartCoroutine(dollExp());
        SetPulse(NextBtn, true);
        Prefs.SetInt(PrefKeys.ShowInstAd, 1);

        isToyreset = true;
        // Called directly, so the first toy returns at once; later ones come through resetToy
        // after its three seconds.
        BringToyBack();
    }
}
