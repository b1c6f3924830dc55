using System.Collections;
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>
/// Every tool of the care activities: follows the finger, glides back when let go, and tells the
/// activity controller when it touches its target. A tap picks it up and a second tap puts it down (DragTool.Taps).
/// Tools and targets are known by name or tag; each activity's cases are in its own DragTool file, called here in
/// the activities' order.
/// </summary>
public sealed partial class level3DragTool : Behaviour
{
    /// <summary>Set by the activities: a stopped tool ignores drags and releases (touches still run).</summary>
    public bool isStop;
    /// <summary>
    /// True while the tool is gliding home: set at the end of a release, cleared by a press, a drag
    /// or the arrival.
    /// </summary>
    [NonSerialized] public bool isDone;
    [NonSerialized] public int itemOrder;
    public GameObject? dragged;
    /// <summary>
    /// Home of the tool in world space, taken in Start and again at each press, so the glide ends
    /// where the tool was last picked up.
    /// </summary>
    [NonSerialized] public Vector3 startPos;
    public Sprite? tempSprite;

    /// <summary>World units per frame of the glide back: counted per frame, not per second.</summary>
    private const float GlideStep = 0.3f;
    private const int RaisedOrder = 50;
    private const float HandBackDelay = 0.3f;

    /// <summary>The hint the hand showed when this tool was touched, to show again if the tool is let go anywhere.</summary>
    private HandPose? _hintBefore;
    /// <summary>Counts the releases, so that only the last one brings the hand back.</summary>
    private int _releases;
    private bool _held, _handComing;
    /// <summary>The hand's moment of waiting to come back is running: the tool hidden meanwhile cuts it short.</summary>
    private bool _handWaiting;

    /// <summary>
    /// Asserts that the controller exists without testing it. The mouse and trigger handlers check
    /// IsAlive first, and a new caller needs the same check.
    /// </summary>
    private static level3 Controller => level3.instance!;

    protected override void Start() => startPos = Transform.Position;

    protected override void Update()
    {
        if (_tap.Active) UpdateTapPick();
        if (!isDone) return;
        Transform.Position = Mathf.MoveTowards(Transform.Position, startPos, GlideStep);
        if (!Mathf.Approximately(Transform.Position, startPos)) return;
        isDone = false;
        ShoppingGlideEnded();
    }

    protected override void OnMouseDown()
    {
        if (!IsAlive(level3.instance)) return;
        if (_tap.Active)
        {
            PressWhileTapPicked();
            return;
        }
        _tap.Pressed();
        _dropHint = null;
        var c = Controller;
        isDone = false;
        startPos = Transform.Position;
        // Touched again before the hand came back, the tool keeps the hint that was coming.
        _hintBefore = HandPose.Of(c.handIndi) ?? (_handComing ? _hintBefore : null);
        if (_hintBefore is not null) c.handHasPointed = true;
        _handComing = false;
        _held = true;
        SetOwnPulse(false);
        c.clickSound.Play();
        var size = Transform.LocalScale;

        BathDown(c);
        ToyPlayDown(c);
        FeedingDown(c);
        ShoppingDown(c);
        BedtimeDown(c);
        // A carried piece rises under the finger, unless its activity already made it bigger.
        if (!isStop && !StaysPut && Transform.LocalScale == size) TouchAnswer.Lift(GameObject);
    }

    protected override void OnMouseDrag()
    {
        // Touched away from a piece picked up by a tap, the finger chooses a place and does not carry it.
        if (_tap.Aiming || _tap.Gliding) return;
        DragTo(TapPick.PointerWorld());
    }

    /// <summary>The piece goes to a point, under the finger or on its glide to where a tap put it.</summary>
    private void DragTo(Vector2 point)
    {
        isDone = false;
        if (isStop || Camera.Main is null) return;
        if (!StaysPut) Transform.Position = new Vector3(point.X, point.Y, Transform.Position.Z);
        var animator = GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        SetOwnPulse(false);
    }

    protected override void OnMouseUp()
    {
        if (isStop || !IsAlive(level3.instance))
        {
            _held = false;
            EndTapPick();
            return;
        }
        if (ReleaseKeepsTapPick()) return;
        LetGo();
    }

    /// <summary>The piece is let go where it is: what a drag's release does, however it was carried there.</summary>
    private void LetGo()
    {
        EndTapPick();
        var c = Controller;
        _held = false;
        TouchAnswer.Settle(GameObject);

        BathUp(c);
        ToyPlayUp(c);
        FeedingUp(c);
        ShoppingUp(c);
        BedtimeUp(c);
        isDone = true;
        if (!StaysPut) StartCoroutine(handIndiPos(GameObject));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsAlive(level3.instance)) return;
        var c = Controller;
        var target = other.GameObject;

        BathContact(c, target);
        ToyPlayContact(c, target);
        FeedingContact(c, target);
        ShoppingContact(c, target);
        BedtimeContact(c, target);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!IsAlive(level3.instance)) return;
        var c = Controller;
        BathStay(c, other.GameObject);
        FeedingStay(c, other.GameObject);
    }

    /// <summary>Hidden while the hand waited to come back (the shop left for the fitting room), it comes once the tool shows again.</summary>
    protected override void OnEnable()
    {
        if (_handWaiting) StartCoroutine(handIndiPos(GameObject));
    }

    /// <summary>
    /// A moment after a tool was let go where nothing takes it, the hand shows again: the hint it showed before the
    /// touch, which points at the tool's home where the glide ends, or else a tap just above that home.
    /// </summary>
    public IEnumerator handIndiPos(GameObject currentTool)
    {
        var release = ++_releases;
        var home = currentTool.GetComponent<level3DragTool>()?.startPos ?? currentTool.Transform.Position;
        _handComing = _handWaiting = true;
        yield return new WaitForSeconds(HandBackDelay);
        _handWaiting = false;
        // Nor while a finger holds a piece, this one or another, or a piece picked up by a tap waits.
        if (release != _releases || PointerHold.Holder is not null || FindObjectsOfType<level3DragTool>().Any(t => t._held))
            yield break;
        _handComing = false;
        var c = Controller;
        if (isStop || c.handIndi.ActiveSelf) yield break;
        // Where the hand never pointed (the dressing table, a playroom seen before) none comes.
        if (_hintBefore is null && !c.handHasPointed) yield break;
        var pose = _hintBefore ?? new HandPose(HandPose.PointingAt(home), Vector3.Zero, CareNames.HandTap);
        pose.Show(c.handIndi);
    }

    /// <summary>The hand hides before every report to the controller.</summary>
    private static void Report(Action call)
    {
        // Hidden first, so that a call which shows the hand somewhere else has the last word.
        Controller.handIndi.SetActive(false);
        call();
    }

    /// <summary>Puts the hand at the tool's target; hidden, it shows there once the tool is picked up by a tap.</summary>
    private void HandAt(GameObject target, float dx, float dy, bool show, float? rotation)
    {
        var hand = Controller.handIndi;
        if (show) hand.SetActive(true);
        hand.Transform.Position = target.Transform.Position + new Vector3(dx, dy, 0f);
        if (rotation is { } r) hand.Transform.EulerAngles = new Vector3(0f, 0f, r);
        _dropHint = new HandPose(hand.Transform.Position, hand.Transform.EulerAngles, CareNames.HandTap);
    }

    private void ArmAndRaise(GameObject target)
    {
        Controller.handIndi.SetActive(false);
        _dropHint = new HandPose(HandPose.PointingAt(BoxCentre(target)), Vector3.Zero, CareNames.HandTap);
        SetCollider(target, true);
        Raise();
    }

    private void DisarmAndLower(GameObject target)
    {
        Controller.handIndi.SetActive(false);
        SetCollider(target, false);
        Lower();
    }

    /// <summary>
    /// Must be paired with Lower: a second Raise in between would save 50 as the order to go back
    /// to. Without a renderer nothing is saved or changed.
    /// </summary>
    private void Raise()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer is null) return;
        itemOrder = renderer.SortingOrder;
        renderer.SortingOrder = RaisedOrder;
    }

    private void Lower()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.SortingOrder = itemOrder;
    }

    private void SetOwnPulse(bool on) => SetPulse(GameObject, on);
}
