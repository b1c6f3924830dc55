using System.Collections;

namespace Quorvane.Game;

/// <summary>
/// Moves and zooms the main camera in equal steps, one a frame; the zoom is the orthographic half-height. A new
/// move (zoom) stops one still under way, so two requests never step the camera against each other.
/// </summary>
public sealed class MxCamera : Behaviour
{
    /// <summary>How close counts as there: the target is then set exactly.</summary>
    private const float Near = 0.01f;

    private static readonly RuntimeLocal<MxCamera> s_instance = new();
    public static MxCamera? instance { get => s_instance.Value; private set => s_instance.Value = value; }

    [NonSerialized] private Coroutine? _move;
    [NonSerialized] private Coroutine? _zoom;

    protected override void Awake() => instance = this;

    public void ZoomCamera(float p_zoom, bool p_animated, float p_frame)
    {
        StopCoroutine(_zoom);
        _zoom = null;
        if (p_animated) _zoom = StartCoroutine(ZoomCameraCo(p_zoom, p_frame));
        else if (Camera.Main is { } camera) camera.OrthographicSize = p_zoom;
    }

    public void MoveCamera(Vector3 p_moveTo, bool p_animated, float p_frame)
    {
        StopCoroutine(_move);
        _move = null;
        if (p_animated) _move = StartCoroutine(MoveCameraCo(p_moveTo, p_frame));
        else if (Camera.Main is { } camera) camera.Transform.Position = p_moveTo;
    }

    /// <summary>Takes p_frame steps and is made exact on the frame after (or as soon as it is within reach).</summary>
    public static IEnumerator ZoomCameraCo(float p_zoom, float p_frame)
    {
        if (Camera.Main is not { } camera) yield break;
        var steps = StepCount(p_frame);
        var zoomPer = steps == 0 ? 0f : (p_zoom - camera.OrthographicSize) / p_frame;
        for (var taken = 0; ; taken++)
        {
            var zoom = camera.OrthographicSize;
            if (MathF.Abs(zoom - p_zoom) < Near || taken >= steps)
            {
                camera.OrthographicSize = p_zoom;
                yield break;
            }
            camera.OrthographicSize = zoom + zoomPer;
            yield return null;
        }
    }

    /// <summary>Steps the height only; x and depth stay the camera's. The score and its button follow each step.</summary>
    public static IEnumerator MoveCameraCo(Vector3 p_moveTo, float p_frame)
    {
        if (Camera.Main is not { } camera) yield break;
        var c = camera.Transform.Position;
        p_moveTo.Z = c.Z;
        var steps = StepCount(p_frame);
        var perY = steps == 0 ? 0f : (p_moveTo.Y - c.Y) / p_frame;
        for (var taken = 0; ; taken++)
        {
            if (MathF.Abs(c.Y - p_moveTo.Y) < Near || taken >= steps)
            {
                camera.Transform.Position = p_moveTo;
                MxUIMgr.GetInstance()?.SetScorePosition();
                yield break;
            }
            c.Y += perY;
            camera.Transform.Position = c;
            MxUIMgr.GetInstance()?.SetScorePosition();
            yield return null;
        }
    }

    /// <summary>Whole steps for a frame count; none for 0 or less, so the target is taken at once.</summary>
    private static int StepCount(float frames) => frames <= 0f ? 0 : (int)MathF.Ceiling(frames);
}
