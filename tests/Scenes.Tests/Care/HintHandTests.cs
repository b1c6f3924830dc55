using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>
/// Every care activity played from the hint hand's fingertip: at each stage where the hand shows, the piece under
/// its fingertip is the one that takes the next move, and its palm covers no piece still to come drawn over that
/// one; a drop that misses brings the hand back onto it.
/// </summary>
public class HintHandTests
{
    /// <summary>
    /// Where a missed drop lets go: straight down from the fingertip to the bottom of the picture, away from every
    /// target; in the shop straight up into the empty top of the picture.
    /// </summary>
    private Func<Vector2, Vector2> _nowhere = tip => new Vector2(tip.X, -4.6f);

    /// <summary>Pieces whose turn is over: the hand may lie on them, they wait for nothing.</summary>
    private readonly HashSet<GameObject> _done = [];

    private static GameObject Hand => Controller.handIndi;

    /// <summary>
    /// The glove's fingertip in the world, with the finger at the start of its clip, resting on what it points
    /// at. As drawn, the tip is a quarter of the glove's width in from its left edge and a fifth of its height down
    /// from its top.
    /// </summary>
    private static Vector2 Fingertip() => OnGlove(new Vector2(0.25f, 0.8f));

    /// <summary>The middle of the glove's palm, as drawn: a little right of and below the glove's middle.</summary>
    private static Vector2 Palm() => OnGlove(new Vector2(0.58f, 0.4f));

    /// <summary>A point of the glove's picture, given as a share of its width and height from its bottom left.</summary>
    private static Vector2 OnGlove(Vector2 share)
    {
        var glove = Hand.Transform.GetChild(0).GameObject;
        glove.GetComponent<Animation>()!.Play();
        var sprite = glove.GetComponent<SpriteRenderer>()!.Sprite!;
        var local = -sprite.Size * sprite.Pivot + sprite.Size * share;
        return Vector2.Transform(local, glove.Transform.WorldMatrix);
    }

    private static bool Inside(GameObject go, Vector2 world)
    {
        var box = go.GetComponent<BoxCollider2D>();
        if (box is null || !System.Numerics.Matrix3x2.Invert(go.Transform.WorldMatrix, out var toLocal)) return false;
        var d = Vector2.Transform(world, toLocal) - box.Offset;
        return MathF.Abs(d.X) <= box.Size.X / 2f && MathF.Abs(d.Y) <= box.Size.Y / 2f;
    }

    private static bool Shows(GameObject go) =>
        go.GetComponentsInChildren<SpriteRenderer>().Any(r => r.Enabled && r.GameObject.ActiveInHierarchy && r.Color.A > 0.05f);

    /// <summary>
    /// The pieces drawn under a point, whether their turn has come or not, the topmost first: every tool and every
    /// place that shows a picture, as a child sees them.
    /// </summary>
    private static GameObject[] PiecesUnder(Vector2 world) =>
        Object.FindObjectsOfType<BoxCollider2D>().Select(t => t.GameObject)
            .Where(go => Shows(go) && Inside(go, world))
            .OrderByDescending(Order)
            .ToArray();

    private static int Order(GameObject go) => go.GetComponentInChildren<SpriteRenderer>()!.SortingOrder;

    private static string Describe(GameObject go) => $"{go.Name} ({go.GetComponentInChildren<SpriteRenderer>()?.Sprite?.Key} at {Xy(go)})";

    private static bool Touchable(GameObject go) => go.ActiveInHierarchy && go.GetComponent<BoxCollider2D>()!.Enabled;

    /// <summary>
    /// Waits for the hand to point, checks that its fingertip rests on one of <paramref name="next"/>, that its palm
    /// covers no piece still to come drawn over it and that a touch at the fingertip reaches it; returns the
    /// fingertip and the piece touched.
    /// </summary>
    private (Vector2 Tip, GameObject Piece) Pointed(HeadlessHost host, string stage, Func<IEnumerable<GameObject>> next)
    {
        Assert.True(host.RunUntil(() => Hand.ActiveInHierarchy && next().Any(Touchable), 10f), $"{stage}: the hand never pointed");
        host.Step();
        var tip = Fingertip();
        var under = PiecesUnder(tip).FirstOrDefault();
        Assert.True(under is not null, $"{stage}: nothing under the fingertip at {tip}");
        Assert.True(next().Contains(under), $"{stage}: the fingertip at {tip} rests on {Describe(under)}, not on {string.Join(", ", next().Select(Describe))}");
        var other = PiecesUnder(Palm()).FirstOrDefault(p => !next().Contains(p) && !_done.Contains(p) && Order(p) >= Order(under));
        Assert.True(other is null, $"{stage}: the palm covers {(other is null ? "" : Describe(other))}");
        var touched = Physics2D.OverlapPoint(tip)?.GameObject;
        Assert.True(touched is not null && next().Contains(touched), $"{stage}: a touch at the fingertip reaches {touched?.Name ?? "nothing"}");
        return (tip, touched!);
    }

    /// <summary>A drop from the fingertip onto empty picture: the piece glides home and the hand points at it again.</summary>
    private void MissFrom(HeadlessHost host, string stage, Vector2 tip, GameObject piece, Func<IEnumerable<GameObject>> next)
    {
        host.DragWorld([tip, _nowhere(tip)], framesPerSegment: 12);
        Assert.True(Touchable(piece), $"{stage}: a drop on empty picture took the turn");
        Assert.True(host.RunUntil(() => Hand.ActiveInHierarchy, 1f), $"{stage}: the hand never came back after a missed drop");
        Assert.True(host.RunUntil(() => !piece.GetComponent<level3DragTool>()!.isDone, 2f), $"{stage}: the piece never got home");
        Pointed(host, stage + " after a miss", next);
    }

    /// <summary>A stage the child plays by carrying the pointed piece onto <paramref name="target"/>.</summary>
    private void Carry(HeadlessHost host, string stage, Func<IEnumerable<GameObject>> next, Func<Vector2> target)
    {
        var (tip, piece) = Pointed(host, stage, next);
        MissFrom(host, stage, tip, piece, next);
        (tip, _) = Pointed(host, stage, next);
        host.DragWorld([tip, target()], framesPerSegment: 20);
        Assert.False(Touchable(piece) && !piece.GetComponent<level3DragTool>()!.isStop, $"{stage}: the piece was not taken");
        _done.Add(piece);
    }

    private void Carry(HeadlessHost host, string stage, GameObject piece, Func<Vector2> target) =>
        Carry(host, stage, () => [piece], target);

    /// <summary>A stage the child plays by a tap on the pointed piece.</summary>
    private void Tap(HeadlessHost host, string stage, GameObject piece)
    {
        var (tip, _) = Pointed(host, stage, () => [piece]);
        host.TapWorld(tip);
        Assert.False(Touchable(piece), $"{stage}: the tap did nothing");
        _done.Add(piece);
    }

    /// <summary>A stage the child plays by holding the pointed piece, where it stands or on a target, until it is done.</summary>
    private void Hold(HeadlessHost host, string stage, GameObject piece, Func<Vector2>? on = null)
    {
        var (tip, _) = Pointed(host, stage, () => [piece]);
        if (on is not null) MissFrom(host, stage, tip, piece, () => [piece]);
        (tip, _) = Pointed(host, stage, () => [piece]);
        host.TouchDownWorld(tip);
        if (on is not null) host.MoveToWorld(on(), frames: 20);
        Assert.True(host.RunUntil(() => !Touchable(piece), 15f), $"{stage}: never finished");
        host.Release();
        _done.Add(piece);
    }

    [Fact]
    public void The_bath_is_played_from_the_fingertip()
    {
        var host = BathPlay.Start();
        var c = Controller;
        for (var k = 0; k < 3; k++) Carry(host, $"toy {k}", c.toys[k], () => Xy(c.toyCollider));
        Hold(host, "shampoo", c.shampoo);
        var (tip, _) = Pointed(host, "sponge", () => [c.sponge]);
        MissFrom(host, "sponge", tip, c.sponge, () => [c.sponge]);
        (tip, _) = Pointed(host, "sponge", () => [c.sponge]);
        var path = new List<Vector2> { tip };
        for (var i = 0; i < BathPlay.Patches.ChildCount; i++) path.Add(Xy(BathPlay.Patches.GetChild(i).GameObject));
        host.DragWorld(path, framesPerSegment: 12);
        Assert.False(Touchable(c.sponge), "sponge: the foam was never rubbed");
        _done.Add(c.sponge);
        Hold(host, "shower", c.shower2);
        Hold(host, "towel", c.towel, on: () => Xy(c.headCollider));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_playroom_is_played_from_the_fingertip_on_the_first_visit()
    {
        var host = PlayroomPlay.Start();
        var c = Controller;
        var (tip, piece) = Pointed(host, "first toy", () => c.toysArray);
        MissFrom(host, "first toy", tip, piece, () => c.toysArray);
        (tip, piece) = Pointed(host, "first toy", () => c.toysArray);
        host.DragWorld([tip, BoxCentre(c.tCollider!)], framesPerSegment: 20);
        Assert.False(piece.ActiveSelf, "the toy was never played with");
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_good_missed_twice_in_quick_succession_gets_its_hint_back_and_no_hand_while_held()
    {
        var host = ShopPlay.Start();
        var (tip, good) = Pointed(host, "first good", () => Controller.itemShelf);
        var hint = Hand.Transform.Position;
        host.DragWorld([tip, new Vector2(tip.X, 4.4f)], framesPerSegment: 4);
        host.Step(3);
        host.TouchDownWorld(Xy(good));
        var shownWhileHeld = false;
        for (var frame = 0; frame < host.FramesFor(0.6f); frame++)
        {
            host.MoveToWorld(Xy(good) + new Vector2(0f, 0.05f));
            shownWhileHeld |= Hand.ActiveSelf;
        }
        host.Release();
        Assert.False(shownWhileHeld, "the hand came back while the good was held");
        Assert.True(host.RunUntil(() => Hand.ActiveSelf, 1f), "the hand never came back");
        Assert.Equal(hint, Hand.Transform.Position);
        Assert.Equal(0, Controller.shopItemCounter);
    }

    /// <summary>Seconds after the missed drop at which the dress button is tapped: within the hand's wait, at its end.</summary>
    public static TheoryData<float> DressButtonAfter => new() { 0f, 0.25f };

    [Theory]
    [MemberData(nameof(DressButtonAfter))]
    public void A_good_missed_right_before_a_visit_to_the_fitting_room_has_its_hint_back_on_return(float after)
    {
        var host = ShopPlay.Start();
        var (tip, good) = Pointed(host, "first good", () => Controller.itemShelf);
        var hint = Hand.Transform.Position;
        host.DragWorld([tip, new Vector2(tip.X, 4.4f)], framesPerSegment: 4);
        host.RunFor(after);
        ShopPlay.ToFittingRoom(host);
        host.RunFor(2f);
        Assert.False(Hand.ActiveInHierarchy, "the shop's hand showed in the fitting room");
        ShopPlay.ToShop(host);
        Assert.True(host.RunUntil(() => Hand.ActiveInHierarchy, 1f), "the hand never came back in the shop");
        Assert.Equal(hint, Hand.Transform.Position);
        host.Step();
        Assert.Contains(good, PiecesUnder(Fingertip()));
        Assert.Equal(0, Controller.shopItemCounter);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Where_the_hand_never_pointed_a_missed_drop_brings_none()
    {
        var host = PlayroomPlay.Start(visitedBefore: true);
        var toy = PlayroomPlay.Toy(2);
        host.RunFor(0.2f);
        host.DragWorld([Xy(toy), _nowhere(Xy(toy))], framesPerSegment: 12);
        host.RunFor(1f);
        Assert.False(Hand.ActiveSelf);
        Assert.True(Touchable(toy));
    }

    [Fact]
    public void The_kitchen_is_played_from_the_fingertip()
    {
        var host = FeedingPlay.Start();
        var c = Controller;
        Vector2 Mouth() => BoxCentre(c.dummyMouth!);
        for (var i = 0; i < FeedingPlay.Spoonfuls; i++) Carry(host, $"spoonful {i + 1}", c.spoon!, Mouth);
        Carry(host, "bottle", c.feeder!, Mouth);
        for (var i = 0; i < FeedingPlay.Fruits; i++) Carry(host, $"fruit {i + 1}", c.fruitArray[i], Mouth);
        Hold(host, "tissue", c.tissue!, on: Mouth);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_shop_is_played_from_the_fingertip()
    {
        var host = ShopPlay.Start();
        _nowhere = tip => new Vector2(tip.X, 4.4f);
        var c = Controller;
        Vector2 Trolley() => BoxCentre(c.trali!);
        // The hand shows the way of the first good only; the others follow it unpointed.
        Carry(host, "first good", () => c.itemShelf.Where(g => g.ActiveInHierarchy), Trolley);
        Assert.True(host.RunUntil(() => c.shopItemCounter == 1, 2f), "the first good never reached the trolley");
        foreach (var good in c.itemShelf.Where(g => g.ActiveInHierarchy && Touchable(g)).Take(4).ToArray())
        {
            var before = c.shopItemCounter;
            host.DragObjectTo(good, Trolley());
            Assert.True(host.RunUntil(() => c.shopItemCounter != before || c.cashTable!.ActiveSelf, 2f));
        }
        _done.UnionWith([.. c.itemShelf, c.trali!]);
        for (var turn = 0; turn < 5; turn++)
        {
            Carry(host, $"turn {turn + 1}: to the table", () => c.itemScan.Where(g => g is not null), () => BoxCentre(c.cashTable!));
            Tap(host, $"turn {turn + 1}: scanner", c.scanner!);
            var scanned = c.itemBag[turn];
            Carry(host, $"turn {turn + 1}: into the bag", scanned, () => BoxCentre(c.bag!));
            Assert.True(host.RunUntil(() => !scanned.ActiveSelf, 3f), $"turn {turn + 1}: the good never went into the bag");
        }
        Carry(host, "card", c.card!, () => Xy(c.cardScanner!));
        Assert.True(host.RunUntil(() => Pulsing(c.NextBtn), 10f), "the shop never ended");
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Bedtime_is_played_from_the_fingertip()
    {
        var host = BedtimePlay.Start();
        var c = Controller;
        for (var i = 0; i < BedtimePlay.Items; i++)
        {
            var place = c.itemDArray[i];
            Carry(host, $"item {i}", c.itemPArray[i], () => Xy(place));
        }
        Tap(host, "blanket", c.blanket!);
        Tap(host, "teddy", c.toyP!);
        Tap(host, "lamp", c.lamp!);
        Assert.True(BedtimePlay.Asleep);
        Assert.Empty(host.Errors);
    }
}
