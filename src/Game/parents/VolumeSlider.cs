namespace Quorvane.Game;

/// <summary>
/// A volume of the parents' corner as a bar: a touch on it sets the volume where it lands, and dragging follows the
/// finger, heard at once. Letting go of the effects bar plays a sound at the new volume.
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    public bool music;
    public Image fill = null!;
    public RectTransform knob = null!;
    public AudioSource? sample;

    private bool _dragging;

    private float Stored => music ? ParentSettings.MusicVolume : ParentSettings.EffectsVolume;

    protected override void OnEnable() => Show(Stored);

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && GetComponent<Button>() is { IsHeld: true }) _dragging = true;
        if (!_dragging) return;
        if (Input.GetMouseButton(0))
        {
            if (Along() is not { } value) return;
            if (music) ParentSettings.MusicVolume = value;
            else ParentSettings.EffectsVolume = value;
            Show(value);
            return;
        }
        _dragging = false;
        if (!music && sample is not null) sample.Play();
    }

    /// <summary>Where the pointer is along the bar, 0 at its left end and 1 at its right.</summary>
    private float? Along()
    {
        var camera = Camera.Main;
        if (camera is null || !Matrix3x2.Invert(Transform.WorldMatrix, out var toLocal)) return null;
        var world = camera.ScreenToWorldPoint(Input.MousePosition);
        var local = Vector2.Transform(new Vector2(world.X, world.Y), toLocal);
        var bar = RectTransform.Of(GameObject).Rect;
        return Mathf.Clamp01((local.X - bar.X) / bar.Width);
    }

    private void Show(float value)
    {
        fill.FillAmount = value;
        knob.AnchoredPosition = new Vector2(value * RectTransform.Of(GameObject).Rect.Width, 0f);
    }
}
