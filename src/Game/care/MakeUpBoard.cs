using System.Collections;
using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// "makeUp": six steps, each a colour laid on the girl under mask pieces that the brush rubs away, closed by the
/// tick; the sixth tick brings the level-up. A lens grid changes her eyes at any time.
/// </summary>
public sealed partial class level3
{
    public GameObject? circle2;
    public GameObject[] DecoGrid = [];
    public GameObject? pos;
    public GameObject[] brushesArray = [], makeupArray = [];
    [NonSerialized] public GameObject? brush, maskMakeUp;
    public GameObject? tickBtnMakeUp;
    public ParticleSystem? makeupParticle;
    public GameObject? lens;
    /// <summary>The lens strip's first button, her own eyes: each girl's eyes, and over them her own lens if she has one.</summary>
    public Image? ownEyes, ownLens;
    public Sprite?[] eyesSprites = [];
    /// <summary>The level-up's hand mirror: her finished face is copied in here, drawn inside the glass's mask.</summary>
    public GameObject? mirrorFace;
    public SpriteMask? mirrorGlass;
    public ParticleSystem? mirrorSparkles;

    /// <summary>
    /// GridNumber runs from 0 to 5 over the steps, and 6 means that all of them are closed.
    /// </summary>
    private const int MakeUpSteps = 6;
    /// <summary>
    /// Counted from 0: a click for this step leaves eyeBlink2 as it was, while a click for another
    /// step hides it.
    /// </summary>
    private const int ShiningStep = 1;
    private static readonly Vector3 RingScale = new(0.06f, 0.06f, 0f);
    /// <summary>
    /// A local position, like BrushParked: brushes wait here until one is chosen, and BrushParked
    /// is where that one goes when its work ends.
    /// </summary>
    private static readonly Vector3 BrushAway = new(-20f, 0f, 0f);
    private static readonly Vector3 BrushParked = new(-10f, -5f, 0f);

    public void makeUpClick()
    {
        var button = EventSystem.Current?.CurrentSelectedGameObject;
        if (button?.Transform.Parent is not { } parent || button.Transform.ChildCount == 0) return;
        IncreaseSize2(button, parent.GameObject);
        var picture = CareParts.ButtonPicture(button);
        if (!int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var colour) ||
            !int.TryParse(picture.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var step) ||
            step < 0 || step >= Math.Min(makeupArray.Length, brushesArray.Length))
            return;
        current = colour;
        GridNumber = step;
        clickSound.Play();
        PlayAt(clickEffect, button.Transform.Position);
        if (circle2 is not null) MarkOn(circle2, button, RingScale);

        foreach (var slot in makeupArray)
        {
            CareParts.ColourLayer(slot).SetActive(false);
            foreach (var piece in CareParts.AllMaskPieces(slot).SelectMany(Pieces)) SetPiece(piece, shown: false, masking: false);
        }
        var chosen = makeupArray[GridNumber];
        var band = picture.CompareTag(CareNames.BandTag);
        var layer = CareParts.ColourLayer(chosen);
        layer.SetActive(true);
        var renderer = layer.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Sprite = ColourSprite(GridNumber, current, band);
        // A band lies over her hair, not on her face: it is rubbed on where it shows.
        maskMakeUp = (band ? CareParts.BandMaskPieces(chosen, current) : null) ?? CareParts.MaskPieces(chosen);
        foreach (var piece in Pieces(maskMakeUp)) SetPiece(piece, shown: true, masking: false, touchable: true);

        brush = brushesArray[GridNumber];
        // A finished step chosen again rubs afresh: its tip was switched off when the colour was fixed.
        if (CareParts.BrushTip(brush) is { } tip) ToolSwitches.SetCollider(tip, true);
        ToolSwitches.SetCollider(brush, true);
        ToolSwitches.SetPulse(brush, true);
        ToolSwitches.SetStopped(brush, false);
        foreach (var b in brushesArray) b.Transform.LocalPosition = BrushAway;
        Tween.MoveTo(brush, new TweenRequest { Target = Vector3.Zero, Duration = 0.3f, Ease = EaseType.linear, IsLocal = true });
        MaskCounter = 0;
        if (GridNumber != ShiningStep) eyeBlink2.SetActive(false);
    }

    /// <summary>One mask piece rubbed by the brush: its part of the colour shows; the last one fixes the colour.</summary>
    public void brushRub(GameObject collision)
    {
        if (maskMakeUp is null || brush is null) return;
        MaskCounter++;
        if (!rubSound.IsPlaying) rubSound.Play();
        PlayAt(makeupParticle, collision.Transform.Position);
        SetPiece(collision, shown: true, masking: true);
        var pieces = maskMakeUp.Transform.ChildCount;
        statusSlider.GameObject.SetActive(true);
        statusSlider.Value += 1f / pieces;
        if (MaskCounter < pieces) return;

        if (CareParts.BrushTip(brush) is { } tip) ToolSwitches.SetCollider(tip, false);
        ToolSwitches.SetStopped(brush, true);
        ToolSwitches.SetCollider(brush, false);
        foreach (var piece in Pieces(maskMakeUp)) SetPiece(piece, shown: false, masking: false);
        var slot = makeupArray[GridNumber];
        var layer = CareParts.ColourLayer(slot);
        layer.SetActive(false);
        var fixedColour = slot.GetComponent<SpriteRenderer>();
        if (fixedColour is not null)
        {
            fixedColour.Enabled = true;
            fixedColour.Sprite = layer.GetComponent<SpriteRenderer>()?.Sprite;
        }
        eyeBlink2.SetActive(false);

        brush.Transform.LocalScale -= new Vector3(0.1f);
        Tween.MoveTo(brush, new TweenRequest { Target = BrushParked, Duration = 0.7f, Ease = EaseType.linear, IsLocal = true });
        statusSlider.Value = 0f;
        fillValue = 0f;
        statusSlider.GameObject.SetActive(false);
        Celebrate(slot);
        makeupParticle?.Stop();
        completion.Play();
        rubSound.Stop();
    }

    public void tickBtnMPress()
    {
        // After the sixth step there is no step left to close.
        if (GridNumber >= Math.Min(MakeUpSteps, DecoGrid.Length)) return;
        statusSlider.Value = 0f;
        fillValue = 0f;
        statusSlider.GameObject.SetActive(false);
        eyeBlink2.SetActive(false);
        if (pos is not null)
            Tween.MoveTo(DecoGrid[GridNumber], new TweenRequest
            {
                Target = pos.Transform.Position + new Vector3(20f, 0f, 0f), Duration = 0.3f, Ease = EaseType.linear,
            });
        if (maskMakeUp is not null)
            foreach (var piece in Pieces(maskMakeUp)) SetPiece(piece, shown: false, masking: false);
        if (GridNumber < makeupArray.Length) CareParts.ColourLayer(makeupArray[GridNumber]).SetActive(false);
        if (brush is not null)
            Tween.MoveTo(brush, new TweenRequest { Target = BrushParked, Duration = 0.4f, Ease = EaseType.linear, IsLocal = true });
        GridNumber++;
        if (GridNumber < MakeUpSteps) return;
        tickBtnMakeUp?.SetActive(false);
        StartCoroutine(MakeUpLevelUp());
    }

    private IEnumerator MakeUpLevelUp()
    {
        yield return levelUpCall();
        ShowFaceInMirror();
    }

    /// <summary>
    /// The hand mirror of the level-up shows her as she is now: a copy of every part she shows, her make-up, lens
    /// and band included, in the same order, seen through the glass.
    /// </summary>
    private void ShowFaceInMirror()
    {
        if (mirrorFace is null || mirrorGlass is null || girl is null) return;
        var doll = girl.Transform.GetChild(0);
        foreach (var part in girl.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!part.Enabled || part.Sprite is null || part.MaskInteraction != SpriteMaskInteraction.None) continue;
            var copy = new GameObject(part.GameObject.Name);
            copy.Transform.SetParent(mirrorFace.Transform, worldPositionStays: false);
            copy.Transform.LocalPosition = part.Transform.Position - doll.Position;
            var shown = copy.AddComponent<SpriteRenderer>();
            shown.Sprite = part.Sprite;
            shown.SortingOrder = part.SortingOrder;
            shown.WorldLayer = Renderer.OverlayLayer;
            shown.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            shown.MaskGroup = mirrorGlass.MaskGroup;
        }
        mirrorFace.SetActive(true);
        mirrorGlass.GameObject.SetActive(true);
        mirrorSparkles?.Play();
    }

    public void LensApply()
    {
        var button = EventSystem.Current?.CurrentSelectedGameObject;
        if (button?.Transform.Parent is not { } parent) return;
        IncreaseSize2(button, parent.GameObject);
        if (!int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out current)) return;
        clickSound.Play();
        PlayAt(clickEffect, button.Transform.Position);
        if (circle2 is not null) MarkOn(circle2, button, RingScale);
        if (GridNumber < makeupArray.Length) CareParts.ColourLayer(makeupArray[GridNumber]).SetActive(true);
        if (lens is null || current < 0 || current >= decSprites8.Length) return;
        var renderer = lens.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Sprite = current == 0 ? OwnLens() : decSprites8[current];
        completion.Play();
        Celebrate(lens);
    }

    /// <summary>Shows the chosen girl's own eyes on the lens strip's first button.</summary>
    private void ShowOwnEyes()
    {
        if (ownEyes is not null) ownEyes.Sprite = girlManager.OwnOf(eyesSprites);
        if (ownLens is null) return;
        ownLens.Sprite = OwnLens();
        ownLens.Enabled = ownLens.Sprite is not null;
    }

    private Sprite? OwnLens() => girlManager.OwnOf(girl?.GetComponent<girlManager>()?.lensSprite ?? []);

    /// <summary>
    /// The last arm serves the sixth step, whose two sprite sets are told apart by the "band" tag
    /// of the picture. A colour outside the set gives null, which leaves the layer without a
    /// picture.
    /// </summary>
    private Sprite? ColourSprite(int step, int colour, bool band)
    {
        var sprites = step switch
        {
            0 => decSprites1,
            1 => decSprites2,
            2 => decSprites3,
            3 => decSprites4,
            4 => decSprites5,
            _ => band ? decSprites7 : decSprites6,
        };
        return colour >= 0 && colour < sprites.Length ? sprites[colour] : null;
    }

    /// <summary>A random burst where the work was done, and the girl says something.</summary>
    private void Celebrate(GameObject place)
    {
        ApplyEffectAt(place);
        if (IsAlive(SoundsManagerr.instance)) SoundsManagerr.instance!.speakingSound();
    }

    private static IEnumerable<GameObject> Pieces(GameObject holder)
    {
        for (var i = 0; i < holder.Transform.ChildCount; i++) yield return holder.Transform.GetChild(i).GameObject;
    }

    /// <summary>
    /// A piece may lack the mask or the circle. Touch is off unless asked for, and only makeUpClick
    /// asks for it.
    /// </summary>
    private static void SetPiece(GameObject piece, bool shown, bool masking, bool touchable = false)
    {
        piece.SetActive(shown);
        var mask = piece.GetComponent<SpriteMask>();
        if (mask is not null) mask.Enabled = masking;
        var circle = piece.GetComponent<CircleCollider2D>();
        if (circle is not null) circle.Enabled = touchable;
    }
}
