using static Quorvane.Scenes.Tests.TruckLevel.TruckPlay;

namespace Quorvane.Scenes.Tests.TruckLevel;

/// <summary>The truck on the real road: it climbs with power, rolls back without, and a turn-over ends the run.</summary>
public class TruckPhysicsTests
{
    /// <summary>The first hill rises two units from x 3 to its top at x 15.</summary>
    private const float HillTop = 15f, MidHill = 9f;

    private static Vector2 Velocity => Truck.GetComponent<Rigidbody2D>()!.Velocity;

    [Fact]
    public void Full_power_climbs_the_first_hill()
    {
        var host = Enter();
        var from = Truck.Transform.Position.Y;
        Assert.True(HoldAcceleratorUntil(host, () => TruckX > HillTop + 1f, 8f), $"stuck at x {TruckX}");
        Assert.True(Truck.Transform.Position.Y > from + 1.8f);
    }

    [Fact]
    public void Without_power_the_truck_rolls_back_down_the_hill()
    {
        var host = Enter();
        Assert.True(HoldAcceleratorUntil(host, () => TruckX > MidHill, 8f));
        // Halt on the slope with the brake, then an engine without power: the pedal can't hold the truck there.
        host.TouchDown(host.ScreenOf(Start.brake));
        Assert.True(host.RunUntil(() => Velocity.X < 0f, 3f));
        host.Release();
        Truck.motorPower = 0f;
        PressAccelerator(host);
        var high = TruckX;
        host.RunFor(1.5f);
        Assert.True(TruckX < high - 0.5f, $"the truck stayed at {TruckX}");
        Assert.True(Velocity.X < 0f);
    }

    [Fact]
    public void A_truck_on_its_roof_ends_the_run_and_retry_starts_it_again()
    {
        var upsideDown = true;
        var host = Enter(_ => SceneManager.SceneLoaded += _ =>
        {
            if (!upsideDown) return;
            var start = GameHost.Find("StartPoint").Transform;
            start.Position += new Vector3(0, 1.5f, 0);
            start.EulerAngles = new Vector3(0, 0, 180);
        });
        Assert.True(host.RunUntil(() => Manager.isOver, 5f), "the turn-over was never noticed");
        Assert.True(host.RunUntil(() => Manager.retryPanel.ActiveSelf, 2f));
        Assert.Equal(0f, Truck.maxSpeed);

        upsideDown = false;
        var before = Start;
        host.TapOn("retry");
        Settle(host);
        Assert.NotSame(before, Start);
        Assert.False(Manager.isOver);
        Assert.False(Manager.retryPanel.ActiveSelf);
        Assert.InRange(Truck.Transform.Rotation, -30f, 30f);
    }
}
