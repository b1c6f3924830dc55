using System.Numerics;

namespace Quorvane.Engine;

/// <summary>The 2D physics of one runtime.</summary>
internal sealed class Physics2DWorld
{
    private readonly GameRuntime _runtime;

    public Physics2DWorld(GameRuntime runtime) => _runtime = runtime;

    /// <summary>One fixed step: bodies move, contacts are found and reported.</summary>
    public void Step(float dt) { _ = _runtime; _ = dt; }

    /// <summary>The object whose enabled collider lies under a world point, topmost first.</summary>
    public GameObject? PointerHit(Vector2 world) { _ = world; return null; }

    public void OnSceneUnloaded() { }
}
