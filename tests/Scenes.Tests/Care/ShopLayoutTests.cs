using static Quorvane.Scenes.Tests.Care.ShopPlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>What a child sees of the shop and the fitting room, stage by stage: every piece whole and in sight.</summary>
public class ShopLayoutTests
{
    private static readonly WorldRect View = new(-8.89f, -5f, 8.89f, 5f);

    /// <summary>The trolley's art: 4.8 units high, its basket's rim 1.3 above its centre.</summary>
    private const float TrolleyHeight = 4.8f, RimAboveCentre = 1.3f;

    private static List<(DrawItem Item, WorldRect Box)> Drawn(HeadlessHost host) =>
        host.Runtime.BuildDrawList().Items.Select(i => (i, WorldRect.Of(i))).ToList();

    private static WorldRect BoxOf(List<(DrawItem Item, WorldRect Box)> drawn, string key) =>
        drawn.Single(d => d.Item.Key == key).Box;

    /// <summary>The girl stands whole in the picture, and no shop piece is drawn over her.</summary>
    private static void AssertGirlSeen(HeadlessHost host, string stage)
    {
        var drawn = Drawn(host);
        var at = drawn.FindIndex(d => d.Item.Key == "girls/girl0_skin");
        Assert.True(at >= 0, $"{stage}: the girl is not drawn");
        var girl = drawn[at].Box;
        Assert.True(View.Holds(girl), $"{stage}: the girl at {girl} leaves the picture");
        var over = drawn.Skip(at).Where(d => d.Item.Key is { } k && k.StartsWith("scenes/level4/", StringComparison.Ordinal)
            && k != "scenes/level4/receipt_window" && d.Box.Overlaps(girl)).Select(d => d.Item.Key);
        Assert.Empty(over);
    }

    [Fact]
    public void Through_a_whole_trip_the_girl_the_goods_the_trolley_and_the_payment_stay_whole_in_sight()
    {
        var host = Start();
        host.RunFor(0.5f);
        AssertGirlSeen(host, "at the shelf");

        PutInTrolley(host, 0);
        host.RunFor(0.5f);
        var drawn = Drawn(host);
        var front = BoxOf(drawn, "scenes/level4/trolley_front");
        var rim = (front.MinY + front.MaxY) / 2f + RimAboveCentre / TrolleyHeight * (front.MaxY - front.MinY);
        var milk = drawn.Last(d => d.Item.Key == "scenes/level4/good_milk").Box;
        Assert.True((milk.MaxY - rim) / (milk.MaxY - milk.MinY) > 0.4f, $"the first good shows only above {rim}: {milk}");

        for (var i = 1; i < 5; i++) PutInTrolley(host, i);
        NextTrolleyGood(host);
        AssertGirlSeen(host, "at the till");
        drawn = Drawn(host);
        foreach (var part in new[] { "scenes/level4/trolley_back", "scenes/level4/trolley_front" })
            Assert.True(View.Holds(BoxOf(drawn, part)), $"{part} at the till: {BoxOf(drawn, part)}");

        TableTurn(host);
        // The bag stands on the belt in front of the shelf: a good left there never peeks out below it.
        drawn = Drawn(host);
        var bag = WorldRect.Drawn(drawn.Single(d => d.Item.Key == "scenes/level4/bag_front").Item);
        var belt = WorldRect.Drawn(drawn.Single(d => d.Item.Key == "scenes/level4/conveyor").Item);
        Assert.True(bag.MinY <= belt.MaxY, $"the bag floats over the belt: its bottom at {bag.MinY:0.00}, the belt's top at {belt.MaxY:0.00}");
        for (var turn = 1; turn < 5; turn++) TableTurn(host);
        Pay(host);
        host.RunFor(3.5f); // swiped and printed
        AssertGirlSeen(host, "paid");
        drawn = Drawn(host);
        var receipt = BoxOf(drawn, "scenes/level4/receipt");
        Assert.True(View.Holds(receipt), $"the receipt at {receipt} leaves the picture");
        Assert.False(receipt.Overlaps(WorldRect.Of(GameHost.Find("back"))), $"the receipt at {receipt} covers the back button");
        Assert.True(View.Holds(BoxOf(drawn, "scenes/level4/card_machine")));

        Assert.True(host.RunUntil(() => Pulsing(Controller.NextBtn), 8f), "the next button never pulsed");
        host.RunFor(2.5f);
        drawn = Drawn(host);
        // The card went back into her purse and the bag rolled out in the trolley: nothing is left hanging.
        foreach (var gone in new[] { "scenes/level4/card", "scenes/level4/bag_back", "scenes/level4/bag_front" })
            Assert.DoesNotContain(drawn, d => d.Item.Key == gone && d.Box.Overlaps(View));
        AssertGirlSeen(host, "rolled out");
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(-1)] // standing, before anything is held
    [InlineData(1)]  // close up for a head piece
    [InlineData(6)]  // standing for the shoes
    public void In_the_fitting_room_the_girl_stands_whole_beside_the_category_column(int held)
    {
        var host = Start();
        ToFittingRoom(host);
        if (held >= 0)
        {
            var item = OpenCategory(host, held).GetChild(0).GameObject;
            host.TouchDown(host.ScreenOf(item));
            host.RunFor(1.1f);
        }
        var column = Enumerable.Range(0, CategoryButtons.ChildCount).Min(i => WorldRect.Of(CategoryButtons.GetChild(i).GameObject).MinX);
        foreach (var girl in Drawn(host).Where(d => d.Item.Key is { } k && k.StartsWith("girls/girl0", StringComparison.Ordinal)))
        {
            Assert.True(girl.Box.MinX >= View.MinX && girl.Box.MaxY <= View.MaxY, $"{girl.Item.Key} at {girl.Box} leaves the picture");
            Assert.True(girl.Box.MaxX <= column, $"{girl.Item.Key} at {girl.Box} reaches under the category column at x {column}");
        }
    }
}
