/*
 * Checks how the time scale and the frame length drive the game clock, fixed steps, waits and
 * delayed calls. `Clocked` records each of these in its own field, and the tests compare the
 * fields after running the host for a set time.
 */
using System.Collections;

namespace Quorvane.Engine.Tests.Timing;

public class TimeScaleTests
{
    private sealed class Clocked : Behaviour
    {
        [NonSerialized] public int Fixed;
        [NonSerialized] public int Frames;
        [NonSerialized] public bool Waited;
        [NonSerialized] public bool Invoked;
        protected internal override void FixedUpdate() => Fixed++;
        public IEnumerator WaitHalf()
        {
            yield return new WaitForSeconds(0.5f);
            Waited = true;
        }
        public IEnumerator CountFrames()
        {
            while (true) { Frames++; yield return null; }
        }
        public void Ping() => Invoked = true;
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_physics_waits_and_delayed_calls_but_not_frames()
    {
        Clocked? c = null;
        var host = TestScenes.Started(() => c = new GameObject("c").AddComponent<Clocked>());
        c!.StartCoroutine("WaitHalf");
        c.StartCoroutine("CountFrames");
        c.Invoke("Ping", 0.25f);
        Time.TimeScale = 0f;
        var before = Time.TimeSinceStart;
        host.RunFor(2f);
        Assert.Equal((0, false, false), (c.Fixed, c.Waited, c.Invoked));
        Assert.Equal(before, Time.TimeSinceStart);
        // The host still runs frames for 2 s while game time stands still; at 60 frames a second
        // that is 120, and starting the counter adds one more.
        Assert.True(c.Frames >= 120);

        Time.TimeScale = 1f;
        // 0.6 s is enough for both the 0.5 s wait and the 0.25 s call, which pick up where they
        // were frozen.
        host.RunFor(0.6f);
        Assert.True(c.Waited);
        Assert.True(c.Invoked);
        Assert.InRange(c.Fixed, 29, 31); // 0.6 s of 0.02 s steps
    }

    [Fact]
    public void Fixed_steps_catch_up_after_a_long_frame()
    {
        Clocked? c = null;
        var host = TestScenes.Started(() => c = new GameObject("c").AddComponent<Clocked>());
        host.FrameTime = 0.1f;
        host.Step();
        // One frame of 0.1 s holds five fixed steps of 0.02 s, and they run within that single
        // frame.
        Assert.Equal(5, c!.Fixed);
    }
}
