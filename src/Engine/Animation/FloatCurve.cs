/*
 * Turns time and value keys into one number at a given time and writes it to one property of a
 * target. ClipPlayback calls Apply with the time within the clip; Apply takes the value from
 * Evaluate, which finds the neighbouring keys with the base class's binary search. That search
 * relies on the order the constructor sorts the keys into.
 */
using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A curve of numbers: a coordinate, the rotation, a scale, the alpha or the active flag.</summary>
public sealed class FloatCurve : AnimationCurve
{
    private readonly Keyframe[] _keys;

    public FloatCurve(string path, AnimatedProperty property, params (float Time, float Value)[] keys) : base(path)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Property = property;
        // The sort is stable, so keys with equal times keep their given order and the last of them
        // wins from that time on, an instant jump.
        _keys = keys.Select(k => new Keyframe(k.Time, k.Value)).OrderBy(k => k.Time).ToArray();
    }

    public AnimatedProperty Property { get; }

    /// <summary>Ignored for the active flag, which always steps.</summary>
    public CurveInterpolation Interpolation { get; init; } = CurveInterpolation.Linear;

    public IReadOnlyList<Keyframe> Keys => _keys;

    public override float EndTime => _keys[^1].Time;

    /// <summary>The first key's value before it, the last key's after it, and between keys as the curve goes.</summary>
    public float Evaluate(float time)
    {
        var i = KeyAtOrBefore(_keys, static k => k.Time, time);
        if (i < 0) return _keys[0].Value;
        if (i == _keys.Length - 1) return _keys[i].Value;
        var (a, b) = (_keys[i], _keys[i + 1]);
        var interpolation = Property == AnimatedProperty.Active ? CurveInterpolation.Step : Interpolation;
        if (interpolation == CurveInterpolation.Step) return a.Value;
        // Key a is the last at or before the time, so b is strictly later and the divisor is above
        // zero even with duplicate times.
        var u = (time - a.Time) / (b.Time - a.Time);
        // The slope is zero at both keys: u = 0.25 becomes 0.0625 * 2.5 = 0.156.
        if (interpolation == CurveInterpolation.Smooth) u = u * u * (3f - 2f * u);
        return a.Value + (b.Value - a.Value) * u;
    }

    internal override void Apply(Transform target, float time)
    {
        var v = Evaluate(time);
        switch (Property)
        {
            case AnimatedProperty.PositionX:
            case AnimatedProperty.PositionY:
            case AnimatedProperty.PositionZ:
                // The enum difference is the axis index (PositionY gives 1), so X, Y and Z must
                // stay adjacent and in this order in AnimatedProperty.
                target.LocalPosition = With(target.LocalPosition, Property - AnimatedProperty.PositionX, v);
                break;
            case AnimatedProperty.RotationZ:
                target.LocalEulerAngles = target.LocalEulerAngles with { Z = v };
                break;
            case AnimatedProperty.ScaleX:
            case AnimatedProperty.ScaleY:
            case AnimatedProperty.ScaleZ:
                target.LocalScale = With(target.LocalScale, Property - AnimatedProperty.ScaleX, v);
                break;
            case AnimatedProperty.Alpha:
                if (target.GetComponent<ITintable>() is { } tint) tint.Color = tint.Color with { A = v };
                break;
            case AnimatedProperty.Active:
                target.GameObject.SetActive(v >= 0.5f);
                break;
        }
    }

    private static Vector3 With(Vector3 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }
}
