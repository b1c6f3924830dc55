namespace Quorvane.Game;

/// <summary>
/// The game's tween library: each call makes one request on an object. Requests run on the game clock, from the
/// property's value when their run starts; a new request meets a running one of its kind (see TweenRequest).
/// </summary>
public static class Tween
{
    public static void MoveTo(GameObject go, TweenRequest request) => Make(go, TweenKind.Move, RequireVector(request), false);

    /// <summary>Puts the object at the given position now and moves it back to where it stood.</summary>
    public static void MoveFrom(GameObject go, TweenRequest request) => Make(go, TweenKind.Move, RequireVector(request), true);

    public static void ScaleTo(GameObject go, TweenRequest request) => Make(go, TweenKind.Scale, RequireVector(request), false);

    public static void RotateTo(GameObject go, TweenRequest request) => Make(go, TweenKind.Rotate, RequireVector(request), false);

    /// <summary>Fades the alpha of every renderer on the object and below it.</summary>
    public static void FadeTo(GameObject go, TweenRequest request) => Make(go, TweenKind.Fade, RequireAlpha(request), false);

    /// <summary>Sets that alpha to the given one now and fades back to the alpha it had.</summary>
    public static void FadeFrom(GameObject go, TweenRequest request) => Make(go, TweenKind.Fade, RequireAlpha(request), true);

    /// <summary>A number from <see cref="TweenRequest.From"/> to <see cref="TweenRequest.To"/>, handed to the update
    /// callback every frame; the object only hosts it, and any number of them may run at once.</summary>
    public static void ValueTo(GameObject go, TweenRequest request) => Make(go, TweenKind.Value, request, false);

    /// <summary>The scale swings by the amount and comes back.</summary>
    public static void PunchScale(GameObject go, TweenRequest request) => Make(go, TweenKind.PunchScale, RequireVector(request), false);

    /// <summary>The position swings by the amount along the object's own axes and comes back.</summary>
    public static void PunchPosition(GameObject go, TweenRequest request) =>
        Make(go, TweenKind.PunchPosition, RequireVector(request), false);

    /// <summary>Random offsets within the amount, shrinking to none at the end.</summary>
    public static void ShakePosition(GameObject go, TweenRequest request) =>
        Make(go, TweenKind.ShakePosition, RequireVector(request), false);

    /// <summary>Ends every request on the object where it stands, without completion callbacks.</summary>
    public static void Stop(GameObject go) => go.GetComponent<TweenRunner>()?.StopAll();

    /// <summary>Freezes every request on the object, a delay not yet waited included.</summary>
    public static void Pause(GameObject go) => go.GetComponent<TweenRunner>()?.SetPaused(true);

    public static void Resume(GameObject go) => go.GetComponent<TweenRunner>()?.SetPaused(false);

    /// <summary>How many requests live on the object, paused and delayed ones included.</summary>
    public static int Count(GameObject go) => go.GetComponent<TweenRunner>()?.Count ?? 0;

    private static void Make(GameObject go, TweenKind kind, TweenRequest request, bool fromGiven)
    {
        if (request.Duration < 0f || float.IsNaN(request.Duration))
            throw new ArgumentOutOfRangeException(nameof(request), request.Duration, "A tween can't last less than no time.");
        if (request.Delay < 0f || float.IsNaN(request.Delay))
            throw new ArgumentOutOfRangeException(nameof(request), request.Delay, "A tween can't wait less than no time.");
        if (!Object.IsAlive(go)) return;
        var runner = TweenRunner.On(go);
        runner.Launch(new TweenTrack(runner, kind, request, fromGiven));
    }

    private static TweenRequest RequireVector(TweenRequest request) =>
        request.Target.HasValue || request.X.HasValue || request.Y.HasValue || request.Z.HasValue
            ? request
            : throw new ArgumentException("The request names no target: give Target or a coordinate.", nameof(request));

    private static TweenRequest RequireAlpha(TweenRequest request) =>
        request.Alpha.HasValue ? request : throw new ArgumentException("A fade needs an Alpha.", nameof(request));
}
