/*
 * Builds a level around one StartPoint and checks the truck it makes, the coin counter, the pedals
 * and the finish. Level stores the test's Prefs before the scene exists, because the truck number
 * and the coin total are read as the level starts. Afterwards the tests call the start point
 * directly or let time run.
 */
namespace Quorvane.Game.Tests.MiniGames.Truck;

/// <summary>The truck of the visit, the coins it picks up, the pedals' first second and the finish.</summary>
public class StartPointTests
{
    private static StartPoint _start = null!;

    private static HeadlessHost Level(Action? before = null) =>
        TruckFixture.Start(() => _start = TruckFixture.StartPoint(new Vector3(2, 1, 0)), before);

    /// <summary>
    /// Numbers out of range go to the nearest truck: 5 gives the last and -1 the first. The
    /// "(Clone)" ending shows that a copy was made and the template left in place.
    /// </summary>
    [Theory]
    [InlineData(0, "car0(Clone)")]
    [InlineData(1, "car1(Clone)")]
    [InlineData(2, "car2(Clone)")]
    [InlineData(5, "car2(Clone)")]
    [InlineData(-1, "car0(Clone)")]
    public void The_stored_truck_number_picks_the_truck_made_at_the_start_point(int number, string made)
    {
        Level(() => Prefs.SetInt(PrefKeys.TruckNumber, number));
        Assert.Equal(made, _start.Car!.Name);
        // The templates' parent is switched off, so the copy must not hang under it.
        Assert.True(_start.Car.ActiveInHierarchy);
        Assert.Equal(new Vector3(2, 1, 0), _start.Car.Transform.Position);
        Assert.Same(_start, StartPoint.Instance);
    }

    [Fact]
    public void The_counter_starts_at_the_stored_total()
    {
        Level(() => Prefs.SetInt(PrefKeys.TotalCoinsR, 17));
        Assert.Equal("17", _start.ScoreText.Value);
    }

    [Fact]
    public void A_coin_counts_at_once_and_flies_up_left_until_it_is_gone()
    {
        var host = Level(() => Prefs.SetInt(PrefKeys.TotalCoinsR, 41));
        var coin = new GameObject("coin");
        coin.Transform.Position = new Vector3(5, 0, 0);

        _start.collectCoins(1, coin);

        // No frame has run yet: the total goes from 41 to 42 on the call itself, without waiting
        // for the coin's flight.
        Assert.Equal("42", _start.ScoreText.Value);
        Assert.Equal(42, Prefs.GetInt(PrefKeys.TotalCoinsR));
        Assert.Equal(42, _start.temp);
        Assert.True(_start.ScoreText.GetComponent<AudioSource>()!.IsPlaying);
        host.RunFor(0.2f);
        Assert.False(coin.IsDestroyed);
        Assert.True(coin.Transform.Position.X < 5 && coin.Transform.Position.Y > 0, "the coin flies up and to the left");
        // The flight has now had 0.2 + 0.15 = 0.35 seconds, by which time the coin must be
        // destroyed.
        host.RunFor(0.15f);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void The_pedals_take_touches_only_after_the_first_second()
    {
        var host = Level();
        host.RunFor(0.9f);
        // The fixture makes the pedals with touches off, and at 0.9 seconds they must still be
        // off; the next wait goes past the first second.
        Assert.False(_start.accelerator.GetComponent<Image>()!.RaycastTarget);
        Assert.False(_start.brake.GetComponent<Image>()!.RaycastTarget);
        host.RunFor(0.2f);
        Assert.True(_start.accelerator.GetComponent<Image>()!.RaycastTarget);
        Assert.True(_start.brake.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void Finishing_shows_the_panel_and_takes_the_trucks_power_and_speed()
    {
        Level();
        _start.LevelDone();
        Assert.True(_start.LevelUp.ActiveSelf);
        var truck = TruckFixture.Truck(_start);
        // The fixture gives the trucks a power of 10 and a top speed of 5, so both zeros come from
        // LevelDone.
        Assert.Equal(0f, truck.motorPower);
        Assert.Equal(0f, truck.maxSpeed);
    }
}
