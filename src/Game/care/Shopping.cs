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
    private const float SlideSteps = 27f;

    // Fixed places of the shop, in the parents' frames: the scene builds its trolley and hand around them.
    public static readonly Vector3 TrolleyStart = new(-5.73f, -1.28f, 0f);
    public const float TrolleyStartScale = 0.94f;
    public static readonly Vector3 TrolleyAtTable = new(-6.55f, -0.78f, 0f);
    /// <summary>Once paid the trolley rolls to its world place plus this, taken as a local place.</summary>
    public static readonly Vector3 TrolleyRollOut = new(10f, -1f, 0f);
    public static readonly Vector3 HandAtStart = new(-6.02f, 3.84f, 0f);
    public static readonly Vector3 HandAtTrolley = new(-6.7f, 0.51f, 0f);
    /// <summary>The hand's way to the table starts this far above the trolley at the table, over its goods.</summary>
    public static readonly Vector3 HandOverTrolleyGoods = new(0f, 1.4f, 0f);

    private static int IndexOf(GameObject good) =>
        int.Parse(good.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static string NameFor(int index) => index.ToString(CultureInfo.InvariantCulture);

    private static void MoveLinear(GameObject obj, Vector3 target, float seconds, bool local) =>
        Tween.MoveTo(obj, new TweenRequest { Target = target, Duration = seconds, Ease = EaseType.linear, IsLocal = local });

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
        yield return new WaitForSeconds(0.3f);

        itemShop.SetActive(false);
        copy.SetActive(true);
        MoveLinear(copy, copy.Transform.Position - new Vector3(0f, 0.7f, 0f), 0.3f, local: false);
        yield return new WaitForSeconds(0.3f);

        Tween.ShakePosition(trali!, new TweenRequest { Y = 0.1f, Duration = 0.3f });
        yield return new WaitForSeconds(0.1f);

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
        yield return new WaitForSeconds(1f);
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
        yield return new WaitForSeconds(1f);

        MoveLinear(itemShop, new Vector3(0.17f, -0.71f, 0f), 1.5f, local: true);
        MoveLinear(slider!, slider!.Transform.LocalPosition + new Vector3(SlideSteps, 0f, 0f), 1.5f, local: true);
        yield return new WaitForSeconds(1.5f);

        dragSound2?.Play();
        RandomBurst();
        StartCoroutine(scannerBlink());
    }

    public IEnumerator scannerBlink()
    {
        yield return new WaitForSeconds(1f);
        SetCollider(scanner!, true);
        SetStopped(scanner!, true);
        ShowHandAtWithClip(scanner!, CareNames.HandTap);
    }

    public void scannerClick() => StartCoroutine(scannnerWorking());

    public IEnumerator scannnerWorking()
    {
        StartCoroutine(dollExp());
        handIndi.SetActive(false);
        SetCollider(scanner!, false);
        var light = CareParts.ScannerLight(scanner!);
        light.SetActive(true);
        scannerSound?.Play();
        yield return new WaitForSeconds(2.8f);

        light.SetActive(false);
        scannerSound?.Stop();
        price[shopItemCounter].SetActive(true);
        Success();
        bag!.SetActive(true);
        yield return new WaitForSeconds(1f);

        ShowHandWithClip(HandAtTrolley, CareNames.HandToBag);
        var scanned = itemBag[shopItemCounter];
        SetCollider(scanned, true);
        SetStopped(scanned, false);
    }

    public void putItemInBagFun(GameObject itemShop) => StartCoroutine(putItemInBag(itemShop));

    public IEnumerator putItemInBag(GameObject itemShop)
    {
        SetCollider(bag!, false);
        SetCollider(itemShop, false);
        SetStopped(itemShop, true);
        itemShop.Transform.SetParent(bag!.Transform, worldPositionStays: true);
        MoveLinear(itemShop, new Vector3(0.18f, 2.83f, 0f), 0.3f, local: true);
        yield return new WaitForSeconds(0.3f);

        var renderer = itemShop.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.SortingOrder = 26;
        MoveLinear(itemShop, new Vector3(0.18f, -0.17f, 0f), 0.3f, local: true);
        Tween.ScaleTo(itemShop, new TweenRequest
        {
            Target = new Vector3(0.5f, 0.5f, 0f), Duration = 0.3f, Ease = EaseType.linear,
        });
        yield return new WaitForSeconds(1f);

        itemShop.SetActive(false);
        Success();
        shopItemCounter++;
        if (shopItemCounter < GoodsToBuy)
        {
            StartCoroutine(cashTableCome());
            yield break;
        }
        yield return new WaitForSeconds(0.5f);
        StartCoroutine(cardBlink());
    }

    public IEnumerator cardBlink()
    {
        StartCoroutine(dollExp());
        yield return new WaitForSeconds(1f);

        MoveLinear(cardScanner!, new Vector3(-7.79f, -1.2f, 0f), 0.5f, local: true);
        MoveLinear(card!, new Vector3(-5.83f, -1.58f, 0f), 0.5f, local: true);
        yield return new WaitForSeconds(0.5f);

        Enable(card!);
        ShowHandAtWithClip(card!, CareNames.HandTap);
    }

    public void cardPlace() => StartCoroutine(cardScan());

    /// <summary>Paid: the card swipes, the receipt prints and flies off, the trolley rolls out.</summary>
    public IEnumerator cardScan()
    {
        SetCollider(cardScanner!, true);
        SetCollider(card!, true);
        SetStopped(card!, true);
        card!.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        MoveLinear(card, new Vector3(-6.69f, -0.3f, 0f), 0.3f, local: true);
        yield return new WaitForSeconds(0.5f);

        dragSound2?.Play();
        MoveLinear(card, new Vector3(-6.7f, -2.62f, 0f), 0.4f, local: true);
        scannerSound?.Play();
        yield return new WaitForSeconds(0.8f);

        scannerSound?.Stop();
        MoveLinear(card, new Vector3(-2.18f, -2.62f, 0f), 0.7f, local: true);
        MoveLinear(receipt!, new Vector3(0.42f, 6.5f, 0f), 2f, local: true);
        yield return new WaitForSeconds(2.5f);

        MoveLinear(receipt!, new Vector3(19f, 24f, 0f), 0.4f, local: true);
        Tween.FadeTo(receipt!, new TweenRequest { Alpha = 0f, Duration = 1f, Ease = EaseType.easeOutExpo });
        dragSound2?.Play();
        RandomBurst();
        yield return new WaitForSeconds(1f);

        MoveLinear(trali!, trali!.Transform.Position + TrolleyRollOut, 3f, local: true);
        yield return new WaitForSeconds(1f);

        SetPulse(NextBtn, true);
        Prefs.SetInt(PrefKeys.ShowInstAd, 1);
    }
}
