/*
 * Picks the sprite of the last key at or before the clip time and sets it on the target's
 * SpriteRenderer, doing nothing when the target has none.
 */
namespace Quorvane.Engine;

/// <summary>Pictures shown one after another on the target's sprite renderer, each from its key's time.</summary>
public sealed class SpriteCurve : AnimationCurve
{
    private readonly (float Time, Sprite Sprite)[] _keys;

    public SpriteCurve(string path, params (float Time, Sprite Sprite)[] keys) : base(path)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public override float EndTime => _keys[^1].Time;

    public Sprite Evaluate(float time)
    {
        var i = KeyAtOrBefore(_keys, static k => k.Time, time);
        // Before the first key the search gives -1, raised to 0 here so that the first sprite
        // shows early.
        return _keys[Math.Max(i, 0)].Sprite;
    }

    internal override void Apply(Transform target, float time)
    {
        if (target.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = Evaluate(time);
    }
}
