namespace Quorvane.Scenes.Tests.Care;

/// <summary>The moves of a child in the shop and the fitting room, shared by their tests.</summary>
internal static class ShopPlay
{
    public static level3 Controller => level3.instance!;

    public static Vector2 Xy(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    /// <summary>The middle of a target's touch box, in the world.</summary>
    public static Vector2 TargetOf(GameObject go)
    {
        var box = go.GetComponent<BoxCollider2D>()!;
        return Xy(go) + box.Offset * new Vector2(go.Transform.LossyScale.X, go.Transform.LossyScale.Y);
    }

    public static bool Touchable(GameObject tool) => tool.ActiveInHierarchy && tool.GetComponent<BoxCollider2D>()!.Enabled;

    public static bool Draggable(GameObject tool) => Touchable(tool) && !tool.GetComponent<level3DragTool>()!.isStop;

    public static bool Pulsing(GameObject go) => go.GetComponent<ScaleHelper2>()!.Enabled;

    public static HeadlessHost Start() => GameHost.Start("level4");

    /// <summary>Drags a shelf good into the trolley and waits until it stands there.</summary>
    public static void PutInTrolley(HeadlessHost host, int good)
    {
        var before = Controller.shopItemCounter;
        host.DragObjectTo(Controller.itemShelf[good], TargetOf(Controller.trali!));
        Assert.True(host.RunUntil(() => Controller.shopItemCounter != before, 2f), $"good {good} never reached the trolley");
    }

    public static void FillTrolley(HeadlessHost host)
    {
        for (var i = 0; i < 5; i++) PutInTrolley(host, i);
    }

    /// <summary>Any trolley good the child may take to the table now.</summary>
    public static GameObject NextTrolleyGood(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => Controller.itemScan.Any(g => g is not null && Draggable(g)), 3f),
            "no trolley good came up");
        return Controller.itemScan.First(g => g is not null && Draggable(g));
    }

    /// <summary>One turn at the cash table: a good onto the belt, the scanner tapped, the good into the bag.</summary>
    public static void TableTurn(HeadlessHost host)
    {
        var turn = Controller.shopItemCounter;
        host.DragObjectTo(NextTrolleyGood(host), TargetOf(Controller.cashTable!));
        TapScanner(host);
        BagScanned(host, turn);
    }

    public static void TapScanner(HeadlessHost host)
    {
        var scanner = Controller.scanner!;
        Assert.True(host.RunUntil(() => Touchable(scanner), 5f), "the scanner never came up");
        host.TapOn(scanner);
    }

    public static void BagScanned(HeadlessHost host, int turn)
    {
        var scanned = Controller.itemBag[turn];
        Assert.True(host.RunUntil(() => Draggable(scanned), 5f), "the scanned good never came up");
        host.DragObjectTo(scanned, TargetOf(Controller.bag!));
        Assert.True(host.RunUntil(() => !scanned.ActiveSelf, 3f), "the good never went into the bag");
    }

    /// <summary>The card, held by its picture, onto the terminal.</summary>
    public static void Pay(HeadlessHost host)
    {
        var card = Controller.card!;
        Assert.True(host.RunUntil(() => Draggable(card), 5f), "the card never came up");
        host.DragWorld([Xy(card.Transform.GetChild(0).GameObject), Xy(Controller.cardScanner!)]);
    }

    public static void ToFittingRoom(HeadlessHost host)
    {
        host.TapOn("toFittingRoom");
        host.Step();
    }

    public static void ToShop(HeadlessHost host)
    {
        host.TapOn("toShop");
        host.Step();
    }

    public static Transform CategoryButtons => GameHost.Find("categories").Transform;

    /// <summary>A category button, then the grid of that category once it has scrolled through.</summary>
    public static Transform OpenCategory(HeadlessHost host, int category)
    {
        host.TapOn(CategoryButtons.GetChild(category).GameObject);
        host.RunFor(1.1f);
        return Controller.decGrids[category].Transform.GetChild(0).GetChild(0);
    }

    /// <summary>Holds a grid item, waits while the girl comes closer, then carries it to a point and lets go.</summary>
    public static void CarryItem(HeadlessHost host, GameObject item, Func<Vector2> to)
    {
        host.TouchDown(host.ScreenOf(item));
        host.RunFor(1.1f);
        host.MoveToWorld(to(), frames: 20);
        host.Step(3);
        host.Release();
        host.Step();
    }

    public static GameObject PartOfGirl(string name) =>
        Controller.CurrentGirl!.GetComponentsInChildren<SpriteRenderer>().Select(r => r.GameObject).First(g => g.Name == name);
}
