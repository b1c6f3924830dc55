/*
 * Plays care scenes in a headless host with taps and free pointer moves instead of drags. The
 * first theory turns an activity name into a started host and a private method that works through
 * that scene in its own order, waiting at many steps for a sign from the scene, such as a changed
 * counter, an enabled renderer or a pulsing next button. The later tests pick a piece up and check
 * what ends the hold: a second tap, a touch on another piece or a press on the interface, but not
 * the exit question. Scene state is read through Controller after a host has been started.
 */
using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>
/// Every care activity played to its end with taps only: a tap picks a piece up, a tap where it should go puts it
/// there; a rubbing tool, once tapped, follows the pointer with no button held.
/// </summary>
public class TapToPlaceTests
{
    public static TheoryData<string> Activities => new() { "bath", "playroom", "kitchen", "shop", "fitting room", "bedtime", "dressing table" };

    /// <summary>
    /// Plays one activity from start to end and then asks that the host gathered no errors, so a
    /// fault in a middle step fails the test even when the ending is reached.
    /// </summary>
    [Theory]
    [MemberData(nameof(Activities))]
    public void An_activity_plays_to_its_end_with_taps_only(string activity)
    {
        // Both switches go by the same names and send an unlisted one to the dressing table, so a
        // name added to Activities needs an arm in each. The shop and the fitting room share a
        // start; FittingRoom moves on to its own room by itself.
        var host = activity switch
        {
            "bath" => BathPlay.Start(),
            "playroom" => PlayroomPlay.Start(),
            "kitchen" => FeedingPlay.Start(),
            "shop" or "fitting room" => ShopPlay.Start(),
            "bedtime" => BedtimePlay.Start(),
            _ => MakeUpPlay.Start(),
        };
        switch (activity)
        {
            case "bath": Bath(host); break;
            case "playroom": Playroom(host); break;
            case "kitchen": Kitchen(host); break;
            case "shop": Shop(host); break;
            case "fitting room": FittingRoom(host); break;
            case "bedtime": Bedtime(host); break;
            default: DressingTable(host); break;
        }
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The steps follow the order in which the bath gives its pieces their turn: toys, shampoo,
    /// sponge, shower, towel.
    /// </summary>
    private static void Bath(HeadlessHost host)
    {
        var c = Controller;
        for (var k = 0; k < 3; k++)
        {
            // The target is passed as a function, so Carry can read where the collider is at the
            // moment of the second tap instead of before the piece is picked up.
            TapPlay.Carry(host, c.toys[k], () => Xy(c.toyCollider));
            Assert.True(BathPlay.PlacedOnShelf(k), $"toy {k} is not on the shelf");
        }
        TapPlay.Work(host, c.shampoo);
        // The positions are read once, before the sponge moves, and the rub goes through them in
        // child order.
        var patches = Enumerable.Range(0, BathPlay.Patches.ChildCount).Select(i => Xy(BathPlay.Patches.GetChild(i).GameObject)).ToArray();
        TapPlay.Rub(host, c.sponge, () => patches);
        TapPlay.Work(host, c.shower2);
        var head = Xy(c.headCollider);
        // Two points 0.3 apart make a stroke across the head; a single point would give the towel
        // no path to rub along.
        TapPlay.Rub(host, c.towel, () => [head, head + new Vector2(0.3f, 0f)]);
        Assert.True(Pulsing(c.NextBtn), "the bath never ended");
    }

    private static void Playroom(HeadlessHost host)
    {
        var c = Controller;
        // Toys are numbered from 1. The wait at the end of a turn lasts up to a second longer than
        // a play, so the next toy is given when the shelf is full again and no play is cut short.
        for (var n = 1; n <= PlayroomPlay.Toys; n++)
        {
            var toy = PlayroomPlay.Toy(n);
            TapPlay.Carry(host, toy, () => BoxCentre(c.tCollider!));
            Assert.False(toy.ActiveSelf, $"toy {n} was never played with");
            Assert.True(host.RunUntil(PlayroomPlay.AllToysBack, PlayroomPlay.PlaySeconds + 1f), "the toys never came back");
        }
    }

    private static void Kitchen(HeadlessHost host)
    {
        var c = Controller;
        // A local function rather than a stored point, so the mouth's box is measured anew at
        // every use.
        Vector2 Mouth() => BoxCentre(FeedingPlay.Mouth);
        // Spoon, bottle, fruits and tissue keep this order because a piece touched before its turn
        // does not move.
        for (var i = 0; i < FeedingPlay.Spoonfuls; i++) TapPlay.Carry(host, c.spoon!, Mouth);
        TapPlay.Carry(host, c.feeder!, Mouth);
        for (var i = 0; i < FeedingPlay.Fruits; i++)
        {
            // The counter is remembered before the fruit is given, and the wait asks for a change
            // from it, not for a particular number.
            var eaten = c.fruitCounter;
            TapPlay.Carry(host, c.fruitArray[i], Mouth);
            Assert.True(host.RunUntil(() => c.fruitCounter != eaten, 5f), $"fruit {i + 1} was never eaten");
        }
        TapPlay.Rub(host, c.tissue!, () => [Mouth(), Mouth() + new Vector2(0.3f, 0f)]);
        Assert.True(host.RunUntil(() => Pulsing(c.NextBtn), 5f), "the meal never ended");
    }

    private static void Shop(HeadlessHost host)
    {
        var c = Controller;
        for (var i = 0; i < 5; i++)
        {
            // Taken before the carry, since the good may be counted while Carry is still running;
            // read afterwards, the wait could miss the change.
            var before = c.shopItemCounter;
            TapPlay.Carry(host, c.itemShelf[i], () => ShopPlay.TargetOf(c.trali!));
            Assert.True(host.RunUntil(() => c.shopItemCounter != before, 2f), $"good {i} never reached the trolley");
        }
        for (var turn = 0; turn < 5; turn++)
        {
            // The good on top of the trolley, as a child taps the one she sees.
            ShopPlay.NextTrolleyGood(host);
            // Goods in the trolley can cover one another. One is chosen when the collider found at
            // its own box centre is its own, meaning nothing else answers a tap there. If none
            // qualifies, First throws and the test fails.
            var good = c.itemScan.First(g => g is not null && ShopPlay.Draggable(g) && Physics2D.OverlapPoint(BoxCentre(g))?.GameObject == g);
            TapPlay.Carry(host, good, () => ShopPlay.TargetOf(c.cashTable!));
            ShopPlay.TapScanner(host);
            // The piece for the bag is looked up by turn number, whichever good was lifted from
            // the trolley, and it is read after the scanner has been tapped.
            var scanned = c.itemBag[turn];
            TapPlay.Carry(host, scanned, () => ShopPlay.TargetOf(c.bag!));
            // The scanned piece switching itself off is the sign that the bag took it.
            Assert.True(host.RunUntil(() => !scanned.ActiveSelf, 3f), $"turn {turn + 1}: the good never went into the bag");
        }
        TapPlay.Carry(host, c.card!, () => Xy(c.cardScanner!));
        Assert.True(host.RunUntil(() => Pulsing(c.NextBtn), 10f), "the shop never ended");
    }

    /// <summary>
    /// Checks both halves of the tap: picking the item up leaves the dress hidden, and the tap on
    /// her puts it on.
    /// </summary>
    private static void FittingRoom(HeadlessHost host)
    {
        ShopPlay.ToFittingRoom(host);
        var dress = ShopPlay.PartOfGirl("dress");
        var grid = ShopPlay.OpenCategory(host, 2);
        // Child 1 of the opened grid goes with decSprites3[1], the sprite compared at the end;
        // changing one index means changing the other.
        var item = grid.GetChild(1).GameObject;
        host.TapOn(item);
        // The time passes before the dress is checked, so that a delayed dressing would show too.
        host.RunFor(1.1f);
        Assert.False(dress.GetComponent<SpriteRenderer>()!.Enabled, "a tap on the item alone dressed her");
        TapPlay.PutAt(host, ShopPlay.TargetOf(dress));
        var worn = dress.GetComponent<SpriteRenderer>()!;
        Assert.True(worn.Enabled, "the dress never went on");
        Assert.Same(Controller.decSprites3[1], worn.Sprite);
    }

    private static void Bedtime(HeadlessHost host)
    {
        var c = Controller;
        for (var i = 0; i < BedtimePlay.Items; i++)
        {
            // Item and place are paired by index. The place's own renderer, hidden until then,
            // coming on is what shows the item as put away.
            var place = c.itemDArray[i];
            TapPlay.Carry(host, c.itemPArray[i], () => Xy(place));
            Assert.True(host.RunUntil(() => place.GetComponent<SpriteRenderer>()!.Enabled, 2f), $"item {i} was never put away");
        }
        // The blanket, the toy and the lamp have their turns after the items, in this order;
        // tapped sooner they would only wobble.
        BedtimePlay.TapWhenPointed(host, c.blanket!);
        BedtimePlay.TapWhenPointed(host, c.toyP!);
        BedtimePlay.TapWhenPointed(host, c.lamp!);
        Assert.True(BedtimePlay.Asleep, "she never went to sleep");
    }

    private static void DressingTable(HeadlessHost host)
    {
        var c = Controller;
        for (var step = 0; step < 6; step++)
        {
            host.TapOn(GridPlay.Buttons(c.DecoGrid[step])[1].GameObject);
            var brush = c.brushesArray[step];
            // The brush has arrived when its local position is almost zero, that is, when it sits
            // at its parent's origin. Measuring it earlier would record a point on its way.
            Assert.True(host.RunUntil(() => brush.Transform.LocalPosition.Length() < 1e-3f, 2f), "the brush never came");
            var tip = brush.Transform.GetChild(0).GameObject;
            // The pointer carries the brush's own origin, but its tip has to meet the pieces, so
            // every target is shifted by brush minus tip. With the brush at (2, 1) and the tip at
            // (1.5, 2) the shift is (0.5, -1); for a piece at (0, 3) the brush goes to (0.5, 2)
            // and the tip lands on (0, 3).
            var fromTip = Xy(brush) - Xy(tip);
            var pieces = MakeUpPlay.Pieces(step).Select(p => Xy(p) + fromTip).ToArray();
            // In from below and the left, as a hand would come, so the tip meets no piece of hers on the way.
            TapPlay.Rub(host, brush, () => [new Vector2(Xy(brush).X, -3.8f), new Vector2(-7.6f, -3.8f), new Vector2(-7.6f, pieces[0].Y), .. pieces]);
            Assert.True(MakeUpPlay.FixedColour(step).Enabled, $"step {step}: the colour never stayed");
            MakeUpPlay.Tick(host);
            host.RunFor(0.4f);
        }
        // This activity ends with the levelUp object showing, not with a pulsing next button as
        // the bath, kitchen and shop do.
        Assert.True(host.RunUntil(() => c.levelUp!.ActiveSelf, 2f), "the dressing table never ended");
    }

    /// <summary>Where the second tap lands on a piece picked up by a tap: on the piece, or on empty picture below it.</summary>
    public static TheoryData<string> PutBackTaps => new() { "on it", "on nothing" };

    /// <summary>
    /// Follows one piece through pick, wait and put-back, and compares place, size, angle, count,
    /// collider and hand with what they were before the pick.
    /// </summary>
    [Theory]
    [MemberData(nameof(PutBackTaps))]
    public void A_picked_piece_waits_swaying_with_the_hand_on_its_place_until_a_tap_puts_it_back(string where)
    {
        var host = BedtimePlay.Start();
        var c = Controller;
        var item = c.itemPArray[0];
        var place = c.itemDArray[0];
        var hand = c.handIndi;
        // Home, size and hint are recorded after the hand has come up and the item is enabled;
        // before that there is no hint to return to.
        Assert.True(host.RunUntil(() => hand.ActiveSelf && Enabled(item), 5f));
        var hint = hand.Transform.Position;
        var (home, size) = (item.Transform.Position, item.Transform.LocalScale);

        TapPlay.Pick(host, item);
        var angles = new List<float>();
        // The pointer shifts by 0.01 a frame, half a unit after 50 frames, while the angle is
        // sampled. Moving it shows that a carried piece, unlike a rubbing tool, does not follow
        // the pointer.
        for (var frame = 0; frame < host.FramesFor(1f); frame++)
        {
            host.MoveToWorld(Xy(place) + new Vector2(frame * 0.01f, 0f)); // the pointer wanders over its place
            angles.Add(item.Transform.EulerAngles.Z);
        }
        // Exact equality: waiting changes the piece's angle and size but never its position.
        Assert.Equal(home, item.Transform.Position);
        Assert.True(item.Transform.LocalScale.X > size.X * 1.05f, "the picked piece is not up");
        // The spread of the angles is tested, not their values: a sway from -3 to 3 degrees gives
        // 6, inside the limits of 2 and 12, while a piece standing still gives 0.
        Assert.True(angles.Max() - angles.Min() > 2f && angles.Max() - angles.Min() < 12f, "the picked piece does not sway gently");
        Assert.True(hand.ActiveSelf, "the hand does not show the way");
        Assert.True(Vector2.Distance(Xy(hand), Xy(place)) < 1.5f, $"the hand points at {Xy(hand)}, not at the place {Xy(place)}");

        // The tap on nothing keeps the item's x and drops to y -4.6, so it hits neither the piece
        // nor its place.
        TapPlay.PutAt(host, where == "on it" ? BoxCentre(item) : new Vector2(BoxCentre(item).X, -4.6f));
        Assert.Equal(home, item.Transform.Position);
        Assert.Equal(size, item.Transform.LocalScale);
        Assert.Equal(0f, item.Transform.EulerAngles.Z, 3);
        // A put-back must not count as a put-away: the count stays 0, the collider stays on and
        // the hand returns to its first hint.
        Assert.Equal(0, c.itemCount);
        Assert.True(Enabled(item), "the piece lost its turn");
        Assert.Equal(hint, hand.Transform.Position);

        // Dragging is there as before.
        BedtimePlay.PutAway(host, 0);
        Assert.True(host.RunUntil(() => place.GetComponent<SpriteRenderer>()!.Enabled, 2f), "the drag after the taps put nothing away");
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Takes a brush through three states: following a free pointer, dragged with the button down,
    /// and home again, where the pointer no longer moves it.
    /// </summary>
    [Fact]
    public void A_tapped_brush_follows_the_pointer_with_no_button_held_until_a_tap_sends_it_home()
    {
        var host = MakeUpPlay.Start();
        var c = Controller;
        host.TapOn(GridPlay.Buttons(c.DecoGrid[0])[1].GameObject);
        var brush = c.brushesArray[0];
        Assert.True(host.RunUntil(() => brush.Transform.LocalPosition.Length() < 1e-3f, 2f));
        // Taken once the brush has arrived, so it is the resting place that the brush must return
        // to.
        var home = Xy(brush);

        TapPlay.Pick(host, brush);
        // Through the air beside her face: it goes along and rubs nothing.
        var away = home + new Vector2(-2f, 0.5f);
        host.MoveToWorld(away, frames: 10);
        Assert.True(Vector2.Distance(away, Xy(brush)) < 0.01f, $"the brush is at {Xy(brush)}, not under the pointer at {away}");
        // Taken in hand again, it is dragged on as usual.
        host.DragWorld([away, away + new Vector2(0f, -0.5f)], framesPerSegment: 5, release: false);
        // The drag was left unreleased, so this sees the brush still in hand; the release that
        // follows is what sends it home.
        Assert.True(Vector2.Distance(away + new Vector2(0f, -0.5f), Xy(brush)) < 0.01f);
        host.Release();
        Assert.True(host.RunUntil(() => Vector2.Distance(home, Xy(brush)) < 1e-3f, 2f), "the brush never went home");
        host.MoveToWorld(away, frames: 10);
        Assert.True(Vector2.Distance(home, Xy(brush)) < 1e-3f, "the brush put down still follows the pointer");
        // The way led past her face, so no rubbing may have been counted.
        Assert.Equal(0, c.MaskCounter);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The shampoo works on the spot, so being picked up means pouring on with no finger down; a
    /// second tap must pause it and leave the step unfinished.
    /// </summary>
    [Fact]
    public void A_tapped_shampoo_pours_on_without_a_finger_until_a_second_tap()
    {
        var host = BathPlay.Start();
        var c = Controller;
        // The shampoo's turn comes after the toys, so they have to be on the shelf first.
        BathPlay.PlaceToys(host);
        TapPlay.Pick(host, c.shampoo);
        host.RunFor(1f);
        Assert.True(c.isShampooWorking, "the shampoo stopped when the finger came up");
        var poured = c.statusSlider.Value;
        Assert.True(poured > 0.05f);

        host.TapWorld(new Vector2(0f, -4.6f)); // anywhere
        host.RunFor(0.5f);
        Assert.False(c.isShampooWorking, "the second tap did not stop it");
        // Compared to one decimal, because a few frames may pour between the reading and the tap.
        // From about 0.12, another half second of pouring would add some 0.06 and round to 0.2
        // instead of 0.1, so a shampoo that ran on is caught.
        Assert.Equal(poured, c.statusSlider.Value, 1);
        TapPlay.Work(host, c.shampoo);

        // Its step over, it holds nothing: the sponge let go on empty picture brings the hand back as ever.
        Assert.True(host.RunUntil(() => c.handIndi.ActiveSelf && Enabled(c.sponge), 5f), "the sponge never came up");
        host.DragWorld([BoxCentre(c.sponge), new Vector2(BoxCentre(c.sponge).X, -4.6f)], framesPerSegment: 12);
        Assert.True(host.RunUntil(() => c.handIndi.ActiveSelf, 1f), "the hand never came back after the sponge was let go");
        Assert.Empty(host.Errors);
    }

    /// <summary>How the child takes another good while one waits picked up: a tap on it, or a drag of it.</summary>
    public static TheoryData<bool> OtherTouches => new() { false, true };

    /// <summary>
    /// Runs the same change of mind twice, the second good being tapped and then placed, or dragged
    /// straight to the trolley.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherTouches))]
    public void A_touch_on_another_good_puts_the_picked_one_back_and_takes_that_one(bool dragged)
    {
        var host = ShopPlay.Start();
        var c = Controller;
        var (first, second) = (c.itemShelf[0], c.itemShelf[1]);
        TapPlay.Pick(host, first);
        // Read after the pick, which is sound because a picked piece sways on its place without
        // leaving it.
        var home = first.Transform.Position;
        host.RunFor(0.3f);

        if (dragged)
        {
            host.DragWorld([BoxCentre(second), ShopPlay.TargetOf(c.trali!)], framesPerSegment: 20);
        }
        else
        {
            TapPlay.Pick(host, second);
            TapPlay.PutAt(host, ShopPlay.TargetOf(c.trali!));
        }
        Assert.True(host.RunUntil(() => c.shopItemCounter == 1, 2f), "the other good never reached the trolley");
        // The good may be gone from the shelf either by being switched off or by no longer being
        // draggable; both are accepted.
        Assert.False(second.ActiveSelf && ShopPlay.Draggable(second), "the other good is still on the shelf");
        // Gives the first good time to settle before its position is compared exactly.
        host.RunFor(1f);
        Assert.Equal(home, first.Transform.Position);
        Assert.True(ShopPlay.Draggable(first), "the first good lost its turn");
        // Nothing may remain in PointerHold once the second good is delivered, or a later tap
        // would still act on it.
        Assert.Null(PointerHold.Holder);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Buttons pressed while a piece waits picked up, the finger then sliding off them so that they do nothing: the
    /// back arrow of bedtime, a category button of the fitting room.
    /// </summary>
    public static TheoryData<string> InterfacePresses => new() { "back arrow", "category button" };

    /// <summary>
    /// Each branch picks a piece up, presses a button without completing the click, checks that the
    /// hold is over, and then taps the former target to prove that the tap does nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(InterfacePresses))]
    public void A_press_on_the_interface_puts_a_picked_piece_back(string press)
    {
        if (press == "back arrow")
        {
            var host = BedtimePlay.Start();
            var c = Controller;
            var (item, place, hand) = (c.itemPArray[0], c.itemDArray[0], c.handIndi);
            Assert.True(host.RunUntil(() => hand.ActiveSelf && Enabled(item), 5f));
            var hint = hand.Transform.Position;
            var (home, size) = (item.Transform.Position, item.Transform.LocalScale);
            TapPlay.Pick(host, item);
            host.RunFor(0.3f);

            PressAndSlideOff(host, GameHost.Find("back"));
            host.RunFor(1f);
            // Still in the same scene: the arrow took the press, which ended the hold, but not a
            // click.
            Assert.Equal("level5", host.ActiveScene.Name);
            Assert.Null(PointerHold.Holder);
            Assert.Equal(home, item.Transform.Position);
            Assert.Equal(size, item.Transform.LocalScale);
            Assert.Equal(0f, item.Transform.EulerAngles.Z, 3);
            Assert.True(hand.ActiveSelf && hand.Transform.Position == hint, "the hand is not back on its hint");

            host.TapWorld(Xy(place)); // picked no more: a tap on its place leaves it home
            host.RunFor(1.2f);
            Assert.Equal(home, item.Transform.Position);
            Assert.Equal(0, c.itemCount);
            Assert.Empty(host.Errors);
        }
        else
        {
            var host = ShopPlay.Start();
            ShopPlay.ToFittingRoom(host);
            var dress = ShopPlay.PartOfGirl("dress").GetComponent<SpriteRenderer>()!;
            var item = ShopPlay.OpenCategory(host, 2).GetChild(1).GameObject;
            var size = item.Transform.LocalScale;
            host.TapOn(item);
            host.RunFor(0.3f);
            // Makes sure the item is held before the press; without this the later check for no
            // holder could pass though nothing was ever picked up.
            Assert.Same(item, PointerHold.Holder);

            PressAndSlideOff(host, ShopPlay.CategoryButtons.GetChild(0).GameObject);
            host.RunFor(1.1f);
            Assert.True(Controller.decGrids[2].ActiveSelf, "the category changed though the finger slid off its button");
            Assert.Null(PointerHold.Holder);
            Assert.Equal(size, item.Transform.LocalScale);
            Assert.Equal(0f, item.Transform.EulerAngles.Z, 3);

            host.TapWorld(ShopPlay.TargetOf(dress.GameObject));
            // Long enough for a dressing to show if the tap on her had still counted.
            host.RunFor(1.2f);
            Assert.False(dress.Enabled, "the item put back still went on her");
            Assert.Empty(host.Errors);
        }
    }

    /// <summary>
    /// The press gets a frame of its own so that the button sees it, then the pointer leaves by
    /// (400, 300) in screen units, not world units, and is released elsewhere, so no click comes of
    /// it.
    /// </summary>
    private static void PressAndSlideOff(HeadlessHost host, GameObject button)
    {
        host.TouchDown(host.ScreenOf(button));
        host.Step();
        host.MoveTo(host.ScreenOf(button) + new Vector2(400f, 300f), frames: 5);
        host.Release();
    }

    /// <summary>
    /// The question covers the scene without ending the hold: taps made under it must reach neither
    /// the piece nor its place.
    /// </summary>
    [Fact]
    public void Under_the_exit_question_a_picked_piece_waits_and_after_the_cross_a_tap_puts_it_away()
    {
        var host = BedtimePlay.Start();
        var c = Controller;
        var (item, place) = (c.itemPArray[0], c.itemDArray[0]);
        var (home, size) = (item.Transform.Position, item.Transform.LocalScale);
        TapPlay.Pick(host, item);
        host.RunFor(0.3f);

        Frame.ExitPanelPlay.Ask(host);
        host.TapOn(Frame.ExitPanelPlay.Question.Find("panel")!.GameObject);
        // The very tap that would put the item away, made while the question is up; the same point
        // is tapped again after the cross, and then it works.
        host.TapWorld(Xy(place));
        host.RunFor(1f);
        Frame.ExitPanelPlay.Cross(host);
        host.Step();
        Assert.Same(item, PointerHold.Holder);
        Assert.Equal(home, item.Transform.Position);
        Assert.True(item.Transform.LocalScale.X > size.X * 1.05f, "the piece came down under the question");

        TapPlay.PutAt(host, Xy(place));
        Assert.True(host.RunUntil(() => place.GetComponent<SpriteRenderer>()!.Enabled, 2f), "the tap after the cross put nothing away");
        Assert.Empty(host.Errors);
    }
}
