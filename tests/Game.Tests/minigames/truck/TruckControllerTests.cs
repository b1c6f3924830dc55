/*
 * Drives a TruckController on simulated physics and judges it by the speed or spin of its body.
 * Rig builds the truck from a box, two wheels and their joints, either resting on a floor or
 * floating without gravity. Each test sets power and top speed, holds a key down through the
 * host's input and lets time run. The checks use ranges instead of exact values, because the
 * motion comes out of the simulation.
 */
namespace Quorvane.Game.Tests.MiniGames.Truck;

/// <summary>The kit's truck on a flat floor or in the air: driving, coasting, holding still, and tipping in the air.</summary>
public class TruckControllerTests
{
    /// <summary>
    /// The wheels' colliders and the controller must be given the same radius, so both take it from
    /// here.
    /// </summary>
    private const float WheelRadius = 0.5f;

    /// <summary>A body on two wheels, at rest on a long floor, or floating with no gravity.</summary>
    private static TruckController Rig(bool floating)
    {
        if (!floating)
        {
            var floor = new GameObject("floor") { Tag = "Ground" };
            // The floor is one unit thick, so its top lies at y = 0. Wheels centred at 0.5 with a
            // radius of 0.5 then just touch it and do not drop at the start.
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(400, 1);
        }
        var truck = new GameObject("truck");
        // The body is 0.8 high, so its underside is at 1.4 - 0.4 = 1.0, level with the tops of the
        // wheels.
        truck.Transform.Position = new Vector3(0, 1.4f, 0);
        truck.AddComponent<BoxCollider2D>().Size = new Vector2(3, 0.8f);
        var body = truck.AddComponent<Rigidbody2D>();
        body.Mass = 2f;
        var controller = truck.AddComponent<TruckController>();
        controller.wheelRadius = WheelRadius;
        controller.rearWheel = Wheel(truck, -1f, floating);
        controller.frontWheel = Wheel(truck, 1f, floating);
        if (floating) body.GravityScale = 0f;
        return controller;
    }

    private static WheelJoint2D Wheel(GameObject truck, float x, bool floating)
    {
        var wheel = new GameObject("wheel");
        wheel.Transform.Position = new Vector3(x, 0.5f, 0);
        var tyre = wheel.AddComponent<CircleCollider2D>();
        tyre.Radius = WheelRadius;
        tyre.Friction = 1.2f;
        var body = wheel.AddComponent<Rigidbody2D>();
        body.Mass = 0.4f;
        // The wheels need this as well as the body, or their weight would pull the floating truck
        // down.
        if (floating) body.GravityScale = 0f;
        // The joint belongs to the truck and holds the wheel's body, so the controller finds both
        // joints on its own object.
        var joint = truck.AddComponent<WheelJoint2D>();
        joint.ConnectedBody = body;
        return joint;
    }

    private static float Speed(TruckController truck) => truck.GetComponent<Rigidbody2D>()!.Velocity.X;

    [Theory]
    [InlineData(KeyCode.RightArrow, 1)]
    [InlineData(KeyCode.LeftArrow, -1)]
    public void The_arrows_drive_on_the_floor(KeyCode key, int direction)
    {
        TruckController truck = null!;
        var host = TruckFixture.Start(() =>
        {
            truck = Rig(floating: false);
            truck.motorPower = 30f;
            truck.maxSpeed = 6f;
        });
        // The truck settles on its wheels before a key is pressed.
        host.RunFor(0.5f);
        host.Runtime.Input.SetKey(key, true);
        host.RunFor(3f);
        // Multiplying by the direction lets one check serve both ways: -2 × -1 = 2 passes. With
        // the limit below, backing up has to land between 1.5 and 2.3.
        Assert.True(Speed(truck) * direction > 1.5f, $"speed {Speed(truck)}");
        // Forward reaches the top speed; backing up is slower.
        Assert.InRange(MathF.Abs(Speed(truck)), 0f, direction > 0 ? 6.3f : 2.3f);
    }

    /// <summary>
    /// A top speed of 0 stops the truck even at full power, while a power of 0 with the top speed
    /// kept lets it roll on.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(30f, 0f, true)]
    [InlineData(0f, 6f, false)]
    public void Without_a_top_speed_the_truck_stops_and_without_power_it_coasts(float power, float speed, bool stops)
    {
        TruckController truck = null!;
        var host = TruckFixture.Start(() =>
        {
            truck = Rig(floating: false);
            truck.motorPower = 30f;
            truck.maxSpeed = 6f;
        });
        host.Runtime.Input.SetKey(KeyCode.RightArrow, true);
        host.RunFor(3f);
        // The values change while the truck is moving and the key is still held, so the difference
        // comes from them and not from letting go.
        truck.motorPower = power;
        truck.maxSpeed = speed;
        host.RunFor(2f);
        if (stops) Assert.InRange(Speed(truck), -0.1f, 0.1f);
        else Assert.True(Speed(truck) > 3f, $"the coasting truck slowed to {Speed(truck)}");
    }

    /// <summary>Degrees a second the floating truck turns at after half a second with the key held.</summary>
    private static float TurnInTheAir(KeyCode key, float rotateForce)
    {
        TruckController truck = null!;
        var host = TruckFixture.Start(() =>
        {
            truck = Rig(floating: true);
            truck.motorPower = 30f;
            truck.maxSpeed = 6f;
            truck.RotateForce = rotateForce;
        });
        // For KeyCode.None no real key is held, which gives the case with no pedal.
        host.Runtime.Input.SetKey(key, true);
        host.RunFor(0.5f);
        return truck.GetComponent<Rigidbody2D>()!.AngularVelocity;
    }

    /// <summary>
    /// Each case runs the same scene twice, with a turning force of 200 and of 0, and subtracts.
    /// What the motor does by itself cancels out, and the sign that remains must follow the key.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.RightArrow, 1)]
    [InlineData(KeyCode.LeftArrow, -1)]
    [InlineData(KeyCode.None, 0)]
    public void In_the_air_the_pedals_tip_the_truck(KeyCode key, int direction)
    {
        // The motor's push back on the body turns it a little by itself; the turning force adds to that.
        var added = TurnInTheAir(key, 200f) - TurnInTheAir(key, 0f);
        if (direction == 0) Assert.InRange(added, -1f, 1f);
        else Assert.True(added * direction > 30f, $"the turning force added {added} degrees a second");
    }
}
