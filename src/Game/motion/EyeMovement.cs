namespace Quorvane.Game;

/// <summary>An eye that looks towards the finger while it is held and glides back when it lets go,
/// never leaving a small square around where it started.</summary>
public sealed class EyeMovement : Behaviour
{
    private const float Reach = 0.07f;

    public Vector3 StartPos;
    public Vector3 clickPosition;
    public Vector3 FinalPos;
    public float x, y;

    protected override void Awake() => StartPos = Transform.LocalPosition;

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            if (Camera.Main is { } camera)
            {
                var p = camera.ScreenToWorldPoint(Input.MousePosition);
                clickPosition = new Vector3(p.X, p.Y, 0f);
            }
            Transform.Position = Mathf.MoveTowards(Transform.Position, clickPosition, Time.DeltaTime);
        }
        else
        {
            // Asked again every idle frame; the library drops the repeats while one runs.
            Tween.MoveTo(GameObject, new TweenRequest
            {
                Target = StartPos, Duration = 0.5f, Ease = EaseType.linear, IsLocal = true,
            });
        }
    }

    // Clamped after the frame's tweens have run, so that no glide back can leave the square or lift the eye.
    protected override void LateUpdate()
    {
        var local = Transform.LocalPosition;
        x = Math.Clamp(local.X, StartPos.X - Reach, StartPos.X + Reach);
        y = Math.Clamp(local.Y, StartPos.Y - Reach, StartPos.Y + Reach);
        Transform.LocalPosition = new Vector3(x, y, 0f);
    }
}
