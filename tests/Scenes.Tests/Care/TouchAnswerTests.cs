/*
 * Checks how pieces answer a touch, both before their turn and at it. BringUp starts a scene,
 * waits for its first hint and hands back a piece whose turn is still to come; StateOfActivity
 * writes the scene's state as one string, so that comparing it before and after a touch shows any
 * change. The remaining tests cover the exit question lying over a piece, the lift of a carried
 * piece, and the tap that picks up a fitting room item without dressing her.
 */
using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>Every touch gets an answer: a piece touched before its turn wobbles "not yet" and changes nothing.</summary>
public class TouchAnswerTests
{
    /// <summary>What a touch out of turn must leave as it was: the activity's counts, the hand, every piece's switches and place.</summary>
    private static string StateOfActivity()
    {
        // The pieces are those with a level3DragTool, listed in the order the search returns them,
        // so two strings match when that order and every value match. A piece with no box collider
        // leaves its field blank.
        var c = Controller;
        var pieces = Object.FindObjectsOfType<level3DragTool>().Select(t =>
        {
            var go = t.GameObject;
            return $"{go.Name}:{go.ActiveSelf}:{go.GetComponent<BoxCollider2D>()?.Enabled}:{t.isStop}:{go.Transform.Position}:{go.Transform.EulerAngles.Z:F3}";
        });
        return string.Join(" | ",
        [
            $"{c.foodCount} {c.fruitCounter} {c.itemCount} {c.shopItemCounter} {c.toyCounter} {c.isLampTurn2}",
            $"hand {c.handIndi.ActiveSelf} {c.handIndi.Transform.Position}",
            .. pieces,
        ]);
    }

    /// <summary>Each scene brought to a stage, and a piece whose turn is still to come there.</summary>
    public static TheoryData<string, string> EarlyPieces => new()
    {
        { "level3", "apple" },
        { "level3", "strawberry" },
        { "level3", "tissue" },
        { "level5", "pyjama" },
        { "level5", "lamp" },
        { "level5", "teddy" },
        { "level5", "blanket" },
        { "level4", "scanner" },
    };

    /// <summary>
    /// Starts the scene, waits until the piece that goes first is ready, then finds the one to be
    /// touched. A new row in EarlyPieces needs an arm in the piece switch, since any other name
    /// gives the scanner.
    /// </summary>
    private static (HeadlessHost Host, GameObject Piece) BringUp(string scene, string piece)
    {
        var host = GameHost.Start(scene, beforeStart: h => h.Runtime.Audio.HasListener = true);
        var c = Controller;
        GameObject waitingFor;
        switch (scene)
        {
            case "level3":
                waitingFor = c.spoon!;
                break;
            case "level5":
                waitingFor = c.itemPArray[0];
                break;
            default:
                // The scanner's turn comes after a good has left the trolley, so the trolley is
                // filled and the first good to scan is the one waited for.
                ShopPlay.FillTrolley(host);
                waitingFor = c.itemScan[0];
                break;
        }
        // Waiting for hand and collider together makes sure that the opening is over and another
        // piece really has the turn; touched earlier, the scene might still be changing by itself.
        Assert.True(host.RunUntil(() => c.handIndi.ActiveSelf && waitingFor.GetComponent<BoxCollider2D>()!.Enabled, 8f), "the first hint never came");
        host.RunFor(0.5f);
        var fruits = Controller.fruitArray;
        var touched = piece switch
        {
            // The fruits by their pictures: the strawberry is the first of them, the apple the third.
            "strawberry" => fruits[0],
            "apple" => fruits[2],
            "tissue" => c.tissue!,
            "pyjama" => c.itemPArray[1],
            "lamp" => c.lamp!,
            "teddy" => c.toyP!,
            "blanket" => c.blanket!,
            _ => c.scanner!,
        };
        return (host, touched);
    }

    /// <summary>
    /// Snapshots the state, touches the piece, tries to drag it off, lets go and compares.
    /// </summary>
    [Theory]
    [MemberData(nameof(EarlyPieces))]
    public void A_piece_touched_before_its_turn_wobbles_not_yet_and_changes_nothing(string scene, string piece)
    {
        var (host, touched) = BringUp(scene, piece);
        var before = StateOfActivity();
        var angle = touched.Transform.EulerAngles.Z;
        var scale = touched.Transform.LocalScale;

        host.TouchDownWorld(BoxCentre(touched));
        // Four frames in, the wobble must have turned the piece by more than one degree.
        host.Step(4);
        Assert.True(MathF.Abs(touched.Transform.EulerAngles.Z - angle) > 1f, $"the {piece} never wobbled");
        Assert.True(Controller.notYetSound!.IsPlaying, "no soft sound answered");
        // A drag of (2, 1.5) with the finger down: a piece out of turn must not come along.
        host.MoveToWorld(BoxCentre(touched) + new Vector2(2f, 1.5f), frames: 10);
        host.Release();
        // Lets the wobble run out, because angle and size are then compared with no tolerance.
        host.RunFor(0.6f);

        Assert.Equal(angle, touched.Transform.EulerAngles.Z);
        Assert.Equal(scale, touched.Transform.LocalScale);
        Assert.Equal(before, StateOfActivity());
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Touches the same spot as the wobble test, but with the question opened by the back button,
    /// so neither the wobble nor its sound may start.
    /// </summary>
    [Fact]
    public void A_touch_on_the_exit_question_over_a_waiting_piece_leaves_the_piece_still()
    {
        var (host, apple) = BringUp("level3", "apple");
        host.PressBack();
        host.Step();
        var angle = apple.Transform.EulerAngles.Z;
        host.TouchDownWorld(BoxCentre(apple));
        host.Step(4);
        Assert.Equal(angle, apple.Transform.EulerAngles.Z);
        Assert.False(Controller.notYetSound!.IsPlaying);
        host.Release();
    }

    /// <summary>
    /// An early tap must not use up the turn: the strawberry is tapped first, then the meal goes on
    /// in order through spoon, bottle and first fruit.
    /// </summary>
    [Fact]
    public void The_wobbling_piece_plays_its_turn_as_usual_once_it_comes()
    {
        var (host, strawberry) = BringUp("level3", "strawberry");
        host.TapWorld(BoxCentre(strawberry));
        FeedingPlay.GiveSpoonfuls(host);
        FeedingPlay.GiveBottle(host);
        FeedingPlay.GiveFruit(host);
        // An eaten fruit is shrunk to nothing, so a zero scale shows that it was taken.
        Assert.Equal(Vector3.Zero, strawberry.Transform.LocalScale);
    }

    /// <summary>The pieces a child carries, each at its turn: held, it rises a little; let go, it is its own size again.</summary>
    public static TheoryData<string> CarriedPieces => new() { "level0", "level3", "level5" };

    /// <summary>
    /// Measures the lift in three scenes as a ratio to the size at the touch, so pieces of
    /// different sizes share one limit of 5 percent.
    /// </summary>
    [Theory]
    [MemberData(nameof(CarriedPieces))]
    public void A_carried_piece_rises_while_held_and_settles_when_let_go(string scene)
    {
        var host = GameHost.Start(scene);
        var c = Controller;
        var piece = scene switch
        {
            "level0" => c.toys[0],
            "level3" => c.spoon!,
            _ => c.itemPArray[0],
        };
        Assert.True(host.RunUntil(() => c.handIndi.ActiveSelf && Enabled(piece), 8f));
        // Its pulse stops at the touch, wherever it was: the lift is measured against the size it had then.
        var scale = piece.Transform.LocalScale;
        host.TouchDownWorld(BoxCentre(piece));
        host.Step(6);
        Assert.True(piece.Transform.LocalScale.X > scale.X * 1.05f, "the piece did not rise under the finger");
        // Held longer than a tap: let go, it is put down, not picked up.
        host.Hold(0.6f);
        host.Release();
        // Equal to one decimal first, then a tighter bound: a piece of size 1 left at 1.04 would
        // round to 1.0 and pass here, but fails the 3 percent limit below.
        Assert.Equal(scale.X, piece.Transform.LocalScale.X, 1);
        Assert.True(piece.Transform.LocalScale.X < scale.X * 1.03f, "the piece stayed up after it was let go");
    }

    /// <summary>
    /// Taps the item twice on the spot, the first tap lifting it and the second setting it down,
    /// and compares her dress after both.
    /// </summary>
    [Fact]
    public void A_plain_tap_on_a_fitting_room_item_picks_it_up_and_dresses_nothing_until_a_tap_on_it_puts_it_back()
    {
        var host = ShopPlay.Start();
        ShopPlay.ToFittingRoom(host);
        var grid = ShopPlay.OpenCategory(host, 2);
        var item = grid.GetChild(1).GameObject;
        var dress = ShopPlay.PartOfGirl("dress").GetComponent<SpriteRenderer>()!;
        // Visibility and sprite are kept together as a tuple, so one comparison catches the dress
        // being shown, hidden or swapped.
        var worn = (dress.Enabled, dress.Sprite);
        var scale = item.Transform.LocalScale;

        host.Tap(host.ScreenOf(item));
        host.RunFor(0.5f);
        Assert.True(item.Transform.LocalScale.X > scale.X * 1.05f, "the tapped item is not up");
        Assert.Equal(worn, (dress.Enabled, dress.Sprite));
        host.Tap(host.ScreenOf(item));
        host.RunFor(0.5f);

        Assert.Equal(scale, item.Transform.LocalScale);
        Assert.Equal(0f, item.Transform.EulerAngles.Z, 3);
        Assert.Equal(worn, (dress.Enabled, dress.Sprite));
        Assert.Empty(host.Errors);
    }
}
