/*
 * Plays the playroom by dropping toys on the girl and following her animation state, the toy
 * sounds and the toys' return to their slots. GiveToy delivers a numbered toy and PlaySeconds is
 * the length of a play, so the timed tests look shortly before and after the moment a play should
 * end. Toy numbers start at 1 while toySound starts at 0, hence the n - 1. The last tests check
 * when the hint hand shows and that a later visit leaves it out.
 */
using static Quorvane.Scenes.Tests.Care.CarePlay;
using static Quorvane.Scenes.Tests.Care.PlayroomPlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The playroom played with the pointer, as a child plays it.</summary>
public class ToyPlayTests
{
    public static TheoryData<int> EveryToy => new(Enumerable.Range(1, Toys));

    [Theory]
    [MemberData(nameof(EveryToy))]
    public void Each_toy_is_played_with_its_own_animation_and_sound_and_then_every_toy_is_back(int n)
    {
        var host = Start();
        host.RunFor(0.2f);
        Assert.True(AllToysBack());
        GiveToy(host, n);

        Assert.False(Toy(n).ActiveSelf);
        Assert.Equal(n, Controller.tCounter);
        Assert.Equal("play" + n, GirlState);
        Assert.True(Controller.toySound[n - 1].IsPlaying);
        Assert.True(GameHost.Find("held" + n).ActiveSelf, "the toy should show in her hands");
        // The other toys stay enabled during a play, which is what lets a second toy cut it short.
        Assert.All(Enumerable.Range(1, Toys).Where(k => k != n), k => Assert.True(Enabled(Toy(k))));

        // The play began when the toy first touched her, a few frames before the finger let go.
        host.RunFor(PlaySeconds - 0.5f);
        Assert.Equal("play" + n, GirlState);
        // Together the two waits make PlaySeconds + 0.1, so the play is seen running half a second
        // before its time is up and finished just after it.
        host.RunFor(0.6f);
        Assert.Equal("dollBreathe 1", GirlState);
        Assert.True(AllToysBack());
        Assert.False(Controller.toySound[n - 1].IsPlaying);
        Assert.False(Controller.handIndi.ActiveSelf);
        // GameObject.Find passes over inactive objects, so null means that the toy no longer shows
        // in her hands.
        Assert.Null(GameObject.Find("held" + n));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The second play must get its full length, not what was left of the first.
    /// </summary>
    [Fact]
    public void A_second_toy_dropped_while_one_plays_cuts_the_first_short_and_plays_its_whole_time()
    {
        var host = Start();
        GiveToy(host, 1);
        host.RunFor(2f);
        GiveToy(host, 4);

        Assert.True(Toy(1).ActiveSelf && Enabled(Toy(1)), "the first toy should be back at once");
        Assert.False(Toy(4).ActiveSelf);
        Assert.False(Controller.toySound[0].IsPlaying);
        Assert.True(Controller.toySound[3].IsPlaying);
        Assert.Equal("play4", GirlState);

        // The second play is now PlaySeconds - 1.8 old and the first would be PlaySeconds + 0.2,
        // so an end left over from the first would have struck. Two seconds more bring the second
        // to PlaySeconds + 0.2, past its own end.
        host.RunFor(PlaySeconds - 2f + 0.2f); // past the moment the first play would have ended
        Assert.Equal("play4", GirlState);
        Assert.False(Toy(4).ActiveSelf);
        host.RunFor(2f);
        Assert.Equal("dollBreathe 1", GirlState);
        Assert.True(AllToysBack());
    }

    /// <summary>Toys given one after another; a later one cuts the play before it short.</summary>
    public static TheoryData<int[]> ToysGiven => new(
        [1], [2], [3], [4], [5], [3, 2], [4, 3], [1, 5, 2]);

    /// <summary>
    /// Compares the doll's place and turn with those before the first toy, so an animation that
    /// leaves her shifted or leaning, even when cut short, is caught.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToysGiven))]
    public void When_the_play_is_over_she_stands_as_straight_as_before_it(int[] toys)
    {
        var host = Start();
        var doll = Controller.characterAnimator.Transform;
        host.RunFor(0.2f);
        var (place, turn) = (doll.LocalPosition, doll.LocalEulerAngles.Z);
        foreach (var n in toys)
        {
            GiveToy(host, n);
            host.RunFor(1.3f);
        }
        host.RunFor(PlaySeconds);

        Assert.Equal("dollBreathe 1", GirlState);
        // The remainder brings the difference into -180 to 180, so a turn of 359.999 counts as
        // -0.001 and not as almost a full circle.
        Assert.Equal(0.0, Math.IEEERemainder(doll.LocalEulerAngles.Z - turn, 360.0), 2);
        Assert.Equal(place.X, doll.LocalPosition.X, 3);
        Assert.Equal(place.Y, doll.LocalPosition.Y, 3);
    }

    /// <summary>
    /// A miss must start no play and leave the toy exactly in its slot, whose origin is the toy's
    /// local zero.
    /// </summary>
    [Fact]
    public void A_toy_dropped_away_from_the_girl_glides_back_to_its_slot()
    {
        var host = Start();
        var toy = Toy(2);
        var home = toy.Transform.Position;
        host.DragObjectTo(toy, Xy(toy) + new Vector2(1f, 3f));
        Assert.False(Controller.tCollider!.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(host.RunUntil(() => toy.Transform.Position == home, 1f));
        Assert.Equal(Vector3.Zero, toy.Transform.LocalPosition);
        // After a play her state is named "dollBreathe 1"; the plain name shows that none has
        // begun.
        Assert.Equal("dollBreathe", GirlState);
    }

    /// <summary>
    /// The two cases differ in whether the scene was visited before; after either one the
    /// IsPlayFirst key must exist, since it is what later visits go by.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_hint_hand_shows_on_the_first_visit_only(bool visitedBefore, bool shown)
    {
        var host = Start(visitedBefore);
        host.RunFor(0.2f);
        Assert.Equal(shown, Controller.handIndi.ActiveSelf);
        Assert.True(Prefs.HasKey(PrefKeys.IsPlayFirst));
    }

    /// <summary>
    /// Shows the hand once, then enters the scene again by the menu and by replay, with the saved
    /// preferences kept in between.
    /// </summary>
    [Fact]
    public void Coming_back_through_the_activity_choice_shows_no_hand()
    {
        var host = Start();
        host.RunFor(0.2f);
        Assert.True(Controller.handIndi.ActiveSelf);

        host.TapOn("back");
        host.Step();
        Assert.Equal("levelSelection", host.ActiveScene.Name);
        host.TapOn("2");
        Assert.True(host.RunUntil(() => host.ActiveScene.Name == "level2", 2f));
        host.RunFor(0.2f);
        Assert.False(Controller.handIndi.ActiveSelf);

        Controller.replay();
        host.RunFor(0.2f);
        Assert.False(Controller.handIndi.ActiveSelf);
    }
}
