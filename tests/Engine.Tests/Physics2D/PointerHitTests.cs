/*
 * Checks which object gets a press and keeps it until the release. Without a holder, the collider
 * drawn on top gets it: by sorting order, then depth, then place in the hierarchy. PointerHold
 * overrides that by sending presses to one object, which may pass a press on. TouchLog counts the
 * messages, and the tests compare its counts after drags and taps on a headless host.
 */
namespace Quorvane.Engine.Tests.Physics;

public class PointerHitTests
{
    /// <summary>
    /// The counts are never reset, so the later asserts in a test compare running totals.
    /// </summary>
    private sealed class TouchLog : Behaviour
    {
        [NonSerialized] public int Down, Drag, Up;
        /// <summary>Where its touch-down hands the press on to, if anywhere.</summary>
        [NonSerialized] public GameObject? PassTo;

        protected internal override void OnMouseDown()
        {
            Down++;
            // Passing happens inside the touch-down, so this object has counted the Down but gets
            // no Drag or Up of that press.
            if (PassTo is { } to) PointerHold.PassPress(to);
        }

        protected internal override void OnMouseDrag() => Drag++;
        protected internal override void OnMouseUp() => Up++;
    }

    private static TouchLog Card(string name, int order, float z, bool trigger)
    {
        var collider = Shapes.Box(name, 0, 0, 2f, 2f, trigger);
        // Shapes.Box is given only x and y, so the depth is set here.
        collider.Transform.Position = new Vector3(0, 0, z);
        collider.GameObject.AddComponent<SpriteRenderer>().SortingOrder = order;
        return collider.GameObject.AddComponent<TouchLog>();
    }

    [Theory]
    [InlineData(1, 0f, 0, 0f, "a")] // higher drawing order
    [InlineData(0, 0f, 1, 0f, "b")]
    [InlineData(0, -1f, 0, 0f, "a")] // same order: nearer
    [InlineData(0, -5f, 1, 5f, "b")] // order before depth
    [InlineData(0, 0f, 0, 0f, "b")] // all equal: later in the hierarchy, drawn last
    public void A_touch_goes_to_the_collider_drawn_on_top_and_follows_it_to_the_release(
        int orderA, float zA, int orderB, float zB, string expected)
    {
        TouchLog? a = null, b = null;
        var host = TestScenes.Started(() =>
        {
            TestScenes.MainCamera();
            a = Card("a", orderA, zA, trigger: true); // triggers take touches too
            b = Card("b", orderB, zB, trigger: false);
        });
        host.DragWorld(new[] { new Vector2(0.5f, 0.5f), new Vector2(4, 4) }, framesPerSegment: 5);

        var (top, under) = expected == "a" ? (a!, b!) : (b!, a!);
        // The path ends at (4, 4), outside both 2 x 2 cards, yet the drags, one per frame, and the
        // release still go to the card first pressed.
        Assert.Equal((1, 5, 1), (top.Down, top.Drag, top.Up));
        Assert.Equal((0, 0, 0), (under.Down, under.Drag, under.Up));
        Assert.Equal(expected, host.Runtime.Physics.PointerHit(new Vector2(0.5f, 0.5f))?.Name);
    }

    [Fact]
    public void A_collider_without_a_sprite_is_judged_by_the_sprite_below_it_else_the_one_above_it()
    {
        TestScenes.Started(() =>
        {
            Shapes.Box("panel", 0, 0, 4f, 4f).GameObject.AddComponent<SpriteRenderer>().SortingOrder = 1;

            var button = Shapes.Box("button", 0, 0, 2f, 2f);
            var icon = new GameObject("icon");
            // The button has no sprite of its own, so the icon's order 5 below it counts, against
            // the panel's 1.
            icon.Transform.SetParent(button.Transform, worldPositionStays: false);
            icon.AddComponent<SpriteRenderer>().SortingOrder = 5;

            var face = new GameObject("face");
            face.AddComponent<SpriteRenderer>().SortingOrder = 7;
            var mouth = Shapes.Box("mouth", 0, 0);
            // Nothing with a sprite is below the mouth, so it takes order 7 from the face above
            // it.
            mouth.Transform.SetParent(face.Transform);

            Shapes.Box("hidden", 0, 0).GameObject.AddComponent<SpriteRenderer>().Enabled = false;
        });

        // Topmost first: 7, 5, 1, and last the collider whose sprite is switched off.
        Assert.Equal(new[] { "mouth", "button", "panel", "hidden" },
            Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.Name));
        Assert.Equal("mouth", Physics2D.Raycast(Vector2.Zero, Vector2.Zero).Collider?.Name);
    }

    [Fact]
    public void The_object_holding_the_pointer_takes_every_press_until_it_lets_go_or_hides()
    {
        TouchLog? a = null, b = null;
        Button? button = null;
        var host = TestScenes.Started(() =>
        {
            button = UI.UiScene.Button("button", UI.UiScene.Basics().Transform, new Vector2(-700f, 400f));
            a = Card("a", 0, 0f, trigger: true);
            b = Card("b", 0, 0f, trigger: true);
            b.Transform.Position = new Vector3(5f, 0f, 0f);
        });
        var onB = new Vector2(5f, 0f);
        var clicks = 0;
        button!.OnClick.AddListener(() => clicks++);
        var heard = 0;
        PointerHold.Take(a!.GameObject, () => heard++);
        PointerHold.Let(b!.GameObject); // another's let-go leaves the hold alone
        host.DragWorld([onB, onB + new Vector2(0.5f, 0f)], framesPerSegment: 2);
        host.TapWorld(new Vector2(-8f, -4f)); // on nothing at all
        // The drag over b gives a one Down, two Drags and one Up; the tap on nothing adds a Down
        // and an Up.
        Assert.Equal((2, 2, 2), (a.Down, a.Drag, a.Up));
        Assert.Equal(0, b.Down);

        // A press on the interface is the interface's; the holder only hears of it, and decides whether to let go.
        host.Tap(UI.UiScene.Screen(new Vector2(-700f, 400f)));
        Assert.Equal((1, 1, 2), (clicks, heard, a.Down));
        Assert.Same(a.GameObject, PointerHold.Holder);

        a.GameObject.SetActive(false);
        // The holder is inactive and hasn't let go, yet the press goes to what lies under the
        // pointer.
        host.TapWorld(onB);
        Assert.Equal(1, b.Down);
        a.GameObject.SetActive(true);
        PointerHold.Let(a.GameObject);
        host.TapWorld(onB);
        Assert.Equal((2, 2), (a.Down, b.Down));
        host.Tap(UI.UiScene.Screen(new Vector2(-700f, 400f)));
        Assert.Equal((2, 1), (clicks, heard)); // let go, it hears of the interface no more

        // The holder hands a press on: the other one has it to its release, the holder no more of it.
        PointerHold.Take(a.GameObject, () => heard++);
        a.PassTo = b.GameObject;
        host.DragWorld([new Vector2(-8f, -4f), new Vector2(-7f, -4f)], framesPerSegment: 3);
        Assert.Equal((3, 2, 2), (a.Down, a.Drag, a.Up));
        // Two earlier taps gave b two Downs and two Ups; the passed press adds one of each and
        // three Drags, though it began far from b.
        Assert.Equal((3, 3, 3), (b.Down, b.Drag, b.Up));
    }
}
