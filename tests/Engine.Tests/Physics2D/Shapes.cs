/*
 * Builds game objects that carry one box collider centred on the given point, and the body helper
 * adds a rigidbody to such a box, so the collider is there before the body.
 */
namespace Quorvane.Engine.Tests.Physics;

/// <summary>Small scene pieces for the physics tests.</summary>
internal static class Shapes
{
    public static BoxCollider2D Box(string name, float x, float y, float width = 1f, float height = 1f, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody2D Body(string name, float x, float y, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        // The box keeps its default size of 1 by 1 and is solid, so a body placed at y = 2 has its
        // underside at 1.5.
        var body = Box(name, x, y).GameObject.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    /// <summary>A wide floor whose top is at y = 0.</summary>
    public static BoxCollider2D Ground() => Box("ground", 0, -0.5f, 40f, 1f);
}
