using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The shop: five goods from the shelf into the trolley, each one over the belt, under the scanner and into the
/// bag, then the card pays. A dress button leads to the fitting room, where the girl tries things on.
/// </summary>
public static class Level4Scene
{
    public const string Name = SceneNames.Level4;

    /// <summary>Where everything stands and how big its touch box is: world units, y up, the view is 17.8 x 10.</summary>
    private static class Layout
    {
        public static readonly Vector3 ShelfAt = new(4.4f, -0.5f, 0f);
        /// <summary>The goods' places, from the shelf's centre: three on the top board, three on the middle one.</summary>
        public static readonly Vector3[] GoodsOnShelf =
        [
            new(-2.1f, 1.9f, 0f), new(0f, 1.9f, 0f), new(2.1f, 1.9f, 0f),
            new(-2.1f, 0f, 0f), new(0f, 0f, 0f), new(2.1f, 0f, 0f),
        ];
        public static readonly Vector2 GoodSize = new(1.6f, 1.7f);
        public static readonly Vector2 TrolleyTarget = new(4.4f, 2.8f);
        public static readonly Vector2 TrolleyTargetOffset = new(0.35f, 0.4f);
        /// <summary>
        /// Once paid, the controller rolls the trolley to its world place plus <see cref="level3.TrolleyRollOut"/>
        /// taken as a local place: so it hangs from a holder this far right with its pictures set back as far, and
        /// the roll ends off the picture.
        /// </summary>
        public static readonly Vector3 TrolleyHolderAt = new(8.5f, 0f, 0f);
        /// <summary>
        /// The trolley's goods hang from a holder this far from the trolley's centre: the turns at the table move
        /// each good to fixed places in the holder's frame, which this puts on the belt and at the scanner.
        /// </summary>
        public static readonly Vector3 TrolleyGoodsFrame = new(6.98f, 0.91f, 0f);
        /// <summary>
        /// The goods' places in the basket, from the trolley's centre, 0.7 above where they come to rest: at rest each
        /// good shows its upper half over the rim, so the wire bars never hide one.
        /// </summary>
        public static readonly Vector3[] GoodsInTrolley =
        [
            new(-1.0f, 2.05f, 0f), new(0.05f, 2.05f, 0f), new(1.1f, 2.05f, 0f),
            new(-0.5f, 1.8f, 0f), new(0.55f, 1.8f, 0f), new(1.6f, 1.8f, 0f),
        ];
        public const float GoodInTrolleyScale = 0.8f;
        public static readonly Vector3 CashTableAt = new(2.2f, -2.9f, 0f);
        public static readonly Vector2 CashTableTarget = new(11f, 3.6f);
        public static readonly Vector2 CashTableTargetOffset = new(0f, 1.2f);
        /// <summary>The belt's slats from the table's centre; they slide with each good and back at the next turn.</summary>
        public static readonly Vector3 BeltAt = new(0f, 1.4f, 0f);
        /// <summary>The belt counts its slide in small steps: its frame squeezes x so 27 steps are the good's way.</summary>
        public const float BeltStep = 1.27f / 27f;
        public const float BeltWidthShare = 0.75f;
        /// <summary>The scanner and the price labels stand on the table and come with it; these are world places.</summary>
        public static readonly Vector3 ScannerAt = new(3.1f, -0.5f, 0f);
        public static readonly Vector3 BeamFromScanner = new(-2.12f, 0.4f, 0f);
        public static readonly Vector2 ScannerSize = new(2.2f, 2.0f);
        public static readonly Vector3 PriceAt = new(0.8f, 1.5f, 0f);
        /// <summary>The bag stands on the belt (its top at y -1.3), so nothing of the shelf behind it peeks out below it.</summary>
        public static readonly Vector3 BagAt = new(6.1f, 0.55f, 0f);
        public static readonly Vector2 BagSize = new(3.6f, 4f);
        /// <summary>The terminal and the card wait off screen until the payment; the controller brings them in.</summary>
        public static readonly Vector3 CardScannerAway = new(-11.5f, -1.2f, 0f);
        public static readonly Vector3 CardAway = new(-5.83f, -7f, 0f);
        /// <summary>
        /// The card's picture from the card's position: turned upright for the swipe, this puts it over the slot.
        /// </summary>
        public static readonly Vector3 CardPicture = new(0.8f, 1.1f, 0f);
        public static readonly Vector2 CardSize = new(2.4f, 1.6f);
        public static readonly Vector2 CardScannerSize = new(2.4f, 3.4f);
        /// <summary>
        /// The receipt waits inside the terminal with its top at the slot; it only shows above the slot. It hangs in a
        /// frame that shrinks the controller's way up to the terminal's size, so printed it stands whole above the slot.
        /// </summary>
        public static readonly Vector3 ReceiptInside = new(0.42f, -0.3f, 0f);
        public static readonly Vector3 ReceiptFrameAt = new(-0.336f, -0.035f, 0f);
        public static readonly Vector3 ReceiptFrameScale = new(0.8f, 0.45f, 1f);
        public static readonly Vector3 ReceiptWindow = new(0f, 6.36f, 0f);
        public static readonly Vector3[] Twinkles = [new(-0.9f, 2.2f, 0f), new(0.7f, 1.1f, 0f), new(-0.3f, 0.1f, 0f)];
        /// <summary>Where the goods are put down and where they are scanned, in the world.</summary>
        public static readonly Vector3 OnTable = new(-0.67f, -0.16f, 0f);
        public static readonly Vector3 AtScanner = new(0.6f, -0.58f, 0f);
        public static readonly Vector3 BurstsAt = new(1.5f, 1.5f, 0f);

        /// <summary>
        /// The fitting room's girl stands in a frame that the board moves and scales; inside it she is this big
        /// and this high, so that the frame's close-up shows her face and neck.
        /// </summary>
        public static readonly Vector3 GirlInFrame = new(0f, 4.78f, 0f);
        public const float GirlInFrameScale = 2.94f;
        public static readonly Vector3 GirlFrameAt = new(-5.43f, -2.41f, 0f);
        /// <summary>In the shop she stands in front of the counter's end, between the trolley and the shelf.</summary>
        public static readonly Vector3 GirlInShopAt = new(-1.25f, -4.06f, 0f);
        public const float GirlInShopScale = 0.18f;
        public const float GirlFrameScale = 0.46f;
        public static readonly Vector3 RugAt = new(-5.43f, -4.3f, 0f);
        /// <summary>Every part of the girl is drawn on one canvas this big, centred on her position.</summary>
        public static readonly Vector2 GirlCanvas = new(4f, 6.4f);
        public const float CopyScale = 1.35f;
        public static readonly Vector2 CopySize = new(0.9f, 0.9f);

        /// <summary>
        /// The board, in canvas units: the category buttons in a column beside the girl, left of the shop's sign
        /// above the window, and the grid on the right.
        /// </summary>
        public static readonly Vector2 FirstCategoryAt = new(-140f, 390f);
        public const float CategoryStep = 130f, CategorySize = 118f;
        public static readonly Vector2 GridAt = new(530f, -90f), GridSize = new(600f, 800f);
        public const float Cell = 220f, Spacing = 24f;
        public const int Columns = 2;
        /// <summary>The board shrinks the ring to this share of its size when it puts it on a button.</summary>
        public const float RingOnButton = 0.06f;
        public static readonly Vector2 SwitchAt = new(-330f, -130f);
        public const float SwitchSize = 150f;

        public const int ShelfOrder = 4, GoodOrder = 20, TrolleyOrder = 30, TableOrder = 22, BagOrder = 24, PayOrder = 44;
        /// <summary>The girl over the counter and the trolley, under the payment.</summary>
        public const int GirlOrder = 33, CopyOrder = 65, HandOrder = 70;
    }

    /// <summary>The shelf's goods, in the order of their names.</summary>
    private static readonly string[] Goods = ["milk", "bread", "cereal", "juice", "cheese", "toy"];

    public static void Build()
    {
        var scene = CareSceneKit.Build("scenes/level4/bg", new CareSceneKit.Layout
        {
            GirlAt = Layout.GirlInFrame, GirlScale = Layout.GirlInFrameScale, GirlOrder = Layout.GirlOrder,
            HandOrder = Layout.HandOrder,
        });
        var c = scene.Controller;
        foreach (var burst in c.explosion) burst.Transform.Position = Layout.BurstsAt;

        var shop = SceneKit.Empty("shop", Vector3.Zero);
        var shopUi = UiKit.Node("shopButtons", scene.Canvas, Vector2.Zero, new Vector2(1920f, 1080f));
        var fitting = SceneKit.Empty("fittingRoom", Vector3.Zero);
        var board = UiKit.Node("tryOnBoard", scene.Canvas, Vector2.Zero, new Vector2(1920f, 1080f));

        BuildShelf(c, shop.Transform);
        BuildTrolley(c, shop.Transform);
        BuildCashTable(c, shop.Transform);
        BuildPayment(c, shop.Transform);
        BuildHand(c, shop.Transform);
        var girlInShop = SceneKit.Empty("girlInShop", Layout.GirlInShopAt, shop.Transform);
        girlInShop.Transform.LocalScale = new Vector3(Layout.GirlInShopScale, Layout.GirlInShopScale, 1f);
        var tryOnParts = BuildFittingRoom(c, scene.Girl, fitting.Transform);
        BuildBoard(c, board.Transform, fitting.Transform);

        void ShowFittingRoom(bool on)
        {
            // She goes along: shopping in the shop, trying things on in the fitting room.
            scene.Girl.Root.Transform.SetParent((on ? c.CurrentGirl! : girlInShop).Transform, worldPositionStays: false);
            foreach (var part in tryOnParts) part.Enabled = on;
            shop.SetActive(!on);
            shopUi.SetActive(!on);
            fitting.SetActive(on);
            board.SetActive(on);
        }
        SwitchButton("toFittingRoom", "girls/icons/tryon_dress1", shopUi.Transform, () => ShowFittingRoom(true));
        SwitchButton("toShop", "scenes/level4/trolley_front", board.Transform, () => ShowFittingRoom(false));
        ShowFittingRoom(false);

        c.dragSound = FxKit.Sound("dragSound", SoundLibrary.Drop);
        c.dragSound2 = FxKit.Sound("dragSound2", SoundLibrary.Pick);
        c.scannerSound = FxKit.Sound("scannerSound", SoundLibrary.Scanner, loop: true);
    }

    private static void SwitchButton(string name, string art, Transform parent, Action press) =>
        ChoiceKit.PictureButton(0, "board/item_frame", ArtLibrary.Sprite(art), parent, Layout.SwitchAt,
            Layout.SwitchSize, press, UiKit.TopRight).GameObject.Name = name;

    private static void BuildShelf(level3 c, Transform shop)
    {
        var shelf = SceneKit.Picture("shelf", "scenes/level4/shelf", Layout.ShelfAt, Layout.ShelfOrder, shop);
        var twinkles = SceneKit.Empty("shoppingBg", Vector3.Zero, shelf.Transform);
        var clip = new AnimationClip("twinkle", AnimationWrapMode.Loop);
        for (var i = 0; i < Layout.Twinkles.Length; i++)
        {
            var name = "twinkle" + i;
            var star = SceneKit.Picture(name, "fx/sparkle", Layout.Twinkles[i], Layout.ShelfOrder + 1, twinkles.Transform);
            star.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            var phase = i * 0.5f;
            clip.Add(new FloatCurve(name, AnimatedProperty.Alpha, (0f, 0.2f), (0.6f + phase, 1f), (1.8f, 0.2f))
            { Interpolation = CurveInterpolation.Smooth });
        }
        var animation = twinkles.AddComponent<Animation>();
        animation.AddClip(clip);
        animation.PlayAutomatically = true;
        c.shoppingBg = twinkles;

        c.itemShelf = new GameObject[Goods.Length];
        for (var i = 0; i < Goods.Length; i++)
        {
            var spot = SceneKit.Empty("spot" + i, Layout.ShelfAt + Layout.GoodsOnShelf[i], shop);
            var good = SceneKit.Picture(ChoiceKit.Index(i), $"scenes/level4/good_{Goods[i]}", Vector3.Zero,
                Layout.GoodOrder, spot.Transform);
            good.Tag = CareNames.ShelfGoodTag;
            ToolKit.Tool(good, Layout.GoodSize);
            good.GetComponent<BoxCollider2D>()!.Enabled = true;
            good.GetComponent<level3DragTool>()!.isStop = false;
            c.itemShelf[i] = good;
        }
    }

    private static void BuildTrolley(level3 c, Transform shop)
    {
        var holder = SceneKit.Empty("trolleyHolder", Layout.TrolleyHolderAt, shop);
        var setBack = -new Vector2(Layout.TrolleyHolderAt.X, Layout.TrolleyHolderAt.Y);
        var trolley = ToolKit.Target(CareNames.Trolley, level3.TrolleyStart, Layout.TrolleyTarget, holder.Transform);
        trolley.Transform.LocalScale = new Vector3(level3.TrolleyStartScale, level3.TrolleyStartScale, 1f);
        trolley.GetComponent<BoxCollider2D>()!.Offset = Layout.TrolleyTargetOffset + setBack;
        var body = SceneKit.Empty("body", -Layout.TrolleyHolderAt, trolley.Transform);
        SceneKit.Picture("back", "scenes/level4/trolley_back", Vector3.Zero, Layout.TrolleyOrder, body.Transform);
        SceneKit.Picture("front", "scenes/level4/trolley_front", Vector3.Zero, Layout.TrolleyOrder + 2, body.Transform);
        var frame = SceneKit.Empty("goods", Layout.TrolleyGoodsFrame, body.Transform);
        c.itemTrali = new GameObject[Goods.Length];
        for (var i = 0; i < Goods.Length; i++)
        {
            var good = SceneKit.Picture("inTrolley" + i, $"scenes/level4/good_{Goods[i]}",
                Layout.GoodsInTrolley[i] - Layout.TrolleyGoodsFrame, Layout.TrolleyOrder + 1, frame.Transform);
            good.Transform.LocalScale = new Vector3(Layout.GoodInTrolleyScale, Layout.GoodInTrolleyScale, 1f);
            good.Tag = CareNames.TrolleyGoodTag;
            ToolKit.Tool(good, Layout.GoodSize);
            good.GetComponent<level3DragTool>()!.isStop = false;
            good.SetActive(false);
            c.itemTrali[i] = good;
        }
        c.itemScan = new GameObject[5];
        c.itemBag = new GameObject[5];
        c.trali = trolley;
    }

    private static void BuildCashTable(level3 c, Transform shop)
    {
        var table = ToolKit.Target(CareNames.CashTable, Layout.CashTableAt, Layout.CashTableTarget, shop);
        table.GetComponent<BoxCollider2D>()!.Offset = Layout.CashTableTargetOffset;
        SceneKit.Picture("counter", "scenes/level4/cash_table", Vector3.Zero, Layout.TableOrder, table.Transform);
        var belt = SceneKit.Empty("belt", Layout.BeltAt, table.Transform);
        belt.Transform.LocalScale = new Vector3(Layout.BeltStep, 1f, 1f);
        c.slider = SceneKit.Picture("slider", "scenes/level4/conveyor", Vector3.Zero, Layout.TableOrder + 1, belt.Transform);
        c.slider.Transform.LocalScale = new Vector3(Layout.BeltWidthShare / Layout.BeltStep, 1f, 1f);

        var scanner = SceneKit.Picture(CareNames.Scanner, "scenes/level4/scanner", Layout.ScannerAt - Layout.CashTableAt, Layout.PayOrder,
            table.Transform);
        SceneKit.Picture("beam", "scenes/level4/scanner_beam", Layout.BeamFromScanner, Layout.PayOrder - 1, scanner.Transform)
            .SetActive(false);
        ToolKit.Tool(scanner, Layout.ScannerSize);
        c.scanner = scanner;
        c.price = Enumerable.Range(1, 5).Select(n =>
        {
            var tag = SceneKit.Picture("price" + n, $"scenes/level4/price_tag{n}", Layout.PriceAt - Layout.CashTableAt,
                Layout.PayOrder, table.Transform);
            tag.SetActive(false);
            return tag;
        }).ToArray();

        table.SetActive(false);
        c.cashTable = table;

        var bag = ToolKit.Target(CareNames.Bag, Layout.BagAt, Layout.BagSize, shop);
        SceneKit.Picture("inside", "scenes/level4/bag_back", Vector3.Zero, Layout.BagOrder, bag.Transform);
        SceneKit.Picture("front", "scenes/level4/bag_front", Vector3.Zero, Layout.BagOrder + 3, bag.Transform);
        bag.SetActive(false);
        c.bag = bag;
    }

    private static void BuildPayment(level3 c, Transform shop)
    {
        var terminal = ToolKit.Target(CareNames.CardReader, Layout.CardScannerAway, Layout.CardScannerSize, shop);
        SceneKit.Picture("machine", "scenes/level4/card_machine", Vector3.Zero, Layout.PayOrder + 2, terminal.Transform);
        var window = SceneKit.Empty("receiptWindow", Layout.ReceiptWindow, terminal.Transform);
        window.Add<SpriteMask>(m =>
        {
            m.Sprite = ArtLibrary.Sprite("scenes/level4/receipt_window");
            m.MaskGroup = 1;
        });
        var printer = SceneKit.Empty("printer", Layout.ReceiptFrameAt, terminal.Transform);
        printer.Transform.LocalScale = Layout.ReceiptFrameScale;
        var receipt = SceneKit.Picture("receipt", "scenes/level4/receipt", Layout.ReceiptInside, Layout.PayOrder + 1,
            printer.Transform);
        var paper = receipt.GetComponent<SpriteRenderer>()!;
        paper.MaskGroup = 1;
        paper.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        c.cardScanner = terminal;
        c.receipt = receipt;

        var card = SceneKit.Empty(CareNames.Card, Layout.CardAway, shop);
        card.Tag = CareNames.CardTag;
        SceneKit.Picture("picture", "scenes/level4/card", Layout.CardPicture, Layout.PayOrder, card.Transform);
        ToolKit.Tool(card, Layout.CardSize, pulse: 1.12f);
        card.GetComponent<BoxCollider2D>()!.Offset = new Vector2(Layout.CardPicture.X, Layout.CardPicture.Y);
        c.card = card;
    }

    /// <summary>The hint hand belongs to the shop, and its three moves show a good's way: shelf to trolley, trolley to
    /// table, scanner to bag.</summary>
    private static void BuildHand(level3 c, Transform shop)
    {
        var hand = c.handIndi;
        hand.Transform.SetParent(shop, worldPositionStays: false);
        var animation = hand.Transform.GetChild(0).GameObject.GetComponent<Animation>()!;
        var shelfGood = Layout.ShelfAt + Layout.GoodsOnShelf[0];
        var toShelf = HandMove(CareNames.HandToShelf, hand, level3.HandAtStart, shelfGood, level3.TrolleyStart + new Vector3(0f, 0.6f, 0f));
        animation.AddClip(toShelf);
        animation.AddClip(HandMove(CareNames.HandToTable, hand, level3.HandAtTrolley,
            level3.TrolleyAtTable + level3.HandOverTrolleyGoods, Layout.OnTable));
        animation.AddClip(HandMove(CareNames.HandToBag, hand, level3.HandAtTrolley, Layout.AtScanner, Layout.BagAt + new Vector3(0f, 0.8f, 0f)));
        animation.Clip = toShelf;
        // Where it points from the first frame on, not only once the shop has started.
        hand.Transform.LocalPosition = level3.HandAtStart;
        hand.SetActive(true);
    }

    /// <summary>A loop that carries the fingertip from one world point to another, with the hand standing at a third.</summary>
    private static AnimationClip HandMove(string name, GameObject hand, Vector3 handAt, Vector3 from, Vector3 to)
    {
        var picture = hand.Transform.GetChild(0).LocalPosition;
        var tip = HandPose.FingertipFromHand;
        var a = picture + from - handAt - tip;
        var b = picture + to - handAt - tip;
        return new AnimationClip(name, AnimationWrapMode.Loop)
            .Add(new FloatCurve("", AnimatedProperty.PositionX, (0f, a.X), (0.4f, a.X), (1.4f, b.X), (1.9f, b.X))
            { Interpolation = CurveInterpolation.Smooth })
            .Add(new FloatCurve("", AnimatedProperty.PositionY, (0f, a.Y), (0.4f, a.Y), (1.4f, b.Y), (1.9f, b.Y))
            { Interpolation = CurveInterpolation.Smooth });
    }

    /// <summary>A part of the girl that the board dresses: its name, where it sits on her, its touch box, its order.</summary>
    private sealed record Part(string Name, Vector2 At, Vector2 Size, int Order, string[] Items);

    /// <summary>The board's categories, in the order of their buttons; each part's pictures fit every girl.</summary>
    private static readonly Part[] Parts =
    [
        new(CareNames.TryOnBag, new(1.05f, -1.95f), new(1.1f, 1.3f), 9,
            ["girls/tryon_bag1", "girls/tryon_bag2", "girls/tryon_bag3", "girls/tryon_bag4", "girls/tryon_bag5", "girls/tryon_bag6"]),
        new(CareNames.TryOnCrown, new(0f, 2.75f), new(2.2f, 1.1f), 9,
            ["girls/tryon_hat1", "girls/tryon_hat2", "girls/band2", "girls/band3", "girls/band4", "girls/band6"]),
        new(CareNames.TryOnDress, new(0f, -0.75f), new(2.2f, 2.2f), 3,
            ["girls/tryon_dress1", "girls/tryon_dress2", "girls/tryon_dress3", "girls/tryon_dress4", "girls/tryon_dress5",
                "girls/tryon_dress6"]),
        new(CareNames.TryOnEarRing, new(0f, 1.06f), new(2.6f, 0.8f), 9,
            ["girls/tryon_earrings1", "girls/tryon_earrings2", "girls/tryon_earrings3", "girls/tryon_earrings4",
                "girls/tryon_earrings5", "girls/tryon_earrings6"]),
        new(CareNames.TryOnNecklace, new(0f, 0f), new(1.3f, 0.9f), 4,
            ["girls/tryon_necklace1", "girls/tryon_necklace2", "girls/tryon_necklace3", "girls/tryon_necklace4",
                "girls/tryon_necklace5", "girls/tryon_necklace6"]),
        // The glasses: the head-dress of the face.
        new(CareNames.TryOnGlasses, new(0f, 1.4f), new(2.2f, 0.7f), 9,
            ["girls/tryon_glasses1", "girls/tryon_glasses2", "girls/tryon_glasses3", "girls/tryon_glasses4",
                "girls/tryon_glasses5", "girls/tryon_glasses6"]),
        new(CareNames.TryOnShoes, new(0f, -2.92f), new(1.5f, 0.8f), 3,
            ["girls/tryon_shoes1", "girls/tryon_shoes2", "girls/tryon_shoes3", "girls/tryon_shoes4", "girls/tryon_shoes5",
                "girls/tryon_shoes6"]),
    ];

    /// <summary>The picture of an item, pinned at its place on the girl so that a pop grows it where it sits.</summary>
    private static Sprite OnGirl(string key, Vector2 at) =>
        ArtLibrary.Sprite(key, new Vector2(0.5f + at.X / Layout.GirlCanvas.X, 0.5f + at.Y / Layout.GirlCanvas.Y));

    private static string IconOf(string key) => "girls/icons/" + key["girls/".Length..];

    /// <summary>Builds the fitting room's girl frame and her dressable parts; returns the parts' touch boxes.</summary>
    private static BoxCollider2D[] BuildFittingRoom(level3 c, GirlRig rig, Transform fitting)
    {
        SceneKit.Picture("rug", "scenes/level6/rug2", Layout.RugAt, 1, fitting);
        var frame = SceneKit.Empty("CurrentGirl", Layout.GirlFrameAt, fitting);
        frame.Transform.LocalScale = new Vector3(Layout.GirlFrameScale, Layout.GirlFrameScale, Layout.GirlFrameScale);
        rig.Root.Transform.SetParent(frame.Transform, worldPositionStays: false);
        c.CurrentGirl = frame;

        var sprites = new Sprite[Parts.Length][];
        var boxes = new BoxCollider2D[Parts.Length];
        for (var k = 0; k < Parts.Length; k++)
        {
            var part = Parts[k];
            var go = SceneKit.Empty(part.Name, new Vector3(part.At, 0f), rig.Doll.Transform);
            go.Add<SpriteRenderer>(r =>
            {
                r.SortingOrder = Layout.GirlOrder + part.Order;
                r.Enabled = false;
            });
            boxes[k] = ToolKit.Trigger(go, part.Size, enabled: true);
            sprites[k] = part.Items.Select(key => OnGirl(key, part.At)).ToArray();
        }
        (c.decSprites1, c.decSprites2, c.decSprites3, c.decSprites4) = (sprites[0], sprites[1], sprites[2], sprites[3]);
        (c.decSprites5, c.decSprites6, c.decSprites7) = (sprites[4], sprites[5], sprites[6]);
        return boxes;
    }

    private static void BuildBoard(level3 c, Transform board, Transform fitting)
    {
        var copy = SceneKit.Empty("dragged", Vector3.Zero, fitting);
        copy.Tag = CareNames.TryOnCopyTag;
        copy.Transform.LocalScale = new Vector3(Layout.CopyScale, Layout.CopyScale, 1f);
        copy.Add<SpriteRenderer>(r =>
        {
            r.SortingOrder = Layout.CopyOrder;
            r.Enabled = false;
        });
        ToolKit.Trigger(copy, Layout.CopySize, enabled: false);
        copy.AddComponent<Drag3>();

        var categories = UiKit.Node("categories", board, Vector2.Zero, Vector2.Zero);
        c.decGrids = new GameObject[Parts.Length];
        for (var k = 0; k < Parts.Length; k++)
        {
            var part = Parts[k];
            ChoiceKit.PictureButton(k, "board/item_frame", ArtLibrary.Sprite(IconOf(part.Items[0])), categories.Transform,
                Layout.FirstCategoryAt - new Vector2(0f, k * Layout.CategoryStep), Layout.CategorySize, c.decgridIn1);
            var grid = GridKit.Build("grid" + k, board, Layout.GridAt, Layout.GridSize, "board/grid_panel",
                Layout.Columns, new Vector2(Layout.Cell), new Vector2(Layout.Spacing));
            // An item dresses the part that bears its grid's name.
            grid.Content.GameObject.Name = part.Name;
            var content = grid.Content;
            for (var i = 0; i < part.Items.Length; i++)
            {
                var item = UiKit.Image(ChoiceKit.Index(i), IconOf(part.Items[i]), content, Vector2.Zero,
                    new Vector2(Layout.Cell));
                item.PreserveAspect = true;
                item.GameObject.Tag = CareNames.TryOnItemTag;
                ToolKit.Trigger(item.GameObject, new Vector2(Layout.Cell), enabled: true);
                item.GameObject.Add<Drag3>(d =>
                {
                    d.dragged = copy;
                    d.isStop = true;
                });
            }
            grid.Root.SetActive(k == 0);
            c.decGrids[k] = grid.Root;
        }
        c.circle1 = ChoiceKit.Ring(board, Layout.CategorySize, Layout.RingOnButton);
        c.clickEffect = FxKit.ButtonBurst();
    }
}
