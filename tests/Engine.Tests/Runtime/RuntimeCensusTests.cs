/*
 * Compares the runtime's census with a scene whose contents are known by hand, then loads another
 * scene and checks that nothing of the first is still counted.
 */
namespace Quorvane.Engine.Tests.Runtime;

public class RuntimeCensusTests
{
    /// <summary>
    /// Leaves one coroutine, one delayed call and one delayed destroy open. The 60 seconds lie far
    /// beyond the two steps the test runs, so all three are still pending when counted.
    /// </summary>
    private sealed class Busy : Behaviour
    {
        protected internal override void Start()
        {
            StartCoroutine(Forever());
            Invoke(nameof(Later), 60f);
            Destroy(GameObject, 60f);
        }

        private static System.Collections.IEnumerator Forever()
        {
            while (true) yield return null;
        }

        private void Later() => Enabled = false;
    }

    /// <summary>Two objects sharing one picture and one sound, with a body, a timed sequence, a call and a destroy to come.</summary>
    private static void Scenery()
    {
        var clip = new AudioClip("hum", new float[100]);
        var art = new Sprite("art/ball", Vector2.One);
        var ball = new GameObject("ball");
        ball.AddComponent<SpriteRenderer>().Sprite = art;
        ball.AddComponent<CircleCollider2D>();
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<AudioSource>().Clip = clip;
        var twin = new GameObject("twin");
        twin.AddComponent<SpriteRenderer>().Sprite = art;
        var source = twin.AddComponent<AudioSource>();
        source.Clip = clip;
        // The clip is only 100 samples long; looping keeps the source playing until the census.
        source.Loop = true;
        source.Play();
        twin.AddComponent<Busy>();
    }

    [Fact]
    public void It_counts_what_a_scene_holds_and_a_load_leaves_only_the_next_scene()
    {
        var host = TestScenes.Host(("busy", Scenery), ("empty", () => new GameObject("alone")));
        host.Start("busy");
        host.Step(2);

        // The nine components include a Transform for each object: five on the ball and four on
        // the twin. Sprites and clips are counted once however many components share them.
        Assert.Equal(
            new RuntimeCensus(Objects: 2, Components: 9, LiveBehaviours: 6, Coroutines: 1, Invokes: 1, PendingDestroys: 1,
                Bodies: 1, Colliders: 1, Sprites: 1, Clips: 1, PlayingSources: 1),
            host.Runtime.Census());

        SceneManager.LoadScene("empty");
        host.Step();

        Assert.Equal(new RuntimeCensus(1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0), host.Runtime.Census());
    }
}
