/*
 * Turns mouse and trigger events on one draggable object into calls on the level3 controller. A
 * press records the home position and, for many tools, arms the target's collider; dragging moves
 * the tool; a release sets isDone, after which Update glides it home. Touching a target goes
 * through Report to the controller, which may stop the tool so that its later release is ignored.
 * Names and tags are tested in separate ifs, so an object that matches several runs several
 * branches. The handlers that need the controller do nothing unless level3.instance is alive.
 */
using System.Collections;
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>
/// Every tool of the care activities: follows the finger, glides back when let go, and tells the
/// activity controller when it touches its target. Tools and targets are known by name or tag.
/// </summary>
public sealed class level3DragTool : Behaviour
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

    /// <summary>
    /// Asserts that the controller exists without testing it. The mouse and trigger handlers check
    /// IsAlive first, and a new caller needs the same check.
    /// </summary>
    private static level3 Controller => level3.instance!;

    protected override void Start() => startPos = Transform.Position;

    protected override void Update()
    {
        if (!isDone) return;
        // MoveTowards doesn't overshoot: a tool 1 unit from home moves 0.3 three times and then
        // the last 0.1, so it arrives in the fourth frame.
        Transform.Position = Mathf.MoveTowards(Transform.Position, startPos, GlideStep);
        if (!Mathf.Approximately(Transform.Position, startPos)) return;
        isDone = false;
        // A ribbon item ends on its parent's origin, whatever point it was picked up from.
        if (CompareTag("ribbon")) Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnMouseDown()
    {
        if (!IsAlive(level3.instance)) return;
        var c = Controller;
        // A glide still under way has to end, or Update would go on pulling the tool away from the
        // finger.
        isDone = false;
        startPos = Transform.Position;
        SetOwnPulse(false);
        c.clickSound.Play();

        if (Name == "shampoo") c.shampooWorkingFun();
        if (Name == "sponge")
        {
            c.eyeBlink2.SetActive(true);
            HandAt(c.headCollider, 0f, 1.7f, show: true, rotation: 0f);
            // The press switches the child's collider on and the release switches it off, so a
            // sponge gliding home rubs no patches.
            SetCollider(Transform.GetChild(0).GameObject, true);
            Transform.LocalScale = new Vector3(1.1f, 1.1f, 1.1f);
            SetOwnPulse(false);
            Raise();
        }
        if (Name == "shower2") c.showerWorkingFun();
        if (Name == "towel")
        {
            HandAt(c.headCollider, 0f, 1.7f, show: true, rotation: 0f);
            ShowHeldPicture(GameObject, held: true);
            SetCollider(c.headCollider, true);
        }
        if (CompareTag("Player"))
        {
            HandAt(c.toyCollider, 0f, 1.7f, show: true, rotation: 0f);
            SetCollider(c.toyCollider, true);
            Transform.LocalScale += new Vector3(0.1f, 0.1f, 0.1f);
            SetOwnPulse(false);
        }
        if (CompareTag("flower") && c.tCollider is { } tc)
        {
            c.handIndi.SetActive(true);
            SetHandClip(c.handIndi, "hadnIndication", play: false);
            HandAt(tc, 0f, 0f, show: true, rotation: 0f);
            SetCollider(tc, true);
        }
        if (Name == "spoon" && c.dummyMouth is { } mouth)
        {
            HandAt(mouth, -0.3f, 0.4f, show: true, rotation: null);
            SetCollider(mouth, true);
            SetOwnPulse(false);
        }
        if (Name is "feeder" or "fruit" && c.dummyMouth is { } mouth2)
        {
            HandAt(mouth2, -0.3f, 0.4f, show: false, rotation: null);
            SetCollider(mouth2, true);
            SetOwnPulse(false);
        }
        if (Name == "tissue" && c.dummyMouth is { } mouth3)
        {
            HandAt(mouth3, -0.3f, 0.4f, show: false, rotation: -16f);
            SetCollider(mouth3, true);
            var own = GetComponent<SpriteRenderer>();
            if (own is not null) own.Enabled = true;
        }
        if (CompareTag("ribbon") && c.trali is { } trolley) ArmAndRaise(trolley);
        if (CompareTag("circle0") && c.cashTable is { } table) ArmAndRaise(table);
        if (Name == "scanner") c.StartCoroutine(c.scannnerWorking());
        if (CompareTag("circle1") && c.bag is { } bag) ArmAndRaise(bag);
        if (Name == "card" && c.cardScanner is { } reader)
        {
            HandAt(reader, -0.3f, 0.4f, show: false, rotation: -16f);
            SetCollider(reader, true);
        }
        if (Name == "itemP" && c.itemD is { } place)
        {
            HandAt(place, 0.1f, 0.8f, show: false, rotation: -16f);
            SetCollider(place, true);
        }
        if (Name == "blanket") c.blanketPlace();
        if (Name == "toyP") c.toypClick();
        if (Name == "lamp")
        {
            if (c.isLampTurn2) c.lampClick2();
            else c.lampClick();
        }
    }

    protected override void OnMouseDrag()
    {
        // Comes before the stop test, so a drag ends the glide even of a stopped tool.
        isDone = false;
        if (isStop) return;
        var camera = Camera.Main;
        if (camera is null) return;
        // Shampoo and shower stay in place and work by being held down. The others take x and y
        // from the pointer and keep their own z, so their depth doesn't change.
        if (Name is not ("shower2" or "shampoo"))
        {
            var p = camera.ScreenToWorldPoint(Input.MousePosition);
            Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        }
        var animator = GetComponent<Animator>();
        // An animator left running could write the position again and fight the drag.
        if (animator is not null) animator.Enabled = false;
        SetOwnPulse(false);
    }

    protected override void OnMouseUp()
    {
        // A stopped tool leaves before isDone is set, so it doesn't glide away from the place the
        // activity moves it to, and no hint hand comes back. What the press changed on it must
        // then be undone by the activity, as sponngeRub and towelRub do with the scale.
        if (isStop || !IsAlive(level3.instance)) return;
        var c = Controller;

        if (Name == "shampoo") c.shampooWorkingStopFun();
        if (Name == "sponge")
        {
            c.handIndi.SetActive(false);
            SetOwnPulse(true);
            SetCollider(Transform.GetChild(0).GameObject, false);
            c.rubSound.Stop();
            c.bubbles.Stop();
            Transform.LocalScale = Vector3.One;
            Lower();
            StartCoroutine(handIndiPos(GameObject));
        }
        if (Name == "shower2") c.showerWorkingStopFun();
        if (Name == "towel")
        {
            c.handIndi.SetActive(false);
            ShowHeldPicture(GameObject, held: false);
            SetOwnPulse(true);
            SetCollider(c.headCollider, false);
            c.eyeBlink2.SetActive(false);
            c.rubSound.Stop();
            StartCoroutine(handIndiPos(GameObject));
        }
        if (CompareTag("Player"))
        {
            c.handIndi.SetActive(false);
            SetCollider(c.toyCollider, false);
            Transform.LocalScale -= new Vector3(0.1f, 0.1f, 0.1f);
            SetOwnPulse(false);
            StartCoroutine(handIndiPos(GameObject));
        }
        if (CompareTag("flower"))
        {
            c.handIndi.SetActive(false);
            if (c.tCollider is { } tc) SetCollider(tc, false);
        }
        if (Name == "spoon")
        {
            c.handIndi.SetActive(false);
            if (c.dummyMouth is { } mouth) SetCollider(mouth, false);
            SetOwnPulse(true);
            StartCoroutine(handIndiPos(GameObject));
        }
        if (Name == "tissue")
        {
            c.handIndi.SetActive(false);
            SetOwnPulse(true);
            if (c.dummyMouth is { } mouth) SetCollider(mouth, false);
            c.rubSound.Stop();
            StartCoroutine(handIndiPos(GameObject));
        }
        if (Name is "feeder" or "fruit")
        {
            c.handIndi.SetActive(false);
            if (c.dummyMouth is { } mouth) SetCollider(mouth, false);
            SetOwnPulse(true);
            StartCoroutine(handIndiPos(GameObject));
        }
        if (CompareTag("ribbon") && c.trali is { } trolley) DisarmAndLower(trolley);
        if (CompareTag("circle0") && c.cashTable is { } table) DisarmAndLower(table);
        if (CompareTag("circle1") && c.bag is { } bag) DisarmAndLower(bag);
        // The press arms the reader by the name "card", while the release goes by the tag "card",
        // so the card object needs both.
        if (CompareTag("card"))
        {
            c.handIndi.SetActive(false);
            if (c.cardScanner is { } reader) SetCollider(reader, false);
            StartCoroutine(handIndiPos(GameObject));
        }
        if (Name == "itemP")
        {
            c.handIndi.SetActive(false);
            c.handIndi.Transform.EulerAngles = new Vector3(0f, 0f, -16f);
            if (c.itemD is { } place) SetCollider(place, true);
        }
        // Hands the tool over to Update for the glide. Shampoo and shower haven't been dragged, so
        // theirs ends in the first frame.
        isDone = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsAlive(level3.instance)) return;
        var c = Controller;
        var target = other.GameObject;

        // The sponge's rubbing part is an object with its own name that carries this same
        // component. It passes on the patch it touched, so that this patch gets its foam.
        if (Name == "spongeCollider" && target.CompareTag("mask")) Report(() => c.sponngeRub(target));
        if (CompareTag("Player") && target.Name == "toyCollider")
            Report(() =>
            {
                // The repeat rounds are told which toy was placed; the first round takes it from
                // currentToy.
                if (c.isToyreset) c.toyPlaceTurn2(GameObject);
                else c.toyPlace();
            });
        if (CompareTag("flower") && target.Name == "tCollider") Report(() => c.playWithToy(GameObject));
        if (Name == "spoon" && target.Name == "dummyMouth") Report(() => c.StartCoroutine(nameof(level3.spoonMove)));
        if (Name == "feeder" && target.Name == "dummyMouth") Report(() => c.StartCoroutine(nameof(level3.feederMove)));
        if (Name == "fruit" && target.Name == "dummyMouth") Report(() => c.StartCoroutine(nameof(level3.fruitEat)));
        // Started on the controller, so the routine doesn't depend on this item's own object
        // staying active.
        if (CompareTag("ribbon") && target.Name == "trali") Report(() => c.StartCoroutine(c.putItemTrali(GameObject)));
        if (CompareTag("circle0") && target.Name == "cashTable")
            Report(() => c.StartCoroutine(c.putItemOnTable(GameObject)));
        if (CompareTag("circle1") && target.Name == "bag") Report(() => c.StartCoroutine(c.putItemInBag(GameObject)));
        if (Name == "card" && target.Name == "cardScanner") Report(() => c.StartCoroutine(c.cardScan()));
        if (Name == "itemP" && target.Name == "itemD") Report(() => c.StartCoroutine(nameof(level3.itemPlace)));
    }

    /// <summary>
    /// Called repeatedly while the colliders overlap, which makes the fill depend on the time of
    /// contact; OnTriggerEnter2D would give a single step per touch.
    /// </summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!IsAlive(level3.instance)) return;
        var c = Controller;
        if (Name == "towel" && other.GameObject.Name == "headCollider") Report(c.towelRub);
        if (Name == "tissue" && other.GameObject.Name == "dummyMouth") Report(c.tissueApply);
    }

    /// <summary>
    /// Brings the hint hand back above the tool a moment after it was let go: above its home, where the glide
    /// ends, since a tool dropped far away is still on its way there.
    /// </summary>
    public IEnumerator handIndiPos(GameObject currentTool)
    {
        yield return new WaitForSeconds(0.3f);
        var c = Controller;
        c.handIndi.SetActive(true);
        SetHandClip(c.handIndi, "hadnIndication", play: true);
        // Falls back to the current position if the object has no level3DragTool. A tool dropped
        // at (3, 2) with its home at (-1, 0) gets the hand at (-1, 1).
        var home = currentTool.GetComponent<level3DragTool>()?.startPos ?? currentTool.Transform.Position;
        c.handIndi.Transform.Position = home + new Vector3(0f, 1f, 0f);
    }

    /// <summary>The hand hides before every report to the controller.</summary>
    private static void Report(Action call)
    {
        // Hidden first, so that a call which shows the hand somewhere else has the last word.
        Controller.handIndi.SetActive(false);
        call();
    }

    /// <summary>
    /// Moves the shared hand to a target plus an offset. With show false it is only moved, and a
    /// hidden hand stays hidden; a null rotation keeps the angle it had.
    /// </summary>
    private static void HandAt(GameObject target, float dx, float dy, bool show, float? rotation)
    {
        var hand = Controller.handIndi;
        if (show) hand.SetActive(true);
        hand.Transform.Position = target.Transform.Position + new Vector3(dx, dy, 0f);
        if (rotation is { } r) hand.Transform.EulerAngles = new Vector3(0f, 0f, r);
    }

    /// <summary>
    /// Makes the target able to receive the item and draws the item in front. DisarmAndLower
    /// reverses both on release, so the target's collider isn't left on by an item that missed it.
    /// </summary>
    private void ArmAndRaise(GameObject target)
    {
        Controller.handIndi.SetActive(false);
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
