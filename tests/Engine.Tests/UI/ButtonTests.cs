/*
 * Checks how pointer input in window pixels turns into button clicks, by playing taps and drags
 * against small headless scenes. Each test builds its scene inside the TestScenes.Started
 * callback, with UiScene.Basics supplying the camera, event system and canvas, and then drives the
 * returned host. Listeners write to local counters or lists that the assertions compare
 * afterwards, so the order of entries counts as well as their number. Positions are in canvas
 * units from the centre and pass through UiScene.Screen, which flips y; a button without an
 * explicit size is 200 x 200.
 */
namespace Quorvane.Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void A_tap_clicks_the_button_under_it_with_that_button_selected_while_its_bindings_run()
    {
        var log = new List<string>();
        // Called from inside the listeners, so it reads the selection at the moment a binding
        // runs. With nothing selected the chain throws, so selecting the button only after its
        // click would not pass.
        string Selected() => EventSystem.Current!.CurrentSelectedGameObject!.Name;
        var host = TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            var a = UiScene.Button("a", canvas.Transform, new Vector2(-300f, 0f));
            var b = UiScene.Button("b", canvas.Transform, new Vector2(300f, 0f));
            a.OnClick.AddListener(() => log.Add("a selects " + Selected()));
            // The value after the listener is stored with it and handed back on a click: "level3"
            // arrives as scene and 7 as index. The expected log also pins that b's two bindings
            // run in the order they were added.
            b.OnClick.AddListener(scene => log.Add($"b({scene}) selects " + Selected()), "level3");
            b.OnClick.AddListener(index => log.Add($"b({index})"), 7);
        });

        // Button a covers x from -400 to -200 and b from 200 to 400, both with y from -100 to 100.
        // So y = 95 is 5 units inside b, and the centre is 200 units away from either.
        host.Tap(UiScene.Screen(new Vector2(-300f, 0f)));
        host.Tap(UiScene.Screen(new Vector2(300f, 95f))); // near the edge still counts
        host.Tap(UiScene.Screen(Vector2.Zero));          // between the two: nothing

        Assert.Equal(new[] { "a selects a", "b(level3) selects b", "b(7)" }, log);
    }

    [Fact]
    public void The_event_system_tells_for_the_frame_of_a_press_whether_the_interface_took_it()
    {
        var host = TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            UiScene.Button("taken", canvas.Transform, Vector2.Zero);
        });

        host.TouchDown(UiScene.Screen(Vector2.Zero));
        // Copied before the next Step because the answer holds only for the frame of the press:
        // one step later the finger is still down and the value is already false.
        var onButton = EventSystem.PressOnInterface;
        host.Step();
        var held = EventSystem.PressOnInterface;
        host.Release();
        // At x = 600 the press is on the canvas but 500 units past the button's right edge, so a
        // bare stretch of canvas must not count as interface.
        host.TouchDown(UiScene.Screen(new Vector2(600f, 0f)));
        var beside = EventSystem.PressOnInterface;

        Assert.Equal((true, false, false), (onButton, held, beside));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_clicks_once_and_leaves_the_pointer_up()
    {
        var clicks = 0;
        var host = TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            UiScene.Button("quick", canvas.Transform, Vector2.Zero).OnClick.AddListener(() => clicks++);
        });

        host.TapWithinFrame(UiScene.Screen(Vector2.Zero));
        // The extra frames give a second click, or a pointer left down, time to show before the
        // assertions.
        host.Step(3);

        Assert.Equal(1, clicks);
        Assert.False(host.Runtime.Input.PointerHeld);
    }

    [Fact]
    public void A_press_clicks_only_when_it_comes_up_on_the_button_it_went_down_on()
    {
        var clicks = new List<string>();
        var host = TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            // The loop variable name is new in each pass, so each listener keeps its own letter.
            foreach (var (name, x) in new[] { ("a", -300f), ("b", 300f) })
                UiScene.Button(name, canvas.Transform, new Vector2(x, 0f)).OnClick.AddListener(() => clicks.Add(name));
        });
        var a = UiScene.Screen(new Vector2(-300f, 0f));
        var b = UiScene.Screen(new Vector2(300f, 0f));

        host.TouchDown(a);
        host.MoveTo(b);
        host.Release();
        Assert.Empty(clicks);

        // Leaving the button during the press does no harm if the finger returns: y = 400 is 300
        // units above the top edge of a, and the release back on a still clicks.
        host.TouchDown(a);
        host.MoveTo(UiScene.Screen(new Vector2(-300f, 400f)));
        host.MoveTo(a);
        host.Release();
        Assert.Equal(new[] { "a" }, clicks);
    }

    /// <summary>
    /// Each row but the first alters a running scene before the tap. "nothing changed" matches no
    /// case of the switch and is the control that proves the setup clicks at all. A new row needs
    /// its own case, or it runs unchanged as well.
    /// </summary>
    [Theory]
    [InlineData("nothing changed", true)]
    [InlineData("button not interactable", false)]
    [InlineData("button component disabled", false)]
    [InlineData("button hidden", false)]
    [InlineData("image not a raycast target", false)]
    [InlineData("panel group not interactable", false)]
    [InlineData("panel group lets touches through", false)]
    [InlineData("button's own group ignores the panel's", true)]
    [InlineData("canvas disabled", false)]
    public void Only_a_live_interactable_button_that_touches_can_find_clicks(string change, bool clicks)
    {
        Button? button = null;
        Canvas? canvas = null;
        var clicked = 0;
        var host = TestScenes.Started(() =>
        {
            canvas = UiScene.Basics();
            var panel = UiScene.Element("panel", canvas.Transform, Vector2.Zero, new Vector2(800f, 600f));
            button = UiScene.Button("button", panel.Transform, Vector2.Zero);
            button.OnClick.AddListener(() => clicked++);
        });
        // The group sits on the panel, the button's parent, so its flags can reach the button only
        // by inheritance. The scene builder has filled button and canvas by now, which the
        // null-forgiving reads here rely on.
        var panelGroup = button!.Transform.Parent!.GameObject.AddComponent<CanvasGroup>();
        switch (change)
        {
            case "button not interactable": button.Interactable = false; break;
            case "button component disabled": button.Enabled = false; break;
            case "button hidden": button.GameObject.SetActive(false); break;
            case "image not a raycast target": button.GetComponent<Image>()!.RaycastTarget = false; break;
            case "panel group not interactable": panelGroup.Interactable = false; break;
            case "panel group lets touches through": panelGroup.BlocksRaycasts = false; break;
            // Both panel flags that stop the click in the rows above are off here; the button's
            // own group cuts the inheritance, so the click must come through.
            case "button's own group ignores the panel's":
                panelGroup.Interactable = false;
                panelGroup.BlocksRaycasts = false;
                button.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
            case "canvas disabled": canvas!.Enabled = false; break;
        }

        host.Tap(UiScene.Screen(Vector2.Zero));

        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Theory]
    [InlineData("later sibling", "second")]
    [InlineData("child on its parent", "second")]
    [InlineData("higher canvas built first", "first")]
    [InlineData("equal canvases", "second")]
    public void Of_two_overlapping_buttons_the_one_drawn_on_top_gets_the_click(string arrangement, string winner)
    {
        var clicks = new List<string>();
        var host = TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            // secondCanvas stays null where both buttons share the basic canvas. With sorting
            // orders 5 and 0 the first button wins although the second is built later; with both
            // orders 0 the later canvas wins.
            var (firstParent, secondCanvas) = arrangement switch
            {
                "higher canvas built first" => (UiScene.Canvas("top", 5).Transform, UiScene.Canvas("low", 0)),
                "equal canvases" => (canvas.Transform, UiScene.Canvas("later", 0)),
                _ => (canvas.Transform, null),
            };
            var first = UiScene.Button("first", firstParent, Vector2.Zero);
            // The ?? binds tighter than the conditional: the child case takes the first button,
            // other cases the second canvas, and the basic canvas only when there is no second.
            var secondParent = arrangement == "child on its parent" ? first.Transform : secondCanvas?.Transform ?? canvas.Transform;
            // At 100 x 100 it lies wholly within the 200 x 200 first button, so the centre tap
            // hits both and only the drawing order can decide.
            var second = UiScene.Button("second", secondParent, Vector2.Zero, new Vector2(100f, 100f));
            first.OnClick.AddListener(() => clicks.Add("first"));
            second.OnClick.AddListener(() => clicks.Add("second"));
        });

        host.Tap(UiScene.Screen(Vector2.Zero));

        Assert.Equal(new[] { winner }, clicks);
    }

    /// <summary>
    /// Counts the presses that reach its game object through OnMouseDown, which shows whether a
    /// press got past the interface.
    /// </summary>
    private sealed class PressRecorder : Behaviour
    {
        public int Downs;
        protected internal override void OnMouseDown() => Downs++;
    }

    [Fact]
    public void A_press_on_the_interface_keeps_it_from_world_colliders_unless_the_ui_object_carries_a_collider_itself()
    {
        PressRecorder? world = null, item = null;
        var clicks = 0;
        var host = TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            var ground = new GameObject("ground");
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 4f); // ±216 canvas units around the centre
            world = ground.AddComponent<PressRecorder>();
            UiScene.Button("button", canvas.Transform, Vector2.Zero).OnClick.AddListener(() => clicks++);
            // Centred at 150 and 60 wide, it spans 120 to 180: clear of the button, which ends at
            // 100, but still over the ground, which ends at 216. With BlocksRaycasts off the press
            // has to fall through to the ground.
            var see = UiScene.Button("see-through", canvas.Transform, new Vector2(150f, 0f), new Vector2(60f, 60f));
            see.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            var tryOn = UiScene.Image("item", canvas.Transform, new Vector2(600f, 0f), new Vector2(200f, 200f));
            // The item spans x from 500 to 700, clear of the ground, so its recorder depends on
            // this collider.
            tryOn.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(200f, 200f);
            item = tryOn.GameObject.AddComponent<PressRecorder>();
        });

        host.Tap(UiScene.Screen(Vector2.Zero));
        Assert.Equal((1, 0), (clicks, world!.Downs));

        host.Tap(UiScene.Screen(new Vector2(150f, 0f)));
        Assert.Equal(1, world.Downs);

        host.Tap(UiScene.Screen(new Vector2(600f, 0f)));
        Assert.Equal(1, item!.Downs);
    }

    [Fact]
    public void A_binding_may_remove_itself_and_the_others_of_that_click_still_run()
    {
        Button? button = null;
        var log = new List<string>();
        var host = TestScenes.Started(() => button = UiScene.Button("once", UiScene.Basics().Transform, Vector2.Zero));
        // Removes itself while its own event is being raised. That must not make the run skip the
        // next listener, so the first tap logs "once" and "always" and the second only "always".
        void Once()
        {
            log.Add("once");
            button!.OnClick.RemoveListener(Once);
        }
        button!.OnClick.AddListener(Once);
        button.OnClick.AddListener(() => log.Add("always"));

        host.Tap(UiScene.Screen(Vector2.Zero));
        host.Tap(UiScene.Screen(Vector2.Zero));

        Assert.Equal(new[] { "once", "always", "always" }, log);
    }

    [Fact]
    public void A_copy_of_a_button_gets_its_own_bindings()
    {
        Button? template = null;
        var log = new List<string>();
        var host = TestScenes.Started(() =>
        {
            template = UiScene.Button("template", UiScene.Basics().Transform, new Vector2(-300f, 0f));
            template.OnClick.AddListener(() => log.Add("template"));
        });
        var copy = Object.Instantiate(template!, template!.Transform.Parent!);
        // Moved to x = 300 so that the two buttons do not overlap and each tap meets only one.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300f, 0f);
        copy.OnClick.AddListener(() => log.Add("copy"));

        host.Tap(UiScene.Screen(new Vector2(-300f, 0f)));
        host.Tap(UiScene.Screen(new Vector2(300f, 0f)));

        // The second tap logs "template" and then "copy": the copy carries the listener registered
        // before copying, while the one added to it later does not reach the template, whose own
        // tap gave a single entry.
        Assert.Equal(new[] { "template", "template", "copy" }, log);
    }
}
