namespace Quorvane.Game;

/// <summary>Scales its object to <see cref="EnabledTween.FinalScale"/> while enabled: with ping-pong, the pulse
/// that marks what to touch next.</summary>
public sealed class ScaleHelper2 : EnabledTween
{
    protected override void Request() => Tween.ScaleTo(GameObject, new TweenRequest
    {
        Target = FinalScale, Ease = easeType, Loop = loopType, Duration = time,
    });
}
