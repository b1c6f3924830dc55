/*
 * Works the lock of the parents' corner by touch and checks when the gate asks and what opens it.
 * The path is a hold on the lock, then a question naming one of three shapes, then the corner if
 * that shape is tapped. The helpers of ParentsPlay read the named shape and the lit beads from the
 * scene, so Named has to be read while the question is showing.
 */
using static Quorvane.Scenes.Tests.Parents.ParentsPlay;

namespace Quorvane.Scenes.Tests.Parents;

public class ParentGateTests
{
    [Fact]
    public void The_lock_is_small_still_and_in_the_corner_and_a_hold_shorter_than_three_seconds_asks_nothing()
    {
        var host = GameHost.Start("MainScene");
        var lockButton = GameHost.Find("parents");
        Assert.Null(lockButton.GetComponent<ScaleHelper2>());
        var at = host.ScreenOf(lockButton);
        Assert.True(at.X < host.Runtime.Screen.Width * 0.1f && at.Y < host.Runtime.Screen.Height * 0.15f, $"{at}");

        // The finger stays down for the next hold, so both count as one: 1.5 + 1.3 = 2.8 seconds,
        // just short of three.
        HoldLock(host, 1.5f, release: false);
        Assert.InRange(LitBeads, 5, 7); // half the ring
        host.Hold(1.3f);
        host.Release();
        Assert.Equal(0, LitBeads);
        Assert.False(Question.ActiveSelf);
        host.TapOn(lockButton); // a tap is no hold
        // Longer than the full hold, so a tap whose release went unnoticed would have brought up
        // the question by now.
        host.RunFor(3.5f);
        Assert.False(Question.ActiveSelf);
        Assert.False(CornerOpen);

        // A finger that slides off the lock lets go of it.
        HoldLock(host, 2f, release: false);
        host.MoveTo(host.ScreenOf(GameHost.Find("play")), 2);
        // The finger is down for 3.5 seconds in all, enough for the gate had it stayed on the
        // lock. It is let go over play, which must not start the game either.
        host.Hold(1.5f);
        host.Release();
        Assert.False(Question.ActiveSelf);
        Assert.Equal("MainScene", host.ActiveScene.Name);
    }

    /// <summary>
    /// These are kinds of answer, not shape names; the test turns them into a tap once it knows
    /// which shapes were drawn.
    /// </summary>
    public static TheoryData<string> Answers => new() { "named", "another shape", "beside the shapes" };

    [Theory]
    [MemberData(nameof(Answers))]
    public void After_three_seconds_only_the_shape_the_line_names_opens_the_corner_and_anything_else_closes_the_gate(string answer)
    {
        var host = GameHost.Start("MainScene");
        HoldLock(host, ParentGate.HoldSeconds + 0.1f);
        Assert.True(Question.ActiveSelf);
        var shown = ShapesShown;
        Assert.Equal(3, shown.Length);
        Assert.Contains(Named, shown);

        switch (answer)
        {
            case "named": host.TapOn(Named); break;
            case "another shape": host.TapOn(shown.First(s => s != Named)); break;
            default: host.Tap(host.WorldToScreen(new Vector2(0f, 4.5f))); break;
        }
        Assert.False(Question.ActiveSelf);
        Assert.Equal(answer == "named", CornerOpen);
        Assert.Equal("MainScene", host.ActiveScene.Name); // nothing under the gate was pressed
        Assert.Empty(host.Errors);

        // Wrong answers leave no corner open, so there is nothing more to close.
        if (answer != "named") return;
        host.TapOn("closeCorner");
        Assert.False(CornerOpen);
    }

    [Fact]
    public void Every_asking_draws_the_shapes_and_the_one_named_afresh()
    {
        var host = GameHost.Start("MainScene");
        var askings = new HashSet<string>();
        var named = new HashSet<string>();
        // ShapesShown keeps the order from left to right, so the same three shapes in other places
        // count as a new asking. Eight rounds need to give four different askings and three names,
        // which leaves room for chance repeats.
        for (var i = 0; i < 8; i++)
        {
            HoldLock(host, ParentGate.HoldSeconds + 0.1f);
            askings.Add(string.Join(",", ShapesShown));
            named.Add(Named);
            host.TapOn(Named);
            host.TapOn("closeCorner");
        }
        Assert.True(askings.Count >= 4, string.Join(" | ", askings));
        Assert.True(named.Count >= 3, string.Join(" | ", named));
    }
}
