/*
 * Checks that a copied component shares no collection with its template and that the methods bound
 * to it are bound to the copy. Holder keeps a dictionary, a set and a delegate, while Button holds
 * listeners on Holder's methods. Hits then tells which of the two instances a call reached.
 */
namespace Quorvane.Engine.Tests.Core;

public class InstantiateRemapTests
{
    private sealed class Holder : Behaviour
    {
        public Dictionary<string, GameObject> ByName = new();
        public HashSet<int> Seen = new();
        public Action? OnHit;
        [NonSerialized] public int Hits;
        public void Hit() => Hits++;
        public void Pick(int n) => Hits += n;
    }

    [Fact]
    public void A_copy_gets_collections_of_its_own_and_its_bound_methods_call_the_copy()
    {
        TestScenes.Started(() => { });
        var template = new GameObject("item");
        var child = new GameObject("part");
        child.Transform.SetParent(template.Transform);
        var holder = template.AddComponent<Holder>();
        holder.ByName["part"] = child;
        holder.Seen.Add(1);
        holder.OnHit = holder.Hit;
        var button = template.AddComponent<Button>();
        button.OnClick.AddListener(holder.Hit);
        button.OnClick.AddListener(holder.Pick, 10);

        var copy = Object.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;
        // Changing the copy's set after copying exposes sharing: a common set would show the 2 in
        // the template as well.
        copied.Seen.Add(2);
        copied.OnHit!();
        copy.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(new HashSet<int> { 1 }, holder.Seen);
        Assert.Equal(new HashSet<int> { 1, 2 }, copied.Seen);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copied.ByName["part"]);
        // OnHit adds 1, and the click adds 1 through Hit and 10 through Pick, so the copy has 12
        // and the template none.
        Assert.Equal((0, 12), (holder.Hits, copied.Hits));
    }
}
