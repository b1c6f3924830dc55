/*
 * Checks that RandomPlayer is repeatable by seed and that its random input really reaches the
 * scene. Play builds a fresh Playground for each run, lets the player make its events one by one,
 * and returns their descriptions with the button's click count.
 */
using Quorvane.Engine.Tests.UI;

namespace Quorvane.Engine.Tests.Runtime;

public class RandomPlayerTests
{
    /// <summary>A button that counts clicks and a ball, the two kinds of thing the player aims at.</summary>
    private static (HeadlessHost Host, Func<int> Clicks) Playground()
    {
        var clicks = 0;
        var host = TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            UiScene.Button("button", canvas.Transform, new Vector2(-600f, 300f)).OnClick.AddListener(() => clicks++);
            new GameObject("ball").AddComponent<CircleCollider2D>();
        });
        // Hands out a function and not a number, because the clicks happen only after this method
        // has returned.
        return (host, () => clicks);
    }

    private static (string[] Events, int Clicks) Play(int seed, int events)
    {
        // A new scene for each run gives equal seeds equal starting conditions; a used one could
        // change what the player finds.
        var (host, clicks) = Playground();
        var player = new RandomPlayer(seed) { Host = host };
        var played = Enumerable.Range(0, events).Select(_ => player.PlayOne()).ToArray();
        return (played, clicks());
    }

    [Fact]
    public void A_seed_plays_the_same_events_again_and_finds_what_can_be_touched()
    {
        var once = Play(seed: 11, events: 200);
        var again = Play(seed: 11, events: 200);
        var other = Play(seed: 12, events: 200);

        Assert.Equal(once.Events, again.Events);
        Assert.Equal(once.Clicks, again.Clicks);
        Assert.NotEqual(once.Events, other.Events);
        Assert.True(once.Clicks > 0, "It never pressed the one button.");
        Assert.Contains(once.Events, e => e.StartsWith("tap within a frame", StringComparison.Ordinal));
        Assert.Contains(once.Events, e => e == "back key");
    }
}
