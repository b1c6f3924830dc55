namespace Quorvane.Game;

/// <summary>
/// One request while it lives on its object: its delay, its runs, and the property it writes.
/// Start values are read when the first run starts, not when the request is made.
/// </summary>
internal sealed class TweenTrack
{
    private readonly TweenRunner _runner;
    private readonly GameObject _host;
    private readonly bool _onX, _onY, _onZ;
    private readonly Vector3 _target;
    private readonly Vector3? _home;
    private readonly EaseType _ease;
    private Vector3 _from, _to;

    // Fades: each renderer's own alpha when the run starts, and, for a fade-from, the alpha it goes back to.
    private Dictionary<ITintable, float>? _fadeStart;
    private readonly Dictionary<ITintable, float>? _fadeHome;
    private Vector3 _punchOffset;
    private float _delayLeft, _elapsed;
    private bool _reversed;

    public TweenTrack(TweenRunner runner, TweenKind kind, TweenRequest request, bool fromGiven)
    {
        _runner = runner;
        _host = runner.GameObject;
        Kind = kind;
        _ease = request.Ease ?? (kind == TweenKind.Fade ? EaseType.linear : EaseType.easeOutExpo);
        Request = request with
        {
            Ease = _ease,
            OnCompleteTarget = request.OnCompleteTarget ?? _host,
            OnUpdateTarget = request.OnUpdateTarget ?? _host,
        };
        ReturnsHome = fromGiven;
        CreatedFrame = Time.FrameCount;
        var given = request.Target;
        _onX = given.HasValue || request.X.HasValue;
        _onY = given.HasValue || request.Y.HasValue;
        _onZ = given.HasValue || request.Z.HasValue;
        var baseline = given ?? Vector3.Zero;
        _target = kind == TweenKind.Fade
            ? new Vector3(request.Alpha ?? 0f, 0f, 0f)
            : new Vector3(request.X ?? baseline.X, request.Y ?? baseline.Y, request.Z ?? baseline.Z);

        if (fromGiven)
        {
            // Move from / fade from: jump to the given value now and remember where to come back to.
            _home = Read();
            if (kind == TweenKind.Fade) _fadeHome = Alphas();
            Write(_target);
        }
        _delayLeft = request.Delay;
    }

    public TweenKind Kind { get; }

    /// <summary>The request with its defaults filled in (easing, completion receiver).</summary>
    public TweenRequest Request { get; }

    /// <summary>A move from or fade from rather than a move to or fade to.</summary>
    public bool ReturnsHome { get; }

    public long CreatedFrame { get; }

    /// <summary>Its first run has begun: from then on a new request of its kind meets it.</summary>
    public bool Running { get; private set; }

    public bool Paused { get; set; }

    public bool Ended { get; private set; }

    public void End() => Ended = true;

    /// <summary>Same property; punch and shake also on the same axes.</summary>
    public bool Meets(TweenTrack other)
    {
        if (Kind != other.Kind || Kind == TweenKind.Value) return false;
        var shaped = Kind is TweenKind.PunchScale or TweenKind.PunchPosition or TweenKind.ShakePosition;
        return !shaped || (_onX, _onY, _onZ) == (other._onX, other._onY, other._onZ);
    }

    public bool SameAs(TweenTrack other) =>
        Kind == other.Kind && ReturnsHome == other.ReturnsHome && Request == other.Request;

    /// <summary>Starts the first run at once when there is no delay to wait.</summary>
    public void StartIfDue()
    {
        if (_delayLeft <= 0f) StartRun();
    }

    public void Advance(float dt)
    {
        if (_delayLeft > 0f)
        {
            if (dt < _delayLeft)
            {
                _delayLeft -= dt;
                return;
            }
            dt -= _delayLeft;
            _delayLeft = 0f;
            StartRun();
            if (Ended) return;
        }
        _elapsed += dt;
        if (_elapsed < Request.Duration) Apply(_elapsed / Request.Duration);
        else FinishRun();
    }

    private void StartRun()
    {
        _elapsed = 0f;
        if (!Running)
        {
            Running = true;
            _runner.SettleMeeting(this);
            if (Ended) return;
            Capture();
            return;
        }
        if (Request.Loop == LoopType.loop) ApplyEnd(atStart: true);
    }

    private void Capture()
    {
        switch (Kind)
        {
            case TweenKind.Value:
                _from = new Vector3(Request.From, 0, 0);
                _to = new Vector3(Request.To, 0, 0);
                break;
            case TweenKind.PunchScale or TweenKind.PunchPosition:
                _punchOffset = Vector3.Zero;
                break;
            default:
                _from = Read();
                _to = _home ?? _target;
                if (Kind == TweenKind.Fade) _fadeStart = Alphas();
                break;
        }
    }

    private void FinishRun()
    {
        ApplyEnd(atStart: _reversed);
        if (Request.Loop == LoopType.none)
        {
            Ended = true;
        }
        else
        {
            if (Request.Loop == LoopType.pingPong) _reversed = !_reversed;
            _delayLeft = Request.Delay;
            if (_delayLeft <= 0f) StartRun();
        }
        if (Request.OnComplete is { } name && Object.IsAlive(Request.OnCompleteTarget))
            Request.OnCompleteTarget!.SendMessage(name, Request.OnCompleteParam);
    }

    /// <summary>Writes the property for the elapsed fraction of the current run.</summary>
    private void Apply(float t)
    {
        var f = _reversed ? 1f - t : t;
        switch (Kind)
        {
            case TweenKind.PunchScale or TweenKind.PunchPosition:
                var offset = AlongOwnAxes(_target * Easing.Punch(1f, f));
                Write(Read() + offset - _punchOffset);
                _punchOffset = offset;
                break;
            case TweenKind.ShakePosition:
                var reach = _target * (1f - f);
                Write(_from + new Vector3(Jitter(reach.X), Jitter(reach.Y), Jitter(reach.Z)));
                break;
            case TweenKind.Fade:
                WriteFade(Easing.Progress(_ease, f));
                break;
            default:
                var eased = Easing.Progress(_ease, f);
                Write(_from + (_to - _from) * eased);
                break;
        }
    }

    /// <summary>Sets the property exactly where a run ends (or, jumping back for a loop, starts).</summary>
    private void ApplyEnd(bool atStart)
    {
        switch (Kind)
        {
            case TweenKind.PunchScale or TweenKind.PunchPosition:
                Write(Read() - _punchOffset);
                _punchOffset = Vector3.Zero;
                break;
            case TweenKind.ShakePosition:
                Write(_from);
                break;
            case TweenKind.Fade:
                WriteFade(atStart ? 0f : 1f);
                break;
            default:
                Write(atStart ? _from : _to);
                break;
        }
    }

    private static float Jitter(float reach) => reach == 0f ? 0f : Random.Range(-reach, reach);

    private Vector3 AlongOwnAxes(Vector3 amount)
    {
        if (Kind != TweenKind.PunchPosition) return amount;
        var euler = Request.IsLocal ? _host.Transform.LocalEulerAngles : _host.Transform.EulerAngles;
        // Half a turn about y mirrors the object's x axis, about x its y axis; then it turns about z.
        var own = new Vector2(
            MathF.Cos(euler.Y * MathF.PI / 180f) < 0f ? -amount.X : amount.X,
            MathF.Cos(euler.X * MathF.PI / 180f) < 0f ? -amount.Y : amount.Y);
        var turned = Vector2.Transform(own, Matrix3x2.CreateRotation(euler.Z * MathF.PI / 180f));
        return new Vector3(turned, amount.Z);
    }

    private Vector3 Read()
    {
        var t = _host.Transform;
        return Kind switch
        {
            TweenKind.Move or TweenKind.PunchPosition or TweenKind.ShakePosition =>
                Request.IsLocal ? t.LocalPosition : t.Position,
            TweenKind.Scale or TweenKind.PunchScale => t.LocalScale,
            TweenKind.Rotate => Request.IsLocal ? t.LocalEulerAngles : t.EulerAngles,
            TweenKind.Fade => new Vector3(TintAlpha(), 0, 0),
            _ => new Vector3(Request.From, 0, 0),
        };
    }

    /// <summary>Moves, scales, turns and shakes write only the axes the request names; the others stay as they are.</summary>
    private void Write(Vector3 value)
    {
        var t = _host.Transform;
        switch (Kind)
        {
            // A punch adds its swing and takes it back, so it writes every axis: turned along the object's own
            // axes, a swing on one of them lands on several.
            case TweenKind.PunchPosition when Request.IsLocal:
                t.LocalPosition = value;
                break;
            case TweenKind.PunchPosition:
                t.Position = value;
                break;
            case TweenKind.PunchScale:
                t.LocalScale = value;
                break;
            case TweenKind.Move or TweenKind.ShakePosition:
                if (Request.IsLocal) t.LocalPosition = Masked(t.LocalPosition, value);
                else t.Position = Masked(t.Position, value);
                break;
            case TweenKind.Scale:
                t.LocalScale = Masked(t.LocalScale, value);
                break;
            case TweenKind.Rotate:
                if (Request.IsLocal) t.LocalEulerAngles = Masked(t.LocalEulerAngles, value);
                else t.EulerAngles = Masked(t.EulerAngles, value);
                break;
            case TweenKind.Fade:
                foreach (var tint in _host.GetComponentsInChildren<ITintable>(includeInactive: true))
                    tint.Color = tint.Color with { A = value.X };
                break;
            case TweenKind.Value:
                if (Request.OnUpdate is { } name && Object.IsAlive(Request.OnUpdateTarget))
                    Request.OnUpdateTarget!.SendMessage(name, value.X);
                break;
        }
    }

    private Dictionary<ITintable, float> Alphas()
    {
        var alphas = new Dictionary<ITintable, float>(ReferenceEqualityComparer.Instance);
        foreach (var tint in _host.GetComponentsInChildren<ITintable>(includeInactive: true)) alphas[tint] = tint.Color.A;
        return alphas;
    }

    /// <summary>Every renderer goes its own way: from its alpha at the run's start to the target, or back home.</summary>
    private void WriteFade(float progress)
    {
        foreach (var tint in _host.GetComponentsInChildren<ITintable>(includeInactive: true))
        {
            var start = _fadeStart is not null && _fadeStart.TryGetValue(tint, out var a) ? a : tint.Color.A;
            var end = _fadeHome is not null && _fadeHome.TryGetValue(tint, out var h) ? h : _to.X;
            tint.Color = tint.Color with { A = start + (end - start) * progress };
        }
    }

    private Vector3 Masked(Vector3 current, Vector3 value) =>
        new(_onX ? value.X : current.X, _onY ? value.Y : current.Y, _onZ ? value.Z : current.Z);

    /// <summary>The object's own renderer, else the first one below it; fully opaque when there is none.</summary>
    private float TintAlpha() =>
        (_host.GetComponent<ITintable>() ?? _host.GetComponentInChildren<ITintable>(includeInactive: true))?.Color.A ?? 1f;
}
