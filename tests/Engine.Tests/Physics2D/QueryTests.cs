/*
 * Tests the geometry behind rays, point queries and overlap between colliders that have no bodies.
 * Field builds one fixed set of shapes, spaced so that none overlap, and the ray and point tables
 * give expected hits in its coordinates. The queries run straight after the scene has started,
 * with no further host step, and must see current transforms. The last test goes through the
 * contact messages instead, and so does need physics steps.
 */
namespace Quorvane.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// A 2x2 square at the origin, a 2x2 diamond (the square turned 45 degrees) at (6, 0), a circle of radius 0.5
    /// stretched to radius 1 at (0, 5), a trigger at (-6, 0), a mirrored 2x2 box at (-6, 5), a switched-off box at (0, -5), and a box on a child of
    /// an object scaled by 2 that covers x 11..13, y 4..6.
    /// </summary>
    private static HeadlessHost Field() => TestScenes.Started(() =>
    {
        Shapes.Box("square", 0, 0, 2f, 2f);
        // The turned square's corners lie at the square root of 2, about 1.414, from its centre,
        // so along the x axis it reaches from 4.586 to 7.414.
        Shapes.Box("diamond", 6, 0, 2f, 2f).Transform.EulerAngles = new Vector3(0, 0, 45);
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0, 5, 0);
        // The scale is uneven on purpose of the case: a circle stays a circle, and the larger
        // factor sets its radius, 0.5 x 2 = 1.
        ball.Transform.LocalScale = new Vector3(2, 1, 1);
        ball.AddComponent<CircleCollider2D>();
        Shapes.Box("zone", -6, 0, trigger: true);
        Shapes.Box("mirrored", -6, 5, 2f, 2f).Transform.LocalScale = new Vector3(-1, 1, 1);
        Shapes.Box("off", 0, -5).Enabled = false;
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = Shapes.Box("child", 0, 0);
        // The parent's scale applies to the offset as well as the size: the centre lands at 10 + 1
        // x 2 = 12, and the box becomes 2x2.
        child.Offset = new Vector2(1, 0);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
    });

    /// <summary>
    /// The columns are origin, direction, length limit, collider name, distance and normal. For the
    /// diamond, the ray at y = 0.5 meets the left upper edge at x = 6 - 1.4142 + 0.5 = 5.0858,
    /// which is 2.0858 from x = 3. A ray that starts inside reports distance 0 and a normal against
    /// its direction; with no direction the normal is zero.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f, 1f, 0f, float.PositiveInfinity, "square", 2f, -1f, 0f)]
    [InlineData(-3f, 0f, 5f, 0f, float.PositiveInfinity, "square", 2f, -1f, 0f)] // the direction needn't be a unit
    [InlineData(-3f, 0f, 1f, 0f, 1.5f, null, 0f, 0f, 0f)] // too short
    [InlineData(0.5f, 0.5f, 0f, 0f, float.PositiveInfinity, "square", 0f, 0f, 0f)] // no direction: what is under the origin
    [InlineData(0.5f, 0.5f, 0f, 1f, float.PositiveInfinity, "square", 0f, 0f, -1f)] // starting inside
    [InlineData(3f, 0.5f, 1f, 0f, float.PositiveInfinity, "diamond", 2.0858f, -0.7071f, 0.7071f)]
    [InlineData(0f, 8f, 0f, -1f, float.PositiveInfinity, "ball", 2f, 0f, 1f)]
    [InlineData(-6f, 3f, 0f, -1f, float.PositiveInfinity, "zone", 2.5f, 0f, 1f)] // triggers count
    [InlineData(0f, -8f, 0f, 1f, float.PositiveInfinity, "square", 7f, 0f, -1f)] // the switched-off box is passed
    [InlineData(9f, 5f, 1f, 0f, float.PositiveInfinity, "child", 2f, -1f, 0f)]
    [InlineData(0f, 20f, 1f, 0f, float.PositiveInfinity, null, 0f, 0f, 0f)]
    public void A_ray_finds_the_first_collider_on_its_way(float ox, float oy, float dx, float dy, float distance,
        string? expected, float expectedDistance, float nx, float ny)
    {
        Field();
        var hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), distance);
        Assert.Equal(expected, hit.Collider?.Name);
        // A hit converts to bool, and must be true exactly when a collider was found.
        Assert.Equal(expected is not null, (bool)hit);
        if (expected is null) return;
        Assert.Equal(expectedDistance, hit.Distance, 3);
        Assert.Equal(nx, hit.Normal.X, 3);
        Assert.Equal(ny, hit.Normal.Y, 3);
        // Normalizing a zero vector would give NaN, so the case without a direction is kept apart;
        // its hit point is then the origin of the ray.
        var unit = dx == 0 && dy == 0 ? Vector2.Zero : Vector2.Normalize(new Vector2(dx, dy));
        var point = new Vector2(ox, oy) + unit * expectedDistance;
        Assert.Equal(point.X, hit.Point.X, 3);
        Assert.Equal(point.Y, hit.Point.Y, 3);
    }

    /// <summary>
    /// Points are chosen just inside or outside an edge. (6.9, 0.9) is 0.9 + 0.9 = 1.8 from the
    /// diamond's centre measured along the axes, past its limit of 1.414, though both coordinates
    /// are within its bounds.
    /// </summary>
    [Theory]
    [InlineData(0.99f, -0.99f, "square")]
    [InlineData(1.01f, 0f, null)]
    [InlineData(7.3f, 0f, "diamond")] // a corner of the turned square
    [InlineData(6.9f, 0.9f, null)] // inside the diamond's bounds, outside the diamond
    [InlineData(0.95f, 5f, "ball")]
    [InlineData(0f, 6.2f, null)]
    [InlineData(0f, -5f, null)] // switched off
    [InlineData(-6f, 0f, "zone")]
    [InlineData(-6.9f, 4.1f, "mirrored")]
    [InlineData(12.9f, 5.9f, "child")]
    [InlineData(10.9f, 5f, null)]
    public void A_point_finds_the_collider_it_lies_in(float x, float y, string? expected)
    {
        Field();
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y))?.Name);
        // Also shows that a point on one shape finds no second one, and that a miss gives an empty
        // list and not null.
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected },
            Physics2D.OverlapPointAll(new Vector2(x, y)).Select(c => c.Name));
    }

    [Fact]
    public void Queries_see_a_collider_where_its_transform_is_now()
    {
        BoxCollider2D? box = null;
        TestScenes.Started(() => box = Shapes.Box("box", 0, 0));
        // No step runs between this move and the queries, so they can't depend on the physics step
        // to bring the collider up to date.
        box!.Transform.Position = new Vector3(5, 0, 0);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(5, 0)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.True(box.OverlapPoint(new Vector2(5.4f, 0.4f)));
    }

    /// <summary>
    /// Worked cases: unit squares turned by 45 degrees at (1.2, 1.2) have centres 1.70 apart along
    /// the diagonal, where they reach 0.5 each, so they miss; at (0.6, 0.6) the gap is 0.85 and
    /// they meet. A circle of radius 0.5 at (1.3, 1.3) is 0.42 from the box corner (1, 1) and
    /// touches it; at (1.4, 1.4) it is 0.57 away.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 0f, 45f, 1f, "box", 1.2f, 1.2f, 45f, 1f, false)] // bounds overlap, the turned squares don't
    [InlineData("box", 0f, 0f, 45f, 1f, "box", 0.6f, 0.6f, 45f, 1f, true)]
    [InlineData("box", 0f, 0f, 0f, 1f, "box", 1f, 0f, 0f, 1f, true)] // sides touching
    [InlineData("box", 0f, 0f, 0f, 4f, "box", 0.5f, 0.5f, 30f, 0.5f, true)] // one inside the other
    [InlineData("box", 0f, 0f, 0f, 2f, "circle", 1.3f, 1.3f, 0f, 0.5f, true)] // circle over the corner
    [InlineData("box", 0f, 0f, 0f, 2f, "circle", 1.4f, 1.4f, 0f, 0.5f, false)] // near the corner, not on it
    [InlineData("circle", 0f, 0f, 0f, 0.5f, "circle", 0.99f, 0f, 0f, 0.5f, true)]
    [InlineData("circle", 0f, 0f, 0f, 0.5f, "circle", 1.01f, 0f, 0f, 0.5f, false)]
    public void Two_colliders_without_bodies_meet_when_their_outlines_overlap(
        string shapeA, float ax, float ay, float turnA, float sizeA,
        string shapeB, float bx, float by, float turnB, float sizeB, bool meet)
    {
        ContactLog? log = null;
        var host = TestScenes.Started(() =>
        {
            // One of the pair has to be a trigger here, since the log counts "enter" messages.
            log = Place(shapeA, ax, ay, turnA, sizeA, trigger: true).GameObject.AddComponent<ContactLog>();
            Place(shapeB, bx, by, turnB, sizeB, trigger: false);
        });
        host.RunFor(0.05f);
        Assert.Equal(meet ? 1 : 0, log!.Count("enter"));
    }

    /// <summary>
    /// The size is the side length for a box but the radius for a circle, so a box of 2 and a
    /// circle of 1 are equally wide.
    /// </summary>
    private static Collider2D Place(string shape, float x, float y, float turn, float size, bool trigger)
    {
        var go = new GameObject(shape + (trigger ? "A" : "B"));
        go.Transform.Position = new Vector3(x, y, 0);
        go.Transform.EulerAngles = new Vector3(0, 0, turn);
        Collider2D collider = shape == "box"
            ? go.AddComponent<BoxCollider2D>()
            : go.AddComponent<CircleCollider2D>();
        if (collider is BoxCollider2D box) box.Size = new Vector2(size, size);
        else ((CircleCollider2D)collider).Radius = size;
        collider.IsTrigger = trigger;
        return collider;
    }
}
