using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The root of a user interface: a 1920 x 1080 rectangle of canvas units laid over the main camera's view. The
/// canvas follows the camera every frame and is scaled so that the camera's full height spans the 1080 units, so UI
/// objects have real world positions and their colliders meet the world's.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>The canvas's own rectangle, centred on its origin.</summary>
    public static readonly Rect ReferenceRect =
        new(-ReferenceResolution.X / 2f, -ReferenceResolution.Y / 2f, ReferenceResolution.X, ReferenceResolution.Y);

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Canvases with a higher order draw over lower ones and take touches first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>World units per canvas unit, as of the last time the canvas followed the camera.</summary>
    public float ScaleFactor { get; private set; } = 2f * 5f / 1080f;

    /// <summary>The world is layer 0; each canvas draws in its own layer above it.</summary>
    internal int Layer => 1 + SortingOrder;

    /// <summary>A canvas inside another one only sorts its part; the outermost one follows the camera.</summary>
    internal bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>World units per canvas unit for a camera's view (the default view without a camera).</summary>
    internal static float ScaleFor(Camera? camera) => 2f * (camera?.OrthographicSize ?? 5f) / ReferenceResolution.Y;

    internal void FollowCamera(Camera? camera)
    {
        ScaleFactor = ScaleFor(camera);
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        Transform.Position = new Vector3(centre.X, centre.Y, Transform.Position.Z);
        Transform.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
    }

    protected internal override void OnEnable()
    {
        var ui = GameObject.Runtime.Ui;
        ui.Canvases.Add(this);
        // Placed at once, so positions read right after the scene is built are already on screen.
        if (IsRoot) FollowCamera(Camera.MainIn(GameObject.Runtime));
    }

    protected internal override void OnDisable() => GameObject.Runtime.Ui.Canvases.Remove(this);
}
