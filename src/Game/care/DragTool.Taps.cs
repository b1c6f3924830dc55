namespace Quorvane.Game;

/// <summary>
/// Tap to pick, tap to place. A tap on a tool picks it up: it stays as a touch left it, the target armed and the
/// hand showing the way. A carried piece then sways and waits; a tap where it should go sends it gliding there and
/// lets it go as a drag released there would, and a tap on it, on nothing that takes it or on the interface puts it back. A rubbing
/// tool follows the pointer without a held button, and a tool that works where it stands keeps working, until a
/// tap takes it in hand again or its step ends.
/// </summary>
public sealed partial class level3DragTool
{
    private readonly TapPick _tap = new();
    /// <summary>Where the hand points the way of the tool just touched: shown when a tap picks it up.</summary>
    private HandPose? _dropHint;

    /// <summary>The tools that fill a bar while moved over the girl.</summary>
    private bool Rubs =>
        Name is CareNames.Sponge or CareNames.Towel or CareNames.Tissue ||
        (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.Name == CareNames.BrushTip);

    /// <summary>Picked up by a tap, it goes with the pointer or works where it stands, and any tap takes it in hand.</summary>
    private bool Follows => Rubs || StaysPut;

    /// <summary>Put away in mid-carry (eaten, placed), it is left as a drag leaves a piece put away under the finger.</summary>
    protected override void OnDisable()
    {
        _held = false;
        EndTapPick();
    }

    private void UpdateTapPick()
    {
        // Its step over, it is left as a drag held past the step's end is left when the finger comes up.
        if (isStop)
        {
            _held = false;
            EndTapPick();
            return;
        }
        if (_tap.Gliding)
        {
            var arrived = _tap.Glide(Transform.Position, out var to);
            DragTo(new Vector2(to.X, to.Y));
            if (arrived) LetGo();
        }
        else if (_tap.Lifted && Rubs)
        {
            DragTo(TapPick.PointerWorld());
        }
    }

    /// <summary>A touch while the tool is picked up: it comes here wherever it went down.</summary>
    private void PressWhileTapPicked()
    {
        if (!_tap.Lifted) return;
        if (isStop)
        {
            EndTapPick();
            return;
        }
        var other = TapPick.OtherPieceUnderPointer(GameObject);
        if (_tap.PressWhileLifted(GameObject, Follows))
        {
            TouchAnswer.EndKeep(GameObject);
        }
        else if (other is not null)
        {
            // Another piece touched: this one goes back, and that one has the touch as if this one were not up.
            LetGo();
            PointerHold.PassPress(other);
        }
    }

    /// <summary>True when this release leaves the tool picked up, or sends it on its glide.</summary>
    private bool ReleaseKeepsTapPick()
    {
        if (_tap.Aiming)
        {
            if (!_tap.AimEnded(Transform.Position.Z)) return false;
            TouchAnswer.Keep(GameObject, sways: false);
            return true;
        }
        if (!_tap.EndsTap()) return false;
        _tap.Lift(GameObject, LetGo);
        if (!StaysPut) TouchAnswer.Keep(GameObject, sways: !Rubs);
        var hand = Controller.handIndi;
        if (!hand.ActiveSelf && _dropHint is { } hint) hint.Show(hand);
        return true;
    }

    private void EndTapPick()
    {
        if (!_tap.Active) return;
        _tap.End(GameObject);
        TouchAnswer.EndKeep(GameObject);
    }
}
