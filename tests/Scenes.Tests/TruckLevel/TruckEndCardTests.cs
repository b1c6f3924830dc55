using static Quorvane.Scenes.Tests.TruckLevel.TruckPlay;

namespace Quorvane.Scenes.Tests.TruckLevel;

/// <summary>The card at a run's end, at the flag or on the roof, as the child sees it over the level.</summary>
public class TruckEndCardTests
{
    /// <summary>Canvas units a button may pulse past the cream of its card onto the frame.</summary>
    private const float FrameShare = 30f / 600f;

    [Theory]
    [InlineData("at the flag")]
    [InlineData("on the roof")]
    public void The_end_card_leaves_the_distance_bar_whole_and_the_truck_in_sight_and_holds_its_buttons(string end)
    {
        var host = end == "at the flag" ? AtTheFlag() : OnTheRoof();
        var card = end == "at the flag" ? Start.LevelUp : Manager.retryPanel;
        var face = WorldRect.Of(card.Transform.Find("panel")!.GameObject);

        var bar = GameHost.Find("distanceSlider");
        Assert.True(bar.ActiveInHierarchy, "the distance bar is not shown");
        foreach (var part in new[] { bar, bar.Transform.Find("flagIcon")!.GameObject })
            Assert.False(face.Overlaps(WorldRect.Of(part)), $"the card lies over the distance bar's {part.Name}");

        if (end == "at the flag")
        {
            // Stopped at the flag, the truck stands where the camera keeps it while driving: in sight below the card.
            var truckTop = Start.Car!.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.Sprite is not null)
                .Max(r => WorldRect.Drawn(r).MaxY);
            Assert.True(truckTop <= face.MinY, $"the card hides the truck's top ({truckTop:0.00} above {face.MinY:0.00})");
        }

        var margin = FrameShare * (face.MaxY - face.MinY);
        foreach (var button in card.GetComponentsInChildren<Button>())
            Assert.True(face.Shrunk(margin).Holds(WorldRect.Of(button.GameObject)), $"{button.GameObject.Name} reaches off the card");
        Assert.Empty(host.Errors);
    }

    private static HeadlessHost AtTheFlag()
    {
        var host = Enter();
        PressAccelerator(host);
        Assert.True(host.RunUntil(() => Start.LevelUp.ActiveSelf, 60f), "the truck never reached the flag");
        host.RunFor(2f);
        host.Release();
        return host;
    }

    private static HeadlessHost OnTheRoof()
    {
        var host = Enter(_ => SceneManager.SceneLoaded += _ =>
        {
            var start = GameHost.Find("StartPoint").Transform;
            start.Position += new Vector3(0, 1.5f, 0);
            start.EulerAngles = new Vector3(0, 0, 180);
        });
        Assert.True(host.RunUntil(() => Manager.retryPanel.ActiveSelf, 7f), "the turn-over was never noticed");
        host.RunFor(1f);
        return host;
    }
}
