namespace Quorvane.Engine;

/// <summary>
/// Holds the game still under a question: only the keeper and what hangs under it go on (its moments, sequences,
/// delayed calls and the interface); everything else stands as it was, with no game time passing, no physics step,
/// no moment, sequence, delayed call or touch of its own, and its sounds paused. On release all of it carries on
/// from where it stood. The hold is apart from the time scale, so a game's own pause outlasts a question over it.
/// The keeper gets no game time either: what it animates runs on the unscaled clock.
/// </summary>
public static class GameHold
{
    private static HoldState State => GameRuntime.Current.Hold;

    public static bool IsHeld => State.IsHeld;

    /// <summary>Holds everything but <paramref name="keeper"/> and its children; holding again changes nothing.</summary>
    public static void HoldAllBut(GameObject keeper) => State.Begin(keeper);

    /// <summary>Lets the game go on; without a hold, nothing happens.</summary>
    public static void Release() => State.End();

    /// <summary>
    /// Something over every scene that is not the game (a cover that must still close) goes on under any hold.
    /// </summary>
    public static void NeverHold(GameObject overlay) => State.NeverHold(overlay);
}
