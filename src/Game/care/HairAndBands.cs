/*
 * Alternates two grids without end: a choice in one shows its tick button, and the tick hides that
 * grid and scrolls the other in after a short delay. Both kinds of choice go through
 * ApplyHairChoice, which reads the pressed button from the event system, so it must be called from
 * a button press.
 */
using System.Collections;
using System.Globalization;

namespace Quorvane.Game;

/// <summary>"level1": a grid of hair styles and a grid of bands that take turns, as long as the player likes.</summary>
public sealed partial class level3
{
    public GameObject? hairD, hairBand, hairGrid, bandGrid;
    public GameObject? tickBtn1, tickBtn2;

    private const float HairGridDelay = 0.5f;
    private const float HairGridScroll = 1.5f;

    public IEnumerator hairGridCome()
    {
        yield return new WaitForSeconds(HairGridDelay);
        if (hairGrid is not null) ScrollThrough(hairGrid, HairGridScroll);
    }

    public IEnumerator bandGridCome()
    {
        yield return new WaitForSeconds(HairGridDelay);
        if (bandGrid is not null) ScrollThrough(bandGrid, HairGridScroll);
    }

    public void hairApply()
    {
        if (hairD is not null) ApplyHairChoice(hairD, tickBtn1);
    }

    public void hairBandApply()
    {
        if (hairBand is not null) ApplyHairChoice(hairBand, tickBtn2);
    }

    /// <summary>The pressed button's picture goes onto the girl; the celebration is always at her hair.</summary>
    private void ApplyHairChoice(GameObject part, GameObject? tickButton)
    {
        var button = EventSystem.Current?.CurrentSelectedGameObject;
        // A usable button has a parent, for the resizing, and a child, for its picture.
        if (button?.Transform.Parent is not { } parent || button.Transform.ChildCount == 0) return;
        IncreaseSize2(button, parent.GameObject);
        // The button is already resized here, and a name that is no number leaves current at 0.
        // The number only has to parse: the sprite comes from the button's own picture.
        if (!int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out current)) return;
        PlayAt(clickEffect, button.Transform.Position);
        if (tick is not null) MarkOn(tick, button, new Vector3(1f, 1f, 0f));

        part.SetActive(true);
        var renderer = part.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Sprite = CareParts.ButtonPicture(button).GetComponent<Image>()?.Sprite;
        Tween.PunchScale(part, new TweenRequest { Target = new Vector3(0.05f, 0.05f, 0.1f), Duration = 1f });
        completion.Play();
        if (hairD is not null) ApplyEffectAt(hairD);
        // Shown only after a valid choice, so a press that returned early does not bring up the
        // tick.
        tickButton?.SetActive(true);
    }

    public void tickPress1()
    {
        StartCoroutine(dollExp());
        hairGrid?.SetActive(false);
        // The coroutine runs on the level, not on the grid just hidden, so hiding the grid does
        // not cut it off.
        StartCoroutine(bandGridCome());
    }

    public void tickPress2()
    {
        StartCoroutine(dollExp());
        bandGrid?.SetActive(false);
        StartCoroutine(hairGridCome());
    }
}
