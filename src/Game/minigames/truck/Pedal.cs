namespace Quorvane.Game;

/// <summary>An on-screen pedal: pressed while a finger (or the mouse) is held on it, and only while it takes touches.</summary>
public sealed class Pedal : Behaviour
{
    /// <summary>How far the pedal sinks under the finger.</summary>
    private const float PressedScale = 0.9f;

    [NonSerialized] private Vector3 _restScale;

    public bool IsPressed
    {
        get
        {
            if (GetComponent<Image>() is not { RaycastTarget: true } image || !image.GameObject.ActiveInHierarchy) return false;
            if (!Input.GetMouseButton(0) || Camera.Main is not { } camera) return false;
            var p = camera.ScreenToWorldPoint(Input.MousePosition);
            return image.RectTransform.ContainsWorld(new Vector2(p.X, p.Y));
        }
    }

    protected override void Awake() => _restScale = Transform.LocalScale;

    protected override void Update() => Transform.LocalScale = IsPressed ? _restScale * PressedScale : _restScale;
}
