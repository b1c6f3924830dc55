using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A collider's outline in one frame of reference: a convex quad with counter-clockwise corners, or a circle.
/// Triggers, point and ray queries work on these, so they see colliders that the physics library never pairs up.
/// </summary>
internal readonly struct ColliderShape
{
    private const float Slack = 1e-5f;
    private const float BoundsSlack = 1e-4f;

    private ColliderShape(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        A = a;
        B = b;
        C = c;
        D = d;
        Min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
    }

    /// <summary>
    /// B, C and D stay zero here, so the edge loops must not run on a circle; callers branch on
    /// IsCircle first.
    /// </summary>
    private ColliderShape(Vector2 centre, float radius)
    {
        IsCircle = true;
        A = centre;
        Radius = radius;
        Min = centre - new Vector2(radius);
        Max = centre + new Vector2(radius);
    }

    public bool IsCircle { get; }

    /// <summary>The quad's corners; a circle keeps its centre in <see cref="A"/>.</summary>
    public Vector2 A { get; }
    public Vector2 B { get; }
    public Vector2 C { get; }
    public Vector2 D { get; }

    /// <summary>
    /// Meaningful only for a circle; for a quad this is its first corner, not its middle.
    /// </summary>
    public Vector2 Centre => A;
    public float Radius { get; }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    /// <summary>No area: a collider scaled to nothing can't be touched or hit.</summary>
    public bool IsDegenerate => IsCircle ? Radius <= 1e-6f : MathF.Abs(Cross(B - A, D - A)) <= 1e-9f;

    /// <summary>Long enough on every side for the physics library, which welds nearer corners together.</summary>
    public bool IsSolidEnough => IsCircle
        ? Radius >= 0.005f
        : Vector2.DistanceSquared(A, B) >= 1e-4f && Vector2.DistanceSquared(B, C) >= 1e-4f &&
          Vector2.DistanceSquared(C, D) >= 1e-4f && Vector2.DistanceSquared(D, A) >= 1e-4f;

    public static ColliderShape Box(in Matrix3x2 toWorld, Vector2 offset, Vector2 size)
    {
        var h = size / 2f;
        return Quad(toWorld,
            offset + new Vector2(-h.X, -h.Y), offset + new Vector2(h.X, -h.Y),
            offset + new Vector2(h.X, h.Y), offset + new Vector2(-h.X, h.Y));
    }

    /// <summary>A circle stays round: a stretched transform scales its radius by the larger axis.</summary>
    public static ColliderShape Circle(in Matrix3x2 toWorld, Vector2 offset, float radius)
    {
        // The matrix rows are the images of the unit x and y axes, so their lengths are the two
        // scales. Scales of 2 and 3 turn radius 0.5 into 1.5.
        var scale = MathF.Max(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());
        return new ColliderShape(Vector2.Transform(offset, toWorld), MathF.Abs(radius) * scale);
    }

    public ColliderShape Transformed(in Matrix3x2 m) =>
        IsCircle ? Circle(m, A, Radius) : Quad(m, A, B, C, D);

    private static ColliderShape Quad(in Matrix3x2 m, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var wa = Vector2.Transform(a, m);
        var wb = Vector2.Transform(b, m);
        var wc = Vector2.Transform(c, m);
        var wd = Vector2.Transform(d, m);
        // A mirroring transform turns the corners clockwise; keep them counter-clockwise.
        return m.GetDeterminant() < 0 ? new ColliderShape(wa, wd, wc, wb) : new ColliderShape(wa, wb, wc, wd);
    }

    /// <summary>
    /// The quad with every side moved inward by <paramref name="distance"/>, or by less on a quad too small for it
    /// (never past a tenth of its narrower width).
    /// </summary>
    public ColliderShape Inset(float distance)
    {
        if (IsCircle) return this;
        var d = MathF.Min(distance, 0.1f * MathF.Min(Vector2.Distance(A, B), Vector2.Distance(B, C)));
        Span<Vector2> inward = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var edge = Vector2.Normalize(Corner((i + 1) & 3) - Corner(i));
            inward[i] = new Vector2(-edge.Y, edge.X); // left of a counter-clockwise edge
        }
        Span<Vector2> moved = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            // Where the two moved sides through this corner cross.
            var before = inward[(i + 3) & 3];
            var after = inward[i];
            moved[i] = Corner(i) + d * (before + after) / (1f + Vector2.Dot(before, after));
        }
        return new ColliderShape(moved[0], moved[1], moved[2], moved[3]);
    }

    /// <summary>
    /// Edge loops pass (i + 1) &amp; 3, so the edge after corner 3 closes back to corner 0.
    /// </summary>
    public Vector2 Corner(int i) => i switch { 0 => A, 1 => B, 2 => C, _ => D };

    public bool BoundsOverlap(in ColliderShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>Within the bounds, or nearer to them than <see cref="Contains"/> can tell apart.</summary>
    public bool BoundsContain(Vector2 p) =>
        p.X >= Min.X - BoundsSlack && p.X <= Max.X + BoundsSlack && p.Y >= Min.Y - BoundsSlack && p.Y <= Max.Y + BoundsSlack;

    /// <summary>Inside or on the outline.</summary>
    public bool Contains(Vector2 p)
    {
        if (IsCircle) return Vector2.DistanceSquared(p, A) <= Radius * Radius;
        for (var i = 0; i < 4; i++)
        {
            var from = Corner(i);
            var edge = Corner((i + 1) & 3) - from;
            // The cross product is the edge length times the signed distance, negative outside.
            // For edge (2, 0) and a point 0.1 below it, -0.2 is under -0.00002, so the point is
            // out.
            if (Cross(edge, p - from) < -Slack * edge.Length()) return false;
        }
        return true;
    }

    /// <summary>Touching outlines count as overlapping.</summary>
    public bool Overlaps(in ColliderShape other)
    {
        if (!BoundsOverlap(other)) return false;
        if (IsCircle && other.IsCircle)
        {
            var reach = Radius + other.Radius;
            return Vector2.DistanceSquared(A, other.A) <= reach * reach;
        }
        if (IsCircle) return other.TouchesCircle(A, Radius);
        if (other.IsCircle) return TouchesCircle(other.A, other.Radius);
        // Each call tries one quad's edges only, and the separating edge may belong to either, so
        // both must fail to find one.
        return !HasSeparatingEdge(other) && !other.HasSeparatingEdge(this);
    }

    private bool HasSeparatingEdge(in ColliderShape other)
    {
        for (var i = 0; i < 4; i++)
        {
            var from = Corner(i);
            var edge = Corner((i + 1) & 3) - from;
            // The edge turned clockwise: (2, 0) gives (0, -2), pointing out of the quad. It keeps
            // the edge's length.
            var outward = new Vector2(edge.Y, -edge.X);
            var nearest = float.MaxValue;
            for (var j = 0; j < 4; j++) nearest = MathF.Min(nearest, Vector2.Dot(outward, other.Corner(j) - from));
            if (nearest > Slack * edge.Length()) return true;
        }
        return false;
    }

    private bool TouchesCircle(Vector2 centre, float radius)
    {
        // A small circle well inside the quad reaches no edge, so the edge loop alone would miss
        // it.
        if (Contains(centre)) return true;
        for (var i = 0; i < 4; i++)
            if (Vector2.DistanceSquared(ClosestOnSegment(Corner(i), Corner((i + 1) & 3), centre), centre) <= radius * radius)
                return true;
        return false;
    }

    /// <summary>
    /// Where a ray from <paramref name="origin"/> along the unit <paramref name="direction"/> first meets the outline.
    /// A ray that starts inside hits at once, with the normal against the ray; a zero direction only tests the origin.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        // These values stand for a ray that starts inside; both helpers overwrite them.
        distance = 0f;
        normal = -direction;
        if (Contains(origin)) return true;
        if (direction == Vector2.Zero) return false;
        return IsCircle
            ? RaycastCircle(origin, direction, maxDistance, out distance, out normal)
            : RaycastQuad(origin, direction, maxDistance, out distance, out normal);
    }

    private bool RaycastCircle(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        var m = origin - A;
        var b = Vector2.Dot(m, direction);
        // With a unit direction, the distance t solves t² + 2bt + |m|² - r² = 0. From (-3, 0)
        // along (1, 0) to a unit circle at the origin, b is -3, disc is 9 - 8 = 1 and the nearer
        // root is 3 - 1 = 2.
        var disc = b * b - (m.LengthSquared() - Radius * Radius);
        distance = disc < 0 ? -1f : -b - MathF.Sqrt(disc);
        normal = Vector2.Zero;
        if (distance < 0 || distance > maxDistance) return false;
        normal = Vector2.Normalize(origin + direction * distance - A);
        return true;
    }

    private bool RaycastQuad(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        // Each edge narrows the stretch of ray inside the quad, which starts as 0 to maxDistance.
        // For a square from -1 to 1 and a ray from (-3, 0) along (1, 0), the left edge raises
        // enter to 2 and the right lowers exit to 4.
        var enter = 0f;
        var exit = maxDistance;
        normal = Vector2.Zero;
        distance = 0f;
        for (var i = 0; i < 4; i++)
        {
            var from = Corner(i);
            var edge = Corner((i + 1) & 3) - from;
            var outward = new Vector2(edge.Y, -edge.X);
            var along = Vector2.Dot(outward, direction);
            var ahead = Vector2.Dot(outward, from - origin);
            // A parallel ray never crosses this edge: it misses if it starts outside, otherwise
            // the edge sets no limit. This also avoids dividing by zero.
            if (along == 0f)
            {
                if (ahead < 0f) return false;
                continue;
            }
            var t = ahead / along;
            if (along < 0f)
            {
                if (t > enter)
                {
                    enter = t;
                    normal = outward;
                }
            }
            else exit = MathF.Min(exit, t);
            if (enter > exit) return false;
        }
        // No edge was entered ahead of the origin, and normalising a zero vector would give NaN.
        if (normal == Vector2.Zero) return false;
        distance = enter;
        normal = Vector2.Normalize(normal);
        return true;
    }

    /// <summary>
    /// Corners are compared in order, so the same quad starting at another corner counts as
    /// different.
    /// </summary>
    public bool NearlyEquals(in ColliderShape other, float tolerance)
    {
        if (IsCircle != other.IsCircle) return false;
        var t2 = tolerance * tolerance;
        if (IsCircle) return Vector2.DistanceSquared(A, other.A) <= t2 && MathF.Abs(Radius - other.Radius) <= tolerance;
        return Vector2.DistanceSquared(A, other.A) <= t2 && Vector2.DistanceSquared(B, other.B) <= t2 &&
               Vector2.DistanceSquared(C, other.C) <= t2 && Vector2.DistanceSquared(D, other.D) <= t2;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Clamping keeps the point between the ends, and a segment without length yields a instead
        // of dividing by zero.
        var t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }
}
