namespace Quorvane.Game;

/// <summary>The rule of the components that live across scenes: the first one stays, later copies remove themselves.</summary>
public static class Survivor
{
    /// <summary>True when the candidate becomes (or already is) the one kept; a later copy is destroyed at once.</summary>
    public static bool Claim<T>(RuntimeLocal<T> kept, T candidate) where T : Behaviour
    {
        if (kept.Value is { } instance && Object.IsAlive(instance) && instance != candidate)
        {
            Object.DestroyImmediate(candidate.GameObject);
            return false;
        }
        candidate.Transform.SetParent(null);
        kept.Value = candidate;
        Object.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }
}
