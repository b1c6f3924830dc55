/*
 * Checks corner cases of the object lifecycle: objects made in the middle of a frame, coroutines
 * on a component that was already disabled, objects made while a scene is torn down, and the
 * drawing order of root objects. Small behaviours bring each case about. Rec writes the calls it
 * gets to a static list, which outlives a test case and so must be cleared before each run.
 */
using System.Collections;

namespace Quorvane.Engine.Tests.Core;

public class LifecycleEdgeTests
{
    private sealed class Rec : Behaviour
    {
        /// <summary>
        /// Static because Spawner makes the Rec in the middle of a frame, so the test holds no
        /// reference to it.
        /// </summary>
        public static readonly List<string> Calls = new();
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
    }

    private sealed class Spawner : Behaviour
    {
        public bool InFixed;
        [NonSerialized] public bool Done;
        private void Spawn()
        {
            // FixedUpdate may run several times in a frame, and the test steps several frames, yet
            // only one object may be made.
            if (Done) return;
            Done = true;
            new GameObject("spawned").AddComponent<Rec>();
        }
        protected internal override void FixedUpdate() { if (InFixed) Spawn(); }
        protected internal override void Update() { if (!InFixed) Spawn(); }
    }

    [Theory]
    [InlineData(false, 1f / 60f)]
    [InlineData(true, 0.05f)] // several physics steps in one frame
    public void Something_made_during_a_frame_gets_Start_before_any_other_moment(bool inFixed, float frameTime)
    {
        Rec.Calls.Clear();
        var host = TestScenes.Started(() => new GameObject("s").AddComponent<Spawner>().InFixed = inFixed);
        // At 0.05 s a frame holds at least two 0.02 s physics steps. The object made in the first
        // could get FixedUpdate from the second before its Start.
        host.FrameTime = frameTime;
        host.Step(3);
        Assert.Equal("Start", Rec.Calls[0]);
    }

    private sealed class Looper : Behaviour
    {
        [NonSerialized] public int Ticks;
        public IEnumerator Loop()
        {
            // Never ends by itself, so Ticks stands still only if the engine has dropped the
            // sequence.
            while (true) { Ticks++; yield return null; }
        }
    }

    [Fact]
    public void Deactivating_the_object_ends_the_sequences_of_a_component_disabled_before()
    {
        Looper? l = null;
        var host = TestScenes.Started(() => l = new GameObject("l").AddComponent<Looper>());
        l!.StartCoroutine("Loop");
        // The order matters: the component must already be disabled when its object is hidden.
        // Both are switched on again below, so a sequence that survived would go on counting.
        l.Enabled = false;
        l.GameObject.SetActive(false);
        var ticks = l.Ticks;
        l.GameObject.SetActive(true);
        l.Enabled = true;
        host.Step(5);
        Assert.Equal(ticks, l.Ticks);
    }

    private sealed class Litterer : Behaviour
    {
        /// <summary>
        /// Runs during the teardown itself, when the scene's objects are already being destroyed.
        /// </summary>
        protected internal override void OnDestroy() => new GameObject("litter");
    }

    [Fact]
    public void What_a_scene_makes_while_it_is_torn_down_goes_with_it()
    {
        var host = TestScenes.Host(("a", () => new GameObject("x").AddComponent<Litterer>()), ("b", () => { }));
        host.Start();
        SceneManager.LoadScene("b");
        host.Step();
        Assert.Null(GameObject.Find("litter"));
    }

    [Fact]
    public void A_root_moved_to_the_front_is_drawn_first()
    {
        var host = TestScenes.Started(() =>
        {
            TestScenes.MainCamera();
            // The name doubles as the sprite's key, so the draw list shows which object each item
            // came from.
            foreach (var name in new[] { "a", "b" })
                new GameObject(name).AddComponent<SpriteRenderer>().Sprite = new Sprite(name, Vector2.One);
        });
        // Both sprites have the same sorting settings, so only their place among the roots decides
        // which is drawn first.
        GameObject.Find("b")!.Transform.SetSiblingIndex(0);
        var keys = host.Runtime.BuildDrawList().Items.Select(i => i.Key).ToArray();
        Assert.Equal(new[] { "b", "a" }, keys);
    }
}
