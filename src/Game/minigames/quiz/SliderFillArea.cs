namespace Quorvane.MathGame;

/// <summary>Puts the time bar's fill area back in its place whenever the bar shows.</summary>
public sealed class SliderFillArea : Behaviour
{
    public RectTransform rect = null!;

    protected override void OnEnable() => rect.AnchoredPosition = Vector2.Zero;
}
