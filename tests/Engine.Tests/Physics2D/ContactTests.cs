/*
 * Checks which contact messages behaviours hear, how often and in what order. ContactLog notes
 * messages as text such as "enter tool", in order, and the tests compare those lists and counts
 * after stepping a headless host. ToolAndTarget builds a shared scene of a trigger tool and a
 * target, neither with a Rigidbody2D; other tests add bodies, child colliders, scene changes and
 * solid collisions. Scene callbacks fill the captured locals while the host starts, so a test
 * reads them only afterwards.
 */
namespace Quorvane.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>Follows the pointer while it is dragged, as a hand-held tool does.</summary>
    private sealed class FollowPointer : Behaviour
    {
        /// <summary>
        /// Needs a main camera, which ToolAndTarget makes first. Only X and Y come from the
        /// pointer; Z is kept so that a drag doesn't change the tool's depth.
        /// </summary>
        protected internal override void OnMouseDrag()
        {
            var p = Camera.Main!.ScreenToWorldPoint(Input.MousePosition);
            Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        }
    }

    /// <summary>
    /// The tool spans x -4.5 to -3.5 and the target 2 to 4, so they start apart and, at about the
    /// same height, overlap while their centres are less than 1.5 apart in x.
    /// </summary>
    private static (HeadlessHost Host, ContactLog Tool, ContactLog Target) ToolAndTarget(bool targetIsTrigger = false)
    {
        ContactLog? tool = null, target = null;
        var host = TestScenes.Started(() =>
        {
            TestScenes.MainCamera();
            var t = Shapes.Box("tool", -4, 0, trigger: true).GameObject;
            t.AddComponent<FollowPointer>();
            tool = t.AddComponent<ContactLog>();
            target = Shapes.Box("target", 3, 0, 2f, 2f, trigger: targetIsTrigger).GameObject.AddComponent<ContactLog>();
        });
        return (host, tool!, target!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tool_dragged_by_hand_over_a_bodyless_target_enters_stays_and_exits_once(bool targetIsTrigger)
    {
        var (host, tool, target) = ToolAndTarget(targetIsTrigger);
        host.DragWorld(new[] { new Vector2(-4, 0), new Vector2(3, 0.5f), new Vector2(3, -0.5f), new Vector2(9, 0) },
            framesPerSegment: 30);

        foreach (var (log, other) in new[] { (tool, "target"), (target, "tool") })
        {
            Assert.Equal(1, log.Count("enter"));
            Assert.Equal(1, log.Count("exit"));
            // The overlap lasts about 44 of the 90 frames, some 36 physics steps at 1/60 s a frame
            // and 0.02 s a step, so 20 is a loose lower bound.
            Assert.True(log.Count("stay") > 20);
            Assert.Equal("enter " + other, log.Events[0]);
            Assert.Equal("exit " + other, log.Events[^1]);
            Assert.All(log.Events.Skip(1).SkipLast(1), e => Assert.Equal("stay " + other, e));
        }
        Assert.InRange(tool.Transform.Position.X, 8.9f, 9.1f);
    }

    [Fact]
    public void Stay_is_told_every_physics_step_after_the_step_of_entering()
    {
        var (host, tool, target) = ToolAndTarget();
        host.FrameTime = 0.02f; // one physics step a frame
        tool.Transform.Position = new Vector3(2.5f, 0, 0);
        host.Step();
        Assert.Equal(new[] { "enter tool" }, target.Events);
        host.Step(10);
        // Ten steps give ten stays: the entering step told only the enter.
        Assert.Equal(10, target.Count("stay"));
        tool.Transform.Position = new Vector3(-4, 0, 0);
        host.Step();
        Assert.Equal("exit tool", target.Events[^1]);
        host.Step(5);
        // One enter, ten stays and one exit make 12; the exit's step adds no stay, and the five
        // steps after it add nothing.
        Assert.Equal(12, target.Events.Count);
    }

    private class StayCounter : Behaviour
    {
        [NonSerialized] public int Enters, Stays;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;
        protected internal override void OnTriggerStay2D(Collider2D other) => Stays++;
    }

    /// <summary>
    /// Declares no handler itself, so the stay reaches it only if inherited overrides are looked
    /// for too.
    /// </summary>
    private sealed class InheritedStayCounter : StayCounter;

    /// <summary>
    /// Has no stay handler; it shows that a behaviour beside one that has still hears the enter.
    /// </summary>
    private sealed class EnterCounter : Behaviour
    {
        [NonSerialized] public int Enters;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;
    }

    [Fact]
    public void Every_behaviour_with_a_stay_of_its_own_or_inherited_hears_it_on_the_sensor_and_on_its_body()
    {
        InheritedStayCounter? onSensor = null;
        StayCounter? onBody = null;
        EnterCounter? enterOnly = null;
        var host = TestScenes.Started(() =>
        {
            // Kinematic, so it doesn't fall and the overlap with the wall lasts through the run.
            var body = Shapes.Body("body", 0, 0, RigidbodyType2D.Kinematic);
            onBody = body.GameObject.AddComponent<StayCounter>();
            enterOnly = body.GameObject.AddComponent<EnterCounter>();
            var sensor = Shapes.Box("sensor", 0, 0, trigger: true);
            sensor.Transform.SetParent(body.Transform, worldPositionStays: false);
            onSensor = sensor.GameObject.AddComponent<InheritedStayCounter>();
            Shapes.Box("wall", 0.5f, 0);
        });
        host.FrameTime = 0.02f;
        host.Step(10);
        // The body's own box overlaps the sensor and the wall too, yet one enter is heard: only
        // the sensor against the wall counts.
        Assert.Equal((1, 1, 1), (onSensor!.Enters, onBody!.Enters, enterOnly!.Enters));
        Assert.InRange(onSensor.Stays, 9, 11);
        Assert.Equal(onSensor.Stays, onBody.Stays);
    }

    public enum Ending { ShiftOutline, DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Ending.ShiftOutline, true)]
    [InlineData(Ending.DisableCollider, true)]
    [InlineData(Ending.DeactivateObject, false)]
    [InlineData(Ending.DestroyObject, false)]
    public void A_contact_ends_with_an_exit_when_the_tool_goes_away(Ending ending, bool toolHearsTheExit)
    {
        var (host, tool, target) = ToolAndTarget();
        tool.Transform.Position = new Vector3(3, 0, 0);
        host.RunFor(0.1f);
        Assert.Equal(1, target.Count("enter"));

        // ShiftOutline moves the box to x = 13 while the object stays at 3, so it is the outline,
        // not the transform, that must end the contact.
        switch (ending)
        {
            case Ending.ShiftOutline: tool.GetComponent<BoxCollider2D>()!.Offset = new Vector2(10, 0); break;
            case Ending.DisableCollider: tool.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case Ending.DeactivateObject: tool.GameObject.SetActive(false); break;
            case Ending.DestroyObject: Object.Destroy(tool.GameObject); break;
        }
        host.RunFor(0.1f);
        Assert.Equal(1, target.Count("exit"));
        Assert.Equal("exit tool", target.Events[^1]);
        // The target hears the exit in each case; the tool hears it only while its object is still
        // active.
        Assert.Equal(toolHearsTheExit ? 1 : 0, tool.Count("exit"));

        if (ending == Ending.DestroyObject) return;
        // Undoes the three endings that can be undone; the settings that an ending left alone are
        // just set to what they were.
        tool.GameObject.SetActive(true);
        tool.GetComponent<BoxCollider2D>()!.Enabled = true;
        tool.GetComponent<BoxCollider2D>()!.Offset = Vector2.Zero;
        host.RunFor(0.1f);
        Assert.Equal(2, target.Count("enter")); // back again: a new contact
    }

    [Fact]
    public void Contacts_of_an_unloaded_scene_are_forgotten_without_exits()
    {
        ContactLog? keeper = null;
        var host = TestScenes.Host(
            ("a", () =>
            {
                var go = Shapes.Box("keeper", 0, 0, trigger: true).GameObject;
                keeper = go.AddComponent<ContactLog>();
                // Carries the listener into scene "b"; "old" goes with scene "a".
                Object.DontDestroyOnLoad(go);
                Shapes.Box("old", 0, 0);
            }
        ),
            ("b", () => Shapes.Box("new", 0, 0)));
        host.Start("a");
        host.RunFor(0.1f);
        Assert.Equal("enter old", keeper!.Events[0]);

        SceneManager.LoadScene("b");
        host.RunFor(0.1f);
        Assert.DoesNotContain("exit old", keeper.Events);
        Assert.Contains("enter new", keeper.Events);
    }

    [Fact]
    public void A_trigger_on_a_child_of_a_body_tells_both_the_child_and_the_body_object()
    {
        ContactLog? bodyLog = null, childLog = null, zoneLog = null;
        var host = TestScenes.Started(() =>
        {
            var bird = Shapes.Body("bird", 0, 3);
            bodyLog = bird.GameObject.AddComponent<ContactLog>();
            var beak = Shapes.Box("beak", 0, 3, 0.2f, 0.2f);
            beak.Transform.SetParent(bird.Transform);
            childLog = beak.GameObject.AddComponent<ContactLog>();
            zoneLog = Shapes.Box("zone", 0, 0, 4f, 0.5f, trigger: true).GameObject.AddComponent<ContactLog>();
        });
        // The bird falls freely through the trigger: its top clears the zone's lower edge at y =
        // -0.75, 3.75 units down, after about 0.9 s.
        Assert.True(host.RunUntil(() => zoneLog!.Count("exit") == 2, maxSeconds: 3f));

        // The bird's own box and its beak are two colliders: each enters and leaves the zone once.
        Assert.Equal(2, zoneLog!.Count("enter"));
        Assert.Equal(new[] { "enter zone", "exit zone" }, childLog!.Events.Where(e => !e.StartsWith("stay", StringComparison.Ordinal)));
        // Two each, as the body's object hears of its own box and of the child's beak, while the
        // child above hears only of the beak.
        Assert.Equal(2, bodyLog!.Count("enter"));
        Assert.Equal(2, bodyLog.Count("exit"));
    }

    [Fact]
    public void A_box_landing_on_the_ground_is_told_once_with_the_ground_the_impact_and_an_upward_normal()
    {
        ContactLog? box = null, ground = null, zone = null;
        var host = TestScenes.Started(() =>
        {
            ground = Shapes.Ground().GameObject.AddComponent<ContactLog>();
            zone = Shapes.Box("zone", 0, 2f, 4f, 1f, trigger: true).GameObject.AddComponent<ContactLog>();
            box = Shapes.Body("box", 0, 4).GameObject.AddComponent<ContactLog>();
        });
        host.RunFor(3f);

        // The box goes on resting for the remainder of the 3 s, and still there is a single
        // message.
        Assert.Equal(new[] { "collision ground" }, box!.Events.Where(e => e.StartsWith("collision", StringComparison.Ordinal)));
        Assert.Equal(new[] { "collision box" }, ground!.Events);
        Assert.Equal(0, zone!.Count("collision")); // a trigger neither stops the box nor collides
        Assert.Equal(1, zone.Count("exit"));

        var hit = box.Collisions[0];
        Assert.Equal("ground", hit.GameObject.Name);
        // Seen from the listener, GameObject and Rigidbody are the other side, and OtherCollider
        // and OtherRigidbody its own; Rigidbody is null as the ground has no body.
        Assert.Same(box.GetComponent<BoxCollider2D>(), hit.OtherCollider);
        Assert.Null(hit.Rigidbody);
        Assert.Same(box.GetComponent<Rigidbody2D>(), hit.OtherRigidbody);
        Assert.InRange(hit.RelativeVelocity.Y, 7.5f, 9f); // about the speed of a 3.5 unit fall
        Assert.InRange(hit.ContactCount, 1, 2);
        Assert.All(hit.Contacts, c =>
        {
            Assert.Equal(0f, c.Normal.X, 3);
            Assert.Equal(1f, c.Normal.Y, 3);
            Assert.Equal(0f, c.Point.Y, 1);
        });
        // Each side gets the normal pointing towards itself: up for the box, down for the ground.
        Assert.Equal(-1f, ground.Collisions[0].Contacts[0].Normal.Y, 3);
    }

    public enum Placing { Transform, Body }

    /// <summary>A long thin body of each kind, moved and turned by code: a trigger meets it where it was put.</summary>
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, Placing.Transform)]
    [InlineData(RigidbodyType2D.Dynamic, Placing.Body)]
    [InlineData(RigidbodyType2D.Kinematic, Placing.Transform)]
    [InlineData(RigidbodyType2D.Kinematic, Placing.Body)]
    [InlineData(RigidbodyType2D.Static, Placing.Transform)]
    [InlineData(RigidbodyType2D.Static, Placing.Body)]
    public void A_body_moved_or_turned_by_code_meets_a_trigger_where_it_was_put(RigidbodyType2D type, Placing placing)
    {
        Rigidbody2D? body = null;
        ContactLog? zone = null;
        var host = TestScenes.Started(() =>
        {
            body = Shapes.Body("bar", 0, 0, type);
            body.GravityScale = 0f;
            body.GetComponent<BoxCollider2D>()!.Size = new Vector2(4f, 0.2f);
            zone = Shapes.Box("zone", 0, 1.5f, trigger: true).GameObject.AddComponent<ContactLog>();
        });
        host.FrameTime = 0.02f;
        // Puts the bar by way of its body or its transform, then runs one physics step so that the
        // contacts are worked out anew.
        void Place(float x, float degrees)
        {
            if (placing == Placing.Body)
            {
                body!.Position = new Vector2(x, 0);
                body.Rotation = degrees;
            }
            else
            {
                body!.Transform.Position = new Vector3(x, 0, 0);
                body.Transform.Rotation = degrees;
            }
            host.Step();
        }

        host.Step();
        Assert.Empty(zone!.Events); // lying flat, the bar stays below the zone
        // The 4 unit bar now reaches up to y = 2 and crosses the zone, which spans 1 to 2; the
        // turn alone makes the contact.
        Place(0, 90);
        Assert.Equal(new[] { "enter bar" }, zone.Events);
        Place(6, 90);
        Assert.Equal("exit bar", zone.Events[^1]);
        Place(0, 90);
        Assert.Equal(2, zone.Count("enter"));
        // Turning flat again, with its top at 0.1, ends the contact without a move.
        Place(0, 0);
        Assert.Equal(2, zone.Count("exit"));
    }
}
