/*
 * Plays the bedroom through the pointer: two items put away, then a tap each on the blanket, the
 * toy and the lamp, which afterwards toggles between night and day. BedtimePlay makes the moves
 * and tells the Awake and Asleep states apart, while the tests look at the shared Controller
 * between moves. Each step arms the next, so a test has to play the earlier steps in order before
 * it can reach its own. Touches that come too soon, too often or in the wrong place are tried as
 * well as the plain run.
 */
using static Quorvane.Scenes.Tests.Care.BedtimePlay;
using static Quorvane.Scenes.Tests.Care.CarePlay;
using static Quorvane.Scenes.Tests.Frame.ExitPanelPlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The bedroom played with the pointer, as a child plays it.</summary>
public class BedtimeTests
{
    [Fact]
    public void Bedtime_plays_from_the_first_item_to_the_lamp()
    {
        var host = Start();
        for (var i = 0; i < Items; i++)
        {
            var place = Controller.itemDArray[i].GetComponent<SpriteRenderer>()!;
            // The picture at the place stays hidden until the item arrives; without this check the
            // wait below could pass on a picture that was there from the start.
            Assert.False(place.Enabled);
            PutAway(host, i);
            Assert.True(host.RunUntil(() => place.Enabled, 1f), $"item {i + 1} never arrived");
            Assert.False(Controller.itemPArray[i].ActiveSelf);
        }

        var blanket = Controller.blanket!;
        Assert.True(blanket.Transform.LocalScale.X < 1f);
        TapWhenPointed(host, blanket);
        Assert.Equal(Vector3.One, blanket.Transform.LocalScale); // pulled up over her
        Assert.False(Collider(blanket).Enabled);
        Assert.False(Controller.handIndi.ActiveSelf);

        var toy = Controller.toyP!;
        Assert.True(MusicOn);
        TapWhenPointed(host, toy);
        host.Step();
        Assert.True(toy.GetComponent<Animation>()!.IsPlaying);
        Assert.True(Controller.sleepSound!.IsPlaying);
        // The preference works the other way round from its name: 1 goes with the music off and 0
        // with the music on.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BgSound));
        Assert.False(MusicOn);

        Assert.True(Awake);
        TapWhenPointed(host, Controller.lamp!);
        Assert.True(Asleep);
        // Her sleep shows at once, but the lamp takes its next tap only later. The flag is still
        // false here and must be true 2.6 seconds on.
        Assert.False(Controller.isLampTurn2);
        host.RunFor(2.6f);
        Assert.True(Controller.isLampTurn2 && Controller.isLamp);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_lamp_waits_a_moment_and_then_toggles_between_awake_and_asleep_for_as_long_as_the_child_likes()
    {
        var host = Start();
        PutToBed(host);
        host.RunFor(1f);
        TapLamp(host); // too soon: the lamp is not listening yet
        Assert.True(Asleep);
        // One second has already passed, so this allows up to three in all for the lamp to listen
        // again.
        Assert.True(host.RunUntil(() => Collider(Controller.lamp!).Enabled, 2f));

        var seen = new List<bool>();
        for (var tap = 0; tap < 6; tap++)
        {
            host.RunFor(0.3f);
            TapLamp(host);
            // Together with the 0.3 seconds before the tap this keeps taps 1.1 seconds apart, so
            // none falls within the fade, when taps do nothing.
            host.RunFor(0.8f); // the room has faded
            // Awake and Asleep each need four things to agree, so both are false for a mixed room.
            // Without this check such a room would be noted as merely not awake.
            Assert.True(Awake || Asleep, "the room, the lamp and her eyes should agree");
            seen.Add(Awake);
        }
        // PutToBed leaves her asleep, so the first tap wakes her and every second one puts her
        // back to sleep.
        Assert.Equal(new[] { true, false, true, false, true, false }, seen);
        Assert.False(Controller.handIndi.ActiveSelf);
    }

    /// <summary>The lamp's glow lies on the wall: the window's curtains and the furniture it reaches stay clear over it.</summary>
    [Fact]
    public void The_lamps_glow_shines_on_the_wall_under_everything_in_the_room()
    {
        var host = Start();
        host.RunFor(1f);
        Assert.Empty(LayoutCheck.Beneath(host, "scenes/level5/lamp_light"));
    }

    /// <summary>A child mashing the lamp sees the room fade once, gently, never flash dark and light.</summary>
    [Fact]
    public void Mashing_the_lamp_fades_the_room_once_and_never_flashes()
    {
        var host = Start();
        PutToBed(host);
        // A tap before the lamp listens is lost, and the first tap here has to be the one that
        // wakes her.
        Assert.True(host.RunUntil(() => Collider(Controller.lamp!).Enabled, 4f));
        var night = Controller.bgLight!;
        // An inactive night layer draws nothing and counts as 0 whatever its alpha, so switching
        // it off halfway through a fade shows up as a jump.
        float Dark() => night.ActiveInHierarchy ? Alpha(night) : 0f;
        var darkness = new List<float>();
        var lit = new List<bool>();
        for (var tap = 0; tap < 6; tap++) // six quick taps, within the fade
        {
            host.TouchDown(host.ScreenOf(Controller.lamp!));
            // Sampled after the press and after the release as well as after each step, so a jump
            // made by the touch itself is not missed. That gives six samples a tap, 36 in all.
            darkness.Add(Dark());
            host.Release();
            darkness.Add(Dark());
            lit.Add(LampLight.ActiveSelf);
            for (var frame = 0; frame < 4; frame++)
            {
                host.Step();
                darkness.Add(Dark());
            }
        }
        host.RunFor(1f);
        Assert.True(Awake, "the first tap wakes her and the taps after it, while the room brightens, do nothing");
        // The lamp must be lit after each of the six taps; a second tap that took effect would
        // have put it out.
        Assert.All(lit, Assert.True);
        // Pairs each sample with the one after it, so 36 samples give 35 changes, and the largest
        // must stay under 0.15.
        var steps = darkness.Zip(darkness.Skip(1), (a, b) => MathF.Abs(b - a)).ToArray();
        Assert.True(steps.Max() < 0.15f, $"the room jumps by {steps.Max():0.00} in one frame");
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_toy_switches_the_music_off_and_back_turns_it_on_again()
    {
        var host = Start();
        PutToBed(host);
        Assert.False(MusicOn);

        host.TapOn("back");
        host.Step();
        Assert.Equal("levelSelection", host.ActiveScene.Name);
        // The scene is already active after one step, but the preference and the music are looked
        // at one frame later.
        host.Step();
        Assert.Equal(0, Prefs.GetInt(PrefKeys.BgSound));
        Assert.True(MusicOn);
    }

    public static TheoryData<string> TapTools => new() { "blanket", "toyP", "lamp" };

    [Theory]
    [MemberData(nameof(TapTools))]
    public void The_blanket_the_toy_and_the_lamp_work_by_a_tap_and_cannot_be_dragged(string name)
    {
        var host = Start();
        for (var i = 0; i < Items; i++) PutAway(host, i);
        // A tool comes up only when those before it are done: the toy needs the blanket pulled up,
        // and the lamp needs both.
        if (name != "blanket") TapWhenPointed(host, Controller.blanket!);
        if (name == "lamp") TapWhenPointed(host, Controller.toyP!);

        var tool = GameHost.Find(name);
        Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf && Collider(tool).Enabled, 5f));
        var at = tool.Transform.Position;
        var finger = Xy(Controller.handIndi);
        host.DragWorld([finger, finger + new Vector2(-2f, 1.5f)]);
        Assert.Equal(at, tool.Transform.Position);
        // The collider goes off once the tool has worked, which shows that a press that turns into
        // a drag still counts as a tap.
        Assert.False(Collider(tool).Enabled, "the touch should have done its work");
    }

    [Fact]
    public void An_item_dropped_away_from_its_place_glides_back_leaves_the_place_armed_and_brings_the_hint_back()
    {
        var host = Start();
        var item = Controller.itemPArray[0];
        var home = item.Transform.Position;
        Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf && Enabled(item), 5f));
        // Kept so that the hand can be checked to return to the very same spot after the failed
        // drop.
        var hint = Controller.handIndi.Transform.Position;
        DragWhenPointed(host, item, Xy(item) + new Vector2(3f, 2.5f));
        // A missed drop leaves the place able to take the item, which the second try at the end
        // depends on.
        Assert.True(Collider(Controller.itemDArray[0]).Enabled);
        Assert.Equal(-16f, Controller.handIndi.Transform.EulerAngles.Z, 3);
        Assert.True(host.RunUntil(() => Vector3.Distance(item.Transform.Position, home) < 1e-3f, 2f));
        Assert.True(item.ActiveSelf && Enabled(item));
        Assert.False(Controller.itemDArray[0].GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf, 0.5f), "the hand never came back");
        Assert.Equal(hint, Controller.handIndi.Transform.Position);
        host.DragObjectTo(item, Xy(Controller.itemDArray[0]));
        Assert.True(host.RunUntil(() => !item.ActiveSelf, 1f));
    }

    [Fact]
    public void Every_hint_hand_of_bedtime_shows_whole_in_the_picture()
    {
        var host = Start();
        for (var i = 0; i < Items; i++)
        {
            var item = Controller.itemPArray[i];
            // The hand can be judged only while it is shown, so each check waits for it first, and
            // the move after the check brings on the next hint.
            Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf && Enabled(item), 5f), $"item {i} never came up");
            AssertHandShowsWhole(host, $"item {i}");
            PutAway(host, i);
        }
        // The order must be the order of play, since a tool out of turn would never come up and
        // the wait would fail.
        foreach (var tool in new[] { Controller.blanket!, Controller.toyP!, Controller.lamp! })
        {
            Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf && Collider(tool).Enabled, 5f), $"{tool.Name} never came up");
            AssertHandShowsWhole(host, tool.Name);
            TapWhenPointed(host, tool);
        }
    }

    [Fact]
    public void The_second_item_dropped_on_the_first_place_still_goes_to_its_own()
    {
        var host = Start();
        PutAway(host, 0);
        var second = Controller.itemPArray[1];
        // The first place is already filled but still armed, so the drop is accepted there. The
        // item goes by its own number, not by the place it touched.
        DragWhenPointed(host, second, Xy(Controller.itemDArray[0]));
        Assert.True(host.RunUntil(() => !second.ActiveSelf, 1f));
        Assert.True(Controller.itemDArray[1].GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(Collider(Controller.itemDArray[0]).Enabled); // the places stay armed
        Assert.True(host.RunUntil(() => Collider(Controller.blanket!).Enabled, 3f));
        Assert.Equal(Items, Controller.itemCount);

        // Pulled up at once, the blanket stays done: nothing arms it or points at it again.
        host.TapWorld(Xy(Controller.handIndi));
        Assert.False(Collider(Controller.blanket!).Enabled);
        // Leaves time for anything still pending from the second item to arm the blanket again or
        // count the item twice.
        host.RunFor(0.8f);
        Assert.False(Collider(Controller.blanket!).Enabled);
        Assert.False(Controller.handIndi.ActiveSelf);
        Assert.Equal(Items, Controller.itemCount);
    }
}
