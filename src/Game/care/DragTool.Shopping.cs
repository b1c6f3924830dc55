/*
 * Moves goods through the shop one leg at a time, with the tag of a good deciding its target:
 * trolley, then cash table, then bag. A press arms that target, a release disarms it, and contact
 * hands this very object to the level's coroutine for the leg. The scanner starts its work on the
 * press and has no target, while the card is carried to the reader.
 */
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>The shop's goods on their way shelf -> trolley -> cash table -> bag, the scanner and the card.</summary>
public sealed partial class level3DragTool
{
    /// <summary>A shelf good back from its glide sits in its slot again.</summary>
    private void ShoppingGlideEnded()
    {
        // Local zero is the slot only while the good is still a child of its slot.
        if (CompareTag(CareNames.ShelfGoodTag)) Transform.LocalPosition = Vector3.Zero;
    }

    private void ShoppingDown(level3 c)
    {
        if (CompareTag(CareNames.ShelfGoodTag) && c.trali is { } trolley) ArmAndRaise(trolley);
        if (CompareTag(CareNames.TrolleyGoodTag) && c.cashTable is { } table) ArmAndRaise(table);
        if (Name == CareNames.Scanner) c.StartCoroutine(c.scannnerWorking());
        if (CompareTag(CareNames.ScannedGoodTag) && c.bag is { } bag) ArmAndRaise(bag);
        if (Name == CareNames.Card && c.cardScanner is { } reader)
        {
            HandAt(reader, -0.3f, 0.4f, show: false, rotation: -16f);
            SetCollider(reader, true);
        }
    }

    private void ShoppingUp(level3 c)
    {
        if (CompareTag(CareNames.ShelfGoodTag) && c.trali is { } trolley) DisarmAndLower(trolley);
        if (CompareTag(CareNames.TrolleyGoodTag) && c.cashTable is { } table) DisarmAndLower(table);
        if (CompareTag(CareNames.ScannedGoodTag) && c.bag is { } bag) DisarmAndLower(bag);
        // Release knows the card by its tag, press and contact by its name, so the card object
        // must carry both.
        if (CompareTag(CareNames.CardTag))
        {
            c.handIndi.SetActive(false);
            if (c.cardScanner is { } reader) SetCollider(reader, false);
        }
    }

    private void ShoppingContact(level3 c, GameObject target)
    {
        if (CompareTag(CareNames.ShelfGoodTag) && target.Name == CareNames.Trolley) Report(() => c.StartCoroutine(c.putItemTrali(GameObject)));
        if (CompareTag(CareNames.TrolleyGoodTag) && target.Name == CareNames.CashTable) Report(() => c.StartCoroutine(c.putItemOnTable(GameObject)));
        if (CompareTag(CareNames.ScannedGoodTag) && target.Name == CareNames.Bag) Report(() => c.StartCoroutine(c.putItemInBag(GameObject)));
        if (Name == CareNames.Card && target.Name == CareNames.CardReader) Report(() => c.StartCoroutine(c.cardScan()));
    }
}
