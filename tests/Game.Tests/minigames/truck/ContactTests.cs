/*
 * Checks which names and tags the contact scripts react to, using two bare colliders in place of a
 * full level. Meet puts a trigger at the origin and the other collider well away from it, the test
 * then adds the script to be tried, and Touch brings the two together. That order lets the contact
 * begin only once the script is in place.
 */
namespace Quorvane.Game.Tests.MiniGames.Truck;

/// <summary>What the truck's sensors, the hurdles and the finish line do with the objects they meet.</summary>
public class ContactTests
{
    /// <summary>A trigger that one step later overlaps another collider with the given name and tag.</summary>
    private static (GameObject Sensor, GameObject Other) Meet(HeadlessHost host, string sensorName, string otherName, string otherTag)
    {
        var sensor = new GameObject(sensorName);
        var trigger = sensor.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = Vector2.One;
        var other = new GameObject(otherName) { Tag = otherTag };
        // At 20 units apart, boxes one unit wide cannot overlap until Touch moves this one.
        other.Transform.Position = new Vector3(20, 0, 0);
        other.AddComponent<BoxCollider2D>().Size = Vector2.One;
        host.Step();
        return (sensor, other);
    }

    private static void Touch(HeadlessHost host, GameObject other)
    {
        other.Transform.Position = Vector3.Zero;
        // Several steps leave time for the overlap to be noticed and reported.
        host.Step(3);
    }

    /// <summary>
    /// A coin is known by its "Score" tag and counts only for the CoinTrigger sensor. The flag is
    /// untagged, so its name decides, again only for CoinTrigger. Anything tagged "Ground" turns
    /// the truck over with either sensor, and a plain rock does nothing.
    /// </summary>
    [Theory]
    [InlineData("CoinTrigger", "coin", "Score", true, false, false)]
    [InlineData("HeadTrigger", "coin", "Score", false, false, false)]
    [InlineData("CoinTrigger", "flag", "Untagged", false, true, false)]
    [InlineData("HeadTrigger", "flag", "Untagged", false, false, false)]
    [InlineData("HeadTrigger", "road", "Ground", false, false, true)]
    [InlineData("CoinTrigger", "road", "Ground", false, false, true)]
    [InlineData("CoinTrigger", "rock", "Untagged", false, false, false)]
    public void The_truck_sensor_picks_up_finishes_or_turns_over(string sensorName, string otherName, string otherTag,
        bool coin, bool finished, bool over)
    {
        // Both are filled by the build callback, which has run by the time Start returns.
        StartPoint start = null!;
        TruckGameManager manager = null!;
        var host = TruckFixture.Start(() =>
        {
            // The start point makes a truck where it stands, so it is kept 20 units away from the
            // sensor at the origin.
            start = TruckFixture.StartPoint(new Vector3(-20, 0, 0));
            manager = TruckFixture.Manager();
        });
        var (sensor, other) = Meet(host, sensorName, otherName, otherTag);
        sensor.AddComponent<DeadTrigger>();
        Touch(host, other);
        Assert.Equal(coin ? 1 : 0, Prefs.GetInt(PrefKeys.TotalCoinsR));
        Assert.Equal(finished, start.LevelUp.ActiveSelf);
        Assert.Equal(over, manager.isOver);
    }

    /// <summary>
    /// Both sides must match: the hurdle's name has to be "Collider" and the other object's tag
    /// "circle2".
    /// </summary>
    [Theory]
    [InlineData("Collider", "circle2", true)]
    [InlineData("Collider", "Player", false)]
    [InlineData("rock", "circle2", false)]
    public void A_hurdle_bumps_only_a_wheel(string hurdleName, string otherTag, bool bumped)
    {
        var host = TruckFixture.Start(() => { });
        var (hurdle, wheel) = Meet(host, hurdleName, "wheel", otherTag);
        hurdle.AddComponent<hurdleCollider>();
        var animation = wheel.AddComponent<Animation>();
        // The clip lasts a second, far longer than the three steps of Touch, so a started
        // animation is still playing when it is checked.
        animation.Clip = new AnimationClip("bump").Add(new FloatCurve("", AnimatedProperty.ScaleY, (0f, 1f), (1f, 0.8f)));
        Touch(host, wheel);
        Assert.Equal(bumped, animation.IsPlaying);
    }

    /// <summary>
    /// Only the tag is varied; the name "truck" stays the same in both cases, so it cannot be what
    /// opens the menu.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("circle2", false)]
    public void The_finish_line_shows_its_menu_for_the_truck(string otherTag, bool shown)
    {
        var host = TruckFixture.Start(() => { });
        var (line, truck) = Meet(host, "finish", "truck", otherTag);
        var menu = new GameObject("menu");
        menu.SetActive(false);
        line.AddComponent<FinishTrigger>().finishMenu = menu;
        Touch(host, truck);
        Assert.Equal(shown, menu.ActiveSelf);
    }
}
