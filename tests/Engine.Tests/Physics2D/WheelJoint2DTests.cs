/*
 * Hangs a circle wheel one unit below a static body by a wheel joint, runs the scene for a set
 * time and reads where the wheel is, how fast it turns or whether the joint is connected. One
 * helper builds the pair for all the tests, inside the scene's setup, so a test can change or
 * destroy the joint before the first step. Since the body is static, only the wheel moves.
 */
namespace Quorvane.Engine.Tests.Physics;

/// <summary>A wheel held on a body: where it hangs, its spring, its motor, and the joint's life.</summary>
public class WheelJoint2DTests
{
    /// <summary>
    /// With a parent, both objects become its children, so that copying the parent copies body,
    /// wheel and joint together.
    /// </summary>
    private static (Rigidbody2D Body, Rigidbody2D Wheel, WheelJoint2D Joint) Axle(Transform? parent = null)
    {
        var body = Shapes.Body("body", 0, 2, RigidbodyType2D.Static);
        body.Transform.SetParent(parent);
        var wheel = new GameObject("wheel");
        wheel.Transform.SetParent(parent);
        wheel.Transform.Position = new Vector3(0, 1, 0);
        wheel.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var wheelBody = wheel.AddComponent<Rigidbody2D>();
        var joint = body.GameObject.AddComponent<WheelJoint2D>();
        joint.ConnectedBody = wheelBody;
        return (body, wheelBody, joint);
    }

    /// <summary>
    /// The wheel starts at y = 1 and sags by g / (2πf)² on a spring of f hertz. For a gravity of
    /// 9.81 that is about 0.004 at 8 Hz and 0.06 at 2 Hz, hence the upper bound of 0.95 for the
    /// softer spring.
    /// </summary>
    [Theory]
    [InlineData(8f, 0.9f, 1f)]
    [InlineData(2f, 0.5f, 0.95f)]
    public void A_wheel_hangs_on_its_spring_below_the_body(float frequency, float lowest, float highest)
    {
        Rigidbody2D wheel = null!;
        var host = TestScenes.Started(() =>
        {
            var axle = Axle();
            axle.Joint.Frequency = frequency;
            axle.Joint.DampingRatio = 1f;
            wheel = axle.Wheel;
        });
        host.RunFor(3f);
        Assert.InRange(wheel.Position.Y, lowest, highest);
        Assert.InRange(wheel.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Without_the_joint_the_wheel_falls()
    {
        Rigidbody2D wheel = null!;
        var host = TestScenes.Started(() =>
        {
            var axle = Axle();
            Object.Destroy(axle.Joint);
            wheel = axle.Wheel;
        });
        host.RunFor(1f);
        // A free fall of one second covers about 4.9 units at a gravity of 9.81, from y = 1 to
        // near -3.9.
        Assert.True(wheel.Position.Y < -2f);
    }

    [Theory]
    [InlineData(-180f)]
    [InlineData(90f)]
    public void The_motor_turns_the_wheel_at_its_speed(float speed)
    {
        WheelJoint2D joint = null!;
        Rigidbody2D wheel = null!;
        var host = TestScenes.Started(() =>
        {
            (_, wheel, joint) = Axle();
            joint.UseMotor = true;
            joint.MotorSpeed = speed;
            joint.MaxMotorTorque = 100f;
        });
        host.RunFor(1f);
        Assert.InRange(wheel.AngularVelocity, speed - 1f, speed + 1f);

        joint.UseMotor = false;
        // Read before the next step, so the later comparison starts from the speed the motor left
        // behind.
        var free = wheel.AngularVelocity;
        host.RunFor(0.5f);
        Assert.InRange(wheel.AngularVelocity, free - 5f, free + 5f); // rolls on, nothing drives or holds it
    }

    [Fact]
    public void The_joint_lets_go_while_the_wheel_is_away_and_holds_it_again_when_it_comes_back()
    {
        WheelJoint2D joint = null!;
        Rigidbody2D wheel = null!;
        var host = TestScenes.Started(() => (_, wheel, joint) = Axle());
        host.RunFor(0.1f);
        Assert.True(joint.IsConnected);
        // Only the wheel's object is switched; the joint must notice its partner leaving and
        // returning by itself.
        wheel.GameObject.SetActive(false);
        host.RunFor(0.1f);
        Assert.False(joint.IsConnected);
        wheel.GameObject.SetActive(true);
        host.RunFor(0.1f);
        Assert.True(joint.IsConnected);
    }

    [Fact]
    public void A_copy_holds_its_own_wheel()
    {
        GameObject template = null!;
        var host = TestScenes.Started(() =>
        {
            template = new GameObject("truck");
            Axle(template.Transform);
        });
        var copy = Object.Instantiate(template, new Vector3(10, 0, 0), null);
        host.RunFor(1f);
        var joint = copy.GetComponentInChildren<WheelJoint2D>()!;
        Assert.True(joint.IsConnected);
        // A joint still bound to the template's wheel would have the template as parent here, and
        // x near 0 instead of 10.
        Assert.Same(copy, joint.ConnectedBody!.Transform.Parent!.GameObject);
        Assert.InRange(joint.ConnectedBody.Position.X, 9.99f, 10.01f);
        Assert.True(joint.ConnectedBody.Position.Y > 0.5f, "the copy's wheel hangs on the copy");
    }
}
