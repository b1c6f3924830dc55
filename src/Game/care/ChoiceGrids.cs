namespace Quorvane.Game;

/// <summary>What the choice boards share: the chosen button's highlight and the grid's one scroll on arrival.</summary>
public sealed partial class level3
{
    /// <summary>How much the chosen button grows on each axis.</summary>
    private const float ChosenGrowth = 0.04f;

    public void tweenOnUpdateCallBack2(float newValue)
    {
        if (sb is not null) sb.Value = newValue;
    }

    /// <summary>The pressed item button grows; the one enlarged before shrinks back to its size.</summary>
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
        obj.Transform.LocalScale = scale + new Vector3(ChosenGrowth);
        remembered = obj.Transform.LocalScale;
    }

    /// <summary>The grid's scrollbar at one end, then a one-second glide to the other.</summary>
    private void ScrollThrough(GameObject grid, float seconds)
    {
        sb = grid.Transform.GetChild(1).GameObject.GetComponent<Scrollbar>();
        if (sb is not null) sb.Value = 1f;
        Tween.ValueTo(GameObject, new TweenRequest
        {
            From = 1f, To = 0f, Duration = seconds, Ease = EaseType.linear, OnUpdate = nameof(tweenOnUpdateCallBack2),
        });
    }

    /// <summary>The button the player just pressed, as the event system reports it.</summary>
    private static GameObject PressedButton() =>
        EventSystem.Current?.CurrentSelectedGameObject ?? throw new InvalidOperationException("No button was pressed.");

    /// <summary>A mark (ring or tick) moves onto the chosen button at a scale relative to it.</summary>
    private static void MarkOn(GameObject mark, GameObject button, float scale)
    {
        mark.SetActive(true);
        mark.Transform.SetParent(button.Transform, worldPositionStays: true);
        mark.Transform.Position = button.Transform.Position;
        mark.Transform.LocalScale = new Vector3(scale, scale, 0f);
    }

    private void PlayClickEffectAt(GameObject button)
    {
        if (clickEffect is null) return;
        clickEffect.Transform.Position = button.Transform.Position;
        clickEffect.Play();
    }

    /// <summary>A random burst, remembered as the last effect, played at a place.</summary>
    private void ApplyEffectAt(GameObject place)
    {
        if (explosion.Length == 0) return;
        applyEffect = explosion[Random.Range(0, explosion.Length)];
        applyEffect.Transform.Position = place.Transform.Position;
        applyEffect.Play();
    }
}
