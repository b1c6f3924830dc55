namespace Quorvane.Game;

/// <summary>What the choice boards share: the chosen button's highlight, the marks on it, the effect of a choice.</summary>
public sealed partial class level3
{
    public ParticleSystem? clickEffect;
    public GameObject? tick;
    [NonSerialized] public ParticleSystem? applyEffect;
    [NonSerialized] public int current;
    [NonSerialized] public int GridNumber;
    /// <summary>The scrollbar that a grid's arrival drives.</summary>
    [NonSerialized] public Scrollbar? sb;
    /// <summary>The item pictures, one array per category or make-up step.</summary>
    public Sprite[] decSprites1 = [], decSprites2 = [], decSprites3 = [], decSprites4 = [];
    public Sprite[] decSprites5 = [], decSprites6 = [], decSprites7 = [], decSprites8 = [];
    /// <summary>The scale of the item button last enlarged, shared by every grid that uses that highlight.</summary>
    [NonSerialized] public Vector3 tempSize2;

    private const float HighlightGrowth = 0.04f;

    /// <summary>Shows a grid and scrolls it once from one end to the other, so the child sees every choice.</summary>
    private void ScrollThrough(GameObject grid, float seconds)
    {
        grid.SetActive(true);
        sb = CareParts.GridScrollbar(grid);
        if (sb is not null) sb.Value = 1f;
        Tween.ValueTo(GameObject, new TweenRequest
        {
            From = 1f, To = 0f, Duration = seconds, Ease = EaseType.linear, OnUpdate = nameof(tweenOnUpdateCallBack2),
            OnUpdateTarget = GameObject,
        });
    }

    public void tweenOnUpdateCallBack2(float newValue)
    {
        if (sb is not null) sb.Value = newValue;
    }

    /// <summary>
    /// Enlarges the pressed button among its siblings; tapping the enlarged one again leaves it as it is.
    /// The remembered scale is shared by every grid that uses this highlight.
    /// </summary>
    public void IncreaseSize2(GameObject obj, GameObject parent) => Enlarge(obj, parent, ref tempSize2);

    /// <summary>
    /// Grows <paramref name="obj"/> unless it is the one last grown (its scale is <paramref name="remembered"/>):
    /// every button of <paramref name="parent"/> takes its scale first, so the one grown before shrinks back.
    /// </summary>
    private static void Enlarge(GameObject obj, GameObject parent, ref Vector3 remembered)
    {
        var scale = obj.Transform.LocalScale;
        if (remembered == scale) return;
        var buttons = parent.Transform;
        for (var i = 0; i < buttons.ChildCount; i++) buttons.GetChild(i).LocalScale = scale;
        obj.Transform.LocalScale = scale + new Vector3(HighlightGrowth);
        remembered = obj.Transform.LocalScale;
    }

    /// <summary>The button the player just pressed, as the event system reports it.</summary>
    private static GameObject PressedButton() =>
        EventSystem.Current?.CurrentSelectedGameObject ?? throw new InvalidOperationException("No button was pressed.");

    /// <summary>A mark (ring or tick) moves onto the chosen button at a scale relative to it.</summary>
    private static void MarkOn(GameObject mark, GameObject button, Vector3 scale)
    {
        mark.SetActive(true);
        mark.Transform.SetParent(button.Transform, worldPositionStays: true);
        mark.Transform.Position = button.Transform.Position;
        mark.Transform.LocalScale = scale;
    }

    /// <summary>A random burst, remembered as the last effect, played at a place.</summary>
    private void ApplyEffectAt(GameObject place)
    {
        if (explosion.Length == 0) return;
        applyEffect = explosion[Random.Range(0, explosion.Length)];
        PlayAt(applyEffect, place.Transform.Position);
    }

    private static void PlayAt(ParticleSystem? effect, Vector3 at)
    {
        if (effect is null) return;
        effect.Transform.Position = at;
        effect.Play();
    }
}
