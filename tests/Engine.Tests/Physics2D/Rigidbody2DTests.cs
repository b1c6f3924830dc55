/*
 * Checks how Rigidbody2D bodies move, rest, sleep and collide, and how they exchange positions
 * with their transforms. The tests share a pattern: build a scene in a callback that fills
 * captured locals, change something, run frames on a headless host, then compare position or
 * velocity with a value worked out by hand. Many set the frame time to Step, so that a frame holds
 * one physics step; others run for a span of time or wait with RunUntil. Two tests check that
 * SubSteps and ContinuousCollisions, set in one scene, don't carry over to the next.
 */
namespace Quorvane.Engine.Tests.Physics;

public class Rigidbody2DTests
{
    /// <summary>
    /// Length of a physics step in seconds; Fallen depends on it, and a frame time set to it gives
    /// one physics step a frame.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>How far resting outlines may sink into each other: the solver's slop.</summary>
    private const float Slop = 0.005f;

    /// <summary>Where a body starting at rest is after n steps of constant acceleration, integrated as the solver does.</summary>
    private static float Fallen(float acceleration, int steps) => acceleration * Step * Step * steps * (steps + 1) / 2f;

    [Fact]
    public void A_stack_of_boxes_comes_to_rest_on_the_ground_and_sleeps()
    {
        var boxes = new List<Rigidbody2D>();
        var host = TestScenes.Started(() =>
        {
            Shapes.Ground();
            // Gaps of 0.1 between the boxes and a shift of 0.05 to the side each, so the stack has
            // to land and settle, not just start at rest.
            for (var i = 0; i < 5; i++) boxes.Add(Shapes.Body("box" + i, 0.05f * i, 0.6f + 1.1f * i));
        });

        Assert.True(host.RunUntil(() => boxes.All(b => b.IsSleeping()), maxSeconds: 10f));
        for (var i = 0; i < boxes.Count; i++)
        {
            var t = boxes[i].Transform;
            Assert.InRange(t.Position.Y, 0.5f + i - Slop, 0.5f + i + 0.1f); // on the box below
            Assert.InRange(t.Rotation, -1f, 1f);
            Assert.Equal(Vector2.Zero, boxes[i].Velocity);
        }

        var resting = boxes.Select(b => b.Transform.Position).ToArray();
        host.RunFor(1f);
        // No tolerance is given: a sleeping body must not creep in the second that follows.
        Assert.Equal(resting, boxes.Select(b => b.Transform.Position));
        Assert.All(boxes, b => Assert.True(b.IsSleeping()));
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Kinematic, false)]
    [InlineData(RigidbodyType2D.Static, false)]
    public void Only_a_dynamic_body_falls(RigidbodyType2D type, bool falls)
    {
        Rigidbody2D? body = null;
        var host = TestScenes.Started(() => body = Shapes.Body("b", 0, 10, type));
        host.FrameTime = Step;
        host.Step(50);
        // Fallen(9.81, 50) is 9.81 * 0.0004 * 1275 = 5.003, a little more than the 4.905 of smooth
        // motion, since each step changes the velocity before the position.
        var expected = falls ? 10f - Fallen(9.81f, 50) : 10f;
        Assert.Equal(expected, body!.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_its_transform_and_MovePosition_only()
    {
        Rigidbody2D? body = null;
        var host = TestScenes.Started(() => body = Shapes.Body("k", 0, 0, RigidbodyType2D.Kinematic));
        host.FrameTime = Step;
        body!.Velocity = new Vector2(1, 0);
        // Must have no effect: Y is still 0 after the 50 steps.
        body.AddForce(new Vector2(0, 100));
        host.Step(50);
        Assert.Equal(1f, body.Transform.Position.X, 3);
        Assert.Equal(0f, body.Transform.Position.Y, 5);

        // Stopped first, or the next step would carry it on from the place it is put.
        body.Velocity = Vector2.Zero;
        body.Transform.Position = new Vector3(-3, 2, 0);
        host.Step();
        Assert.Equal(new Vector2(-3, 2), body.Position);

        body.MovePosition(new Vector2(-2, 2));
        host.Step();
        Assert.Equal(-2f, body.Transform.Position.X, 4);
        Assert.Equal(Vector2.Zero, body.Velocity); // the move's own speed is gone after its step
        host.Step(5);
        Assert.Equal(-2f, body.Transform.Position.X, 4);

        body.Position = new Vector2(4, 4);
        body.Rotation = 30f;
        // Read before a step: the body's setters show in the transform at once.
        Assert.Equal(new Vector3(4, 4, 0), body.Transform.Position);
        Assert.Equal(30f, body.Transform.Rotation);
        host.Step();
        Assert.Equal(new Vector2(4, 4), body.Position);
        Assert.Equal(30f, body.Rotation, 3);
    }

    [Theory]
    [InlineData(ForceMode2D.Force, 1, 0.1f)] // 10 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode2D.Force, 4, 0.1f)] // the whole step, not its first part
    [InlineData(ForceMode2D.Impulse, 1, 5f)] // 10 N s on 2 kg
    [InlineData(ForceMode2D.Impulse, 4, 5f)]
    public void A_force_changes_the_velocity_once_however_many_steps_follow(ForceMode2D mode, int subSteps, float expectedSpeed)
    {
        Rigidbody2D? body = null;
        var host = TestScenes.Started(() =>
        {
            Physics2D.SubSteps = subSteps;
            body = Shapes.Body("b", 0, 0);
            body.GravityScale = 0f;
            body.Mass = 2f;
        });
        host.Step(); // 1/60 s: no physics step yet, so the force waits for the next one
        body!.AddForce(new Vector2(10, 0), mode);
        // 30 frames of 1/60 s hold about 25 physics steps; a force applied in each of them would
        // give 2.5 and not 0.1.
        host.Step(30);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Y);
    }

    [Theory]
    [InlineData(1, 2 * Slop)] // whole steps sink a loaded contact a little deeper
    [InlineData(4, Slop)]
    public void Resting_boxes_meet_at_their_outlines_without_the_solvers_skin_between_them(int subSteps, float sink)
    {
        var boxes = new List<Rigidbody2D>();
        var host = TestScenes.Started(() =>
        {
            Physics2D.SubSteps = subSteps;
            Shapes.Ground();
            for (var i = 0; i < 5; i++) boxes.Add(Shapes.Body("box" + i, 0f, 0.55f + 1.05f * i));
        });
        Assert.True(host.RunUntil(() => boxes.All(b => b.IsSleeping()), maxSeconds: 10f));
        // The ground goes in as entry 0 with its surface at 0, so the lowest box is compared with
        // it as with a box below. Its bottom is a filler that the loop from 1 doesn't read.
        var bottoms = boxes.Select(b => b.Position.Y - 0.5f).Prepend(0f).ToArray();
        var tops = boxes.Select(b => b.Position.Y + 0.5f).Prepend(0f).ToArray();
        // Negative is a sinking-in, up to the sink allowed for these sub-steps; positive is a gap,
        // at most Slop, so a wider skin left between the outlines would show.
        for (var i = 1; i < bottoms.Length; i++)
            Assert.InRange(bottoms[i] - tops[i - 1], -sink, Slop);
    }

    [Fact]
    public void Every_scene_starts_with_whole_physics_steps()
    {
        var seen = new List<int>();
        var host = TestScenes.Host(("parts", () => Physics2D.SubSteps = 4), ("next", () => seen.Add(Physics2D.SubSteps)));
        host.Start("parts");
        Assert.Equal(4, Physics2D.SubSteps);
        SceneManager.LoadScene("next");
        host.Step();
        // One step loads the scene, and its callback already sees 1 and not the 4 set before.
        Assert.Equal([1], seen);
    }

    public enum Continuity { On, OffFromTheStart, OffWhileLive, OffInTheSceneBefore }

    /// <summary>
    /// The bullet covers 100 * 0.02 = 2 units a step, from -1 to 1, so without a continuous check
    /// no step finds it in the wall of 0.1 units. The cases differ in when the switch goes off:
    /// before the body is made, after, or in an earlier scene, from where it must not carry over.
    /// </summary>
    [Theory]
    [InlineData(Continuity.On, false)]
    [InlineData(Continuity.OffFromTheStart, true)]
    [InlineData(Continuity.OffWhileLive, true)]
    [InlineData(Continuity.OffInTheSceneBefore, false)]
    public void A_fast_small_body_passes_a_thin_wall_only_without_continuous_collisions(Continuity continuity, bool passes)
    {
        Rigidbody2D? bullet = null;
        void Field(bool switchedOff)
        {
            if (switchedOff) Physics2D.ContinuousCollisions = false;
            Shapes.Box("wall", 0, 0, 0.1f, 4f);
            bullet = Shapes.Body("bullet", -1, 0);
            bullet.GetComponent<BoxCollider2D>()!.Size = new Vector2(0.1f, 0.1f);
            bullet.GravityScale = 0f;
        }
        var host = TestScenes.Host(
            ("field", () => Field(continuity == Continuity.OffFromTheStart)),
            ("before", () => Physics2D.ContinuousCollisions = false));
        host.FrameTime = Step;
        host.Start(continuity == Continuity.OffInTheSceneBefore ? "before" : "field");
        host.Step();
        if (continuity == Continuity.OffInTheSceneBefore)
        {
            SceneManager.LoadScene("field");
            host.Step();
        }
        if (continuity == Continuity.OffWhileLive) Physics2D.ContinuousCollisions = false;
        // Set once the field scene is running, so that the bullet starts from -1 in each case.
        bullet!.Velocity = new Vector2(100, 0); // two units a step
        host.Step(3);
        // The > binds tighter than ==, so this reads passes == (X > 0.5). A bullet that passes is
        // near 5 after three steps, a stopped one is still left of the wall.
        Assert.True(passes == bullet.Transform.Position.X > 0.5f, $"at {bullet.Transform.Position.X}");
    }

    [Theory]
    [InlineData(1f, -9.81f, -9.81f)]
    [InlineData(2f, -9.81f, -19.62f)]
    [InlineData(0.5f, -20f, -10f)]
    [InlineData(0f, -9.81f, 0f)]
    [InlineData(-1f, -9.81f, 9.81f)]
    [InlineData(1f, 0f, 0f)]
    public void Gravity_pulls_each_body_by_its_scale(float scale, float worldGravity, float acceleration)
    {
        Rigidbody2D? body = null;
        var host = TestScenes.Started(() =>
        {
            Physics2D.Gravity = new Vector2(0, worldGravity);
            body = Shapes.Body("b", 0, 0);
            body.GravityScale = scale;
        });
        host.FrameTime = Step;
        host.Step(25);
        // The minus signs cancel, as Fallen is proportional to the acceleration: for -9.81 it
        // gives -(9.81 * 0.0004 * 325) = -1.275.
        Assert.Equal(-Fallen(-acceleration, 25), body!.Transform.Position.Y, 3);
    }

    [Fact]
    public void Time_scale_zero_runs_no_physics_step()
    {
        Rigidbody2D? body = null;
        var host = TestScenes.Started(() => body = Shapes.Body("b", 0, 5));
        // Frames still run for a second, but with no scaled time passing no physics step falls
        // due.
        Time.TimeScale = 0f;
        host.RunFor(1f);
        Assert.Equal(5f, body!.Transform.Position.Y);
        Assert.Equal(Vector2.Zero, body.Velocity);

        Time.TimeScale = 1f;
        host.RunFor(0.1f);
        Assert.True(body.Transform.Position.Y < 5f);
    }

    [Fact]
    public void A_sleeping_body_stays_put_until_woken_and_a_moved_transform_wakes_it()
    {
        Rigidbody2D? body = null;
        var host = TestScenes.Started(() => body = Shapes.Body("b", 0, 5));
        host.FrameTime = Step;
        // Nothing is under the body; only its sleep keeps it from falling.
        body!.Sleep();
        host.Step(20);
        Assert.True(body.IsSleeping());
        Assert.Equal(5f, body.Transform.Position.Y);

        body.WakeUp();
        host.Step(20);
        Assert.False(body.IsSleeping());
        Assert.True(body.Transform.Position.Y < 5f);

        body.Sleep();
        // Moved after Sleep, so it is the new transform and not a call to WakeUp that wakes it.
        body.Transform.Position = new Vector3(2, 8, 0);
        host.Step();
        Assert.False(body.IsSleeping());
        Assert.Equal(2f, body.Position.X, 4);
        // One step from rest takes 0.0039 off the 8. The speed of about 3.9 from the fall before
        // would take 0.08, so it must be gone with the sleep.
        Assert.InRange(body.Position.Y, 7.99f, 8f);
    }

    [Fact]
    public void A_dynamic_body_writes_its_position_and_turn_back_and_keeps_the_transform_depth_and_tilt()
    {
        Rigidbody2D? body = null;
        var host = TestScenes.Started(() =>
        {
            body = Shapes.Body("b", 1, 1);
            body.Transform.Position = new Vector3(1, 1, 3);
            body.Transform.EulerAngles = new Vector3(0, 180, 0);
            body.GravityScale = 0f;
            // Without drag, 90 degrees a second for 50 steps make the 90 degrees asserted below.
            body.AngularDrag = 0f;
        });
        host.FrameTime = Step;
        body!.Velocity = new Vector2(2, 0);
        body.AngularVelocity = 90f;
        host.Step(50);
        var t = body.Transform;
        Assert.Equal(3f, t.Position.X, 3);
        Assert.Equal(1f, t.Position.Y, 3);
        // No tolerance here or for the Y angle below: depth and tilt aren't the body's, so its
        // write-back has to leave them as they were.
        Assert.Equal(3f, t.Position.Z);
        Assert.Equal(90f, t.EulerAngles.Z, 1);
        Assert.Equal(180f, t.EulerAngles.Y);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.None, true, true, true)]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, false, true, true)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, true, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, true, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, false, false, false)]
    public void Constraints_hold_their_axes(RigidbodyConstraints2D constraints, bool movesX, bool movesY, bool turns)
    {
        Rigidbody2D? body = null;
        var host = TestScenes.Started(() =>
        {
            body = Shapes.Body("b", 0, 0);
            body.Constraints = constraints;
        });
        host.FrameTime = Step;
        // Only X is given a speed; Y comes from gravity. In 0.5 s the free axes go about 1.5 and
        // 1.28 units and the turn is some 45 degrees, well past the limits below.
        body!.Velocity = new Vector2(3, 0);
        body.AngularVelocity = 90f;
        host.Step(25);
        var t = body.Transform;
        Assert.Equal(movesX, MathF.Abs(t.Position.X) > 0.5f);
        Assert.Equal(movesY, MathF.Abs(t.Position.Y) > 0.5f);
        Assert.Equal(turns, MathF.Abs(t.Rotation) > 10f);
    }

    [Theory]
    [InlineData(0f, 4.5f, 5.5f)] // slides on at its speed
    [InlineData(0.4f, 2.5f, 3.5f)] // slowing by 0.4 g, still sliding after a second
    [InlineData(1f, 1f, 1.5f)] // stopped after 1.27 units
    public void Friction_slows_a_box_sliding_on_the_ground(float friction, float minDistance, float maxDistance)
    {
        Rigidbody2D? box = null;
        var host = TestScenes.Started(() =>
        {
            // Both surfaces get the same friction, so the result doesn't hang on how two different
            // values would be combined.
            Shapes.Ground().Friction = friction;
            box = Shapes.Body("box", 0, 0.5f);
            box.GetComponent<BoxCollider2D>()!.Friction = friction;
            box.FreezeRotation = true;
        });
        // Lets the box settle on the ground before it is pushed.
        host.RunFor(0.1f);
        box!.Velocity = new Vector2(5, 0);
        host.RunFor(1f);
        // For 0.4 the distance after a second is 5 - 0.4 * 9.81 / 2 = 3.04.
        Assert.InRange(box.Transform.Position.X, minDistance, maxDistance);
    }

    [Theory]
    [InlineData(0f, 0.5f - Slop, 0.55f)] // stays down
    [InlineData(0.5f, 1.8f, 2.1f)] // half the speed back: a quarter of the 6 unit drop
    [InlineData(0.9f, 4.9f, 5.5f)]
    public void Bounciness_throws_a_falling_ball_back_up(float bounciness, float minTop, float maxTop)
    {
        Rigidbody2D? ball = null;
        var host = TestScenes.Started(() =>
        {
            Shapes.Ground();
            var go = new GameObject("ball");
            go.Transform.Position = new Vector3(0, 6.5f, 0);
            go.AddComponent<CircleCollider2D>().Bounciness = bounciness;
            ball = go.AddComponent<Rigidbody2D>();
        });
        // Waits until the ball is almost down, or the starting height of 6.5 would count as the
        // top.
        Assert.True(host.RunUntil(() => ball!.Transform.Position.Y < 0.6f, maxSeconds: 2f));
        var top = 0f;
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            top = MathF.Max(top, ball!.Transform.Position.Y);
        }
        // The rise goes with the square of the bounciness: for 0.9 it is 0.81 * 6 = 4.86, so the
        // centre tops out near 5.36.
        Assert.InRange(top, minTop, maxTop);
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_falls_nor_is_found()
    {
        Rigidbody2D? body = null;
        var host = TestScenes.Started(() =>
        {
            body = Shapes.Body("b", 0, 0);
            body.Simulated = false;
        });
        host.RunFor(0.5f);
        Assert.Equal(0f, body!.Transform.Position.Y);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        body.Simulated = true;
        // No step in between: the query finds the body as soon as it is simulated again.
        Assert.Same(body.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        host.RunFor(0.5f);
        Assert.True(body.Transform.Position.Y < -0.5f);
    }

    [Fact]
    public void A_collider_on_a_child_belongs_to_the_parent_body_and_carries_it()
    {
        Rigidbody2D? body = null;
        BoxCollider2D? foot = null;
        var host = TestScenes.Started(() =>
        {
            Shapes.Ground();
            body = new GameObject("parent").AddComponent<Rigidbody2D>();
            body.Transform.Position = new Vector3(0, 3, 0);
            // Keeps the body upright on its foot, as the heights below hold only with the foot
            // straight under it.
            body.FreezeRotation = true;
            foot = Shapes.Box("foot", 0, 0);
            foot.Transform.SetParent(body.Transform, worldPositionStays: false);
            foot.Transform.LocalPosition = new Vector3(0, -1.5f, 0);
        });
        Assert.Same(body, foot!.AttachedRigidbody);

        Assert.True(host.RunUntil(() => body!.IsSleeping(), maxSeconds: 5f));
        Assert.InRange(body!.Transform.Position.Y, 2f - Slop, 2.1f); // the foot's bottom on the ground
        Assert.InRange(foot.Transform.Position.Y, 0.5f - Slop, 0.6f);
    }

    [Fact]
    public void A_collider_follows_its_transform_scale_and_lifts_what_rests_on_it()
    {
        BoxCollider2D? floor = null;
        Rigidbody2D? box = null;
        var host = TestScenes.Started(() =>
        {
            floor = Shapes.Box("floor", 0, 0, 10f, 1f);
            box = Shapes.Body("box", 0, 1);
        });
        Assert.True(host.RunUntil(() => box!.IsSleeping(), maxSeconds: 5f));
        Assert.InRange(box!.Transform.Position.Y, 1f - Slop, 1.1f);

        // The floor grows about its centre from 1 to 3 units high and its top rises from 0.5 to
        // 1.5, so the box has to end at 2.
        floor!.Transform.LocalScale = new Vector3(1, 3, 1);
        Assert.True(host.RunUntil(() => box.IsSleeping() && box.Transform.Position.Y > 1.5f, maxSeconds: 5f));
        Assert.InRange(box.Transform.Position.Y, 2f - Slop, 2.1f);
    }

    public enum FloorGoes { MovedAway, MovedAwayWithKinematicBody, MovedAwayWithStaticBody, SwitchedOff, Destroyed, ShrunkToNothing }

    [Theory]
    [InlineData(FloorGoes.MovedAway)]
    [InlineData(FloorGoes.MovedAwayWithKinematicBody)]
    [InlineData(FloorGoes.MovedAwayWithStaticBody)]
    [InlineData(FloorGoes.SwitchedOff)]
    [InlineData(FloorGoes.Destroyed)]
    [InlineData(FloorGoes.ShrunkToNothing)]
    public void A_sleeping_body_wakes_and_falls_when_its_floor_goes(FloorGoes how)
    {
        BoxCollider2D? floor = null;
        Rigidbody2D? box = null;
        var host = TestScenes.Started(() =>
        {
            floor = Shapes.Box("floor", 0, 0, 4f, 1f);
            // The two cases with a body check that moving the floor's transform also wakes
            // sleepers when the floor belongs to a body.
            if (how == FloorGoes.MovedAwayWithKinematicBody) floor.GameObject.AddComponent<Rigidbody2D>().IsKinematic = true;
            if (how == FloorGoes.MovedAwayWithStaticBody) floor.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
            box = Shapes.Body("box", 0, 1);
        });
        Assert.True(host.RunUntil(() => box!.IsSleeping(), maxSeconds: 5f));

        switch (how)
        {
            case FloorGoes.MovedAway:
            case FloorGoes.MovedAwayWithKinematicBody:
            case FloorGoes.MovedAwayWithStaticBody: floor!.Transform.Position = new Vector3(10, 0, 0); break;
            case FloorGoes.SwitchedOff: floor!.Enabled = false; break;
            case FloorGoes.Destroyed: Object.Destroy(floor!.GameObject); break;
            // Object and collider stay on, but a scale of zero leaves no area to rest on.
            case FloorGoes.ShrunkToNothing: floor!.Transform.LocalScale = Vector3.Zero; break;
        }
        host.RunFor(0.5f);
        Assert.False(box!.IsSleeping());
        // Half a second of falling is about 1.2 units, from 1 to below 0, where the floor's centre
        // was; a box still held up would be at 1.
        Assert.True(box.Transform.Position.Y < 0f);
    }

    [Fact]
    public void A_copy_of_a_body_gets_its_own_body_with_the_template_settings()
    {
        Rigidbody2D? template = null;
        var host = TestScenes.Started(() =>
        {
            template = Shapes.Body("crate", 0, 0);
            template.Mass = 3f;
            template.GravityScale = 0f;
        });
        host.Step(3);
        var copy = Object.Instantiate(template!, new Vector3(5, 5, 0), Vector3.Zero);
        // 30 N s on the copied mass of 3 give the speed of 10 asserted below, and that speed holds
        // only if the zero gravity scale was copied too.
        copy.AddForce(new Vector2(0, 30), ForceMode2D.Impulse);
        host.Step(3);

        Assert.Equal(3f, copy.Mass);
        Assert.Equal(10f, copy.Velocity.Y, 4);
        Assert.Equal(Vector2.Zero, template!.Velocity);
        Assert.Equal(Vector3.Zero, template.Transform.Position);
        Assert.True(copy.Transform.Position.Y > 5f);
        Assert.Same(copy, copy.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
    }
}
