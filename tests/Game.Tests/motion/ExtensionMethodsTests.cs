/*
 * Covers the extension methods that the games call on objects and arrays: random orders, flag
 * strings, ranges and hit tests, canvas groups and images, and the shortcuts that start tweens.
 * Most tests call MotionScene.Start first, as objects, random draws and tweens need a running
 * scene. Tween tests then place markers, call the helper, check what it changes at once, and run
 * the host a little short of or past the duration to check the rest. CallbackProbe stands in for
 * the controller that receives the named callbacks.
 */
namespace Quorvane.Game.Tests.Motion;

public class ExtensionMethodsTests
{
    /// <summary>
    /// Makes an empty object at a world position with depth 0; tween tests use such objects as
    /// start and end points.
    /// </summary>
    private static GameObject Marker(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0);
        return go;
    }

    // ---- Random orders ----

    [Theory]
    [InlineData(4, 0, 4)]    // 0 means the whole array
    [InlineData(4, 2, 2)]
    [InlineData(5, 5, 5)]
    public void GenerateRandArray_writes_a_random_order_of_0_to_n_into_the_first_n_elements_only(int length, int maxN, int n)
    {
        MotionScene.Start();
        // 9 is outside the range drawn, so an element that still holds it was not written.
        var ary = Enumerable.Repeat(9, length).ToArray();
        Assert.Same(ary, ary.GenerateRandArray(maxN));
        // Sorted, the first n must be exactly 0 to n - 1, which rules out both repeats and gaps.
        Assert.Equal(Enumerable.Range(0, n), ary.Take(n).Order());
        Assert.All(ary.Skip(n), v => Assert.Equal(9, v));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void GenerateRandArray_with_nothing_to_draw_leaves_the_array_as_it_was(int maxN)
    {
        MotionScene.Start();
        // 0 stands for the whole length, so there is nothing to draw only if the array is empty;
        // -1 is tried on a filled one.
        var ary = maxN == 0 ? Array.Empty<int>() : new[] { 7, 8 };
        var before = ary.ToArray();
        Assert.Equal(before, ary.GenerateRandArray(maxN));
    }

    [Fact]
    public void ShuffleArray_keeps_the_arrays_own_values_duplicates_included_and_an_empty_array_as_it_is()
    {
        MotionScene.Start();
        var ary = new[] { 5, 5, 1, 8, 3 };
        Assert.Same(ary, ary.ShuffleArray());
        // Comparing sorted copies ignores the order but still counts the 5 twice.
        Assert.Equal(new[] { 1, 3, 5, 5, 8 }, ary.Order());
        var empty = Array.Empty<int>();
        Assert.Same(empty, empty.ShuffleArray());
        Assert.Empty(empty);
    }

    /// <summary>
    /// Gives both helpers the same shape, so one test can judge them alike; the first overwrites
    /// the array and the second rearranges it.
    /// </summary>
    public static TheoryData<string, Func<int[], int[]>> Orders => new()
    {
        { "generate", a => a.GenerateRandArray(0) },
        { "shuffle", a => a.ShuffleArray() },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Every_order_of_three_is_about_equally_likely(string _, Func<int[], int[]> draw)
    {
        MotionScene.Start();
        const int draws = 6000;
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < draws; i++)
        {
            // A fresh array for each draw keeps one result from feeding the next; the order 2, 0,
            // 1 is counted as "201".
            var key = string.Join("", draw(new[] { 0, 1, 2 }));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Three values have 3! = 6 orders, and each of them has to turn up.
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));   // 1000 each, a dozen sigmas of slack
    }

    // ---- Flags, ranges, hits, names ----

    [Theory]
    [InlineData("1101", "TTFT")]
    [InlineData("10", "TFFT")]     // past the string's end the flags keep their value
    [InlineData("a0 2", "TFTT")]   // anything but '0' is true
    [InlineData("", "FFFT")]
    public void CheckLevels_reads_a_digit_string_as_flags(string levels, string expected)
    {
        // The last flag starts as true and the others as false, so a flag past the string's end
        // shows whether it was kept: "10" leaves F and T.
        var flags = new[] { false, false, false, true };
        Assert.Same(flags, flags.CheckLevels(levels));
        Assert.Equal(expected, string.Concat(flags.Select(f => f ? 'T' : 'F')));
    }

    [Theory]
    [InlineData(1.9f, 0f, true)]
    [InlineData(2f, 0f, false)]    // exactly the reach apart: no hit
    [InlineData(-2f, 0.5f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(-1.5f, -0.9f, true)]
    public void CheckHit_is_strict_on_both_axes(float dx, float dy, bool hit)
    {
        MotionScene.Start();
        var a = Marker("a", 3, 3);
        var b = Marker("b", 3 + dx, 3 + dy);
        // The reach is 2 across and 1 up or down, and both distances must be smaller, whatever
        // their sign: (1.9, 0) hits, while (2, 0) and (0, 1) do not.
        Assert.Equal(hit, a.CheckHit(b, 2f, 1f));
    }

    [Theory]
    [InlineData(10f, 1f, 100f)]
    [InlineData(0f, 0f, 50f)]
    [InlineData(5f, 0.5f, 75f)]
    [InlineData(15f, 1.5f, 125f)]
    public void SetRange_places_a_value_in_a_range_and_maps_it_onto_another(float value, float fraction, float mapped)
    {
        MotionScene.Start();
        var any = new GameObject("any");
        // The fraction is not clamped: 15 in the range 0 to 10 gives 1.5, which lands at 50 + 1.5
        // * 50 = 125 in the second range.
        Assert.Equal(fraction, any.SetRange(value, 0f, 10f), 1e-5f);
        Assert.Equal(mapped, any.SetRange(value, 0f, 10f, 50f, 100f), 1e-4f);
    }

    /// <summary>
    /// A leading sign passes, and so does a number too large for an int; a point, a letter, a space
    /// or an empty name does not.
    /// </summary>
    [Theory]
    [InlineData("12", true)]
    [InlineData("-3", true)]
    [InlineData("+4", true)]
    [InlineData("12345678901", true)]
    [InlineData("007", true)]
    [InlineData("1.5", false)]
    [InlineData("a1", false)]
    [InlineData(" 1", false)]
    [InlineData("", false)]
    public void NameCheck_tells_choice_buttons_by_their_whole_number_names(string name, bool isNumber)
    {
        MotionScene.Start();
        Assert.Equal(isNumber, new GameObject(name).NameCheck());
    }

    [Fact]
    public void Children_of_a_group_fill_an_array_in_order()
    {
        MotionScene.Start();
        var group = new GameObject("group");
        var kids = Enumerable.Range(0, 3).Select(i => new GameObject($"k{i}")).ToArray();
        foreach (var k in kids) k.Transform.SetParent(group.Transform);
        // One slot more than there are children, so that the slot left over can be seen to stay
        // null.
        var a = new GameObject[4];
        var b = new GameObject[3];
        // The two forms swap receiver and argument, but in both it is the array that gets filled.
        a.getObjectsFromGroup(group);
        group.getObjectsFromGroup(b);
        Assert.Equal(kids, a.Take(3));
        Assert.Null(a[3]);
        Assert.Equal(kids, b);
        Assert.Equal(3, group.Length());
    }

    [Fact]
    public void The_reward_burst_plays_where_the_object_stands()
    {
        MotionScene.Start();
        // The star is not handed the burst, so the helper has to find it in the scene by itself.
        var burst = new GameObject("Reward Particle").AddComponent<ParticleSystem>();
        Marker("star", 2, -1).PlayRewardParticle();
        Assert.Equal(new Vector3(2, -1, 0), burst.Transform.Position);
        Assert.True(burst.IsPlaying);
    }

    // ---- Groups, images, animation ----

    [Fact]
    public void getAlpha_of_an_array_is_the_sum_of_the_group_alphas()
    {
        MotionScene.Start();
        var items = new[] { 1f, 0f, 0.5f }.Select(a =>
        {
            var go = new GameObject("item");
            go.AddComponent<CanvasGroup>().Alpha = a;
            return go;
        }).ToArray();
        // 1 + 0 + 0.5 gives 1.5, and later three times 0.2 gives 0.6: a sum, not an average.
        Assert.Equal(1.5f, items.getAlpha());
        items.setAlpha(0.2f);
        Assert.Equal(0.6f, items.getAlpha(), 1e-5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void VisibleObj_gives_the_object_a_group_and_only_the_single_form_touches_ignore_parent_groups(bool mode)
    {
        MotionScene.Start();
        var single = new GameObject("single");
        var inArray = new GameObject("inArray");
        // Starts as the opposite of mode, so the array form is caught if it writes this flag. The
        // single object has no group at all and must be given one.
        inArray.AddComponent<CanvasGroup>().IgnoreParentGroups = !mode;
        single.VisibleObj(mode);
        new[] { inArray }.VisibleObj(mode);

        var s = single.GetComponent<CanvasGroup>()!;
        var a = inArray.GetComponent<CanvasGroup>()!;
        Assert.Equal((mode ? 1f : 0f, mode, mode, mode), (s.Alpha, s.Interactable, s.BlocksRaycasts, s.IgnoreParentGroups));
        Assert.Equal((mode ? 1f : 0f, mode, mode, !mode), (a.Alpha, a.Interactable, a.BlocksRaycasts, a.IgnoreParentGroups));
    }

    [Fact]
    public void SetPositionAndVisible_puts_the_object_on_the_target_and_lets_the_target_take_touches_again()
    {
        MotionScene.Start();
        var tick = new GameObject("tick");
        var slot = Marker("slot", 2, 3);
        // Blocks touches on the slot first, so the call below has something to undo.
        slot.EnableDrag(false);
        // The tick is placed even though it is hidden, and it is the slot, not the tick, whose
        // group is opened again.
        tick.SetPositionAndVisible(slot, visible: false);
        Assert.Equal(slot.Transform.Position, tick.Transform.Position);
        Assert.False(tick.ActiveSelf);
        var group = slot.GetComponent<CanvasGroup>()!;
        Assert.True(group.Interactable && group.BlocksRaycasts);
    }

    [Fact]
    public void SetSprite_sizes_the_image_to_the_sprite_times_the_ratio_and_ChangSprite_at_a_hundred()
    {
        MotionScene.Start();
        var icon = new GameObject("icon");
        var image = icon.AddComponent<Image>();
        var sprite = new Sprite("ui/play", new Vector2(2f, 1f));
        Assert.Same(icon, icon.SetSprite(sprite, 50f, visible: false));
        Assert.Same(sprite, icon.GetSprite());
        // The sprite measures 2 by 1, and times 50 that gives 100 by 50.
        Assert.Equal(new Vector2(100f, 50f), image.RectTransform.Size);
        Assert.False(icon.ActiveSelf);
        icon.ChangSprite(new Sprite("ui/back", new Vector2(1.5f, 0.5f)));
        // With no ratio given, 100 applies: 1.5 by 0.5 becomes 150 by 50. The icon was hidden
        // above and stays so.
        Assert.Equal(new Vector2(150f, 50f), image.RectTransform.Size);
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void Play_shows_the_object_switches_its_animator_on_and_plays_the_state()
    {
        MotionScene.Start();
        var girl = new GameObject("girl");
        var animator = girl.AddComponent<Animator>();
        animator.AddState("happy", new AnimationClip("happy"));
        // Both the animator and the object are off, so Play has to switch on each of them for the
        // state to run.
        girl.EnableAnimation(false);
        girl.SetActive(false);
        girl.Play("happy", Visible: true);
        Assert.True(girl.ActiveSelf);
        Assert.True(animator.Enabled);
        Assert.Equal("happy", animator.CurrentStateName);
    }

    [Fact]
    public void The_array_form_of_active_skips_empty_slots()
    {
        MotionScene.Start();
        var a = new GameObject("a");
        var b = new GameObject("b");
        new[] { a, null, b }.Active(false);
        Assert.False(a.ActiveSelf || b.ActiveSelf);
    }

    [Fact]
    public void The_object_goes_under_the_pointer_as_the_main_camera_sees_it_in_front_of_the_camera()
    {
        var host = MotionScene.Start();
        var finger = new GameObject("finger");
        // Turns the world point into a screen point for the pointer, so the helper has to undo
        // exactly this through the main camera.
        host.MoveTo(host.WorldToScreen(new Vector2(3, -2)));
        finger.getMousePosition();
        var p = finger.Transform.Position;
        Assert.Equal(3f, p.X, 1e-3f);
        Assert.Equal(-2f, p.Y, 1e-3f);
        // 90 is the camera's -10 plus 100, so the object is put 100 units in front of it.
        Assert.Equal(90f, p.Z, 1e-3f);   // the camera stands at -10
    }

    // ---- Tween helpers ----

    [Fact]
    public void moveTo_shows_the_object_puts_it_on_the_start_marker_and_slides_it_linearly_to_the_end_marker()
    {
        var host = MotionScene.Start();
        var tool = new GameObject("tool");
        tool.SetActive(false);
        tool.moveTo(Marker("from", -4, 0), Marker("to", 4, 0), 1f);
        Assert.True(tool.ActiveSelf);
        // No step has run yet, so the jump to the start marker belongs to the call and not to the
        // first frame.
        Assert.Equal(new Vector3(-4, 0, 0), tool.Transform.Position);
        host.RunFor(0.5f);
        // Halfway from -4 to 4 at a steady pace is 0; an eased slide would fit only if it were
        // even about its middle.
        Assert.Equal(0f, tool.Transform.Position.X, 0.05f);
        host.RunFor(0.55f);
        Assert.Equal(new Vector3(4, 0, 0), tool.Transform.Position);
    }

    [Fact]
    public void moveTo_between_markers_at_one_place_keeps_the_object_there_and_still_calls_back_after_its_time()
    {
        var host = MotionScene.Start();
        var tool = new GameObject("tool");
        var probe = new GameObject("controller").AddComponent<CallbackProbe>();
        tool.moveTo(Marker("a", 1, 1), Marker("b", 1, 1), 0.5f, probe.GameObject, "DoneWith", 3);
        // With no distance to cover the tween must still use up its 0.5 s: no call by 0.45 s, one
        // by 0.55 s.
        host.RunFor(0.45f);
        Assert.Empty(probe.Calls);
        host.RunFor(0.1f);
        Assert.Equal(new[] { "DoneWith 3" }, probe.Calls);
        Assert.Equal(new Vector3(1, 1, 0), tool.Transform.Position);
    }

    [Fact]
    public void moveTo_twice_in_one_frame_with_different_end_markers_keeps_only_the_second_and_its_callback()
    {
        var host = MotionScene.Start();
        var tool = new GameObject("tool");
        var probe = new GameObject("controller").AddComponent<CallbackProbe>();
        var start = Marker("start", 0, 0);
        tool.moveTo(start, Marker("left", -3, 0), 0.5f, probe.GameObject, "Done");
        // No frame lies between the two calls, so the first tween must be dropped before it has
        // moved anything, and its "Done" with it.
        tool.moveTo(start, Marker("right", 3, 0), 0.5f, probe.GameObject, "Other");
        host.RunFor(0.6f);
        Assert.Equal(new Vector3(3, 0, 0), tool.Transform.Position);
        Assert.Equal(new[] { "Other" }, probe.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Marker_forms_that_take_a_position_do_not_show_the_object(bool offsetForm)
    {
        var host = MotionScene.Start();
        var tool = new GameObject("tool");
        tool.SetActive(false);
        var start = Marker("start", 1, 2);
        // Depth 5 on the start tells whether it leaks into the target: the offsets give 1 + 2 and
        // 2 + 1, so both forms must end at (3, 3, 0).
        start.Transform.Position = new Vector3(1, 2, 5);
        if (offsetForm) tool.moveTo(start, 2f, 1f, 0.2f);
        else tool.moveTo(start, new Vector3(3, 3, 0), 0.2f);
        Assert.False(tool.ActiveSelf);
        // Neither form shows the object, so the test does it before letting the tween run.
        tool.SetActive(true);
        host.RunFor(0.3f);
        Assert.Equal(new Vector3(3, 3, 0), tool.Transform.Position);   // the offset form's target sits at depth 0
    }

    [Fact]
    public void arrowhandAnim_jumps_back_to_the_start_after_every_sweep_and_HideHand_stops_it_for_good()
    {
        var host = MotionScene.Start();
        var hand = new GameObject("hand");
        hand.arrowhandAnim(Marker("from", 0, 0), Marker("to", 2, 0), 0.5f);
        host.RunFor(0.45f);
        // After 0.45 s of a 0.5 s sweep over 2 units the hand is near 1.8.
        Assert.InRange(hand.Transform.Position.X, 1.6f, 2f);
        host.RunFor(0.15f);
        // At 0.6 s the second sweep has just left the start; a swing back and forth would still be
        // near 1.6.
        Assert.InRange(hand.Transform.Position.X, 0f, 0.4f);

        hand.HideHand();
        Assert.False(hand.ActiveSelf);
        var stood = hand.Transform.Position;
        // Shown again on purpose: a tween that was only paused by hiding would move on during the
        // next second.
        hand.SetActive(true);
        host.RunFor(1f);
        Assert.Equal(stood, hand.Transform.Position);
    }

    [Fact]
    public void moveToLoop_swings_back_and_forth_between_the_markers()
    {
        var host = MotionScene.Start();
        var cloud = new GameObject("cloud");
        cloud.moveToLoop(Marker("from", 0, 0), Marker("to", 2, 0), 0.5f);
        host.RunFor(0.75f);
        // 0.5 s out and 0.25 s back leave the cloud halfway, at 1; another 0.2 s bring it to 2 -
        // 0.9 * 2 = 0.2.
        Assert.Equal(1f, cloud.Transform.Position.X, 0.1f);
        host.RunFor(0.2f);
        Assert.Equal(0.2f, cloud.Transform.Position.X, 0.1f);   // still on its way back
    }

    [Fact]
    public void The_home_forms_put_the_object_on_a_marker_and_bring_it_back_to_where_it_stood()
    {
        var host = MotionScene.Start();
        var probe = new GameObject("controller").AddComponent<CallbackProbe>();
        var cup = Marker("cup", 1, 1);
        var plate = Marker("plate", 2, 2);
        // The object stood at (1, 1), which becomes its target; it jumps to the second marker, and
        // the first one has no part in the result.
        cup.moveToEffectHome(Marker("unused", 9, 9), Marker("edge", -5, 1), EaseType.easeOutBack, 0.5f, probe.GameObject, "DoneWith", 1);
        plate.moveFromEffect(Marker("top", 2, 6), EaseType.easeInCubic, 0.5f, probe.GameObject, "DoneWith", 2);
        Assert.Equal(new Vector3(-5, 1, 0), cup.Transform.Position);
        Assert.Equal(new Vector3(2, 6, 0), plate.Transform.Position);
        host.RunFor(0.55f);
        Assert.Equal(new Vector3(1, 1, 0), cup.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 0), plate.Transform.Position);
        // Both tweens last 0.5 s, so the calls are sorted and the test does not depend on which
        // comes first.
        Assert.Equal(new[] { "DoneWith 1", "DoneWith 2" }, probe.Calls.Order());
    }

    [Fact]
    public void popUp_shows_the_object_at_its_start_scale_overshoots_and_settles_exactly_on_the_end_scale()
    {
        var host = MotionScene.Start();
        var star = new GameObject("star");
        star.SetActive(false);
        star.popUp(0f, 1f, 0.5f);
        Assert.True(star.ActiveSelf);
        // The start scale is there before the first step, so the star is not seen at full size for
        // a frame.
        Assert.Equal(Vector3.Zero, star.Transform.LocalScale);
        var peak = 0f;
        // Steps one frame at a time to catch the peak, which lies between start and end; the steps
        // together must outlast the 0.5 s.
        for (var i = 0; i < 32; i++)
        {
            host.Step();
            peak = MathF.Max(peak, star.Transform.LocalScale.X);
        }
        Assert.True(peak > 1.05f, $"peak {peak}");
        Assert.Equal(Vector3.One, star.Transform.LocalScale);
    }

    [Fact]
    public void DreamHide_leaves_the_object_active_at_scale_0_and_DreamShow_then_pops_it_to_0()
    {
        var host = MotionScene.Start();
        var dream = new GameObject("dream");
        dream.Transform.LocalScale = new Vector3(2);
        dream.DreamHide();
        host.RunFor(1.05f);
        Assert.True(dream.ActiveSelf);
        Assert.Equal(Vector3.Zero, dream.Transform.LocalScale);
        // The target is the scale the object has at the time of the call. After DreamHide that is
        // 0, so it stays at 0 until a scale is set again.
        dream.DreamShow();
        host.RunFor(1.05f);
        Assert.Equal(Vector3.Zero, dream.Transform.LocalScale);

        // Only x counts as the target: the odd 9s are lost and the object ends at 1.5 on all three
        // axes.
        dream.Transform.LocalScale = new Vector3(1.5f, 9f, 9f);
        dream.DreamShow();
        Assert.Equal(Vector3.Zero, dream.Transform.LocalScale);
        host.RunFor(1.05f);
        Assert.Equal(new Vector3(1.5f), dream.Transform.LocalScale);
    }

    [Fact]
    public void scaleToLoop_pulses_between_the_current_scale_and_the_target_without_showing_the_object()
    {
        var host = MotionScene.Start();
        var next = new GameObject("next");
        next.scaleToLoop(1.2f, 1.2f, 1f, 0.5f);
        host.RunFor(0.55f);
        // The run goes 0.05 s past the turning point, and the tolerance covers that short way
        // back.
        Assert.Equal(1.2f, next.Transform.LocalScale.X, 0.02f);
        host.RunFor(0.5f);
        Assert.Equal(1f, next.Transform.LocalScale.X, 0.02f);
    }

    [Fact]
    public void RotateTo_takes_the_start_angles_at_once_and_ends_on_the_end_objects_angles()
    {
        var host = MotionScene.Start();
        var lid = new GameObject("lid");
        var open = new GameObject("open");
        open.Transform.EulerAngles = new Vector3(0, 0, 80);
        var shut = new GameObject("shut");
        shut.Transform.EulerAngles = new Vector3(0, 0, 10);
        lid.RotateTo(shut, open, 0.5f);
        Assert.Equal(10f, lid.Transform.EulerAngles.Z);
        host.RunFor(0.1f);
        // A steady turn from 10 to 80 would stand at 24 after 0.1 s of 0.5 s, so more than 45
        // needs a curve that is fast at first.
        Assert.True(lid.Transform.EulerAngles.Z > 45f, "eases out fast by default");
        host.RunFor(0.45f);
        Assert.Equal(80f, lid.Transform.EulerAngles.Z);

        lid.RotateToZ(shut, -30f, 0.5f);
        host.RunFor(0.55f);
        // The angle reads back as -30 and not as 330, so it is not wrapped into 0 to 360.
        Assert.Equal(-30f, lid.Transform.EulerAngles.Z);
    }

    [Fact]
    public void ValueUpdate_hands_the_numbers_to_its_receiver_and_calls_the_completion_there()
    {
        var host = MotionScene.Start();
        var bar = new GameObject("bar").AddComponent<CallbackProbe>();
        var host2 = new GameObject("host");
        // The object that carries the tween and the one that receives the numbers are different;
        // both callbacks must reach the bar.
        host2.ValueUpdate(0f, 1f, 0.5f, bar.GameObject, "OnValue", "Done");
        host.RunFor(0.25f);
        // Halfway through 0 to 1 the last number is about 0.5, so the values run at a steady pace.
        Assert.Equal(0.5f, bar.Values[^1], 0.05f);
        host.RunFor(0.3f);
        Assert.Equal(1f, bar.Values[^1]);
        Assert.Equal(new[] { "Done" }, bar.Calls);
    }

    [Fact]
    public void FadeTo_shows_the_object_and_fades_its_image_on_real_time_even_with_the_game_frozen()
    {
        var host = MotionScene.Start();
        var receipt = new GameObject("receipt");
        var image = receipt.AddComponent<Image>();
        receipt.SetActive(false);
        // Game time stands still from here, so the fade can only get on by real time, which RunFor
        // still moves.
        Time.TimeScale = 0f;
        new List<GameObject> { receipt }.FadeTo(0f, 1f, 0.5f);
        Assert.True(receipt.ActiveSelf);
        // The start alpha is applied by the call itself, so the receipt does not flash up in full.
        Assert.Equal(0f, image.RenderAlpha);
        host.RunFor(0.25f);
        Assert.Equal(0.5f, image.RenderAlpha, 0.05f);
        host.RunFor(0.3f);
        Assert.Equal(1f, image.RenderAlpha);
    }

    [Fact]
    public void resetObjPos_slides_the_object_home_in_0_3_s()
    {
        var host = MotionScene.Start();
        var toy = Marker("toy", 4, 4);
        toy.resetObjPos(new Vector3(0, 0, 0), HideAfterAnim: true);
        host.RunFor(0.15f);
        // Half of the 0.3 s has gone, and the toy is halfway from 4 to 0.
        Assert.Equal(2f, toy.Transform.Position.X, 0.1f);
        host.RunFor(0.2f);
        Assert.Equal(Vector3.Zero, toy.Transform.Position);
        Assert.True(toy.ActiveSelf);
    }
}
