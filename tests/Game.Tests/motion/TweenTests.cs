/*
 * Checks the Tween requests: moving, scaling, turning, fading, handing out values, punching and
 * shaking. A test makes its request on the fixture's object, runs the host for a chosen time, then
 * reads the object's state and the calls recorded by its CallbackProbe. Many tests look just
 * before and just after the expected end, so an early, late or repeated completion shows up.
 * Others make a second request on the same object to settle which one survives, or pause, stop and
 * resume by object. Tween.Count tells whether requests are left behind.
 */
namespace Quorvane.Game.Tests.Motion;

public class TweenTests
{
    private const float Tolerance = 1e-4f;

    private static (HeadlessHost Host, GameObject Go, CallbackProbe Probe) Fixture(Vector3? at = null)
    {
        // The object is made after the scene has started, so a test can make requests on it at
        // once and time them from about zero.
        var host = MotionScene.Start();
        var go = new GameObject("toy");
        go.Transform.Position = at ?? Vector3.Zero;
        var probe = go.AddComponent<CallbackProbe>();
        return (host, go, probe);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false, 3f, 1f)]   // world target: the parent's offset doesn't count
    [InlineData(true, 5f, 1f)]    // local target: in the parent's frame
    public void A_move_eases_to_its_target_in_world_or_local_coordinates_and_calls_back_once_with_its_argument(
        bool isLocal, float worldX, float worldY)
    {
        var (host, go, probe) = Fixture();
        var parent = new GameObject("shelf");
        parent.Transform.Position = new Vector3(2, 0, 0);
        // Without keeping its world position the object lands on the shelf at world (2, 0, 0) with
        // local position zero, so world and local targets lead to different places: x = 3 or 2 + 3
        // = 5.
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);

        Tween.MoveTo(go, new TweenRequest
        {
            Target = new Vector3(3, 1, 0), Duration = 1f, Ease = EaseType.linear, IsLocal = isLocal,
            OnComplete = "DoneWith", OnCompleteParam = 7,
        });
        host.RunFor(0.5f);
        var start = new Vector3(2, 0, 0);
        // Halfway is (2.5, 0.5) for the world target and (3.5, 0.5) for the local one. The
        // tolerance is less than one frame of travel, so being a frame off fails.
        Near(Vector3.Lerp(start, new Vector3(worldX, worldY, 0), 0.5f), go.Transform.Position, 0.02f);
        Assert.Empty(probe.Calls);

        host.RunFor(0.55f);
        Assert.Equal(new Vector3(worldX, worldY, 0), go.Transform.Position);
        Assert.Equal(new[] { "DoneWith 7" }, probe.Calls);
        // Runs on well past the end to catch a second completion.
        host.RunFor(1f);
        Assert.Single(probe.Calls);
        Assert.Equal(0, Tween.Count(go));
    }

    [Fact]
    public void The_same_scale_request_made_again_while_the_first_runs_is_dropped_and_one_completion_arrives_on_time()
    {
        var (host, go, probe) = Fixture();
        var request = new TweenRequest { Target = new Vector3(2, 2, 1), Duration = 1f, OnComplete = "Done" };
        Tween.ScaleTo(go, request);
        host.RunFor(0.5f);
        // Equal to the running request, so it must change nothing. Had it restarted the tween,
        // completion would come at about 1.5 s instead of 1 s.
        Tween.ScaleTo(go, request);
        host.RunFor(0.55f);
        Assert.Equal(new Vector3(2, 2, 1), go.Transform.LocalScale);
        Assert.Equal(new[] { "Done" }, probe.Calls);
        Assert.InRange(probe.CallTimes[0], 0.99f, 1.04f);
        host.RunFor(1f);
        Assert.Single(probe.Calls);
    }

    [Fact]
    public void A_scale_request_that_differs_in_one_field_replaces_the_running_one_without_its_completion()
    {
        var (host, go, probe) = Fixture();
        Tween.ScaleTo(go, new TweenRequest { Target = new Vector3(2, 2, 1), OnComplete = "Done" });
        host.RunFor(0.3f);
        // Only OnComplete differs, which is enough to make it a different request. The 1.1 s that
        // follow also pass the time when the first would have ended, so a surviving "Done" would
        // be recorded.
        Tween.ScaleTo(go, new TweenRequest { Target = new Vector3(2, 2, 1), OnComplete = "Other" });
        host.RunFor(1.1f);
        Assert.Equal(new[] { "Other" }, probe.Calls);
    }

    [Fact]
    public void A_move_to_where_the_object_already_is_keeps_it_there_and_still_calls_back_after_its_duration()
    {
        var (host, go, probe) = Fixture(new Vector3(1, 2, 0));
        Tween.MoveTo(go, new TweenRequest { Target = new Vector3(1, 2, 0), Duration = 0.7f, OnComplete = "Done" });
        // With no distance to cover, the duration must still be waited out: nothing at 0.65 s, the
        // call by 0.75 s.
        host.RunFor(0.65f);
        Assert.Empty(probe.Calls);
        Assert.Equal(new Vector3(1, 2, 0), go.Transform.Position);
        host.RunFor(0.1f);
        Assert.Equal(new[] { "Done" }, probe.Calls);
        Assert.Equal(new Vector3(1, 2, 0), go.Transform.Position);
    }

    [Fact]
    public void Of_two_moves_made_in_one_frame_the_second_wins_and_only_its_completion_arrives()
    {
        var (host, go, probe) = Fixture();
        Tween.MoveTo(go, new TweenRequest { Target = new Vector3(5, 0, 0), Duration = 0.5f, OnComplete = "Done" });
        Tween.MoveTo(go, new TweenRequest { Target = new Vector3(0, 4, 0), Duration = 0.5f, OnComplete = "Other" });
        host.RunFor(1f);
        // An x of exactly 0 shows that the first move did not get even one frame of travel in.
        Assert.Equal(new Vector3(0, 4, 0), go.Transform.Position);
        Assert.Equal(new[] { "Other" }, probe.Calls);
    }

    [Fact]
    public void A_spring_scale_from_zero_overshoots_one_and_ends_exactly_on_it()
    {
        var (host, go, _) = Fixture();
        go.Transform.LocalScale = Vector3.Zero;
        Tween.ScaleTo(go, new TweenRequest { Target = Vector3.One, Duration = 0.6f, Ease = EaseType.spring });
        var peak = 0f;
        // Forty frames are about 0.67 s, enough for the 0.6 s run to finish and settle. The peak
        // is gathered on the way because the final scale says nothing about the overshoot.
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            peak = MathF.Max(peak, go.Transform.LocalScale.X);
        }
        Assert.True(peak > 1.05f, $"peak {peak}");
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Theory]
    [InlineData(LoopType.pingPong)]
    [InlineData(LoopType.loop)]
    public void Stopping_a_looping_request_leaves_the_property_where_it_stood_and_hiding_and_showing_does_not_restart_it(
        LoopType loop)
    {
        var (host, go, probe) = Fixture();
        Tween.MoveTo(go, new TweenRequest
        {
            Target = new Vector3(4, 0, 0), Duration = 0.5f, Ease = EaseType.linear, Loop = loop, OnComplete = "Done",
        });
        // Two full runs take 1 s, so this stops 0.3 s into the third. That run goes forward for
        // both loop types, to about x = 2.4, clear of both ends.
        host.RunFor(1.3f);
        // The count is compared with itself later, so the test holds however many completions the
        // finished runs gave.
        var calls = probe.Calls.Count;
        Tween.Stop(go);
        var stood = go.Transform.Position;
        Assert.InRange(stood.X, 0.1f, 3.9f);

        go.SetActive(false);
        // A few frames while hidden give the tween a chance to notice the change before the object
        // is shown again.
        host.Step(5);
        go.SetActive(true);
        host.RunFor(1.5f);
        Assert.Equal(stood, go.Transform.Position);
        Assert.Equal(calls, probe.Calls.Count);
        Assert.Equal(0, Tween.Count(go));
    }

    // Loop jumps back to the start after every run; ping-pong comes back the way it went; both wait their delay
    // again before every run, standing where the last run ended.
    [Theory]
    [InlineData(LoopType.loop, 0f, 1.25f, 1f)]
    [InlineData(LoopType.pingPong, 0f, 1.25f, 3f)]
    [InlineData(LoopType.loop, 0.5f, 0.25f, 0f)]     // first delay
    [InlineData(LoopType.loop, 0.5f, 1.75f, 4f)]     // second run's delay: still at the end of the first
    [InlineData(LoopType.pingPong, 0.5f, 1.75f, 4f)]
    [InlineData(LoopType.loop, 0.5f, 2.25f, 1f)]     // a quarter into the second run
    [InlineData(LoopType.pingPong, 0.5f, 2.25f, 3f)]
    public void Looping_runs(LoopType loop, float delay, float at, float expectedX)
    {
        var (host, go, _) = Fixture();
        Tween.MoveTo(go, new TweenRequest
        {
            Target = new Vector3(4, 0, 0), Duration = 1f, Delay = delay, Ease = EaseType.linear, Loop = loop,
        });
        host.RunFor(at);
        // With a delay of 0.5 s the first run lasts from 0.5 to 1.5 s and the second starts at 2
        // s, so 2.25 s is a quarter in: x = 1 for loop, 4 - 1 = 3 for ping-pong. A frame moves
        // 0.067, so the tolerance allows about one frame of lag.
        Assert.Equal(expectedX, go.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void Pause_freezes_a_request_and_the_rest_of_its_delay_and_resume_carries_on_from_there()
    {
        var (host, go, probe) = Fixture();
        Tween.MoveTo(go, new TweenRequest
        {
            Target = new Vector3(2, 0, 0), Duration = 1f, Delay = 1f, Ease = EaseType.linear, OnComplete = "Done",
        });
        host.RunFor(0.5f);
        Tween.Pause(go);
        host.RunFor(3f);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Tween.Resume(go);
        // Brings the unpaused time to 0.95 s, just short of the 1 s delay. Counting the 3 s pause,
        // or starting the delay afresh, would break this check or the next.
        host.RunFor(0.45f);
        Assert.Equal(Vector3.Zero, go.Transform.Position);   // half a second of delay was still owed
        // Now about 1.55 s unpaused, so the move is roughly half done.
        host.RunFor(0.6f);
        Assert.Equal(1f, go.Transform.Position.X, 0.1f);
        Tween.Pause(go);
        host.RunFor(2f);
        Assert.Equal(1f, go.Transform.Position.X, 0.1f);
        Assert.Empty(probe.Calls);
        Tween.Resume(go);
        // Takes the unpaused time to about 2.15 s, past delay and duration together, so the
        // completion is due once.
        host.RunFor(0.6f);
        Assert.Equal(new Vector3(2, 0, 0), go.Transform.Position);
        Assert.Single(probe.Calls);
    }

    [Fact]
    public void A_paused_looping_request_stands_still_and_stop_ends_it_while_paused()
    {
        var (host, go, _) = Fixture();
        Tween.ScaleTo(go, new TweenRequest { Target = new Vector3(3, 3, 1), Duration = 0.5f, Loop = LoopType.pingPong });
        // The first run ends at 0.5 s, so the pause falls in the way back, with the scale between
        // its ends.
        host.RunFor(0.7f);
        Tween.Pause(go);
        var frozen = go.Transform.LocalScale;
        host.RunFor(1f);
        Assert.Equal(frozen, go.Transform.LocalScale);
        Tween.Stop(go);
        // Resume after Stop must find nothing to wake; a request only hidden by the pause would
        // start moving the scale again.
        Tween.Resume(go);
        host.RunFor(1f);
        Assert.Equal(frozen, go.Transform.LocalScale);
    }

    [Fact]
    public void With_the_time_scale_at_zero_every_request_stands_still_and_goes_on_when_it_is_back_at_one()
    {
        var (host, go, probe) = Fixture();
        var shaken = new GameObject("bell");
        Tween.MoveTo(go, new TweenRequest { Target = new Vector3(2, 0, 0), Duration = 1f, Ease = EaseType.linear, OnComplete = "Done" });
        // The shake lasts 2 s, so it is still running when time stops at 0.5 s.
        Tween.ShakePosition(shaken, new TweenRequest { Y = 1f, Duration = 2f });
        host.RunFor(0.5f);
        var stood = go.Transform.Position;
        Time.TimeScale = 0f;
        host.Step();
        // Read after one frame at time scale zero, so what follows compares two stopped frames.
        var shakenStood = shaken.Transform.Position;
        host.RunFor(2f);
        Assert.Equal(stood, go.Transform.Position);
        Assert.Equal(shakenStood, shaken.Transform.Position);
        Assert.Empty(probe.Calls);
        Time.TimeScale = 1f;
        // Only 0.5 s of the move is left, since the 2 s at zero must not count.
        host.RunFor(0.55f);
        Assert.Equal(new Vector3(2, 0, 0), go.Transform.Position);
        Assert.Single(probe.Calls);
    }

    [Fact]
    public void A_delayed_request_meets_the_running_one_only_when_its_own_run_starts()
    {
        var (host, go, probe) = Fixture();
        Tween.MoveTo(go, new TweenRequest { Target = new Vector3(4, 0, 0), Duration = 1f, Ease = EaseType.linear, OnComplete = "Done" });
        // Names only y, yet when its run starts at 0.5 s it replaces the whole first move, x
        // included. That leaves x at 4 * 0.5 = 2 and "Done" never arrives.
        Tween.MoveTo(go, new TweenRequest { Y = 3f, Duration = 0.5f, Delay = 0.5f, OnComplete = "Other" });
        host.RunFor(0.45f);
        Assert.Equal(1.8f, go.Transform.Position.X, 0.1f);   // the first still moves during the second's delay
        host.RunFor(1.2f);
        Assert.Equal(new[] { "Other" }, probe.Calls);
        Assert.Equal(0f, go.Transform.Position.Y - 3f, 0.001f);
        Assert.Equal(2f, go.Transform.Position.X, 0.1f);      // the replaced move stopped where it stood
    }

    [Fact]
    public void Move_from_jumps_to_the_given_place_at_once_and_comes_home()
    {
        var (host, go, probe) = Fixture(new Vector3(1, 1, 0));
        Tween.MoveFrom(go, new TweenRequest { Target = new Vector3(-6, 1, 0), Duration = 0.5f, OnComplete = "Done" });
        // Checked before a frame has run: the jump happens inside the call, so the object is not
        // seen at home first.
        Assert.Equal(new Vector3(-6, 1, 0), go.Transform.Position);
        host.RunFor(0.55f);
        Assert.Equal(new Vector3(1, 1, 0), go.Transform.Position);
        Assert.Single(probe.Calls);
    }

    [Fact]
    public void A_move_of_one_coordinate_leaves_the_others_to_whoever_else_moves_them()
    {
        var (host, go, _) = Fixture(new Vector3(1, 0, 2));
        Tween.MoveTo(go, new TweenRequest { Y = 3f, Duration = 0.5f });
        host.RunFor(0.2f);
        // Another writer changes x in mid-move. The tween must write back only y, or x would
        // return to 1.
        go.Transform.Position = go.Transform.Position with { X = 5f };
        host.RunFor(0.4f);
        Assert.Equal(new Vector3(5, 3, 2), go.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 360f, 180f)]   // a whole turn is turned, not skipped
    [InlineData(0f, 270f, 135f)]   // the long way round when asked for
    [InlineData(350f, 10f, 180f)]  // angles as written: back through 180
    public void A_turn_goes_from_the_angle_it_has_to_the_angle_asked_for(float from, float to, float halfway)
    {
        var (host, go, _) = Fixture();
        go.Transform.EulerAngles = new Vector3(0, 0, from);
        Tween.RotateTo(go, new TweenRequest { Target = new Vector3(0, 0, to), Duration = 1f, Ease = EaseType.linear });
        host.RunFor(0.5f);
        // Going from 350 to 10 as written means 340 degrees down, with 180 halfway; the short way
        // would pass through 0. Ten degrees leave room for a frame, which is up to 6 degrees here.
        Assert.InRange(go.Transform.EulerAngles.Z, halfway - 10f, halfway + 10f);
        host.RunFor(0.6f);
        // Read back as asked for, so a full turn must give 360 and not 0.
        Assert.Equal(to, go.Transform.EulerAngles.Z);
    }

    [Fact]
    public void The_same_request_again_replaces_a_paused_one_instead_of_standing_still()
    {
        var (host, go, _) = Fixture();
        var request = new TweenRequest { Target = new Vector3(4, 0, 0), Duration = 1f, Ease = EaseType.linear };
        Tween.MoveTo(go, request);
        host.RunFor(0.3f);
        Tween.Pause(go);
        // An equal request is dropped while the first is running, but a paused one must not block
        // it. Dropping it here would leave the object near x = 1.2.
        Tween.MoveTo(go, request);
        host.RunFor(1.5f);
        // The last argument is an int, so it means three decimal places and not a tolerance of 3.
        Assert.Equal(4f, go.Transform.Position.X, 3);
    }

    [Fact]
    public void Each_renderer_fades_from_its_own_alpha_and_a_fade_from_brings_each_back_to_its_own()
    {
        var (host, go, _) = Fixture();
        var own = go.AddComponent<SpriteRenderer>();
        var child = new GameObject("glow");
        child.Transform.SetParent(go.Transform);
        var dim = child.AddComponent<SpriteRenderer>();
        dim.Color = Color.White.WithAlpha(0.2f);

        Tween.FadeTo(go, new TweenRequest { Alpha = 0.6f, Duration = 1f });
        host.RunFor(0.5f + 1f / 60f);
        // Halfway between each renderer's own alpha and 0.6: (1 + 0.6) / 2 = 0.8 and (0.2 + 0.6) /
        // 2 = 0.4. A shared starting alpha would make the two equal.
        Assert.Equal(0.8f, own.Color.A, 1);
        Assert.Equal(0.4f, dim.Color.A, 1);
        host.RunFor(0.6f);
        Assert.Equal((0.6f, 0.6f), (own.Color.A, dim.Color.A));

        // The finished fade left both at 0.6, so they are set apart again to show that FadeFrom
        // remembers an end value for each.
        dim.Color = Color.White.WithAlpha(0.2f);
        own.Color = Color.White;
        Tween.FadeFrom(go, new TweenRequest { Alpha = 0f, Duration = 0.5f });
        Assert.Equal((0f, 0f), (own.Color.A, dim.Color.A));
        host.RunFor(0.6f);
        Assert.Equal((1f, 0.2f), (own.Color.A, dim.Color.A));
    }

    [Fact]
    public void A_fade_changes_only_the_alpha_of_the_object_and_every_renderer_below_it()
    {
        var (host, go, probe) = Fixture();
        var own = go.AddComponent<SpriteRenderer>();
        own.Color = new Color(1, 0, 0, 1);
        var child = new GameObject("shine");
        child.Transform.SetParent(go.Transform);
        var below = child.AddComponent<SpriteRenderer>();
        below.Color = new Color(0, 0, 1, 1);
        // Hidden on purpose: the fade must reach renderers on inactive children too.
        child.SetActive(false);

        Tween.FadeTo(go, new TweenRequest { Alpha = 0f, Duration = 1f, OnComplete = "Done" });
        host.RunFor(0.5f);
        Assert.Equal(0.5f, own.Color.A, 0.03f);   // linear unless asked otherwise
        host.RunFor(0.55f);
        Assert.Equal(new Color(1, 0, 0, 0), own.Color);
        Assert.Equal(new Color(0, 0, 1, 0), below.Color);
        Assert.Single(probe.Calls);

        // The alpha is 0 by now, so that is the home value this fade has to return to.
        Tween.FadeFrom(go, new TweenRequest { Alpha = 1f, Duration = 0.5f });
        Assert.Equal(1f, own.Color.A);
        host.RunFor(0.55f);
        Assert.Equal(0f, own.Color.A);
    }

    [Fact]
    public void Value_requests_hand_every_frame_their_number_to_the_update_receiver_and_any_number_run_at_once()
    {
        var (host, go, probe) = Fixture();
        var bar = new GameObject("bar").AddComponent<CallbackProbe>();
        Tween.ValueTo(go, new TweenRequest
        {
            From = 10, To = 20, Duration = 0.5f, Ease = EaseType.linear,
            OnUpdate = "OnValue", OnUpdateTarget = bar.GameObject, OnComplete = "Done", OnCompleteTarget = bar.GameObject,
        });
        // Without OnUpdateTarget the values go to the object itself, so the two streams end up in
        // separate probes and can be told apart.
        Tween.ValueTo(go, new TweenRequest { From = 0, To = -1, Duration = 0.5f, OnUpdate = "OnValue" });
        host.RunFor(0.6f);

        Assert.Equal(20f, bar.Values[^1]);
        // Sorted order equal to arrival order means that the values never step back and that none
        // of the other request's falling numbers got in.
        Assert.Equal(bar.Values.OrderBy(v => v), bar.Values);
        // Half a second at 60 frames a second is 30 updates, give or take one.
        Assert.InRange(bar.Values.Count, 29, 31);
        Assert.Equal(-1f, probe.Values[^1]);
        Assert.Equal(new[] { "Done" }, bar.Calls);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void A_completion_to_a_receiver_without_that_operation_is_no_error()
    {
        var (host, go, _) = Fixture();
        var silent = new GameObject("silent");
        Tween.MoveTo(go, new TweenRequest { X = 1f, Duration = 0.2f, OnComplete = "Done", OnCompleteTarget = silent });
        host.RunFor(0.3f);
        // A missing receiver method must pass silently, and the move still has to reach its
        // target.
        Assert.Empty(host.Errors);
        Assert.Equal(1f, go.Transform.Position.X);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(180f, -1f)] // mirrored about y: its own x points the other way
    public void A_position_punch_first_swings_along_the_objects_own_x_even_when_mirrored(float yTurn, float sign)
    {
        var (host, go, _) = Fixture();
        go.Transform.EulerAngles = new Vector3(0, yTurn, 0);
        Tween.PunchPosition(go, new TweenRequest { X = 1f, Duration = 1f });
        // Stops early because the punch swings both ways; later on, the sign of x would no longer
        // tell the first direction.
        host.Step(4); // the first quarter swing
        Assert.True(go.Transform.Position.X * sign > 0.1f, $"x is {go.Transform.Position.X}");
    }

    [Fact]
    public void A_punch_swings_and_comes_back_and_a_position_punch_follows_the_objects_own_axes()
    {
        var (host, go, probe) = Fixture(new Vector3(1, 1, 0));
        // A quarter turn points the object's own x along world y, so a punch of X = 1 must show in
        // y and leave x alone.
        go.Transform.EulerAngles = new Vector3(0, 0, 90);
        go.Transform.LocalScale = new Vector3(2, 2, 1);
        Tween.PunchPosition(go, new TweenRequest { X = 1f, Duration = 1f, OnComplete = "Done" });
        // For a punch the target is the size of the swing and not a destination: the scale goes
        // above 2 and comes back to (2, 2, 1).
        Tween.PunchScale(go, new TweenRequest { Target = new Vector3(0.5f, 0.5f, 0), Duration = 1f });
        var widestX = 0f;
        var widestY = 0f;
        var biggest = 0f;
        // Sixty-five frames outlast the 1 s punches, so the checks after the loop see the settled
        // state.
        for (var i = 0; i < 65; i++)
        {
            host.Step();
            widestX = MathF.Max(widestX, MathF.Abs(go.Transform.Position.X - 1));
            widestY = MathF.Max(widestY, MathF.Abs(go.Transform.Position.Y - 1));
            biggest = MathF.Max(biggest, go.Transform.LocalScale.X);
        }
        Assert.True(widestY > 0.3f, $"swing along the turned x axis: {widestY}");
        Assert.True(widestX < 1e-4f, $"no swing across it: {widestX}");
        Assert.True(biggest > 2.2f);
        Near(new Vector3(1, 1, 0), go.Transform.Position);
        Near(new Vector3(2, 2, 1), go.Transform.LocalScale);
        Assert.Single(probe.Calls);
    }

    [Fact]
    public void A_punch_or_shake_meets_only_its_own_kind_so_a_move_beside_it_goes_on()
    {
        var (host, go, probe) = Fixture();
        Tween.MoveTo(go, new TweenRequest { X = 3f, Duration = 0.5f, OnComplete = "Done" });
        Tween.PunchPosition(go, new TweenRequest { Y = 1f, Duration = 0.5f });
        Tween.ShakePosition(go, new TweenRequest { Z = 1f, Duration = 0.5f });
        Tween.PunchScale(go, new TweenRequest { X = 1f, Duration = 0.5f, OnComplete = "Other" });
        host.RunFor(0.6f);
        // Sorted because both end at about the same time and their order is not part of the rule.
        // A move replaced by the punch or the shake would leave "Done" out.
        Assert.Equal(new[] { "Done", "Other" }, probe.Calls.Order());
    }

    [Fact]
    public void A_shake_stays_within_a_shrinking_reach_on_the_named_axes_and_ends_where_it_started()
    {
        var (host, go, _) = Fixture(new Vector3(2, 3, 0));
        Tween.ShakePosition(go, new TweenRequest { Y = 0.5f, Duration = 1f });
        var moved = false;
        for (var i = 1; i <= 59; i++)
        {
            host.Step();
            var p = go.Transform.Position;
            Assert.Equal(2f, p.X);
            // The reach shrinks in a straight line to zero: 0.5 at frame 1, 0.25 at frame 31.
            // Using i - 1 allows the shake to be one frame behind.
            Assert.True(MathF.Abs(p.Y - 3f) <= 0.5f * (1f - (i - 1) / 60f) + 1e-4f, $"frame {i}: {p.Y}");
            // Without this an object that never moved would pass the limit check.
            moved |= p.Y != 3f;
        }
        Assert.True(moved);
        host.Step(3);
        Assert.Equal(new Vector3(2, 3, 0), go.Transform.Position);
    }

    [Fact]
    public void Requests_die_with_their_object()
    {
        var (host, go, _) = Fixture();
        // The receiver is a separate object that outlives the mover, so the request has to end
        // through its own object and not through a lost receiver.
        Tween.MoveTo(go, new TweenRequest { X = 3f, OnComplete = "Done", OnCompleteTarget = new GameObject("listener") });
        Object.Destroy(go);
        host.RunFor(1.2f);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Each case is a delegate, so the bad request is made inside the test, on an object in a
    /// started scene. The fade case does give a Target, which must not stand in for the missing
    /// Alpha.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> Malformed => new()
    {
        { "move without a target", go => Tween.MoveTo(go, new TweenRequest()) },
        { "shake without an amount", go => Tween.ShakePosition(go, new TweenRequest { Duration = 1f }) },
        { "fade without an alpha", go => Tween.FadeTo(go, new TweenRequest { Target = Vector3.One }) },
        { "negative duration", go => Tween.ScaleTo(go, new TweenRequest { Target = Vector3.One, Duration = -1f }) },
        { "negative delay", go => Tween.ValueTo(go, new TweenRequest { Delay = -0.1f }) },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_request_is_refused_at_once(string _, Action<GameObject> make)
    {
        var (_, go, _) = Fixture();
        // ThrowsAny also accepts types derived from ArgumentException, so null and range errors
        // both pass.
        Assert.ThrowsAny<ArgumentException>(() => make(go));
        // The refusal must come before the request is registered, leaving nothing to run later.
        Assert.Equal(0, Tween.Count(go));
    }
}
