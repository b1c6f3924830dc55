namespace Quorvane.Game;

/// <summary>The rule of the components that live across scenes: the first one stays, later copies remove themselves.</summary>
public static class Survivor
{
    /// <summary>True when the candidate becomes (or already is) the one kept; a later copy is destroyed at once.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Behaviour
    {
        if (Object.IsAlive(instance) && instance != candidate)
        {
            Object.DestroyImmediate(candidate.GameObject);
            return false;
        }
        candidate.Transform.SetParent(null);
        instance = candidate;
        Object.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }
}
