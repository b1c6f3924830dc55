namespace Quorvane.Game;

/// <summary>Moves its object to the local position <see cref="EnabledTween.FinalScale"/> while enabled.</summary>
public sealed class MoveHelperGen : EnabledTween
{
    protected override void Request() => Tween.MoveTo(GameObject, new TweenRequest
    {
        Target = FinalScale, IsLocal = true, Ease = easeType, Loop = loopType, Duration = time,
    });
}
