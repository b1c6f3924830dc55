using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// An orthographic camera. Its 16:9 view is letterboxed into the window: the largest 16:9 rectangle
/// centred in it shows the world, the bars beside it show nothing.
/// </summary>
public sealed class Camera : Behaviour
{
    public const float ReferenceAspect = 16f / 9f;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Aspect { get; set; } = ReferenceAspect;

    public Color BackgroundColor { get; set; } = Color.FromHex("#BFE7FF");

    /// <summary>Cameras with a higher depth are preferred as the main camera.</summary>
    public float Depth { get; set; }

    public static Camera? Main => MainIn(GameRuntime.Current);

    internal static Camera? MainIn(GameRuntime runtime)
    {
        Camera? best = null;
        foreach (var c in runtime.World.Cameras)
            if (best is null || c.CompareTag("MainCamera") && !best.CompareTag("MainCamera") ||
                c.CompareTag("MainCamera") == best.CompareTag("MainCamera") && c.Depth > best.Depth)
                best = c;
        return best;
    }

    protected internal override void OnEnable() => GameObject.Runtime.World.Cameras.Add(this);

    protected internal override void OnDisable() => GameObject.Runtime.World.Cameras.Remove(this);

    /// <summary>The letterboxed view inside a window of the given size, in window pixels.</summary>
    public (float X, float Y, float Width, float Height) Viewport(int screenWidth, int screenHeight)
    {
        float w = screenWidth, h = screenHeight;
        if (w / h > Aspect) w = h * Aspect;
        else h = w / Aspect;
        return ((screenWidth - w) / 2f, (screenHeight - h) / 2f, w, h);
    }

    private (float X, float Y, float Width, float Height) Viewport()
    {
        var s = GameObject.Runtime.Screen;
        return Viewport(s.Width, s.Height);
    }

    public Vector2 ViewSize => new(OrthographicSize * 2f * Aspect, OrthographicSize * 2f);

    /// <summary>Window pixels (top-left origin, y down) to world; z of the result is the camera's z plus screen z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (vx, vy, vw, vh) = Viewport();
        var view = ViewSize;
        var centre = Transform.Position;
        var x = centre.X + ((screen.X - vx) / vw - 0.5f) * view.X;
        var y = centre.Y + (0.5f - (screen.Y - vy) / vh) * view.Y;
        return new Vector3(x, y, centre.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (vx, vy, vw, vh) = Viewport();
        var view = ViewSize;
        var centre = Transform.Position;
        var sx = vx + ((world.X - centre.X) / view.X + 0.5f) * vw;
        var sy = vy + (0.5f - (world.Y - centre.Y) / view.Y) * vh;
        return new Vector3(sx, sy, world.Z - centre.Z);
    }
}
