/*
 * Plays the bathroom by dragging toys to the shelf, holding the shampoo and shower, and rubbing
 * with sponge and towel. The first test runs the whole bath in that fixed order, through helpers
 * that finish one step before the next begins, up to the toys being handed out again. The others
 * look closely at single parts: the glide home of a dropped toy, the return of the hand, the
 * shampoo filling by frames and keeping its level when let go, and the back button.
 */
using static Quorvane.Scenes.Tests.Care.BathPlay;
using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The bathroom played with the pointer, as a child plays it.</summary>
public class ToyShelfAndBathTests
{
    [Fact]
    public void The_whole_bath_plays_from_the_first_toy_to_the_toys_coming_back()
    {
        var host = Start();
        // The slider belongs to the steps that are held: it is hidden before the shampoo and again
        // once the fill is done.
        Assert.False(Controller.statusSlider.GameObject.ActiveSelf);
        PlaceToys(host);

        HoldUntilDone(host, Controller.shampoo, 10f);
        Assert.False(Controller.statusSlider.GameObject.ActiveSelf);
        Assert.Equal(1f, LatherAlpha);

        RubFoam(host);
        for (var i = 0; i < Patches.ChildCount; i++) Assert.True(PatchShown(i));

        HoldUntilDone(host, Controller.shower2, 10f);
        Assert.Equal(1f, Controller.waterDrops.GetComponent<SpriteRenderer>()!.Color.A);
        // The shower both covers her in drops and washes the foam off, so the patches shown a step
        // earlier are now transparent.
        Assert.Equal(0f, PatchAlpha(0));

        // Read before the towel and again after it, which ties the change from 0 to 1 to the end
        // of the bath and not to an earlier step.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ShowInstAd));
        DryWithTowel(host);
        Assert.True(Pulsing(Controller.NextBtn));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ShowInstAd));
        Assert.Equal(0f, Controller.waterDrops.GetComponent<SpriteRenderer>()!.Color.A);

        // The toys come back one at a time, for as long as the child likes.
        Assert.True(Controller.isToyreset);
        var toy0 = Controller.toys[0];
        Assert.True(toy0.ActiveSelf && Enabled(toy0));
        // The first toy is back in play and its place on the shelf is empty, so it can be put
        // there a second time; doing so brings out the next toy.
        Assert.False(PlacedOnShelf(0));
        host.RunFor(0.5f);
        host.DragObjectTo(toy0, Xy(Controller.toyCollider));
        Assert.True(PlacedOnShelf(0));
        Assert.True(host.RunUntil(() => Controller.toys[1].ActiveSelf, 3.5f));
        Assert.True(Enabled(Controller.toys[1]));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Follows the toy and the hand separately, as the hand comes back on its own timer while the
    /// toy is still on its way.
    /// </summary>
    [Fact]
    public void A_toy_dropped_away_from_its_place_glides_back_and_the_hand_returns_above_its_home()
    {
        var host = Start();
        var toy = Controller.toys[0];
        Assert.True(host.RunUntil(() => Enabled(toy), 5f));
        var home = toy.Transform.Position;
        var scale = toy.Transform.LocalScale;
        var hint = Controller.handIndi.Transform.Position;
        // Far enough that the toy is still gliding when the hand comes back.
        var away = new Vector2(home.X - 8f, home.Y + 7f);
        host.DragObjectTo(toy, away);

        Assert.False(Controller.handIndi.ActiveSelf);
        Assert.Equal(scale, toy.Transform.LocalScale);
        Assert.False(Pulsing(toy));
        var before = Vector3.Distance(toy.Transform.Position, home);
        host.Step();
        // The glide covers 0.3 units a frame. The drop lies 8 across and 7 up, about 10.6 units
        // away, so the way home takes some 36 frames.
        Assert.Equal(0.3f, before - Vector3.Distance(toy.Transform.Position, home), 3);

        // The two waits bracket the hand's return: still hidden after 0.25 seconds, back after
        // 0.35.
        host.RunFor(0.25f);
        Assert.False(Controller.handIndi.ActiveSelf);
        host.RunFor(0.1f);
        Assert.True(Controller.handIndi.ActiveSelf);
        Assert.NotEqual(home, toy.Transform.Position);
        Assert.Equal(hint, Controller.handIndi.Transform.Position); // the hint it showed before the touch
        Assert.True(host.RunUntil(() => toy.Transform.Position == home, 2f));
        Assert.Equal(0, Controller.toyCounter);
    }

    /// <summary>
    /// Both rates expect the same 486 frames, which is 8.1 seconds at 60 frames a second and 16.2
    /// at 30. A fill that went by elapsed time would need half as many frames at 30 and fail.
    /// </summary>
    [Theory]
    [InlineData(60, 486)]
    [InlineData(30, 486)]
    public void The_shampoo_fill_counts_frames_so_it_takes_twice_as_long_at_half_the_frame_rate(int fps, int frames)
    {
        var host = Start(1f / fps);
        PlaceToys(host);
        var shampoo = Controller.shampoo;
        Assert.True(host.RunUntil(() => Enabled(shampoo), 5f));
        var start = shampoo.Transform.Position;
        host.TouchDown(host.ScreenOf(shampoo));
        // The count starts at 1 for the frame of the touch, and every move adds one. The shampoo
        // losing its Enabled state marks the end of the fill; the limit of 2000 stops the loop if
        // that never comes.
        var held = 1;
        while (Enabled(shampoo) && held < 2000)
        {
            host.MoveTo(host.ScreenOf(shampoo) + new Vector2(40, 0));
            held++;
        }
        host.Release();
        // Two frames either way are allowed for the touch and the moment the end is noticed.
        Assert.InRange(held, frames - 2, frames + 2);
        Assert.Equal(start, shampoo.Transform.Position); // held, not dragged
    }

    /// <summary>
    /// Letting go must neither finish nor reset the step: the level stays, the slider stays in view
    /// and the hand comes back to ask for more.
    /// </summary>
    [Fact]
    public void Releasing_the_shampoo_early_pauses_the_fill_and_the_next_hold_goes_on_from_there()
    {
        var host = Start();
        PlaceToys(host);
        var shampoo = Controller.shampoo;
        Assert.True(host.RunUntil(() => Enabled(shampoo), 5f));
        host.TouchDown(host.ScreenOf(shampoo));
        host.RunFor(1f);
        host.Release();
        var value = Controller.statusSlider.Value;
        // A full fill takes about 486 frames, so one second at 60 frames a second gives 60 / 486,
        // or about 0.12.
        Assert.InRange(value, 0.1f, 0.14f);
        Assert.False(Controller.isShampooWorking);
        Assert.True(Controller.handIndi.ActiveSelf);
        host.RunFor(1f);
        // Compared exactly after a second with no finger down, so even one more frame of filling
        // would show.
        Assert.Equal(value, Controller.statusSlider.Value);
        Assert.True(Controller.statusSlider.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_goes_to_the_activity_choice()
    {
        var host = Start();
        host.TapOn("back");
        host.Step();
        Assert.Equal("levelSelection", host.ActiveScene.Name);
    }
}
