namespace Quorvane.Engine;

/// <summary>
/// A static that each running game holds its own value of, read and written through the current runtime: a
/// scene's one manager, found by every script of that game and by no other game running beside it.
/// </summary>
public sealed class RuntimeLocal<T> where T : class
{
    private readonly int _slot = GameRuntime.NewLocalSlot();

    /// <summary>The current game's value; null when it has none or no game is current here.</summary>
    public T? Value
    {
        get => GameRuntime.CurrentOrNull?.GetLocal(_slot) as T;
        set => GameRuntime.Current.SetLocal(_slot, value);
    }
}
