using System.Numerics;

namespace Quorvane.Engine;

/// <summary>The running game's random source; seedable so that tests can replay a run.</summary>
public static class Random
{
    private const int Steps = 1 << 24;

    private static System.Random Source => GameRuntime.Current.Rng;

    public static void InitState(int seed) => GameRuntime.Current.Rng = new System.Random(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => Source.Next(Steps + 1) / (float)Steps;

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max): the top is excluded; an empty range gives min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Range(0f, MathF.Tau);
            var radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }
}
