using System.Collections;
using System.Globalization;

namespace Quorvane.Game;

/// <summary>"level6": a row of category buttons and a grid per category; an item tapped decorates its slot.</summary>
public sealed partial class level3
{
    public GameObject[] decGrids = [];
    public GameObject? gridBtns;
    [NonSerialized] public int btnSelected;
    public GameObject? circle1;
    [NonSerialized] public ScrollRect? CurrentGrid;
    public GameObject[] decoIems = [];
    [NonSerialized] public Vector3 tempSize;
    [NonSerialized] public int decoSelected;

    private static readonly Vector3 TickScale = new(0.9f, 0.9f, 0f);
    /// <summary>The category whose picture also goes into a second slot, and that slot.</summary>
    private const int PairedCategory = 3, PairedSlot = 5;

    public IEnumerator decGridCome()
    {
        yield return new WaitForSeconds(0.1f);
        gridBtns?.SetActive(true);
        decGrids[0].SetActive(true);
    }

    /// <summary>A category button: its grid comes and scrolls through once; the try-on board reads the choice too.</summary>
    public void decgridIn1()
    {
        var button = PressedButton();
        clickSound.Play();
        IncreaseSize(button, button.Transform.Parent!.GameObject);
        var k = int.Parse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        btnSelected = current = GridNumber = k;
        var grid = decGrids[k];
        CurrentGrid = grid.GetComponent<ScrollRect>();
        grid.SetActive(true);
        PlayAt(clickEffect, button.Transform.Position);
        if (circle1 is not null) MarkOn(circle1, button, RingScale);
        foreach (var other in decGrids) other.SetActive(false);
        grid.SetActive(true);
        ScrollThrough(grid, 1f);
    }

    /// <summary>The pressed category button grows, with its own memory apart from the item buttons'.</summary>
    public void IncreaseSize(GameObject obj, GameObject parent) => Enlarge(obj, parent, ref tempSize);

    /// <summary>An item button: its picture goes into the chosen category's slot with a pop.</summary>
    public void decApply()
    {
        var button = PressedButton();
        var k = btnSelected;
        IncreaseSize2(button, button.Transform.Parent!.GameObject);
        decoSelected = int.Parse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        PlayAt(clickEffect, button.Transform.Position);
        if (tick is not null) MarkOn(tick, button, TickScale);
        completion.Play();
        var slot = decoIems[k];
        ApplyEffectAt(slot);
        slot.SetActive(true);
        Tween.PunchScale(slot, new TweenRequest { Target = new Vector3(0.1f, 0.1f, 0.1f), Duration = 1f });

        var picture = DecorationsOf(k)[decoSelected];
        SetSprite(slot, picture);
        if (k == PairedCategory)
        {
            var pair = decoIems[PairedSlot];
            SetSprite(pair, picture);
            pair.SetActive(true);
        }
        StartCoroutine(dollExp());
    }

    /// <summary>The pictures of a category; a category past the fifth has none of its own and takes the first's.</summary>
    private Sprite[] DecorationsOf(int category) => category switch
    {
        1 => decSprites2,
        2 => decSprites3,
        3 => decSprites4,
        4 => decSprites5,
        _ => decSprites1,
    };

    private static void SetSprite(GameObject obj, Sprite picture)
    {
        var renderer = obj.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Sprite = picture;
    }
}
