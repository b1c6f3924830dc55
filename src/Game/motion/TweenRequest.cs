namespace Quorvane.Game;

/// <summary>
/// One animated change, as the game states it. Fields left out keep their defaults; two requests are the same
/// when every field is equal (a record's equality), which is how an identical repeat is recognised and dropped.
/// </summary>
public sealed record TweenRequest
{
    /// <summary>Move, scale, rotate: the target (x, y, z); punch and shake: the amount.</summary>
    public Vector3? Target { get; init; }

    /// <summary>Single coordinates; each one given overrides <see cref="Target"/> on that axis. A move or scale
    /// that gives only some of them leaves the other coordinates as they are.</summary>
    public float? X { get; init; }
    public float? Y { get; init; }
    public float? Z { get; init; }

    /// <summary>Fade to: the target alpha; fade from: the alpha to start at.</summary>
    public float? Alpha { get; init; }

    /// <summary>Value requests: the number to start at and the number to end at.</summary>
    public float From { get; init; }
    public float To { get; init; }

    /// <summary>Seconds of one run.</summary>
    public float Duration { get; init; } = 1f;

    /// <summary>Seconds waited before the run starts, and again before every looping run.</summary>
    public float Delay { get; init; }

    /// <summary>Null takes the default: easeOutExpo, or linear for fades.</summary>
    public EaseType? Ease { get; init; }

    public LoopType Loop { get; init; } = LoopType.none;

    /// <summary>Move and rotate: the target is in the parent's frame. Scale is always local.</summary>
    public bool IsLocal { get; init; }

    /// <summary>Called by name on every component of <see cref="OnCompleteTarget"/> (the animated object when
    /// null) at the end of each run, with <see cref="OnCompleteParam"/> when one is given.</summary>
    public string? OnComplete { get; init; }
    public GameObject? OnCompleteTarget { get; init; }
    public int? OnCompleteParam { get; init; }

    /// <summary>Value requests: called by name every frame with the current number.</summary>
    public string? OnUpdate { get; init; }
    public GameObject? OnUpdateTarget { get; init; }
}
