namespace Quorvane.WindowBench;

internal static class FrameStats
{
    /// <summary>The value that <paramref name="share"/> of the values are below.</summary>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];
    }
}
