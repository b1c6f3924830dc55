/*
 * Checks the order of lifecycle calls across frames and a scene load, and how long a coroutine
 * waits at each kind of yield. Recorder writes every call with its label to one static list, which
 * the test clears between steps to look at one step at a time. Sequencer logs a word after each
 * wait, so the length of its log tells how far the sequence has come.
 */
using System.Collections;

namespace Quorvane.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by the recorders of both scenes, so the calls of the old and the new scene can be
        /// compared in one order.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Label = "";
        private void Note(string moment) => Calls.Add($"{Label}.{moment}");
        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        protected internal override void Update() => Note("Update");
        protected internal override void FixedUpdate() => Note("FixedUpdate");
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    [Fact]
    public void Moments_run_in_order_and_a_scene_load_tears_down_the_old_scene_at_the_end_of_the_frame()
    {
        Recorder.Calls.Clear();
        var host = TestScenes.Host(
            ("a", () => new GameObject("x").AddComponent<Recorder>().Label = "a"),
            ("b", () => new GameObject("y").AddComponent<Recorder>().Label = "b"));
        host.Start("a");
        // Label is set only after AddComponent returns, yet Awake already logs it, so Awake waits
        // until the scene's build function is done.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        host.Step();
        // 1/60 s is less than one 0.02 s physics step: no FixedUpdate yet.
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Calls);
        Recorder.Calls.Clear();
        // Two frames make 0.033 s, enough for one 0.02 s physics step, which comes before Update.
        host.Step();
        Assert.Equal(new[] { "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Recorder.Calls);

        Recorder.Calls.Clear();
        SceneManager.LoadScene("b");
        Assert.Equal("a", SceneManager.ActiveScene.Name); // not before the frame ends
        host.Step();
        Assert.Equal("b", host.ActiveScene.Name);
        Assert.Equal(1, host.ActiveScene.BuildIndex);
        // The old scene still gets its updates in this last frame; they are skipped to leave the
        // handover. All of the old scene's teardown must come before the new scene's Awake.
        var teardown = Recorder.Calls.SkipWhile(c => c != "a.OnDisable").ToArray();
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy", "b.Awake", "b.OnEnable" }, teardown);
    }

    private sealed class Sequencer : Behaviour
    {
        public readonly List<string> Log = new();
        public IEnumerator Steps()
        {
            Log.Add("start");
            yield return null;
            Log.Add("frame");
            yield return new WaitForSeconds(1f);
            Log.Add("second");
            yield return new WaitForFrames(3);
            Log.Add("frames");
            yield return new WaitForFixedUpdate();
            Log.Add("fixed");
            yield return new WaitForEndOfFrame();
            Log.Add("end");
        }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_sequence_waits_each_kind_of_wait_on_the_game_clock(int fps)
    {
        Sequencer? s = null;
        var host = TestScenes.Host(("a", () => s = new GameObject("s").AddComponent<Sequencer>()));
        host.FrameTime = 1f / fps;
        host.Start();
        host.Step();
        s!.StartCoroutine("Steps");
        // StartCoroutine runs the sequence up to its first yield at once, without waiting for a
        // frame.
        Assert.Equal(new[] { "start" }, s.Log);
        host.Step();
        Assert.Equal(new[] { "start", "frame" }, s.Log);
        var framesForSecond = 0;
        // One second takes 60 steps at 60 frames per second and 30 at 30.
        while (s.Log.Count < 3) { host.Step(); framesForSecond++; }
        Assert.Equal(fps, framesForSecond);
        // Two of the three frames waited for: nothing may be logged yet.
        host.Step(2);
        Assert.Equal(3, s.Log.Count);
        host.Step(1);
        Assert.Equal("frames", s.Log[^1]);
        // At 60 frames per second a single frame can pass without a physics step, but two make
        // 0.033 s and must hold one.
        host.Step(2);
        Assert.Equal(new[] { "fixed", "end" }, s.Log.Skip(4));
    }
}
