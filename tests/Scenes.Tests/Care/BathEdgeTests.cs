/*
 * Drives the bath scene to a chosen step and then tries one rule there: how many patches end the
 * sponge, when a held tool is done, what a release stops. The steps run in a fixed order of toys,
 * shampoo, sponge, shower2 and towel, so ToSponge and ToTowel build on PlaceToys and Hold. Each
 * test starts its own host, and the helpers reach that scene through the shared Controller. Some
 * tests set the counter or the bar by hand to stand next to a limit without playing all the way
 * there.
 */
using static Quorvane.Scenes.Tests.Care.BathPlay;
using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The bath's rules at their edges: counts, thresholds, what a release undoes, what comes back.</summary>
public class BathEdgeTests
{
    /// <summary>
    /// Inside this class this method hides BathPlay's method of the same name, because a class's
    /// own members are found before those of a using static. It only waits for each toy and drops
    /// it, without checking the shelf.
    /// </summary>
    private static void PlaceToys(HeadlessHost host)
    {
        for (var k = 0; k < 3; k++)
        {
            var toy = Controller.toys[k];
            Assert.True(host.RunUntil(() => Enabled(toy), 5f));
            host.DragObjectTo(toy, Xy(Controller.toyCollider));
        }
    }

    // 486 frames of holding: 16 s at 30 frames a second.
    private static void Hold(HeadlessHost host, GameObject tool) => HoldUntilDone(host, tool, 20f);

    /// <summary>
    /// Leaves the bath with the sponge enabled and no patch rubbed, so a test can count its rubs
    /// from zero.
    /// </summary>
    private static void ToSponge(HeadlessHost host)
    {
        PlaceToys(host);
        Hold(host, Controller.shampoo);
        Assert.True(host.RunUntil(() => Enabled(Controller.sponge), 5f));
    }

    /// <summary>
    /// The stroke over the patches has to end the sponge step first: Hold fails if shower2 is not
    /// enabled within five seconds.
    /// </summary>
    private static void ToTowel(HeadlessHost host)
    {
        ToSponge(host);
        SpongeOverEveryPatch(host);
        Hold(host, Controller.shower2);
        Assert.True(host.RunUntil(() => Enabled(Controller.towel), 5f));
    }

    /// <summary>
    /// The scene has five patches of its own, so the rows cover 5, 8, 10 and 20. The share must be
    /// above 0.8, not equal to it: 4 of 5, 8 of 10 and 16 of 20 go on, while 17 of 20 ends the
    /// step. With eight patches no count gives 0.8 exactly, so 6 (0.75) and 7 (0.875) stand on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false)]
    [InlineData(0, 5, true)]
    [InlineData(3, 6, false)]
    [InlineData(3, 7, true)]
    [InlineData(5, 8, false)]
    [InlineData(5, 9, true)]
    [InlineData(15, 16, false)]
    [InlineData(15, 17, true)]
    public void The_sponge_step_ends_when_every_patch_is_rubbed_or_the_bar_passes_four_fifths(
        int extraPatches, int rubs, bool done)
    {
        var host = Start();
        ToSponge(host);
        // Copies are made before the first rub, so they start hidden like the patch they are
        // copied from, and as children of the same parent they count towards the total.
        for (var i = 0; i < extraPatches; i++)
            Object.Instantiate(Patches.GetChild(0).GameObject, Patches);
        for (var i = 0; i < rubs; i++) Controller.sponngeRub(Patches.GetChild(i).GameObject);

        Assert.Equal(done, !Enabled(Controller.sponge));
        var shown = Enumerable.Range(0, Patches.ChildCount)
            .Count(PatchShown);
        // Ending the step shows the patches that were not rubbed as well; before that only the
        // rubbed ones show.
        Assert.Equal(done ? Patches.ChildCount : rubs, shown);
    }

    [Fact]
    public void Two_patches_met_in_the_step_that_ends_the_sponge_end_it_once()
    {
        var host = Start();
        ToSponge(host);
        // Eight patches, the last two at one spot: the first of them ends the step (7 of 8 is above 0.8),
        // which turns the second off before its contact could be told.
        for (var i = 0; i < 3; i++) Object.Instantiate(Patches.GetChild(0).GameObject, Patches);
        var spot = new Vector3(0f, 1.2f, 0f);
        Patches.GetChild(6).LocalPosition = spot;
        Patches.GetChild(7).LocalPosition = spot;
        // Six of eight is 0.75, just short of the end, so the next patch met decides. These six
        // are already counted and add nothing if the stroke crosses them.
        for (var i = 0; i < 6; i++) Controller.sponngeRub(Patches.GetChild(i).GameObject);
        Assert.Equal(6, Controller.MaskCounter);

        host.DragWorld([Xy(Controller.sponge), Xy(Patches.GetChild(6).GameObject)], framesPerSegment: 12);
        Assert.Equal(7, Controller.MaskCounter);
        Assert.False(Enabled(Controller.sponge));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_patch_rubbed_twice_counts_once()
    {
        var host = Start();
        ToSponge(host);
        var sponge = Controller.sponge;
        var patch = Xy(Patches.GetChild(4).GameObject);
        host.DragWorld([Xy(sponge), patch], framesPerSegment: 12, release: false);
        // The values are kept from the first pass because the stroke may meet one patch or two;
        // the second pass must leave whichever it was unchanged.
        var (rubs, bar) = (Controller.MaskCounter, Controller.statusSlider.Value);
        Assert.InRange(rubs, 1, 2); // the patches on the dress overlap
        // The finger stays down while the sponge leaves the patch and returns, so a second contact
        // happens within the same stroke.
        host.MoveToWorld(patch + new Vector2(0f, -2f), frames: 12);
        host.MoveToWorld(patch, frames: 12);
        host.Release();
        Assert.Equal((rubs, bar), (Controller.MaskCounter, Controller.statusSlider.Value));
    }

    [Fact]
    public void The_towel_closes_in_on_the_bar_and_finishes_after_255_rubs_below_the_full_bar()
    {
        var host = Start();
        ToTowel(host);
        // The sponge has counted its patches on this same counter, so it goes back to zero for the
        // towel's rubs to be counted alone.
        Controller.MaskCounter = 0;
        var highest = 0f;
        host.DragObjectTo(Controller.towel, Xy(Controller.headCollider), release: false);
        // The limit of 400 ends the loop if the towel never finishes, and the range check on the
        // counter then fails.
        while (Enabled(Controller.towel) && Controller.MaskCounter < 400)
        {
            // Read before each step, so the highest value is one seen while the towel was still at
            // work.
            highest = Math.Max(highest, Controller.statusSlider.Value);
            host.Step();
        }
        host.Release();
        Assert.InRange(Controller.MaskCounter, 254, 256);
        Assert.InRange(highest, 0.895f, 0.9f);
        Assert.False(Controller.statusSlider.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_the_bath_the_toys_come_back_in_turn_without_end_and_ask_for_nothing_more()
    {
        var host = Start();
        ToTowel(host);
        host.DragObjectTo(Controller.towel, Xy(Controller.headCollider), release: false);
        Assert.True(host.RunUntil(() => !Enabled(Controller.towel), 10f));
        host.Release();
        // Cleared once the bath is over, so a value other than 0 at the end can only come from the
        // toys placed again.
        Prefs.SetInt(PrefKeys.ShowInstAd, 0);

        var order = new List<int>();
        var next = 0;
        for (var round = 0; round < 4; round++)
        {
            var toy = Controller.toys[next];
            Assert.True(host.RunUntil(() => toy.ActiveSelf && Enabled(toy), 4f), $"toy {next} never came back");
            // In the fourth round toy 0 comes back a second time, so its picture from the first
            // round must have been cleared from the shelf.
            Assert.False(PlacedOnShelf(next));
            host.DragObjectTo(toy, Xy(Controller.toyCollider));
            Assert.True(PlacedOnShelf(next));
            next = Controller.resetCounter;
            order.Add(next);
        }
        // These are the values after each drop, not the toys dropped: toys 0, 1, 2 and 0 are
        // placed, and each drop names the next one. The toy counter stays at 3 meanwhile.
        Assert.Equal(new[] { 1, 2, 0, 1 }, order);
        Assert.Equal(3, Controller.toyCounter);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ShowInstAd));
        Assert.Empty(host.Errors);
    }

    public static TheoryData<string, int> HeldTools => new()
    {
        { "shampoo", 60 }, { "shampoo", 30 }, { "shower2", 60 }, { "shower2", 30 },
    };

    [Theory]
    [MemberData(nameof(HeldTools))]
    public void A_held_tool_stays_put_fills_per_frame_and_a_release_pauses_it(string name, int fps)
    {
        var host = Start(1f / fps);
        PlaceToys(host);
        GameObject tool;
        // The shower comes up only after the shampoo and the sponge are done, while the shampoo
        // follows the toys directly.
        if (name == "shower2")
        {
            Hold(host, Controller.shampoo);
            Assert.True(host.RunUntil(() => Enabled(Controller.sponge), 5f));
            SpongeOverEveryPatch(host);
            tool = Controller.shower2;
        }
        else
        {
            tool = Controller.shampoo;
        }
        Assert.True(host.RunUntil(() => Enabled(tool), 5f));
        var start = tool.Transform.Position;

        host.TouchDown(host.ScreenOf(tool));
        // The press is the first frame and the loop adds 99. The finger rests off the tool's
        // middle, so a tool that followed it would move.
        for (var f = 1; f < 100; f++) host.MoveTo(host.ScreenOf(tool) + new Vector2(60, -40));
        Assert.Equal(start, tool.Transform.Position);
        Assert.Equal(0.2f, Controller.statusSlider.Value, 3); // 100 frames of 0.002, whatever the frame rate
        if (name == "shower2")
            Assert.Equal(Controller.statusSlider.Value,
                Controller.waterDrops.GetComponent<SpriteRenderer>()!.Color.A, 4);

        host.Release();
        // If the bar were still filling, half a second would add 0.06 at 60 frames a second and
        // 0.03 at 30, both far outside the tolerance.
        host.RunFor(0.5f);
        Assert.Equal(0.2f, Controller.statusSlider.Value, 3);
        Assert.True(Controller.statusSlider.GameObject.ActiveSelf);
        Assert.False(Controller.isShampooWorking || Controller.isShoweWorking);
        if (name == "shower2")
        {
            Assert.False(ShowerSpinning);
            Assert.False(ShowerWaterShown);
            Assert.False(Controller.eyeBlink2.ActiveSelf);
            Assert.False(Controller.showerSound.IsPlaying);
        }
    }

    [Fact]
    public void A_bar_at_exactly_097_is_not_done_and_the_next_frame_finishes_it()
    {
        var host = Start();
        PlaceToys(host);
        Assert.True(host.RunUntil(() => Enabled(Controller.shampoo), 5f));
        host.TouchDown(host.ScreenOf(Controller.shampoo));
        // The limit is tested before the frame's 0.002 is added: 0.97 is not above 0.97, so the
        // bar goes to 0.972, and the next frame finds that above the limit and finishes.
        Controller.statusSlider.Value = 0.97f;
        host.Step();
        Assert.True(Controller.isShampooWorking);
        Assert.Equal(0.972f, Controller.statusSlider.Value, 4);
        host.Step();
        Assert.False(Controller.isShampooWorking);
        Assert.False(Enabled(Controller.shampoo));
    }

    [Fact]
    public void Back_in_the_bath_leaves_the_music_switch_as_it_is()
    {
        var host = Start();
        Prefs.SetInt(PrefKeys.BgSound, 1);
        Controller.GoToSelection();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BgSound));
        // The scene changes on the next frame, so the preference above is read while the bath is
        // still the active scene.
        host.Step();
        Assert.Equal("levelSelection", host.ActiveScene.Name);
    }
}
