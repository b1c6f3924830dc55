/*
 * Pins down which coroutines and delayed calls still run in a pass when one of them starts, stops
 * or cancels another. The tests arrange for one sequence or call to act from inside its own step,
 * then advance the host frame by frame and count what ran. `Victim` counts its steps and `Caller`
 * logs its calls, while `Runner` does nothing but own the sequences that act on others. The order
 * of the starting calls matters, since the acting sequence has to come before the one it affects.
 */
using System.Collections;

namespace Quorvane.Engine.Tests.Timing;

/// <summary>What starting, stopping and cancelling does to the pass that is running when it happens.</summary>
public class SameFramePassTests
{
    private sealed class Runner : Behaviour
    {
    }

    private sealed class Victim : Behaviour
    {
        [NonSerialized] public int Steps;

        /// <summary>
        /// Starting it counts one step at once, because the body runs up to its first yield inside
        /// `StartCoroutine`. After that it adds one for each pass it survives.
        /// </summary>
        public IEnumerator Loop()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    private sealed class Caller : Behaviour
    {
        [NonSerialized] public readonly List<string> Heard = new();

        public void First()
        {
            // `Second` is due at the same delay as this call, so the cancel has to reach a call
            // that is already ripe. The logged line also shows that a call is no longer pending
            // while it runs.
            CancelInvoke("Second");
            Invoke("Third", 0f);
            Heard.Add($"first (second pending: {IsInvoking("Second")}, first pending: {IsInvoking("First")})");
        }

        public void Second() => Heard.Add("second");
        public void Third() => Heard.Add("third");
    }

    /// <summary>
    /// Makes a fresh wait for the given kind. The "finished sequence" case starts an empty
    /// coroutine that ends inside `StartCoroutine`, so the caller waits on something already done
    /// and must still be held until the next pass.
    /// </summary>
    private static object? WaitOf(string kind, Behaviour owner) => kind switch
    {
        "frame" => null,
        "end of frame" => new WaitForEndOfFrame(),
        "finished sequence" => owner.StartCoroutine(Nothing()),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static IEnumerator Nothing()
    {
        yield break;
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("end of frame")]
    [InlineData("finished sequence")]
    public void A_sequence_started_inside_another_ones_step_resumes_from_the_next_pass(string wait)
    {
        Runner? r = null;
        var host = TestScenes.Started(() => r = new GameObject("runner").AddComponent<Runner>());
        var log = new List<string>();

        IEnumerator Inner()
        {
            log.Add("inner starts");
            yield return WaitOf(wait, r!);
            log.Add("inner resumes");
        }

        IEnumerator Outer()
        {
            yield return WaitOf(wait, r!);
            log.Add("outer");
            r!.StartCoroutine(Inner());
        }

        r!.StartCoroutine(Outer());
        // This step resumes `Outer`, which starts `Inner` in the middle of the pass. `Inner` runs
        // to its first yield straight away, but its wait may not be answered by the same pass, so
        // "inner resumes" appears only after the second step.
        host.Step();
        Assert.Equal(new[] { "outer", "inner starts" }, log);
        host.Step();
        Assert.Equal(new[] { "outer", "inner starts", "inner resumes" }, log);
    }

    [Theory]
    [InlineData("by handle")]
    [InlineData("by name")]
    [InlineData("all of the owner's")]
    [InlineData("owner deactivated")]
    [InlineData("owner destroyed")]
    public void A_sequence_stopped_earlier_in_the_same_pass_does_not_resume(string how)
    {
        Runner? r = null;
        Victim? v = null;
        var host = TestScenes.Started(() =>
        {
            r = new GameObject("runner").AddComponent<Runner>();
            v = new GameObject("victim").AddComponent<Victim>();
        });
        Coroutine? loop = null;

        IEnumerator Stopper()
        {
            // Waiting a frame moves the stop into a running pass, and lets `loop` be assigned
            // before the "by handle" case reads it.
            yield return null;
            switch (how)
            {
                case "by handle": v!.StopCoroutine(loop); break;
                case "by name": v!.StopCoroutine("Loop"); break;
                case "all of the owner's": v!.StopAllCoroutines(); break;
                case "owner deactivated": v!.GameObject.SetActive(false); break;
                case "owner destroyed": Object.DestroyImmediate(v!.GameObject); break;
            }
        }

        // Started before the victim's loop so that its step comes first in the pass. The other way
        // round, the loop would take its second step before it was stopped.
        r!.StartCoroutine(Stopper());
        loop = v!.StartCoroutine("Loop");
        Assert.Equal(1, v.Steps);

        host.Step(3);
        Assert.Equal(1, v.Steps);
        Assert.True(loop!.IsDone);
    }

    [Fact]
    public void An_owner_stopped_mid_pass_can_start_again_and_only_the_new_sequence_runs()
    {
        Runner? r = null;
        Victim? v = null;
        var host = TestScenes.Started(() =>
        {
            r = new GameObject("runner").AddComponent<Runner>();
            v = new GameObject("victim").AddComponent<Victim>();
        });
        Coroutine? restarted = null;

        IEnumerator Restarter()
        {
            yield return null;
            v!.StopAllCoroutines();
            restarted = v.StartCoroutine("Loop");
        }

        r!.StartCoroutine(Restarter());
        var first = v!.StartCoroutine("Loop");
        host.Step();
        Assert.Equal(2, v.Steps); // the first step of each loop, nothing more this frame
        // Two more passes with one live loop give 2 + 2 = 4. Had the stopped loop stayed alive as
        // well, the count would be 6.
        host.Step(2);
        Assert.Equal(4, v.Steps);
        Assert.True(first!.IsDone);
        Assert.False(restarted!.IsDone);

        // The name now has to find the restarted sequence, not the one that ended earlier.
        v.StopCoroutine("Loop");
        host.Step();
        Assert.Equal(4, v.Steps);
        Assert.True(restarted.IsDone);
    }

    [Fact]
    public void An_invoke_cancelled_earlier_in_the_frame_does_not_run_and_one_scheduled_in_it_waits_a_frame()
    {
        Caller? c = null;
        var host = TestScenes.Started(() => c = new GameObject("caller").AddComponent<Caller>());
        c!.Invoke("First", 0.05f);
        c.Invoke("Second", 0.05f);

        // Steps until `First` has run, so the test need not know which frame 0.05 s falls in. The
        // cap of 20 turns a call that never comes into a failed assert instead of an endless loop.
        for (var i = 0; i < 20 && c.Heard.Count == 0; i++) host.Step();
        Assert.Equal(new[] { "first (second pending: False, first pending: False)" }, c.Heard);
        // Even with a delay of zero, `Third` is still pending after the frame that scheduled it.
        Assert.True(c.IsInvoking("Third"));

        host.Step();
        Assert.Equal(new[] { "first (second pending: False, first pending: False)", "third" }, c.Heard);
        // Nothing more arrives: `Second` stays cancelled and `Third` does not repeat.
        host.RunFor(0.2f);
        Assert.Equal(2, c.Heard.Count);
        Assert.False(c.IsInvoking("Third"));
    }
}
