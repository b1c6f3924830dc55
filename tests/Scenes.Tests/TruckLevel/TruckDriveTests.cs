using static Quorvane.Scenes.Tests.TruckLevel.TruckPlay;

namespace Quorvane.Scenes.Tests.TruckLevel;

/// <summary>The truck level driven with the pedals and the arrow keys, as a child drives it.</summary>
public class TruckDriveTests
{
    [Fact]
    public void Holding_the_accelerator_picks_up_coins_and_the_truck_stops_at_the_flag()
    {
        var host = Enter();
        var onRoad = CoinsOnRoad();
        var distance = GameHost.Find("distanceSlider").GetComponent<Slider>()!;
        Assert.InRange(distance.NormalizedValue, 0f, 0.05f);
        var wheels = Start.Car!.GetComponentsInChildren<Animation>();
        var bumped = false;
        PressAccelerator(host);
        Assert.True(host.RunUntil(() =>
        {
            bumped |= wheels.Any(w => w.IsPlaying);
            return Start.LevelUp.ActiveSelf;
        }, 60f), "the truck never reached the flag");
        Assert.True(bumped, "no wheel bumped over a rock");
        Assert.InRange(distance.NormalizedValue, 0.95f, 1f);
        Assert.True(Coins > onRoad / 2, $"only {Coins} of {onRoad} coins picked up");
        host.RunFor(2f); // the last coins have flown, and the truck has settled on its springs
        Assert.Equal(onRoad - Coins, CoinsOnRoad());
        Assert.Equal(Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Start.ScoreText.Value);

        // The finger stays on the pedal, and still the truck stays where it stopped.
        var stopped = TruckX;
        host.RunFor(2f);
        Assert.InRange(TruckX, stopped - 0.1f, stopped + 0.1f);
        Assert.InRange(Truck.GetComponent<Rigidbody2D>()!.Velocity.Length(), 0f, 0.1f);
        Assert.InRange(TruckX, GameHost.Find("flag").Transform.Position.X - 4f, GameHost.Find("flag").Transform.Position.X + 4f);
        Assert.False(Manager.isOver);
        host.Release();
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_pedals_ignore_a_finger_for_the_first_second()
    {
        var host = GameHost.Start(SceneNames.TruckLevel);
        // The level loads again at once; the second load is the one that stays.
        Assert.True(host.RunUntil(() => Prefs.GetInt(PrefKeys.Loaded) == 7, 1f));
        var from = TruckX;
        PressAccelerator(host);
        host.RunFor(0.8f);
        Assert.InRange(TruckX, from - 0.3f, from + 0.3f);
        host.RunFor(1.2f);
        Assert.True(TruckX > from + 1f, "the accelerator never took the finger");
    }

    [Theory]
    [InlineData("accelerator", 1)]
    [InlineData("brake", -1)]
    [InlineData("right arrow", 1)]
    [InlineData("left arrow", -1)]
    public void Pedals_and_arrows_drive_forward_and_back(string control, int direction)
    {
        var host = Enter();
        host.RunFor(0.5f); // settled on the road
        var from = TruckX;
        switch (control)
        {
            case "accelerator":
                host.TouchDown(host.ScreenOf(Start.accelerator));
                break;
            case "brake":
                host.TouchDown(host.ScreenOf(Start.brake));
                break;
            default:
                host.Runtime.Input.SetKey(control == "right arrow" ? KeyCode.RightArrow : KeyCode.LeftArrow, true);
                break;
        }
        host.RunFor(1.5f);
        Assert.True((TruckX - from) * direction > 1f, $"{control} moved the truck from {from} to {TruckX}");
    }
}
