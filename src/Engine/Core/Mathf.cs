/*
 * Compares, steps and blends floats and vectors, with tolerances that absorb small rounding
 * errors.
 */
using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Small numeric helpers with the engine's tolerances.</summary>
public static class Mathf
{
    /// <summary>Two vectors closer than this count as equal (the engine's approximate equality).</summary>
    public const float VectorEpsilon = 1e-5f;

    /// <summary>
    /// The tolerance is one millionth of the larger magnitude but at least 0.000008: at 100 it is
    /// 0.0001, and below 8 the floor applies.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f * 8);

    public static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < VectorEpsilon * VectorEpsilon;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // The zero check keeps a negative maxDistance from leading to a division by zero.
        if (distance <= maxDistance || distance == 0f) return target;
        return current + delta / distance * maxDistance;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
}
