using System.Numerics;

namespace Quorvane.Engine;

/// <summary>The running game's 2D physics: gravity and queries against the colliders as they stand now.</summary>
public static class Physics2D
{
    private static Physics2DWorld World => GameRuntime.Current.Physics;

    /// <summary>Units per second squared; (0, -9.81) until a game sets another.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// The first collider along the ray, triggers included. A ray that starts inside a collider hits it at once,
    /// so a zero direction finds the collider under the origin; among equals the one drawn on top wins.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        World.Raycast(origin, direction, distance);

    /// <summary>
    /// How many parts each physics step is solved in: more make stacks stiffer and fast landings softer at the
    /// cost of the time they take. Forces still push for the whole step. Every scene starts with 1.
    /// </summary>
    public static int SubSteps
    {
        get => World.SubSteps;
        set => World.SubSteps = value;
    }

    /// <summary>
    /// Whether a fast body that meets a still one within a step is stopped at the moment they meet (true), or
    /// where the step leaves it, cheaper, for scenes where nothing moves far enough in a step to pass through
    /// anything. Every scene starts with true.
    /// </summary>
    public static bool ContinuousCollisions
    {
        get => World.ContinuousCollisions;
        set => World.ContinuousCollisions = value;
    }

    /// <summary>The collider under the point that is drawn on top, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point) => World.OverlapPoint(point);

    /// <summary>Every collider under the point, the one drawn on top first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point) => World.OverlapPointAll(point);
}
