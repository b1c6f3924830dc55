namespace Quorvane.Content.Sounds;

/// <summary>
/// A two-pole band-pass with unity gain at its centre: gives noise a pitch (water, gurgles, swishes).
/// The centre may move while it runs; Q says how narrow the band is.
/// </summary>
public sealed class Resonator
{
    private readonly float _q;
    private float _b0, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public Resonator(float centreHz, float q)
    {
        _q = q;
        CentreHz = centreHz;
    }

    public float CentreHz
    {
        set
        {
            var w = MathF.Tau * Math.Clamp(value, 20f, Synth.SampleRate * 0.45f) / Synth.SampleRate;
            var alpha = MathF.Sin(w) / (2f * _q);
            var a0 = 1f + alpha;
            _b0 = alpha / a0;
            _a1 = -2f * MathF.Cos(w) / a0;
            _a2 = (1f - alpha) / a0;
        }
    }

    public float Process(float x)
    {
        var y = _b0 * (x - _x2) - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
