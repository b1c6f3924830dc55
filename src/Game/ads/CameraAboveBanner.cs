namespace Quorvane.Game;

/// <summary>
/// Keeps a scene's picture whole above the banner: while a banner covers the bottom of the screen, the camera
/// widens its view and goes down just so far that everything it showed lies above the strip, nothing under it.
/// The scene's pictures reach out to the sides far enough for the wider view.
/// </summary>
public sealed class CameraAboveBanner : Behaviour
{
    /// <summary>More than this share of the screen is no banner.</summary>
    private const float MostCovered = 0.4f;

    private Camera _camera = null!;
    private float _size;
    private Vector3 _at;

    protected override void Start()
    {
        _camera = GetComponent<Camera>()!;
        _size = _camera.OrthographicSize;
        _at = Transform.Position;
    }

    protected override void LateUpdate()
    {
        var covered = IsAlive(AdController.Instance) ? AdController.Instance!.bannerView?.CoveredHeight ?? 0f : 0f;
        var share = Math.Clamp(covered / Canvas.ReferenceResolution.Y, 0f, MostCovered);
        // The old view's bottom edge goes to the strip's top: share of the new view lies below it.
        var size = _size / (1f - share);
        _camera.OrthographicSize = size;
        Transform.Position = _at with { Y = _at.Y - _size + size * (1f - 2f * share) };
    }
}
