using System.Collections;

namespace Quorvane.Game;

/// <summary>A pulse: grows quickly to <see cref="intensity"/> times its rest scale, shrinks back slowly, rests, repeats.</summary>
public sealed class HeartBeatAnimationEffect : Behaviour
{
    public float intensity = 1.1f;
    public float animSpeed = 1f;
    public float delay;
    public bool animationFlag;
    public float startScaleX, startScaleY;
    public float endScaleX, endScaleY;

    protected override void Start() => ReadRestScale();

    protected override void OnEnable() => ReadRestScale();

    protected override void Update()
    {
        if (!animationFlag) return;
        animationFlag = false;
        StartCoroutine(animatePulse(GameObject));
    }

    /// <summary>Whatever scale it has now is the rest scale, even in the middle of a beat.</summary>
    private void ReadRestScale()
    {
        animationFlag = true;
        var scale = Transform.LocalScale;
        startScaleX = scale.X;
        startScaleY = scale.Y;
        endScaleX = startScaleX * intensity;
        endScaleY = startScaleY * intensity;
    }

    private IEnumerator animatePulse(GameObject _btn)
    {
        var t = _btn.Transform;
        yield return new WaitForSeconds(delay);
        for (var grow = 0f; grow <= 1f;)
        {
            grow += Time.DeltaTime * 5.5f * animSpeed;
            SetScaleXY(t, SmoothStep(startScaleX, endScaleX, grow), SmoothStep(startScaleY, endScaleY, grow));
            yield return null;
        }
        if (t.LocalScale.X >= endScaleX)
        {
            for (var shrink = 0f; shrink <= 1f;)
            {
                shrink += 2f * Time.DeltaTime * animSpeed;
                SetScaleXY(t, SmoothStep(endScaleX, startScaleX, shrink), SmoothStep(endScaleY, startScaleY, shrink));
                yield return null;
            }
        }
        if (t.LocalScale.X <= startScaleX)
        {
            yield return new WaitForSeconds(0.1f);
            animationFlag = true;
        }
    }

    private static void SetScaleXY(Transform t, float x, float y) => t.LocalScale = t.LocalScale with { X = x, Y = y };

    /// <summary>Hermite ease between two values; written so that the ends come out exact, which the
    /// beat's end checks rely on.</summary>
    private static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var h = t * t * (3f - 2f * t);
        return to * h + from * (1f - h);
    }
}
