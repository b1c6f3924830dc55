namespace Quorvane.Game;

/// <summary>
/// The parts of the care scenes' tools, targets and buttons that the code reaches by their place among the
/// children: the scenes build every one of them in this order.
/// </summary>
internal static class CareParts
{
    // Bath.
    /// <summary>The sponge's rubbing part, "spongeCollider".</summary>
    public static GameObject SpongeRubber(GameObject sponge) => Child(sponge, 0);
    /// <summary>The lather on the sponge, whose alpha follows the shampoo.</summary>
    public static GameObject SpongeLather(GameObject sponge) => Child(sponge, 1);
    public static ParticleSystem? ShampooDrops(GameObject bottle) => Child(bottle, 0).GetComponent<ParticleSystem>();
    public static Animation? ShampooPour(GameObject bottle) => Child(bottle, 1).GetComponent<Animation>();
    public static GameObject ShowerWater(GameObject shower) => Child(shower, 0);
    public static Rotate? ShowerSpinner(GameObject shower) => Child(shower, 1).GetComponent<Rotate>();
    /// <summary>The holder of the foam patches, hidden until the sponge step.</summary>
    public static Transform FoamPatches(GameObject foam) => foam.Transform.GetChild(0);
    /// <summary>The towel's open picture, shown while it rubs.</summary>
    public static GameObject TowelOpen(GameObject towel) => Child(towel, 0);
    /// <summary>The picture of toy <paramref name="toy"/> in its place on the shelf.</summary>
    public static GameObject ToyOnShelf(GameObject shelf, int toy) => Child(shelf, toy);

    // Kitchen, shop and bedroom.
    public static GameObject SpoonFood(GameObject spoon) => Child(spoon, 0);
    public static GameObject ScannerLight(GameObject scanner) => Child(scanner, 0);
    public static GameObject LampLight(GameObject lamp) => Child(lamp, 0);

    // The hint hand and the choice boards.
    /// <summary>The hint hand's tapping finger, which holds its clips; none on a hand without children.</summary>
    public static Animation? HandFinger(GameObject hand) =>
        hand.Transform.ChildCount == 0 ? null : Child(hand, 0).GetComponent<Animation>();
    public static Scrollbar? GridScrollbar(GameObject grid) => Child(grid, 1).GetComponent<Scrollbar>();
    public static GameObject ButtonPicture(GameObject button) => Child(button, 0);
    /// <summary>A make-up slot's colour being laid, under its mask pieces.</summary>
    public static GameObject ColourLayer(GameObject slot) => Child(slot, 0);
    public static GameObject MaskPieces(GameObject slot) => Child(slot, 1);
    /// <summary>The pieces that lie on one band, after the slot's own; a slot without bands has none.</summary>
    public static GameObject? BandMaskPieces(GameObject slot, int band) =>
        band >= 0 && 2 + band < slot.Transform.ChildCount ? Child(slot, 2 + band) : null;
    /// <summary>Every holder of mask pieces of a slot: its own and, on the last slot, one per band.</summary>
    public static IEnumerable<GameObject> AllMaskPieces(GameObject slot) =>
        Enumerable.Range(1, slot.Transform.ChildCount - 1).Select(i => Child(slot, i));
    /// <summary>The brush's tip, "brushTip"; a brush without one has none.</summary>
    public static GameObject? BrushTip(GameObject brush) => brush.Transform.ChildCount > 0 ? Child(brush, 0) : null;

    private static GameObject Child(GameObject obj, int index) => obj.Transform.GetChild(index).GameObject;
}
