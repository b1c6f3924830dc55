/*
 * Checks the size, pace and restart of a repeating scale pulse. The fixture puts the component on
 * an object scaled to 2, so a rest scale wrongly assumed to be 1 would show. One test samples the
 * scale frame by frame to find the peaks; the other switches the component off and on in
 * mid-growth.
 */
namespace Quorvane.Game.Tests.Motion;

public class HeartBeatAnimationEffectTests
{
    private static (HeadlessHost Host, HeartBeatAnimationEffect Beat) Fixture(float delay = 0f, float animSpeed = 1f)
    {
        HeartBeatAnimationEffect? beat = null;
        var host = MotionScene.Start(() =>
        {
            var go = new GameObject("next");
            go.Transform.LocalScale = new Vector3(2, 2, 1);
            beat = go.AddComponent<HeartBeatAnimationEffect>();
            beat.delay = delay;
            beat.animSpeed = animSpeed;
        });
        return (host, beat!);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 2f)]
    public void Beats_peak_at_intensity_times_the_rest_scale_and_repeat_at_their_pace(float delay, float speed)
    {
        var (host, beat) = Fixture(delay, speed);
        var t = beat.Transform;
        var peaks = new List<float>();
        var lowest = float.MaxValue;
        for (var i = 0; i < 240; i++)
        {
            host.Step();
            // The peak is 2 * 1.1 = 2.2, matched exactly because growth must end on it. The 0.2 s
            // gap keeps a peak that lasts several frames from counting twice, and is still shorter
            // than the quickest period, about 0.44 s.
            if (t.LocalScale.X == 2.2f && (peaks.Count == 0 || Time.TimeSinceStart - peaks[^1] > 0.2f))
                peaks.Add(Time.TimeSinceStart);
            lowest = MathF.Min(lowest, t.LocalScale.X);
            Assert.Equal(t.LocalScale.X, t.LocalScale.Y);
            Assert.Equal(1f, t.LocalScale.Z);
        }
        Assert.Equal(2f, lowest);
        Assert.True(peaks.Count >= 2, $"peaks at {string.Join(", ", peaks)}");
        // Grow in 1/(5.5 speed) s, shrink in 1/(2 speed) s, rest 0.1 s and the delay; each step ends on a frame.
        var period = 1f / (5.5f * speed) + 1f / (2f * speed) + 0.1f + delay;
        // At speed 1 without delay the period is 0.182 + 0.5 + 0.1 = 0.782 s; the four extra
        // frames allow for steps that end between frames.
        Assert.InRange(peaks[1] - peaks[0], period, period + 4f / 60f);
    }

    [Fact]
    public void Enabled_again_in_mid_beat_it_takes_the_mid_beat_scale_as_its_rest_scale()
    {
        var (host, beat) = Fixture();
        // Growth takes about 0.18 s, so 0.1 s stops it partway between 2 and 2.2.
        host.RunFor(0.1f);
        beat.Enabled = false;
        var mid = beat.Transform.LocalScale.X;
        Assert.InRange(mid, 2.01f, 2.19f);
        beat.Enabled = true;
        Assert.Equal((mid, mid * 1.1f), (beat.startScaleX, beat.endScaleX));
        Assert.True(beat.animationFlag);
    }
}
