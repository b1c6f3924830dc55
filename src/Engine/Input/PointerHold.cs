namespace Quorvane.Engine;

/// <summary>
/// A world object may keep the pointer between touches: while it holds it, the next press goes to it wherever it
/// lands (a piece picked up by a tap takes the tap that puts it down). A press on the interface still goes there,
/// and the holder hears of it; a scene change ends the hold.
/// </summary>
public static class PointerHold
{
    private static PointerRouter Router => GameRuntime.Current.Pointer;

    /// <summary>The object holding the pointer now; none when it is gone or hidden.</summary>
    public static GameObject? Holder => GameRuntime.CurrentOrNull?.Pointer.Holder;

    /// <summary><paramref name="onInterfacePress"/> runs when a press lands on the interface meanwhile.</summary>
    public static void Take(GameObject holder, Action onInterfacePress) => Router.Hold(holder, onInterfacePress);

    /// <summary>
    /// From the holder's touch-down: the press goes on to <paramref name="to"/>, which then has it to its release as
    /// if it had been touched first (the holder let go of a piece, and another one was touched).
    /// </summary>
    public static void PassPress(GameObject to) => Router.Pass(to);

    /// <summary>Lets the pointer go, if <paramref name="holder"/> still holds it.</summary>
    public static void Let(GameObject holder) => GameRuntime.CurrentOrNull?.Pointer.Let(holder);
}
