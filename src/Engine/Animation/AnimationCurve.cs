namespace Quorvane.Engine;

/// <summary>Keys that drive one property of one object below the animated one.</summary>
public abstract class AnimationCurve
{
    protected AnimationCurve(string path) => Path = path;

    /// <summary>Names from the animated object down to the target, joined by '/'; "" is the object itself.</summary>
    public string Path { get; }

    /// <summary>The time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Sets the target's property to the curve's value at that time.</summary>
    internal abstract void Apply(Transform target, float time);

    /// <summary>The index of the last key at or before the time, -1 before the first.</summary>
    protected static int KeyAtOrBefore<T>(T[] keys, Func<T, float> timeOf, float time)
    {
        int lo = 0, hi = keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (timeOf(keys[mid]) <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return found;
    }
}
