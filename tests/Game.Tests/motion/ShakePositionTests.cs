/*
 * Checks a looping bounce and what disabling does to it. Two things run side by side: the bounce,
 * which freezes and resumes with the component, and the loop that starts a bounce every 2 s, whose
 * wait goes on while the component is disabled. The later tests depend on that difference, so
 * their run lengths are chosen against the 2 s beat.
 */
namespace Quorvane.Game.Tests.Motion;

public class ShakePositionTests
{
    private static readonly Vector3 Rest = new(1, 1, 0);

    private static (HeadlessHost Host, ShakePosition Shake) Fixture()
    {
        ShakePosition? shake = null;
        var host = MotionScene.Start(() =>
        {
            var go = new GameObject("tool");
            go.Transform.Position = Rest;
            shake = go.AddComponent<ShakePosition>();
        });
        return (host, shake!);
    }

    /// <summary>The widest swing away from rest over the next seconds.</summary>
    private static float WidestSwing(HeadlessHost host, GameObject go, float seconds)
    {
        var widest = 0f;
        // Measures after each frame, so a swing that rises and falls within the span is still
        // caught.
        for (var i = host.FramesFor(seconds); i > 0; i--)
        {
            host.Step();
            widest = MathF.Max(widest, Vector3.Distance(go.Transform.Position, Rest));
        }
        return widest;
    }

    [Fact]
    public void It_bounces_up_for_a_second_rests_for_a_second_and_bounces_again()
    {
        var (host, shake) = Fixture();
        Assert.True(shake.isRunning);
        Assert.InRange(WidestSwing(host, shake.GameObject, 1.05f), 0.25f, 0.5f);
        // Covers 1.05 to 1.95 s, inside the rest; the next call runs on from there across the
        // second bounce, which starts at 2 s.
        Assert.Equal(0f, WidestSwing(host, shake.GameObject, 0.9f), 1e-5f);
        Assert.True(WidestSwing(host, shake.GameObject, 1f) > 0.25f);
        Assert.Equal(Rest.X, shake.Transform.Position.X);
    }

    [Fact]
    public void Disabled_it_freezes_its_bounce_and_enabled_it_goes_on()
    {
        var (host, shake) = Fixture();
        host.RunFor(0.1f);
        shake.Enabled = false;
        Assert.False(shake.isRunning);
        var frozen = shake.Transform.Position;
        host.RunFor(3f);
        Assert.Equal(frozen, shake.Transform.Position);
        shake.Enabled = true;
        // The bounce stopped at 0.1 s and has 0.9 s left, so one second is enough to bring it back
        // to rest.
        host.RunFor(1f);
        Assert.Equal(Rest.Y, shake.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void Enabled_again_within_its_rest_the_old_loop_wakes_and_bounces_beside_the_new_one()
    {
        var (host, shake) = Fixture();
        host.RunFor(2.5f);        // the second bounce, started by the loop itself, is half done
        shake.Enabled = false;
        host.RunFor(0.5f);
        shake.Enabled = true;     // the new loop's bounce meets the resumed one and is dropped; it rests until 5 s
        host.RunFor(1.05f);
        // Looks at 4.05 to 4.85 s. The resumed bounce ended at about 3.5 s and the new loop is
        // silent until 5 s, so a swing here can only come from the old loop.
        Assert.True(WidestSwing(host, shake.GameObject, 0.8f) > 0.2f, "the old loop bounced at 4 s");
    }

    [Fact]
    public void Left_disabled_the_old_loop_wakes_sees_it_stopped_and_ends()
    {
        var (host, shake) = Fixture();
        host.RunFor(2.2f);
        shake.Enabled = false;
        var frozen = shake.Transform.Position;
        // The old loop's wait ends at about 4 s, well inside this run to 6.2 s, so a bounce
        // started then would move the object.
        host.RunFor(4f);
        Assert.Equal(frozen, shake.Transform.Position);
    }
}
