/*
 * Covers what a scene load keeps, what it ends and which request is obeyed. The scenes are small
 * builders registered with TestScenes.Host, and LoadScene only asks for a change that a later step
 * of the host carries out, so the tests step before they check. Keeper and Waiter are behaviours
 * whose counters and flag show whether their coroutines went on running.
 */
namespace Quorvane.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private sealed class Keeper : Behaviour
    {
        [NonSerialized] public int Loads;
        [NonSerialized] public int Ticks;
        protected internal override void Awake()
        {
            DontDestroyOnLoad(GameObject);
            // Subscribing in Awake is early enough to hear the load of the scene that creates this
            // object.
            SceneManager.SceneLoaded += _ => Loads++;
        }
        protected internal override void Start() => StartCoroutine(Tick());
        private System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_kept_object_survives_loads_with_its_sequences_and_hears_each_load()
    {
        Keeper? keeper = null;
        var host = TestScenes.Host(
            ("one", () =>
            {
                keeper = new GameObject("keeper").AddComponent<Keeper>();
                new GameObject("scenery");
            }
        ),
            ("two", () => new GameObject("other")));
        host.Start("one");
        host.Step(3);
        // The index follows the order of registration, so 1 is "two".
        SceneManager.LoadScene(1);
        host.Step();
        // Read after the step that carried out the load, so the two further steps must add exactly
        // two ticks.
        var ticksAtLoad = keeper!.Ticks;
        host.Step(2);

        Assert.Equal("two", host.ActiveScene.Name);
        Assert.False(keeper.IsDestroyed);
        Assert.Null(GameObject.Find("scenery"));
        Assert.NotNull(GameObject.Find("other"));
        Assert.Equal(2, keeper.Loads); // its own scene's load, after its Awake, and the next
        Assert.Equal(ticksAtLoad + 2, keeper.Ticks);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_in_the_log_and_the_current_scene_keeps_running()
    {
        var host = TestScenes.Host(("one", () => new GameObject("still here")));
        host.Start();
        // One request fails by name and one by index, and each must leave its own error naming
        // what was asked for.
        SceneManager.LoadScene("nowhere");
        SceneManager.LoadScene(7);
        host.Step(2);
        Assert.Equal("one", host.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("still here"));
        Assert.Contains(host.Errors, e => e.Message.Contains("'nowhere'"));
        Assert.Contains(host.Errors, e => e.Message.Contains("build index 7"));
    }

    private sealed class Waiter : Behaviour
    {
        [NonSerialized] public bool Resumed;
        public System.Collections.IEnumerator Wait()
        {
            // Half a second is well within the one second the test runs, so the flag would be set
            // if the coroutine outlived its scene.
            yield return new WaitForSeconds(0.5f);
            Resumed = true;
        }
    }

    [Fact]
    public void Leaving_a_scene_ends_its_sequences()
    {
        Waiter? waiter = null;
        var host = TestScenes.Host(("one", () => waiter = new GameObject("w").AddComponent<Waiter>()), ("two", () => { }));
        host.Start();
        // The load is asked for while the coroutine is still waiting, so it is cut off in the
        // middle of its wait.
        waiter!.StartCoroutine("Wait");
        SceneManager.LoadScene("two");
        host.RunFor(1f);
        Assert.False(waiter.Resumed);
    }

    [Fact]
    public void The_last_load_asked_for_in_a_frame_wins()
    {
        var host = TestScenes.Host(("a", () => { }), ("b", () => { }), ("c", () => { }));
        host.Start();
        SceneManager.LoadScene("b");
        // Replaces the request for "b", since neither is carried out before the step.
        SceneManager.LoadScene("c");
        host.Step();
        Assert.Equal("c", host.ActiveScene.Name);
    }
}
