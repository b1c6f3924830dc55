namespace Quorvane.Engine;

/// <summary>One run of a clip on an object: its bound targets, its time, and the events it has passed.</summary>
internal sealed class ClipPlayback
{
    private readonly Transform?[] _targets;
    private readonly GameObject _receiver;
    private double _time;
    private bool _startPassed;

    /// <summary>Targets are looked up once, here; a path that names nothing is skipped.</summary>
    public ClipPlayback(AnimationClip clip, Transform root)
    {
        Clip = clip;
        _receiver = root.GameObject;
        _targets = new Transform?[clip.Curves.Count];
        for (var i = 0; i < _targets.Length; i++)
        {
            var path = clip.Curves[i].Path;
            _targets[i] = path.Length == 0 ? root : root.Find(path);
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>Seconds since the start, counting every pass.</summary>
    public double Time => _time;

    /// <summary>A clip played once has reached its end; looping and held clips never finish.</summary>
    public bool Finished =>
        !Clip.Repeats && Clip.WrapMode != AnimationWrapMode.ClampForever && _time >= Clip.Length;

    /// <summary>Sets every target to the clip's values at the current time.</summary>
    public void Sample()
    {
        var t = Clip.Sample(_time);
        var curves = Clip.Curves;
        for (var i = 0; i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (target is not null && !target.IsDestroyed) curves[i].Apply(target, t);
        }
    }

    /// <summary>Moves the time on, shows it, and sends each event passed, once per pass.</summary>
    public void Advance(float seconds)
    {
        var from = _time;
        _time += Math.Max(0f, seconds);
        Sample();
        var includeFrom = !_startPassed;
        _startPassed = true;
        SendEvents(from, _time, includeFrom);
    }

    private void SendEvents(double from, double to, bool includeFrom)
    {
        var events = Clip.Events;
        double length = Clip.Length;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!Clip.Repeats)
            {
                if (e.Time <= length && Passed(e.Time, from, to, includeFrom)) Send(e);
            }
            else if (Clip.WrapMode == AnimationWrapMode.Loop)
            {
                SendSeries(e, e.Time, length, from, to, includeFrom);
            }
            else
            {
                // Ping-pong passes an inner event on the way out and on the way back; its ends only once a turn.
                SendSeries(e, e.Time, 2 * length, from, to, includeFrom);
                if (e.Time > 0f && e.Time < length) SendSeries(e, 2 * length - e.Time, 2 * length, from, to, includeFrom);
            }
        }
    }

    /// <summary>Sends the event for each of its moments first + k * period that lies in the range.</summary>
    private void SendSeries(AnimationEvent e, double first, double period, double from, double to, bool includeFrom)
    {
        var k = first >= from ? 0 : Math.Ceiling((from - first) / period);
        for (var at = first + k * period; at <= to; at += period)
            if (Passed(at, from, to, includeFrom)) Send(e);
    }

    private static bool Passed(double at, double from, double to, bool includeFrom) =>
        at <= to && (at > from || includeFrom && at == from);

    private void Send(AnimationEvent e) => _receiver.SendMessage(e.MethodName, e.Argument);
}
