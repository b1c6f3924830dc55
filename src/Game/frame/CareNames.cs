namespace Quorvane.Game;

/// <summary>
/// The names the care activities know their tools, targets, tags and animations by: the scenes name their
/// objects with these, and the controller and the drag tool compare against them. The strings are the scenes'
/// own names, spelt as they stand.
/// </summary>
public static class CareNames
{
    // Bath: tools and targets, by object name.
    public const string Shampoo = "shampoo";
    public const string Sponge = "sponge";
    /// <summary>The sponge's first child, which does the rubbing.</summary>
    public const string SpongeCollider = "spongeCollider";
    public const string Shower = "shower2";
    public const string Towel = "towel";
    public const string ShelfTarget = "toyCollider";
    public const string HeadTarget = "headCollider";

    // Toy play.
    public const string PlayTarget = "tCollider";

    // Kitchen.
    public const string Spoon = "spoon";
    public const string Feeder = "feeder";
    public const string Fruit = "fruit";
    public const string Tissue = "tissue";
    public const string Mouth = "dummyMouth";

    // Shop.
    public const string Trolley = "trali";
    public const string CashTable = "cashTable";
    public const string Scanner = "scanner";
    public const string Bag = "bag";
    public const string Card = "card";
    public const string CardReader = "cardScanner";

    // Bedtime.
    public const string BedtimeItem = "itemP";
    public const string BedtimePlace = "itemD";
    public const string Blanket = "blanket";
    public const string BedtimeToy = "toyP";
    public const string Lamp = "lamp";

    // The try-on board's parts of the girl; an item's category is named after its part.
    public const string TryOnBag = "bag";
    public const string TryOnCrown = "crown";
    public const string TryOnDress = "dress";
    public const string TryOnEarRing = "earRing";
    public const string TryOnNecklace = "necklace";
    public const string TryOnGlasses = "dressH";
    public const string TryOnShoes = "shoes";

    // Make-up.
    /// <summary>The brush's tip, the only thing that rubs the mask pieces.</summary>
    public const string BrushTip = "brushTip";

    // Tags.
    public const string ShelfToyTag = "Player";
    public const string PlayToyTag = "flower";
    public const string FoamPatchTag = "mask";
    /// <summary>A good on the shelf, on its way to the trolley.</summary>
    public const string ShelfGoodTag = "ribbon";
    /// <summary>A good in the trolley, on its way to the cash table.</summary>
    public const string TrolleyGoodTag = "circle0";
    /// <summary>A good scanned, on its way to the bag.</summary>
    public const string ScannedGoodTag = "circle1";
    public const string CardTag = "card";
    /// <summary>A make-up colour button whose sixth-step picture is the band's.</summary>
    public const string BandTag = "band";
    /// <summary>An item of the try-on board's grids.</summary>
    public const string TryOnItemTag = "tool";
    /// <summary>The try-on board's one drag copy.</summary>
    public const string TryOnCopyTag = "dummy";

    // The girl's animator states.
    public const string Breathe = "dollBreathe";
    /// <summary>Her idle at the table and after a toy's play.</summary>
    public const string BreatheAtTable = "dollBreathe 1";
    public const string BreatheInRoom = "dollBreathe 4";
    /// <summary>Followed by 1, 2 or 3.</summary>
    public const string ExpressionPrefix = "dollExp";
    public const string Eat = "eat";
    /// <summary>Followed by the toy's number.</summary>
    public const string PlayPrefix = "play";

    // The hint hand's clips, on its first child.
    public const string HandTap = "hadnIndication";
    public const string HandToShelf = "handIndiShelf";
    public const string HandToTable = "handIndiTable";
    public const string HandToBag = "handIndiBag";
}
