/*
 * Checks two components that set an object's rotation. Rotate works in physics steps, so its test
 * runs the host and compares the angle after normal time, stopped time and being disabled.
 * FixRotationOnEnable acts within the enable or disable call itself, so its test reads the angles
 * at once and never steps a frame.
 */
namespace Quorvane.Game.Tests.Motion;

public class RotationComponentsTests
{
    [Fact]
    public void Rotate_turns_its_speed_in_degrees_every_physics_step_and_stands_still_when_time_does()
    {
        Rotate? spin = null;
        var host = MotionScene.Start(() =>
        {
            spin = new GameObject("spinner").AddComponent<Rotate>();
            spin.speed = 3f;
        });
        host.RunFor(1f);
        // The speed is added per step and not per second: 50 steps * 3 degrees = 150.
        Assert.Equal(150f, spin!.Transform.LocalEulerAngles.Z, 1e-3f);   // 50 steps of 0.02 s
        Time.TimeScale = 0f;
        host.RunFor(1f);
        Assert.Equal(150f, spin.Transform.LocalEulerAngles.Z, 1e-3f);
        // Disabled before time runs again, so an unchanged angle now comes from the component
        // being off and not from the time scale.
        spin.Enabled = false;
        Time.TimeScale = 1f;
        host.RunFor(1f);
        Assert.Equal(150f, spin.Transform.LocalEulerAngles.Z, 1e-3f);
    }

    [Fact]
    public void Fix_rotation_puts_the_object_upright_in_the_world_when_enabled_and_when_disabled()
    {
        FixRotationOnEnable? fix = null;
        MotionScene.Start(() =>
        {
            var arm = new GameObject("arm");
            arm.Transform.EulerAngles = new Vector3(0, 0, 30);
            var hand = new GameObject("hand");
            hand.Transform.SetParent(arm.Transform);
            // The hand's world angle would be 30 + 45 = 75 degrees, so clearing only its local
            // rotation would still leave it at 30.
            hand.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
            fix = hand.AddComponent<FixRotationOnEnable>();
        });
        var t = fix!.Transform;
        Assert.Equal(Vector3.Zero, t.EulerAngles);
        t.LocalEulerAngles = new Vector3(0, 180, 10);
        fix.Enabled = false;
        Assert.Equal(Vector3.Zero, t.EulerAngles);
        t.LocalEulerAngles = new Vector3(0, 0, 10);
        fix.Enabled = true;
        Assert.Equal(Vector3.Zero, t.EulerAngles);
        t.LocalEulerAngles = new Vector3(0, 0, 10);
        // Hiding the whole object has to straighten it just as disabling the component does.
        fix.GameObject.SetActive(false);
        Assert.Equal(Vector3.Zero, t.EulerAngles);
    }
}
