using System.Collections;
using System.Globalization;
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>
/// "level4": five goods from the shelf into the trolley; five turns at the cash table (onto the belt, the
/// scanner, into the bag); then the card pays, the receipt prints and the trolley rolls out.
/// </summary>
public sealed partial class level3
{
    public GameObject[] itemShelf = [], itemTrali = [], itemScan = [], itemBag = [], price = [];
    public GameObject? trali, shoppingBg, cashTable, scanner, slider, bag;
    [NonSerialized] public int shopItemCounter;
    public AudioSource? dragSound, dragSound2, scannerSound;
    [NonSerialized] public int currentItem;
    public GameObject? cardScanner, receipt, card;

    /// <summary>Goods bought, whatever the number on the shelf.</summary>
    private const int GoodsToBuy = 5;
    /// <summary>
    /// The belt moves this far forward in putItemOnTable and back in the next cashTableCome; both
    /// must use the same distance or the belt drifts from turn to turn.
    /// </summary>
    private const float SlideSteps = 27f;

    // Fixed places of the shop, in the parents' frames: the scene builds its trolley and hand around them.
    public static readonly Vector3 TrolleyStart = new(-5.73f, -1.28f, 0f);
    public const float TrolleyStartScale = 0.94f;
    public static readonly Vector3 TrolleyAtTable = new(-5.95f, -0.78f, 0f);
    /// <summary>Paid, the bag rides out in the trolley: its place in the world and its size in the basket.</summary>
    public static readonly Vector3 BagInTrolley = TrolleyAtTable + new Vector3(0.35f, 1.2f, 0f);
    public const float BagInTrolleyScale = 0.6f;
    /// <summary>
    /// The card terminal on the counter, and the card's way through it. A card taken up by its picture jumps to the
    /// finger by its picture's offset, so the terminal stands far enough right that only a carry reaches it.
    /// </summary>
    public static readonly Vector3 CardReaderAtTill = new(-1.25f, 0.4f, 0f);
    public static readonly Vector3 CardAtTill = new(-6.4f, -1.58f, 0f);
    private static readonly Vector3 CardPutAway = new(-6.4f, -7.5f, 0f);
    private static readonly Vector3 SwipeStart = CardReaderAtTill + new Vector3(1.1f, 0.9f, 0f);
    private static readonly Vector3 SwipeEnd = CardReaderAtTill + new Vector3(1.09f, -1.42f, 0f);
    /// <summary>Once paid the trolley rolls to its world place plus this, taken as a local place.</summary>
    public static readonly Vector3 TrolleyRollOut = new(10f, -1f, 0f);
    public static readonly Vector3 HandAtStart = new(-6.02f, 3.84f, 0f);
    public static readonly Vector3 HandAtTrolley = new(-6.7f, 0.51f, 0f);
    /// <summary>The hand's way to the table starts this far above the trolley at the table, over its goods.</summary>
    public static readonly Vector3 HandOverTrolleyGoods = new(0f, 1.4f, 0f);

    /// <summary>
    /// A good's name is its array index, and int.Parse throws on a name that is no number. On the
    /// shelf it is an index into itemTrali; on the trolley copy it is the slot in itemScan.
    /// </summary>
    private static int IndexOf(GameObject good) =>
        int.Parse(good.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static string NameFor(int index) => index.ToString(CultureInfo.InvariantCulture);

    private static void MoveLinear(GameObject obj, Vector3 target, float seconds, bool local) =>
        Tween.MoveTo(obj, new TweenRequest { Target = target, Duration = seconds, Ease = EaseType.linear, IsLocal = local });

    /// <summary>
    /// Waits this long of the time the shop is on screen. The fitting room hides the shop, which freezes its tweens,
    /// so its sequences wait too: coming back finds every piece where a child who stayed would have seen it.
    /// </summary>
    private IEnumerator WhileShopShows(float seconds)
    {
        var left = seconds;
        while (left > ShopWaitSlack)
        {
            yield return null;
            // The trolley never leaves the shop, so it is shown exactly when the shop is.
            if (trali is { ActiveInHierarchy: true }) left -= Time.DeltaTime;
        }
    }

    private const float ShopWaitSlack = 1e-4f;

    private void ShowHandWithClip(Vector3 localPosition, string clip)
    {
        handIndi.Transform.LocalPosition = localPosition;
        handIndi.SetActive(true);
        PlayHandClip(clip);
    }

    private void ShowHandAtWithClip(GameObject target, string clip)
    {
        ShowHandAt(target, -0.3f, 1f);
        PlayHandClip(clip);
    }

    private void PlayHandClip(string clip) => SetHandClip(handIndi, clip, play: true);

    // Kept for scene content: no scene of ours calls it yet.
    public void putItemTraliFun(GameObject itemShop) => StartCoroutine(putItemTrali(itemShop));

    public IEnumerator putItemTrali(GameObject itemShop)
    {
        // A good dropped while the last one still falls takes the next free place in the trolley, so
        // no good is lost; with every place taken it is not taken and goes back to the shelf.
        var slot = Array.IndexOf(itemScan, null);
        if (slot < 0) yield break;
        SetCollider(trali!, false);
        SetCollider(itemShop, false);
        SetStopped(itemShop, true);
        var item = IndexOf(itemShop);
        currentItem = item;
        var copy = itemTrali[item];
        itemScan[slot] = copy;
        copy.Name = NameFor(slot);
        MoveLinear(itemShop, copy.Transform.Position + new Vector3(0f, 2f, 0f), 0.3f, local: false);
        yield return WhileShopShows(0.3f);

        itemShop.SetActive(false);
        copy.SetActive(true);
        MoveLinear(copy, copy.Transform.Position - new Vector3(0f, 0.7f, 0f), 0.3f, local: false);
        yield return WhileShopShows(0.3f);

        Tween.ShakePosition(trali!, new TweenRequest { Y = 0.1f, Duration = 0.3f });
        yield return WhileShopShows(0.1f);

        shopItemCounter++;
        dragSound?.Play();
        RandomBurst();
        if (shopItemCounter % 2 == 0) StartCoroutine(dollExp());
        if (shopItemCounter != GoodsToBuy) yield break;
        foreach (var good in itemShelf) SetCollider(good, false);
        shopItemCounter = 0;
        StartCoroutine(cashTableCome());
    }

    /// <summary>One turn at the cash table: the belt back, the trolley up to the table, its goods ready.</summary>
    public IEnumerator cashTableCome()
    {
        yield return WhileShopShows(1f);
        StartCoroutine(dollExp());
        var turn = shopItemCounter;
        if (turn > 0)
        {
            price[turn - 1].SetActive(false);
            MoveLinear(slider!, slider!.Transform.LocalPosition - new Vector3(SlideSteps, 0f, 0f), 0.1f, local: true);
        }
        shoppingBg?.GetComponent<Animation>()?.Stop();
        cashTable!.SetActive(true);
        trali!.Transform.LocalPosition = TrolleyAtTable;
        trali.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        foreach (var good in itemScan)
        {
            if (good is null) continue;
            if (turn == 0) good.Transform.LocalPosition += new Vector3(0f, 0.8f, 0f);
            SetCollider(good, true);
        }
        ShowHandWithClip(HandOverNextTrolleyGood(), CareNames.HandToTable);
    }

    /// <summary>
    /// Where the hand stands so that its way to the table starts on a good still in the trolley: the one nearest
    /// the way's usual start, which empties as the goods are taken.
    /// </summary>
    private Vector3 HandOverNextTrolleyGood()
    {
        var start = TrolleyAtTable + HandOverTrolleyGoods;
        var frame = handIndi.Transform.Parent;
        Vector3 InShop(GameObject good) =>
            frame is null ? good.Transform.Position : frame.InverseTransformPoint(good.Transform.Position);
        var left = itemScan.Where(g => g is not null && g.ActiveSelf && g.CompareTag(CareNames.TrolleyGoodTag))
            .OrderBy(g => Vector3.Distance(InShop(g) with { Z = 0f }, start)).FirstOrDefault();
        if (left is null) return HandAtTrolley;
        return HandAtTrolley + (InShop(left) with { Z = 0f }) - start;
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void putItemOnTableFun(GameObject itemShop) => StartCoroutine(putItemOnTable(itemShop));

    public IEnumerator putItemOnTable(GameObject itemShop)
    {
        foreach (var good in itemScan)
            if (good is not null) SetCollider(good, false);
        SetCollider(cashTable!, false);
        SetCollider(itemShop, false);
        SetStopped(itemShop, true);
        currentItem = IndexOf(itemShop);
        var bagged = itemScan[currentItem];
        itemBag[shopItemCounter] = bagged;
        bagged.Tag = CareNames.ScannedGoodTag;
        MoveLinear(itemShop, new Vector3(-1.1f, -0.29f, 0f), 0.3f, local: true);
        yield return WhileShopShows(1f);

        MoveLinear(itemShop, new Vector3(0.17f, -0.71f, 0f), 1.5f, local: true);
        MoveLinear(slider!, slider!.Transform.LocalPosition + new Vector3(SlideSteps, 0f, 0f), 1.5f, local: true);
        yield return WhileShopShows(1.5f);

        dragSound2?.Play();
        RandomBurst();
        StartCoroutine(scannerBlink());
    }

    public IEnumerator scannerBlink()
    {
        yield return WhileShopShows(1f);
        SetCollider(scanner!, true);
        SetStopped(scanner!, true);
        ShowHandAtWithClip(scanner!, CareNames.HandTap);
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void scannerClick() => StartCoroutine(scannnerWorking());

    public IEnumerator scannnerWorking()
    {
        StartCoroutine(dollExp());
        handIndi.SetActive(false);
        SetCollider(scanner!, false);
        var light = CareParts.ScannerLight(scanner!);
        light.SetActive(true);
        scannerSound?.Play();
        yield return WhileShopShows(2.8f);

        light.SetActive(false);
        scannerSound?.Stop();
        price[shopItemCounter].SetActive(true);
        Success();
        bag!.SetActive(true);
        yield return WhileShopShows(1f);

        ShowHandWithClip(HandAtTrolley, CareNames.HandToBag);
        var scanned = itemBag[shopItemCounter];
        SetCollider(scanned, true);
        SetStopped(scanned, false);
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void putItemInBagFun(GameObject itemShop) => StartCoroutine(putItemInBag(itemShop));

    public IEnumerator putItemInBag(GameObject itemShop)
    {
        SetCollider(bag!, false);
        SetCollider(itemShop, false);
        SetStopped(itemShop, true);
        itemShop.Transform.SetParent(bag!.Transform, worldPositionStays: true);
        MoveLinear(itemShop, new Vector3(0.18f, 2.83f, 0f), 0.3f, local: true);
        yield return WhileShopShows(0.3f);

        var renderer = itemShop.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.SortingOrder = 26;
        MoveLinear(itemShop, new Vector3(0.18f, -0.17f, 0f), 0.3f, local: true);
        Tween.ScaleTo(itemShop, new TweenRequest
        {
            Target = new Vector3(0.5f, 0.5f, 0f), Duration = 0.3f, Ease = EaseType.linear,
        });
        yield return WhileShopShows(1f);

        itemShop.SetActive(false);
        Success();
        shopItemCounter++;
        if (shopItemCounter < GoodsToBuy)
        {
            StartCoroutine(cashTableCome());
            yield break;
        }
        yield return WhileShopShows(0.5f);
        StartCoroutine(cardBlink());
    }

    public IEnumerator cardBlink()
    {
        StartCoroutine(dollExp());
        yield return WhileShopShows(1f);

        MoveLinear(cardScanner!, CardReaderAtTill, 0.5f, local: true);
        MoveLinear(card!, CardAtTill, 0.5f, local: true);
        yield return WhileShopShows(0.5f);

        Enable(card!);
        ShowHandAtWithClip(card!, CareNames.HandTap);
    }

    // Kept for scene content: no scene of ours calls it yet.
    public void cardPlace() => StartCoroutine(cardScan());

    /// <summary>Paid: the card swipes, the receipt prints and flies off, the trolley rolls out.</summary>
    public IEnumerator cardScan()
    {
        SetCollider(cardScanner!, true);
        SetCollider(card!, true);
        SetStopped(card!, true);
        card!.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        MoveLinear(card, SwipeStart, 0.3f, local: true);
        yield return WhileShopShows(0.5f);

        dragSound2?.Play();
        MoveLinear(card, SwipeEnd, 0.4f, local: true);
        scannerSound?.Play();
        yield return WhileShopShows(0.8f);

        scannerSound?.Stop();
        // The card goes back into her purse, below the picture, flat again.
        card.Transform.EulerAngles = Vector3.Zero;
        MoveLinear(card, CardPutAway, 0.7f, local: true);
        MoveLinear(receipt!, new Vector3(0.42f, 6.5f, 0f), 2f, local: true);
        yield return WhileShopShows(2.5f);

        MoveLinear(receipt!, new Vector3(19f, 24f, 0f), 0.4f, local: true);
        Tween.FadeTo(receipt!, new TweenRequest { Alpha = 0f, Duration = 1f, Ease = EaseType.easeOutExpo });
        dragSound2?.Play();
        RandomBurst();
        yield return WhileShopShows(1f);

        // The bag rides out in the trolley.
        bag!.Transform.SetParent(trali!.Transform, worldPositionStays: true);
        MoveLinear(bag, BagInTrolley, 0.5f, local: false);
        Tween.ScaleTo(bag, new TweenRequest
        {
            Target = new Vector3(BagInTrolleyScale, BagInTrolleyScale, 1f), Duration = 0.5f, Ease = EaseType.linear,
        });
        yield return WhileShopShows(0.5f);

        MoveLinear(trali, trali.Transform.Position + TrolleyRollOut, 3f, local: true);
        yield return WhileShopShows(1f);

        SetPulse(NextBtn, true);
        Prefs.SetInt(PrefKeys.ShowInstAd, 1);
    }
}
