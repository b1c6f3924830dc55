namespace Quorvane.Engine;

/// <summary>
/// A named, keyframed animation authored in content: curves on the object and its descendants, a wrap mode and
/// events. Its length is the last key or event unless set.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>Seconds of one pass.</summary>
    public float Length
    {
        get
        {
            if (_length is { } set) return set;
            var end = 0f;
            foreach (var c in _curves) end = MathF.Max(end, c.EndTime);
            foreach (var e in _events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => _length = Math.Max(0f, value);
    }

    public IReadOnlyList<AnimationCurve> Curves => _curves;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationCurve curve)
    {
        _curves.Add(curve);
        return this;
    }

    public AnimationClip AddEvent(float time, string methodName, object? argument = null)
    {
        _events.Add(new AnimationEvent(time, methodName, argument));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The time within the clip that a playback time shows.</summary>
    internal float Sample(double playbackTime)
    {
        var length = Length;
        if (length <= 0f) return 0f;
        switch (WrapMode)
        {
            case AnimationWrapMode.Loop:
                return (float)(playbackTime % length);
            case AnimationWrapMode.PingPong:
                var t = (float)(playbackTime % (2.0 * length));
                return t <= length ? t : 2f * length - t;
            default:
                return (float)Math.Min(playbackTime, length);
        }
    }

    /// <summary>A clip that repeats never ends; one that stops does at its length.</summary>
    internal bool Repeats => Length > 0f && WrapMode is AnimationWrapMode.Loop or AnimationWrapMode.PingPong;
}
