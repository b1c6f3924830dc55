using System.Collections;
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>
/// "level5": two things put away, the blanket, the bedtime toy's tune (the music goes quiet), then the lamp,
/// which the child may switch off and on for as long as she likes.
/// </summary>
public sealed partial class level3
{
    [NonSerialized] public int itemCount;
    public GameObject[] itemPArray = [], itemDArray = [];
    public GameObject? blanket;
    [NonSerialized] public GameObject? itemP;
    [NonSerialized] public GameObject? itemD;
    public GameObject? toyP, lamp, bgLight;
    public ParticleSystem? sleepParticle;
    public AudioSource? sleepSound;
    [NonSerialized] public bool isLampTurn2, isLamp;

    private const int BedtimeItems = 2;
    private const float NextTapDelay = 1.1f;
    /// <summary>The room darkens and brightens this slowly; the lamp waits for it before it listens again.</summary>
    private const float LampFade = 0.7f;
    [NonSerialized] private float _lampListensAt;

    public IEnumerator teddyBlink()
    {
        yield return new WaitForSeconds(0.5f);
        itemP = itemPArray[itemCount];
        itemD = itemDArray[itemCount];
        SetCollider(itemP, true);
        SetStopped(itemP, false);
        ShowHandAt(itemP, -0.3f, 0.3f);
        SetHandClip(handIndi, CareNames.HandTap, play: true);
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void itemPlaceFun() => StartCoroutine(itemPlace());

    public IEnumerator itemPlace()
    {
        var item = itemP!;
        var place = itemD!;
        // On its way to its own place the item may touch a second place: it is put away once.
        if (item.GetComponent<level3DragTool>() is { isStop: true }) yield break;
        // Both stay armed: every place is named alike, so the next item may touch this one on its way.
        SetCollider(place, true);
        SetCollider(item, true);
        SetStopped(item, true);
        Tween.MoveTo(item, new TweenRequest { Target = place.Transform.Position, Duration = 0.4f, Ease = EaseType.linear });
        yield return new WaitForSeconds(0.5f);

        item.SetActive(false);
        var shown = place.GetComponent<SpriteRenderer>();
        if (shown is not null) shown.Enabled = true;
        Success();
        yield return new WaitForSeconds(0.5f);

        itemCount++;
        if (itemCount < BedtimeItems)
        {
            StartCoroutine(teddyBlink());
            yield break;
        }
        yield return new WaitForSeconds(1f);
        var cover = blanket!;
        SetCollider(cover, true);
        SetStopped(cover, true);
        // The gathered blanket is a short strip from its right end: the hand points at its middle.
        ShowHandAt(HandPose.PointingAt(BoxCentre(cover)));
    }

    public void blanketPlace()
    {
        var cover = blanket!;
        handIndi.SetActive(false);
        SetCollider(cover, false);
        cover.Transform.LocalScale = Vector3.One;
        Success();
        Invoke(nameof(toyPBlink), NextTapDelay);
    }

    public void toyPBlink()
    {
        var toy = toyP!;
        SetCollider(toy, true);
        SetStopped(toy, true);
        ShowHandAt(toy, -0.3f, 2.9f);
    }

    public void toypClick()
    {
        var toy = toyP!;
        handIndi.SetActive(false);
        SetCollider(toy, false);
        toy.GetComponent<Animation>()?.Play();
        completion.Play();
        // The toy's tune takes over from the shared music until the child leaves the bedroom.
        Prefs.SetInt(PrefKeys.BgSound, 1);
        sleepSound?.Play();
        RandomBurst();
        Invoke(nameof(lampBlink), NextTapDelay);
    }

    public void lampBlink()
    {
        var light = lamp!;
        SetCollider(light, true);
        SetStopped(light, true);
        ShowHandAt(light, -0.5f, 0.3f);
    }

    public void lampClick()
    {
        handIndi.SetActive(false);
        SetCollider(lamp!, false);
        SetLampOn(false);
        StartCoroutine(enableLamp());
    }

    public IEnumerator enableLamp()
    {
        yield return new WaitForSeconds(2.5f);
        SetCollider(lamp!, true);
        isLampTurn2 = true;
        isLamp = true;
    }

    public void lampClick2()
    {
        handIndi.SetActive(false);
        // Mashing the lamp never flickers the room: a tap while it is still fading does nothing.
        if (Time.TimeSinceStart < _lampListensAt) return;
        SetLampOn(isLamp);
        isLamp = !isLamp;
    }

    /// <summary>
    /// Lamp on: the room brightens and she wakes. Lamp off: the room darkens and she sleeps. The lamp and her eyes
    /// switch at once; the room's dark fades in and out.
    /// </summary>
    private void SetLampOn(bool on)
    {
        CareParts.LampLight(lamp!).SetActive(on);
        eyeBlink2.SetActive(!on);
        _lampListensAt = Time.TimeSinceStart + LampFade;
        if (bgLight is not null)
        {
            if (!on)
            {
                SetAlpha(bgLight, 0f);
                bgLight.SetActive(true);
            }
            Tween.FadeTo(bgLight, new TweenRequest
            {
                Alpha = on ? 0f : 1f, Duration = LampFade, Ease = EaseType.easeInOutSine,
                OnComplete = on ? nameof(hideNight) : null, OnCompleteTarget = GameObject,
            });
        }
        if (sleepParticle is null) return;
        if (on) sleepParticle.Stop();
        else sleepParticle.Play();
    }

    /// <summary>The end of the room's brightening: the dark is gone.</summary>
    public void hideNight()
    {
        if (isLamp) return; // put out again meanwhile
        bgLight?.SetActive(false);
    }
}
