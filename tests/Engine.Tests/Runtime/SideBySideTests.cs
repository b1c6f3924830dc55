/*
 * Checks that state reached through static members belongs to one game and not to the process. One
 * test steps two games in lockstep on two threads and looks for traces of the other; the second
 * starts a game on a worker thread and carries on with it on the test's thread. Keeper holds the
 * per-game value that both tests read.
 */
namespace Quorvane.Engine.Tests.Runtime;

/// <summary>Games in one process, each on its own flow of control, as the tests run and as the window hands its first frame over.</summary>
public class SideBySideTests
{
    /// <summary>A scene's one manager, kept per game.</summary>
    private sealed class Keeper : Behaviour
    {
        /// <summary>
        /// The field is static, but its value depends on the current game; a plain static would let
        /// the second game's Awake overwrite the first's.
        /// </summary>
        private static readonly RuntimeLocal<Keeper> s_kept = new();

        public static Keeper? Kept => s_kept.Value;

        protected internal override void Awake() => s_kept.Value = this;
    }

    private static HeadlessHost Game(string name) =>
        TestScenes.Started(() => new GameObject(name).AddComponent<Keeper>());

    [Fact]
    public void Two_games_stepping_at_once_on_two_threads_each_see_only_their_own()
    {
        // Both threads wait here before each frame, so their steps overlap instead of running one
        // after the other.
        using var together = new Barrier(2);
        // An assertion thrown on a bare thread would end the test process, so findings are
        // collected and checked after both threads have joined.
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Play(string mine, string theirs)
        {
            var host = Game(mine);
            for (var frame = 1; frame <= 200; frame++)
            {
                together.SignalAndWait();
                host.Step();
                if (GameObject.Find(mine) is null || GameObject.Find(theirs) is not null)
                    failures.Enqueue($"{mine} at frame {frame} finds the wrong objects");
                if (Keeper.Kept?.Name != mine) failures.Enqueue($"{mine} at frame {frame} keeps {Keeper.Kept?.Name}");
                if (Time.FrameCount != host.Runtime.FrameCount) failures.Enqueue($"{mine} at frame {frame} reads another game's clock");
            }
        }

        var a = new Thread(() => Play("a", "b"));
        var b = new Thread(() => Play("b", "a"));
        a.Start();
        b.Start();
        a.Join();
        b.Join();
        Assert.Empty(failures);
    }

    [Fact]
    public void A_game_started_on_a_worker_runs_on_with_what_it_kept_once_this_thread_makes_it_current()
    {
        GameRuntime? runtime = null;
        var worker = new Thread(() =>
        {
            var host = Game("first frame");
            host.Step();
            runtime = host.Runtime;
        });
        worker.Start();
        worker.Join();

        Assert.Null(GameRuntime.CurrentOrNull); // nothing set there comes back out of the worker
        Assert.Null(Keeper.Kept);
        // Kept and Find look in the current game, so this must come before them on this thread.
        runtime!.MakeCurrent();
        Assert.Equal("first frame", Keeper.Kept?.Name);
        runtime.Step(1f / 60f);
        Assert.NotNull(GameObject.Find("first frame"));
    }
}
