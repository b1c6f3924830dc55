namespace Quorvane.Game;

/// <summary>
/// How a care piece answers a touch that starts nothing: a short wobble for "not yet", a small lift while
/// the finger holds a piece that can be carried, and a gentle sway while a piece picked up by a tap waits to be put
/// down. The moment anything else turns or scales the piece, the answer lets go, so it never fights the activity's
/// own moves; left alone it ends exactly as it began.
/// </summary>
public sealed class TouchAnswer : Behaviour
{
    private const float WobbleSeconds = 0.45f;
    private const float WobbleDegrees = 10f;
    /// <summary>Pieces wider than this, in world units, wobble less, so that a long one only shakes its ends a little.</summary>
    private const float WobbleWidth = 1.6f;
    /// <summary>Swings per second of the wobble.</summary>
    private const float WobbleRate = 3.5f;
    private const float LiftFactor = 1.12f;
    /// <summary>Seconds to rise or settle.</summary>
    private const float LiftSeconds = 0.08f;
    private const float SwayDegrees = 4f;
    /// <summary>Swings per second of the sway of a piece picked up by a tap.</summary>
    private const float SwayRate = 1.2f;

    private float _wobbleLeft;
    private float _wobbleDegrees = WobbleDegrees;
    private Vector3 _restAngles, _writtenAngles;
    private bool _lifting;
    private float _lift;
    private Vector3 _restScale, _writtenScale;
    private bool _kept, _swaying;
    private float _swayTime;

    public bool Wobbling => _wobbleLeft > 0f;

    public bool Lifted => _lifting;

    /// <summary>The piece wobbles where it stands and the soft "not yet" sounds.</summary>
    public static void NotYet(GameObject piece, AudioSource? sound)
    {
        On(piece).StartWobble();
        sound?.Play();
    }

    /// <summary>The piece rises a little under the finger, and settles when it is let go.</summary>
    public static void Lift(GameObject piece) => On(piece).StartLift();

    /// <summary>
    /// A piece picked up by a tap stays up (if it rose) without the finger, swaying gently if it <paramref name="sways"/>,
    /// until it settles or is taken in hand again.
    /// </summary>
    public static void Keep(GameObject piece, bool sways) => On(piece).StartKeep(sways);

    /// <summary>A kept piece is taken in hand again, or its turn is over: it stops swaying, and stays up only while held.</summary>
    public static void EndKeep(GameObject piece) => piece.GetComponent<TouchAnswer>()?.StartKeep(sways: false, kept: false);

    /// <summary>Puts a lifted or kept piece back to its own size and angle at once, before the activity takes over on release.</summary>
    public static void Settle(GameObject piece)
    {
        var answer = piece.GetComponent<TouchAnswer>();
        if (answer is null) return;
        answer.StartKeep(sways: false, kept: false);
        if (!answer._lifting) return;
        answer._lifting = false;
        answer.Transform.LocalScale = answer._restScale;
    }



    /// <summary>
    /// The topmost piece of <paramref name="pieces"/> that shows at <paramref name="point"/> but cannot be touched
    /// now (its touch box is off); none when a live collider takes the touch there.
    /// </summary>
    public static GameObject? WaitingPieceAt(IEnumerable<Behaviour> pieces, Vector3 point)
    {
        var at = new Vector2(point.X, point.Y);
        if (Physics2D.OverlapPoint(at) is not null) return null;
        GameObject? best = null;
        var bestOrder = int.MinValue;
        foreach (var piece in pieces)
        {
            var go = piece.GameObject;
            if (!go.ActiveInHierarchy || go.GetComponent<BoxCollider2D>() is not { Enabled: false } box) continue;
            if (!Shows(go) || !Inside(box, point)) continue;
            var order = go.GetComponentInChildren<SpriteRenderer>()?.SortingOrder ?? 0;
            if (best is not null && order < bestOrder) continue;
            best = go;
            bestOrder = order;
        }
        return best;
    }

    private static bool Shows(GameObject go) =>
        go.GetComponentsInChildren<SpriteRenderer>().Any(r => r.Enabled && r.GameObject.ActiveInHierarchy && r.Color.A > 0.05f);

    private static bool Inside(BoxCollider2D box, Vector3 point)
    {
        // A piece shrunk to nothing (eaten, put away) covers no point.
        if (!System.Numerics.Matrix3x2.Invert(box.Transform.WorldMatrix, out var toLocal)) return false;
        var d = Vector2.Transform(new Vector2(point.X, point.Y), toLocal) - box.Offset;
        return MathF.Abs(d.X) <= box.Size.X / 2f && MathF.Abs(d.Y) <= box.Size.Y / 2f;
    }

    private static TouchAnswer On(GameObject piece) => piece.GetComponent<TouchAnswer>() ?? piece.AddComponent<TouchAnswer>();

    private void StartWobble()
    {
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            var scale = Transform.LossyScale;
            var width = MathF.Max(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Y * scale.Y));
            _wobbleDegrees = WobbleDegrees * MathF.Min(1f, WobbleWidth / MathF.Max(width, 1e-3f));
        }
        if (!Wobbling) _restAngles = Transform.LocalEulerAngles;
        _wobbleLeft = WobbleSeconds;
        _writtenAngles = Transform.LocalEulerAngles;
    }

    private void StartLift()
    {
        if (!_lifting)
        {
            _restScale = Transform.LocalScale;
            _lift = 0f;
        }
        _lifting = true;
        _writtenScale = Transform.LocalScale;
    }

    private void StartKeep(bool sways, bool kept = true)
    {
        _kept = kept;
        if (sways == _swaying) return;
        if (sways)
        {
            if (!Wobbling) _restAngles = Transform.LocalEulerAngles;
            _wobbleLeft = 0f;
            _swayTime = 0f;
        }
        else if (Transform.LocalEulerAngles == _writtenAngles)
        {
            Transform.LocalEulerAngles = _restAngles;
        }
        _swaying = sways;
        _writtenAngles = Transform.LocalEulerAngles;
    }

    protected override void Update()
    {
        if (Wobbling) Wobble();
        else if (_swaying) Sway();
        if (_lifting) Rise();
    }

    private void Sway()
    {
        // Turned by anything else, it leaves that turn alone and sways no more.
        if (Transform.LocalEulerAngles != _writtenAngles)
        {
            _swaying = false;
            return;
        }
        _swayTime += Time.DeltaTime;
        _writtenAngles = _restAngles + new Vector3(0f, 0f, MathF.Sin(_swayTime * SwayRate * 2f * MathF.PI) * SwayDegrees);
        Transform.LocalEulerAngles = _writtenAngles;
    }

    private void Wobble()
    {
        if (Transform.LocalEulerAngles != _writtenAngles)
        {
            _wobbleLeft = 0f;
            return;
        }
        _wobbleLeft = MathF.Max(0f, _wobbleLeft - Time.DeltaTime);
        var done = 1f - _wobbleLeft / WobbleSeconds;
        var swing = MathF.Sin(done * WobbleSeconds * WobbleRate * 2f * MathF.PI) * _wobbleDegrees * (1f - done);
        _writtenAngles = Wobbling ? _restAngles + new Vector3(0f, 0f, swing) : _restAngles;
        Transform.LocalEulerAngles = _writtenAngles;
    }

    private void Rise()
    {
        if (Transform.LocalScale != _writtenScale)
        {
            _lifting = false;
            return;
        }
        var held = _kept || Input.GetMouseButton(0);
        var step = Time.DeltaTime / LiftSeconds;
        _lift = held ? MathF.Min(1f, _lift + step) : MathF.Max(0f, _lift - step);
        if (!held && _lift <= 0f) _lifting = false;
        _writtenScale = _restScale * (1f + (LiftFactor - 1f) * _lift);
        Transform.LocalScale = _writtenScale;
    }
}
