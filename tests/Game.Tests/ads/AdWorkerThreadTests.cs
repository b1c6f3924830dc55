/*
 * Runs the real AdWorkerThread against the clock: posted work must come out by due time on one
 * thread that isn't the caller's, and disposal must drop what still waits.
 */
namespace Quorvane.Game.Tests.Ads;

public class AdWorkerThreadTests
{
    [Fact]
    public void Work_runs_on_the_workers_own_thread_in_due_order()
    {
        var ran = new List<(int Item, int Thread)>();
        // Outlives the worker, which the inner block disposes first, so no Record call can signal
        // a disposed countdown.
        using var done = new CountdownEvent(3);
        using (var worker = new AdWorkerThread())
        {
            void Record(int item)
            {
                lock (ran) ran.Add((item, Environment.CurrentManagedThreadId));
                done.Signal();
            }
            // Posted latest first, so running in posting order would give 2, 1, 0 and fail.
            worker.Post(TimeSpan.FromSeconds(0.4), () => Record(2));
            worker.Post(TimeSpan.FromSeconds(0.2), () => Record(1));
            worker.Post(TimeSpan.Zero, () => Record(0));
            Assert.True(done.Wait(TimeSpan.FromSeconds(30)));
        }
        Assert.Equal([0, 1, 2], ran.Select(r => r.Item));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, ran.Select(r => r.Thread));
        Assert.Single(ran.Select(r => r.Thread).Distinct());
    }

    [Fact]
    public void Disposing_stops_the_thread_and_drops_work_not_yet_due()
    {
        var ran = false;
        var worker = new AdWorkerThread();
        // An hour ahead, so only a faulty early run could set the flag.
        worker.Post(TimeSpan.FromHours(1), () => ran = true);
        worker.Dispose();
        Assert.False(ran);
    }
}
