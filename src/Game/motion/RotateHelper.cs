namespace Quorvane.Game;

/// <summary>Turns its object to the world angles <see cref="EnabledTween.FinalScale"/> while enabled.</summary>
public sealed class RotateHelper : EnabledTween
{
    public float delay;

    protected override void Request() => Tween.RotateTo(GameObject, new TweenRequest
    {
        Target = FinalScale, Ease = easeType, Loop = loopType, Duration = time, Delay = delay,
    });
}
