/*
 * Tests the components that run a tween for as long as they are enabled: a local move, a world
 * rotation and a scale. Fixture builds one of them on a child of a shifted and turned parent, so
 * that local and world values differ, and sets its fields before the scene runs. The tests then
 * let time pass, switch Enabled off and on, and compare the transform before and after.
 * CallbackProbe shows whether another tween on the same object has completed.
 */
namespace Quorvane.Game.Tests.Motion;

public class EnabledTweenTests
{
    /// <summary>
    /// Each row pairs a component with the property it drives and a final value in that property's
    /// own space: local for move and scale, world for rotate.
    /// </summary>
    public static TheoryData<string, Func<GameObject, EnabledTween>, Func<Transform, Vector3>, Vector3> Family => new()
    {
        { "move, local", go => go.AddComponent<MoveHelperGen>(), t => t.LocalPosition, new Vector3(1, 2, 0) },
        { "rotate, world", go => go.AddComponent<RotateHelper>(), t => t.EulerAngles, new Vector3(0, 0, 60) },
        { "scale", go => go.AddComponent<ScaleHelper2>(), t => t.LocalScale, new Vector3(2, 2, 1) },
    };

    private static (HeadlessHost Host, EnabledTween Helper) Fixture(Func<GameObject, EnabledTween> add, Vector3 final,
        Action<EnabledTween>? configure = null)
    {
        EnabledTween? helper = null;
        var host = MotionScene.Start(() =>
        {
            var parent = new GameObject("rig");
            parent.Transform.Position = new Vector3(-3, 0, 0);
            parent.Transform.EulerAngles = new Vector3(0, 0, 20);
            var go = new GameObject("tool");
            // The child keeps its local zero and so takes on the parent's place and its 20 degrees
            // in the world.
            go.Transform.SetParent(parent.Transform, worldPositionStays: false);
            helper = add(go);
            // Set along with the test's own settings while the scene is being built, so the tween
            // starts with them. The field is called FinalScale for moves and rotations too.
            helper.FinalScale = final;
            configure?.Invoke(helper);
        });
        return (host, helper!);
    }

    [Theory]
    [MemberData(nameof(Family))]
    public void Enabled_it_tweens_to_its_final_value_and_disabled_it_holds_it_where_it_is(
        string _, Func<GameObject, EnabledTween> add, Func<Transform, Vector3> property, Vector3 final)
    {
        var (host, helper) = Fixture(add, final, h => h.loopType = LoopType.pingPong);
        host.RunFor(0.5f);
        helper.Enabled = false;
        var held = property(helper.Transform);
        Assert.NotEqual(final, held);
        host.RunFor(2f);
        Assert.Equal(held, property(helper.Transform));

        helper.Enabled = true;        // resumed, not restarted: half a run is left
        host.RunFor(0.5f);
        var turned = property(helper.Transform);
        Assert.True(Vector3.Distance(turned, final) < 0.05f, $"{turned}");
        host.RunFor(0.5f);
        // The next half second belongs to the way back, so the value must have left the target
        // again.
        Assert.True(Vector3.Distance(property(helper.Transform), final) > 0.1f, "ping-pong went back");
    }

    [Fact]
    public void Disabling_a_scale_helper_freezes_a_controllers_move_too_and_enabling_it_goes_on_from_where_both_stood()
    {
        var (host, helper) = Fixture(go => go.AddComponent<ScaleHelper2>(), new Vector3(1.2f, 1.2f, 1),
            h => { h.loopType = LoopType.pingPong; h.time = 0.5f; });
        var tool = helper.GameObject;
        var probe = tool.AddComponent<CallbackProbe>();
        // This tween is started apart from the helper but sits on the same object, which is why
        // disabling the helper has to hold it too.
        Tween.MoveTo(tool, new TweenRequest
        {
            Target = new Vector3(4, 0, 0), Duration = 1f, Ease = EaseType.linear, IsLocal = true, OnComplete = "Done",
        });
        host.RunFor(0.4f);

        helper.Enabled = false;        // the tool is picked up
        var position = tool.Transform.LocalPosition;
        var scale = tool.Transform.LocalScale;
        host.RunFor(2f);
        Assert.Equal(position, tool.Transform.LocalPosition);
        Assert.Equal(scale, tool.Transform.LocalScale);
        // The move lasts 1 s and more than 2 s have gone by, so a move that ran on unseen would
        // have called Done.
        Assert.Empty(probe.Calls);

        helper.Enabled = true;         // and put back
        host.Step();
        Assert.True(Vector3.Distance(scale, tool.Transform.LocalScale) < 0.02f, "the scale goes on from where it stood");
        // 0.4 s of the move ran before the pause, so 0.6 s are left; this step of 0.65 s covers
        // them.
        host.RunFor(0.65f);
        Assert.Equal(new Vector3(4, 0, 0), tool.Transform.LocalPosition);
        Assert.Equal(new[] { "Done" }, probe.Calls);
    }

    [Fact]
    public void A_rotate_helper_waits_its_delay_before_it_turns()
    {
        var (host, helper) = Fixture(go => go.AddComponent<RotateHelper>(), new Vector3(0, 0, 90),
            h => ((RotateHelper)h).delay = 0.5f);
        host.RunFor(0.45f);
        // 20 is the angle taken over from the parent: at 0.45 s the delay of 0.5 s still holds.
        Assert.Equal(20f, helper.Transform.EulerAngles.Z, 1e-4f);
        host.RunFor(1.1f);
        Assert.Equal(90f, helper.Transform.EulerAngles.Z, 1e-4f);
    }

    [Fact]
    public void A_move_helper_follows_its_easing_field()
    {
        var (host, helper) = Fixture(go => go.AddComponent<MoveHelperGen>(), new Vector3(4, 0, 0),
            h => h.easeType = EaseType.easeInCubic);
        // Halfway the cubic curve has covered an eighth of the way; a linear one would already
        // stand at 2.
        host.RunFor(0.5f);
        Assert.Equal(0.5f, helper.Transform.LocalPosition.X, 0.1f);   // 4 * 0.5^3
    }
}
