/*
 * Plays the shop scene through a headless host with ShopPlay's drags and taps, then checks the
 * state that the static Controller exposes. The moves depend on order: five goods go into the
 * trolley, each is then taken to the belt, scanned and bagged, and only then is the card used.
 * shopItemCounter serves both stages, counting goods landed in the trolley and, from 0 again,
 * goods bagged. Drops finish over later frames, so the tests run the host until a condition holds
 * before they assert. Each test starts its own host.
 */
using static Quorvane.Scenes.Tests.Care.ShopPlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The shop played with the pointer, as a child plays it.</summary>
public class ShoppingTests
{
    [Fact]
    public void A_whole_trip_goes_from_the_trolley_to_the_paid_card_and_asks_for_the_advert()
    {
        var host = Start();
        host.RunFor(0.2f);
        Assert.True(Controller.handIndi.ActiveInHierarchy);
        Assert.False(Controller.cashTable!.ActiveSelf);

        // The fifth landing takes the counter from 4 back to 0, not to 5; PutInTrolley waits for
        // any change in it, so it copes with that restart.
        FillTrolley(host);
        // This covers the goods left on the shelf too: with five in the trolley, none can be
        // picked up.
        Assert.All(Controller.itemShelf, g => Assert.False(g.GetComponent<BoxCollider2D>()!.Enabled));
        Assert.Equal(["0", "1", "2", "3", "4"], Controller.itemScan.Select(g => g.Name));

        for (var turn = 0; turn < 5; turn++)
        {
            TableTurn(host);
            Assert.Equal(turn + 1, Controller.shopItemCounter);
            Assert.True(Controller.bag!.ActiveSelf);
        }
        // The fifth price still shows because no new turn follows to clear it; the count of one
        // proves that the four earlier tags were hidden.
        Assert.True(Controller.price[4].ActiveSelf);
        Assert.Equal(1, Controller.price.Count(p => p.ActiveSelf));

        // Read before paying, so that the 1 found afterwards can only come from the payment.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ShowInstAd));
        Pay(host);
        Assert.True(host.RunUntil(() => Pulsing(Controller.NextBtn), 8f), "the next button never pulsed");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ShowInstAd));
        Assert.False(Controller.statusSlider.GameObject.ActiveSelf);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Once_paid_the_trolley_rolls_out_of_the_picture()
    {
        var host = Start();
        FillTrolley(host);
        for (var turn = 0; turn < 5; turn++) TableTurn(host);
        Pay(host);
        Assert.True(host.RunUntil(() => Pulsing(Controller.NextBtn), 8f), "the next button never pulsed");
        // At the pulse 2 seconds of the roll remain, so this leaves half a second to spare.
        host.RunFor(2.5f); // the roll takes 3 seconds from a second before the pulse

        var camera = Camera.Main!;
        var rightEdge = camera.Transform.Position.X + camera.ViewSize.X / 2f;
        var pictures = Controller.trali!.GetComponentsInChildren<SpriteRenderer>();
        // An empty list would let the loop below pass without checking a picture.
        Assert.NotEmpty(pictures);
        foreach (var picture in pictures.Where(r => r.Sprite is not null))
        {
            // The pivot is a fraction of the sprite's width, so the left edge lies width × pivot ×
            // scale left of the position: 4 units wide, pivot 0.5, scale 1, at x 12 gives 10.
            var leftEdge = picture.Transform.Position.X - picture.Sprite!.Size.X * picture.Sprite.Pivot.X * picture.Transform.LossyScale.X;
            Assert.True(leftEdge > rightEdge, $"{picture.GameObject.Name} still shows at x {leftEdge}");
        }
    }

    [Fact]
    public void A_good_dropped_away_from_the_trolley_glides_back_and_snaps_to_its_place()
    {
        var host = Start();
        var good = Controller.itemShelf[2];
        var home = good.Transform.Position;
        host.DragObjectTo(good, new Vector2(0f, 3.5f));

        // Measured after the release, so the next single step shows the glide's speed: 0.3 units
        // per frame.
        var before = Vector3.Distance(good.Transform.Position, home);
        host.Step();
        Assert.Equal(0.3f, before - Vector3.Distance(good.Transform.Position, home), 3);
        // Despite its name, isDone stays true while the piece is still gliding.
        Assert.True(host.RunUntil(() => !good.GetComponent<level3DragTool>()!.isDone, 2f));
        // Exactly zero, with no tolerance: the glide must end on the holder's origin, not merely
        // within a step of it.
        Assert.Equal(Vector3.Zero, good.Transform.LocalPosition);
        Assert.Equal(0, Controller.shopItemCounter);
        Assert.False(Controller.trali!.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void A_scanned_good_dropped_on_the_trolley_instead_of_the_bag_goes_back_under_the_scanner()
    {
        var host = Start();
        FillTrolley(host);
        host.DragObjectTo(NextTrolleyGood(host), TargetOf(Controller.cashTable!));
        TapScanner(host);
        var scanned = Controller.itemBag[0];
        Assert.True(host.RunUntil(() => Draggable(scanned), 5f));
        // Taken once the good can be dragged, when it already stands at its waiting place.
        var home = scanned.Transform.Position;

        host.DragObjectTo(scanned, TargetOf(Controller.trali!));
        Assert.True(host.RunUntil(() => !scanned.GetComponent<level3DragTool>()!.isDone, 2f));
        Assert.Equal(0f, Vector3.Distance(home, scanned.Transform.Position), 3);
        Assert.Equal(0, Controller.shopItemCounter);
        Assert.True(Draggable(scanned));
        Assert.NotSame(Controller.bag!.Transform, scanned.Transform.Parent);

        // The failed drop must not use up the turn: the same good can still be bagged as number 0.
        BagScanned(host, 0);
        Assert.Equal(1, Controller.shopItemCounter);
    }

    [Fact]
    public void Two_goods_dropped_one_right_after_the_other_both_land_in_the_trolley()
    {
        var host = Start();
        host.DragObjectTo(Controller.itemShelf[0], TargetOf(Controller.trali!), frames: 8);
        // Dropped without waiting for the counter, unlike PutInTrolley, so the first good may
        // still be on its way.
        host.DragObjectTo(Controller.itemShelf[1], TargetOf(Controller.trali!), frames: 8);
        Assert.True(host.RunUntil(() => Controller.shopItemCounter == 2, 2f));
        Assert.Equal([Controller.itemTrali[0], Controller.itemTrali[1]], Controller.itemScan.Take(2));
        Assert.Equal(["0", "1"], Controller.itemScan.Take(2).Select(g => g.Name));
        Assert.True(Controller.itemTrali[0].ActiveSelf && Controller.itemTrali[1].ActiveSelf);
    }

    [Fact]
    public void A_sixth_good_dropped_while_the_fifth_still_falls_finds_the_trolley_full_and_goes_back_to_the_shelf()
    {
        var host = Start();
        for (var i = 0; i < 4; i++) PutInTrolley(host, i);
        host.DragObjectTo(Controller.itemShelf[4], TargetOf(Controller.trali!), frames: 8);
        var sixth = Controller.itemShelf[5];
        // The fifth good has not been waited for, so the counter alone could still suggest a free
        // place.
        host.DragObjectTo(sixth, TargetOf(Controller.trali!), frames: 8);

        Assert.True(host.RunUntil(() => Controller.cashTable!.ActiveSelf, 3f), "the cash table never came");
        Assert.True(sixth.ActiveSelf);
        Assert.False(Controller.itemTrali[5].ActiveSelf);
        Assert.Equal(Vector3.Zero, sixth.Transform.LocalPosition);
        Assert.Equal(0, Controller.shopItemCounter);
        Assert.Equal(Controller.itemTrali.Take(5), Controller.itemScan);
    }

    [Fact]
    public void The_goods_stand_up_once_and_the_belt_and_the_price_tag_go_back_at_each_new_turn()
    {
        var host = Start();
        var belt = Controller.slider!.Transform;
        var beltHome = belt.LocalPosition.X;
        FillTrolley(host);
        var last = Controller.itemScan[4];
        // Read as soon as the fifth good counts, before the goods stand up.
        var inTrolley = last.Transform.LocalPosition.Y;

        var first = NextTrolleyGood(host);
        // The last good must be one that stays in the trolley, or its height could not be compared
        // after the turn.
        Assert.NotSame(last, first);
        Assert.Equal(inTrolley + 0.8f, last.Transform.LocalPosition.Y, 4);
        host.DragObjectTo(first, TargetOf(Controller.cashTable!));
        Assert.True(host.RunUntil(() => Touchable(Controller.scanner!), 5f));
        Assert.Equal(beltHome + 27f, belt.LocalPosition.X, 3);
        TapScanner(host);
        BagScanned(host, 0);
        Assert.True(Controller.price[0].ActiveSelf);
        Assert.Equal(beltHome + 27f, belt.LocalPosition.X, 3);

        Assert.True(host.RunUntil(() => !Controller.price[0].ActiveSelf, 2f), "the last price stayed");
        host.RunFor(0.2f);
        Assert.Equal(beltHome, belt.LocalPosition.X, 3);
        // Still one lift of 0.8; a second lift at the new turn would give 1.6.
        Assert.Equal(inTrolley + 0.8f, last.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void The_scanner_only_scans_while_a_good_waits_under_it()
    {
        var host = Start();
        FillTrolley(host);
        host.RunFor(1.5f);
        // Tapped directly, because TapScanner would first wait for the scanner to become
        // touchable.
        host.TapOn(Controller.scanner!);
        host.RunFor(3f);
        Assert.All(Controller.price, p => Assert.False(p.ActiveSelf));
        Assert.False(Controller.bag!.ActiveSelf);
    }

    /// <summary>Where the trolley and its goods stand once the table is ready for the first turn.</summary>
    private static Vector3[] TrolleyAndGoodsAtTheTable(HeadlessHost host)
    {
        NextTrolleyGood(host);
        // Index 0 is the trolley, in local coordinates; 1 to 5 are the goods, in world
        // coordinates.
        return [Controller.trali!.Transform.LocalPosition, .. Controller.itemScan.Select(g => g.Transform.Position)];
    }

    /// <summary>
    /// The first number moves the tap through the moments after the landing, the second sets a
    /// short or long stay away.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.7f)]
    [InlineData(0.4f, 1.7f)]
    [InlineData(0.85f, 1.7f)]
    [InlineData(0.4f, 0.2f)]
    [InlineData(0.2f, 4f)]
    public void A_visit_to_the_fitting_room_while_the_fifth_good_lands_leaves_the_shop_as_if_the_child_had_stayed(
        float tapAfterLanding, float away)
    {
        var stayed = Start();
        FillTrolley(stayed);
        // Copied out before the second host starts, since Controller reads one static instance.
        var expected = TrolleyAndGoodsAtTheTable(stayed);

        var host = Start();
        for (var i = 0; i < 4; i++) PutInTrolley(host, i);
        host.DragObjectTo(Controller.itemShelf[4], TargetOf(Controller.trali!));
        // Waits for the good to show in the trolley rather than for the counter, so a delay of 0
        // leaves at the earliest moment.
        Assert.True(host.RunUntil(() => Controller.itemTrali[4].ActiveSelf, 2f), "the fifth good never landed");
        host.RunFor(tapAfterLanding);
        ToFittingRoom(host);
        host.RunFor(away);
        ToShop(host);

        var seen = TrolleyAndGoodsAtTheTable(host);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], seen[i]) < 1e-3f, $"piece {i} stands at {seen[i]}, not {expected[i]}");
        // Matching positions are not enough: the table must also still work after the visit.
        TableTurn(host);
        Assert.Equal(1, Controller.shopItemCounter);
        Assert.Empty(host.Errors);
    }
}
