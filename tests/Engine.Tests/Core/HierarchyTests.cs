/*
 * Checks how game objects behave as a tree: activation passed down from parents, positions
 * composed through them, copying, delayed destruction and lookups by name or tag. Counter counts
 * the lifecycle calls it gets and holds two references and an array for the copying test. Tests
 * that depend on time keep the host and step it, because updates and destruction happen only as
 * frames run. The others start an empty scene and work on it directly.
 */
namespace Quorvane.Engine.Tests.Core;

public class HierarchyTests
{
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// Marked NonSerialized so that Instantiate leaves the counts behind, and a copy's Enables
        /// counts only its own OnEnable.
        /// </summary>
        [NonSerialized] public int Enables, Disables, Updates, Destroys;
        public GameObject? Buddy;
        public Counter? Self;
        public int[] Numbers = { 1, 2 };
        protected internal override void OnEnable() => Enables++;
        protected internal override void OnDisable() => Disables++;
        protected internal override void Update() => Updates++;
        protected internal override void OnDestroy() => Destroys++;
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_stops_their_updates_until_reactivated()
    {
        Counter? child = null;
        GameObject? parent = null;
        var host = TestScenes.Started(() =>
        {
            parent = new GameObject("parent");
            var c = new GameObject("child");
            c.Transform.SetParent(parent.Transform);
            child = c.AddComponent<Counter>();
        });
        host.Step(2);
        parent!.SetActive(false);
        host.Step(3);
        // The two updates come from the two steps before the parent was hidden; the three steps
        // after it add none. ActiveSelf stays true because it is the child's own flag, and only
        // ActiveInHierarchy takes the parent into account.
        Assert.Equal((1, 1, 2), (child!.Enables, child.Disables, child.Updates));
        Assert.True(child.GameObject.ActiveSelf);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.Null(GameObject.Find("child"));

        parent.SetActive(true);
        host.Step();
        // The second OnEnable comes from the parent's return, and the one step since then brings
        // the updates to 3.
        Assert.Equal((2, 3), (child.Enables, child.Updates));
        Assert.Same(child.GameObject, GameObject.Find("child"));
    }

    [Fact]
    public void World_positions_compose_through_parents_and_survive_reparenting()
    {
        TestScenes.Started(() => { });
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(2, 1, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c");
        // With worldPositionStays false the child keeps its local values, so it takes on the
        // parent's turn and scale.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The scaled and turned offset is (0,2); adding the parent's position (2,1) gives (2,3).
        AssertClose(new Vector3(2, 3, 0), child.Transform.Position); // (1,0) scaled by 2, turned 90 degrees
        Assert.Equal(90, child.Transform.EulerAngles.Z, 3);

        // The world pose is kept by default, so the parent's scale of 2 moves into the child's own
        // LocalScale. Attaching it again below undoes this and gives back the local (1,0,0).
        child.Transform.SetParent(null);
        AssertClose(new Vector3(2, 3, 0), child.Transform.Position);
        AssertClose(new Vector3(2, 2, 1), child.Transform.LocalScale);

        child.Transform.SetParent(parent.Transform);
        AssertClose(new Vector3(1, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Instantiate_copies_fields_names_the_copy_and_points_inner_references_at_the_copies()
    {
        TestScenes.Started(() => { });
        var template = new GameObject("toy") { Tag = "Player" };
        var inner = new GameObject("inner");
        inner.Transform.SetParent(template.Transform);
        var outside = new GameObject("outside");
        var counter = template.AddComponent<Counter>();
        // Buddy points at an object inside the template and Self at the component being copied.
        // Both must lead into the copy afterwards, or the copy would act on its template.
        counter.Buddy = inner;
        counter.Self = counter;

        var copy = Object.Instantiate(template, new Vector3(3, 4, 0), null);
        var copied = copy.GetComponent<Counter>()!;

        Assert.Equal("toy(Clone)", copy.Name);
        Assert.Equal("Player", copy.Tag);
        Assert.Equal("inner", copy.Transform.GetChild(0).GameObject.Name);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copied.Buddy);
        Assert.Same(copied, copied.Self);
        Assert.NotSame(counter.Numbers, copied.Numbers);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
        Assert.Equal(1, copied.Enables);

        counter.Buddy = outside;
        // Given a component, Instantiate returns the matching component of the copy.
        var second = Object.Instantiate(counter);
        Assert.Same(outside, second.Buddy); // references out of the hierarchy are shared
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_or_after_its_delay()
    {
        Counter? now = null, later = null;
        var host = TestScenes.Started(() =>
        {
            now = new GameObject("now").AddComponent<Counter>();
            later = new GameObject("later").AddComponent<Counter>();
        });
        Object.Destroy(now!.GameObject);
        Object.Destroy(later!.GameObject, 0.5f);
        // Destroy has only been asked for; the object lives on until the step below ends the
        // frame.
        Assert.False(now.IsDestroyed);
        host.Step();
        Assert.True(now.GameObject.IsDestroyed);
        Assert.Equal((1, 1), (now.Disables, now.Destroys));
        Assert.Null(GameObject.Find("now"));

        // With the step above, about 0.47 s have passed, just short of the 0.5 s delay; the next
        // 0.1 s goes past it.
        host.RunFor(0.45f);
        Assert.False(later.GameObject.IsDestroyed);
        host.RunFor(0.1f);
        Assert.True(later.GameObject.IsDestroyed);
        Assert.Equal(1, later.Destroys);
    }

    [Fact]
    public void Find_and_find_with_tag_see_only_active_objects()
    {
        TestScenes.Started(() =>
        {
            new GameObject("a") { Tag = "mask" };
            new GameObject("b") { Tag = "mask" }.SetActive(false);
        });
        Assert.Equal("a", GameObject.FindWithTag("mask")!.Name);
        // Two objects carry the tag, but the hidden one is left out.
        Assert.Single(GameObject.FindGameObjectsWithTag("mask"));
        Assert.Null(GameObject.Find("b"));
    }

    /// <summary>
    /// Turning by 90 degrees leaves small float errors, so positions are compared by distance and
    /// not for equality.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
