namespace Quorvane.Game;

/// <summary>
/// A tween that runs while the component is enabled. Disabling it pauses every tween of the object, a
/// controller's too, and enabling it resumes them before asking for its own again.
/// </summary>
public abstract class EnabledTween : Behaviour
{
    public Vector3 FinalScale;
    public EaseType easeType = EaseType.linear;
    public LoopType loopType = LoopType.none;
    public float time = 1f;

    /// <summary>Makes the component's request on its object.</summary>
    protected abstract void Request();

    protected override void OnEnable()
    {
        Tween.Resume(GameObject);
        Request();
    }

    protected override void OnDisable() => Tween.Pause(GameObject);
}
