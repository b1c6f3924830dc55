namespace Quorvane.Game;

/// <summary>
/// A short side-to-side shake of a button that can't do what was asked. It runs on the unscaled clock, since the
/// shop is opened from the pause menu, where the game clock stands still.
/// </summary>
public sealed class RefusalShake : Behaviour
{
    private const float Seconds = 0.35f;
    private const float Amplitude = 14f;
    private const float Swings = 3f;

    [NonSerialized] private float _left;
    [NonSerialized] private Vector3 _home;

    public bool IsShaking => _left > 0f;

    public static void On(GameObject target)
    {
        var shake = target.GetComponent<RefusalShake>() ?? target.AddComponent<RefusalShake>();
        if (!shake.IsShaking) shake._home = target.Transform.LocalPosition;
        shake._left = Seconds;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left = MathF.Max(0f, _left - Time.UnscaledDeltaTime);
        var progress = 1f - _left / Seconds;
        var offset = MathF.Sin(progress * Swings * 2f * MathF.PI) * Amplitude * (1f - progress);
        Transform.LocalPosition = _home + new Vector3(offset, 0f, 0f);
    }

    protected override void OnDisable()
    {
        if (_left > 0f) Transform.LocalPosition = _home;
        _left = 0f;
    }
}
