namespace Quorvane.Game;

/// <summary>
/// Tap to pick and tap to place, beside dragging, for small hands that can't hold a drag across the picture. It
/// tells a tap from a drag, and keeps the state of a piece picked up by a tap until it is put down. Meanwhile the
/// piece holds the pointer, so the tap that puts it down comes to it wherever it lands; its drag tool then carries
/// it there through its own drag and release, so every rule of the activity holds.
/// </summary>
internal sealed class TapPick
{
    /// <summary>A touch longer than this is a hold, however still.</summary>
    private const float TapSeconds = 0.5f;
    /// <summary>World units the finger may wander in a tap.</summary>
    private const float TapTravel = 0.35f;
    /// <summary>World units per second of the glide to where the second tap went.</summary>
    private const float GlideSpeed = 14f;
    /// <summary>Seconds it rests where it arrived before it is let go, so its touch there is felt first.</summary>
    private const float RestOnArrival = 0.06f;

    private enum Stage { None, Lifted, Retaken, Aiming, Gliding }

    private Stage _stage;
    private float _pressedAt;
    private Vector2 _pressPoint;
    private Vector3 _glideTo;
    private float _rest;

    /// <summary>Picked up by a tap and waiting for the tap that puts it down.</summary>
    public bool Lifted => _stage == Stage.Lifted;

    /// <summary>A second touch went down away from the lifted piece: where it comes up, the piece goes.</summary>
    public bool Aiming => _stage == Stage.Aiming;

    public bool Gliding => _stage == Stage.Gliding;

    /// <summary>Lifted, or on its way to or through the tap that puts it down.</summary>
    public bool Active => _stage != Stage.None;

    /// <summary>A fresh touch on the piece went down now.</summary>
    public void Pressed()
    {
        _pressedAt = Time.UnscaledTime;
        _pressPoint = PointerWorld();
    }

    /// <summary>The touch that comes up now was a tap: short and still. A touch that began on a lifted piece never is.</summary>
    public bool EndsTap() =>
        _stage == Stage.None && Time.UnscaledTime - _pressedAt <= TapSeconds && Vector2.Distance(PointerWorld(), _pressPoint) <= TapTravel;

    /// <summary>Picked up by a tap; a press on the interface while it waits calls <paramref name="putBack"/>.</summary>
    public void Lift(GameObject piece, Action putBack)
    {
        _stage = Stage.Lifted;
        PointerHold.Take(piece, () =>
        {
            if (Lifted) putBack();
        });
    }

    /// <summary>
    /// A touch went down while the piece waits: on the piece, or anywhere for a piece that follows the pointer, the
    /// finger takes it again as in a drag; elsewhere it aims. True when the finger took it.
    /// </summary>
    public bool PressWhileLifted(GameObject piece, bool follows)
    {
        var taken = follows || Physics2D.OverlapPointAll(PointerWorld()).Any(c => c.GameObject == piece);
        _stage = taken ? Stage.Retaken : Stage.Aiming;
        return taken;
    }

    /// <summary>The aiming touch came up: true (and the glide starts) where something takes pieces, false to put it back.</summary>
    public bool AimEnded(float z)
    {
        var at = PointerWorld();
        if (!TakesPieces(at))
        {
            _stage = Stage.Retaken;
            return false;
        }
        _stage = Stage.Gliding;
        _glideTo = new Vector3(at.X, at.Y, z);
        _rest = 0f;
        return true;
    }

    /// <summary>One frame of the glide from <paramref name="from"/>: where the piece goes now, and true once it has arrived and rested.</summary>
    public bool Glide(Vector3 from, out Vector3 to)
    {
        to = Mathf.MoveTowards(from, _glideTo, GlideSpeed * Time.DeltaTime);
        if (!Mathf.Approximately(to, _glideTo)) return false;
        _rest += Time.DeltaTime;
        return _rest >= RestOnArrival;
    }

    /// <summary>The piece is put down, or its step took it: the pointer goes free.</summary>
    public void End(GameObject piece)
    {
        _stage = Stage.None;
        PointerHold.Let(piece);
    }

    public static Vector2 PointerWorld()
    {
        if (Camera.Main is not { } camera) return Vector2.Zero;
        var p = camera.ScreenToWorldPoint(Input.MousePosition);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The piece on top under the pointer, if it is another one than <paramref name="self"/>: a touch meant for it.</summary>
    public static GameObject? OtherPieceUnderPointer(GameObject self)
    {
        var hit = Physics2D.OverlapPoint(PointerWorld())?.GameObject;
        return hit is not null && hit != self && (hit.GetComponent<level3DragTool>() is not null || hit.GetComponent<Drag3>() is not null)
            ? hit
            : null;
    }

    /// <summary>A live touch box that is no piece lies there: a place a piece may be taken.</summary>
    private static bool TakesPieces(Vector2 at) =>
        Physics2D.OverlapPointAll(at).Any(c =>
            c.GameObject.GetComponentInParent<level3DragTool>() is null && c.GameObject.GetComponentInParent<Drag3>() is null);
}
