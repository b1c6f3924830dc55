/*
 * Checks what can be called by method name: messages sent to an object, delayed calls and
 * coroutines. The tests build one object in a headless scene, make the calls from outside, and
 * advance the host by chosen spans of seconds. `Receiver` writes what reaches it to `Heard`, so
 * the asserts compare that log just before or after a call falls due.
 */
using System.Collections;

namespace Quorvane.Engine.Tests.Timing;

public class CallsByNameTests
{
    private sealed class Receiver : Behaviour
    {
        [NonSerialized] public readonly List<string> Heard = new();
        public void Ping() => Heard.Add("ping");
        public void Count(int n) => Heard.Add($"count {n}");
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "Calls by name must not reach it.")]
        private void Hidden() => Heard.Add("hidden");
        /// <summary>
        /// Logs only after its wait, so a sequence ended within its first 0.1 s leaves no trace in
        /// `Heard`.
        /// </summary>
        public IEnumerator Later(int n)
        {
            yield return new WaitForSeconds(0.1f);
            Heard.Add($"later {n}");
        }
    }

    private sealed class Other : Behaviour
    {
        [NonSerialized] public int Pings;
        public void Ping() => Pings++;
    }

    [Fact]
    public void A_message_reaches_every_component_that_has_the_method_with_its_argument()
    {
        Receiver? r = null;
        Other? o = null;
        TestScenes.Started(() =>
        {
            var go = new GameObject("x");
            r = go.AddComponent<Receiver>();
            o = go.AddComponent<Other>();
        });
        r!.GameObject.SendMessage("Ping");
        r.GameObject.SendMessage("Count", 3);
        // A private method is reached as well, and a name that no component has is passed over
        // without an exception.
        r.GameObject.SendMessage("Hidden");
        r.GameObject.SendMessage("NobodyHasThis", 1);
        Assert.Equal(new[] { "ping", "count 3", "hidden" }, r.Heard);
        Assert.Equal(1, o!.Pings);
    }

    [Fact]
    public void Invoke_calls_after_its_delay_and_cancel_invoke_takes_it_back()
    {
        Receiver? r = null;
        var host = TestScenes.Started(() => r = new GameObject("x").AddComponent<Receiver>());
        r!.Invoke("Ping", 1f);
        r.Invoke("Hidden", 1f);
        r.CancelInvoke("Hidden");
        // 0.95 s falls short of the 1 s delay; the next 0.1 s brings the total to 1.05 s, which is
        // past it.
        host.RunFor(0.95f);
        Assert.Empty(r.Heard);
        host.RunFor(0.1f);
        Assert.Equal(new[] { "ping" }, r.Heard);
    }

    [Fact]
    public void Sequences_start_and_stop_by_name()
    {
        Receiver? r = null;
        var host = TestScenes.Started(() => r = new GameObject("x").AddComponent<Receiver>());
        r!.StartCoroutine("Later", 1);
        r.StartCoroutine("Later", 2);
        host.RunFor(0.2f);
        Assert.Equal(new[] { "later 1", "later 2" }, r.Heard);

        r.StartCoroutine("Later", 3);
        r.StopCoroutine("Later");
        host.RunFor(0.2f);
        Assert.Equal(2, r.Heard.Count);

        // An unknown name gives null and an error in the log instead of throwing.
        Assert.Null(r.StartCoroutine("Missing"));
        Assert.Contains(host.Runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Missing"));
    }

    [Fact]
    public void A_sequence_dies_with_its_object_deactivation_but_not_with_its_component_disabled()
    {
        Receiver? r = null;
        var host = TestScenes.Started(() => r = new GameObject("x").AddComponent<Receiver>());
        r!.StartCoroutine("Later", 1);
        r.Enabled = false;
        host.RunFor(0.2f);
        Assert.Equal(new[] { "later 1" }, r.Heard);

        r.Enabled = true;
        r.StartCoroutine("Later", 2);
        // The object is active again before a frame runs, yet the waiting sequence is gone:
        // reactivating does not bring it back, so the log keeps just its first entry.
        r.GameObject.SetActive(false);
        r.GameObject.SetActive(true);
        host.RunFor(0.2f);
        Assert.Single(r.Heard);
    }
}
