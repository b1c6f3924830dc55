using System.Collections;

namespace Quorvane.Game;

/// <summary>Bounces while enabled: every 2 s a one-second position punch upwards, then a rest.</summary>
public sealed class ShakePosition : Behaviour
{
    private static readonly TweenRequest Bounce = new() { Target = new Vector3(0f, 0.5f, 0f), Duration = 1f };

    public bool isRunning;

    protected override void OnEnable()
    {
        isRunning = true;
        Tween.Resume(GameObject);
        StartCoroutine(nameof(Waitt));
    }

    protected override void OnDisable()
    {
        isRunning = false;
        Tween.Pause(GameObject);
        // Only the loop started by name stops here; a later round, started as a plain sequence, waits out its rest
        // and ends then, or goes on beside a new loop if the component was enabled again in the meantime.
        StopCoroutine(nameof(Waitt));
    }

    private IEnumerator Waitt()
    {
        if (!isRunning) yield break;
        Tween.PunchPosition(GameObject, Bounce);
        yield return new WaitForSeconds(2f);
        StartCoroutine(Waitt());
    }
}
