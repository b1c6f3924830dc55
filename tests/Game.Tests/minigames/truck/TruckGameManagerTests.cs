/*
 * Each test builds a level in a headless host, calls StartDeath on its manager and checks what
 * became of the truck and the retry panel. Level fills both static fields, so it must run before a
 * test reads them.
 */
namespace Quorvane.Game.Tests.MiniGames.Truck;

/// <summary>The end of a run when the truck turns over.</summary>
public class TruckGameManagerTests
{
    private static StartPoint _start = null!;
    private static TruckGameManager _manager = null!;

    private static HeadlessHost Level() => TruckFixture.Start(() =>
    {
        _start = TruckFixture.StartPoint(Vector3.Zero);
        _manager = TruckFixture.Manager();
    });

    [Fact]
    public void Turning_over_stops_the_truck_and_the_retry_panel_follows_a_moment_later()
    {
        var host = Level();
        _manager.StartDeath();
        var truck = TruckFixture.Truck(_start);
        Assert.Equal(0f, truck.motorPower);
        Assert.Equal(0f, truck.maxSpeed);
        Assert.False(_manager.retryPanel.ActiveSelf);
        // The panel opens on a delay, so it is hidden straight after the call and visible only
        // once 1.05 s have run.
        host.RunFor(1.05f);
        Assert.True(_manager.retryPanel.ActiveSelf);
    }

    [Fact]
    public void A_run_that_reached_the_flag_cannot_be_lost()
    {
        var host = Level();
        _start.LevelDone();
        _manager.StartDeath();
        host.RunFor(1.5f);
        Assert.False(_manager.isOver);
        Assert.False(_manager.retryPanel.ActiveSelf);
    }
}
