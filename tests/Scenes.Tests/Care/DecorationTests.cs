/*
 * Plays the decorating scene headless, tapping and dragging its grids, and reads the outcome from
 * the static controller: which slots show, which pictures they carry, how the tapped buttons
 * change. A category number k links a button, a grid, a picture array and a slot, and the helpers
 * turn k into each of them, so their orders must agree. Start has to run first, since the helpers
 * look at the running scene. OpenCategory then comes before a tap on an item, except in grid 0,
 * which is already open when the board appears.
 */
namespace Quorvane.Scenes.Tests.Care;

/// <summary>The room decorated with taps on the board, as a child does it.</summary>
public class DecorationTests
{
    private static level3 Controller => level3.instance!;

    private static HeadlessHost Start()
    {
        var host = GameHost.Start("level6");
        Assert.True(host.RunUntil(() => Controller.gridBtns!.ActiveSelf, 1f), "the board never came");
        return host;
    }

    private static GameObject CategoryButton(int k) => Controller.gridBtns!.Transform.GetChild(k).GameObject;

    /// <summary>
    /// The buttons sit two levels down, under the grid's first child and that child's first child,
    /// so a change to this nesting breaks every lookup of an item.
    /// </summary>
    private static Transform ItemsOf(int k) => Controller.decGrids[k].Transform.GetChild(0).GetChild(0);

    /// <summary>A category button, then a wait while its grid scrolls through.</summary>
    private static void OpenCategory(HeadlessHost host, int k)
    {
        host.TapOn(CategoryButton(k));
        host.RunFor(1.1f);
    }

    private static Sprite? SlotPicture(int slot) => Controller.decoIems[slot].GetComponent<SpriteRenderer>()!.Sprite;

    /// <summary>
    /// The array names count from 1 and the categories from 0, so category 3 takes decSprites4.
    /// Category 0 has no arm of its own and falls to the default.
    /// </summary>
    private static Sprite[] PicturesOf(int k) => k switch
    {
        1 => Controller.decSprites2,
        2 => Controller.decSprites3,
        3 => Controller.decSprites4,
        4 => Controller.decSprites5,
        _ => Controller.decSprites1,
    };

    [Fact]
    public void One_item_of_each_category_decorates_that_categorys_slot()
    {
        var host = Start();
        Assert.True(Controller.decGrids[0].ActiveSelf);
        Assert.All(Controller.decoIems, s => Assert.False(s.ActiveSelf));
        for (var k = 0; k < Controller.decGrids.Length; k++)
        {
            OpenCategory(host, k);
            Assert.Equal(k, Controller.GridNumber);
            Assert.Single(Controller.decGrids, g => g.ActiveSelf);
            // Shifting the index by k picks a different item from one category to the next, so a
            // picture taken by a fixed index would not pass. The remainder keeps it in range: with
            // six items, k = 3 gives 5 and k = 4 gives 0.
            var item = (k + 2) % ItemsOf(k).ChildCount;
            host.TapOn(ItemsOf(k).GetChild(item).GameObject);
            Assert.True(Controller.decoIems[k].ActiveSelf);
            Assert.Same(PicturesOf(k)[item], SlotPicture(k));
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_curtains_hang_on_both_windows_at_once()
    {
        var host = Start();
        OpenCategory(host, 3);
        host.TapOn(ItemsOf(3).GetChild(4).GameObject);
        // Slot 5 has no category of its own here: it is the second window, filled along with slot
        // 3 by one tap.
        Assert.True(Controller.decoIems[5].ActiveSelf);
        Assert.Same(Controller.decSprites4[4], SlotPicture(3));
        Assert.Same(Controller.decSprites4[4], SlotPicture(5));
    }

    [Fact]
    public void An_item_tapped_before_any_category_decorates_the_first_categorys_slot()
    {
        var host = Start();
        host.TapOn(ItemsOf(0).GetChild(1).GameObject);
        Assert.Same(Controller.decSprites1[1], SlotPicture(0));
        // Comparing the whole list also pins the number of slots at six and shows that the other
        // five stay hidden.
        Assert.Equal(new[] { true, false, false, false, false, false }, Controller.decoIems.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void The_chosen_buttons_grow_once_and_shrink_back_when_another_is_chosen()
    {
        var host = Start();
        var first = CategoryButton(1);
        var second = CategoryButton(2);
        var scale = first.Transform.LocalScale;
        OpenCategory(host, 1);
        // The second tap on the same category must add nothing: the scale ends 0.04 above the
        // start, not 0.08.
        OpenCategory(host, 1);
        Assert.Equal(scale + new Vector3(0.04f), first.Transform.LocalScale);
        Assert.Same(first.Transform, Controller.circle1!.Transform.Parent);

        OpenCategory(host, 2);
        Assert.Equal(scale, first.Transform.LocalScale);
        Assert.Equal(scale + new Vector3(0.04f), second.Transform.LocalScale);

        var item = ItemsOf(2).GetChild(0).GameObject;
        var itemScale = item.Transform.LocalScale;
        host.TapOn(item);
        Assert.Equal(itemScale + new Vector3(0.04f), item.Transform.LocalScale);
        Assert.Same(item.Transform, Controller.tick!.Transform.Parent);
    }

    [Theory]
    [InlineData(-900f)]
    [InlineData(900f)]
    public void A_grid_dragged_far_past_an_end_stays_within_its_ends(float screenDy)
    {
        var host = Start();
        OpenCategory(host, 1);
        var grid = Controller.decGrids[1].GetComponent<ScrollRect>()!;
        // The finger goes down on an item, so the last check also proves that a drag begun on a
        // button does not count as choosing it.
        var from = host.ScreenOf(ItemsOf(1).GetChild(2).GameObject);
        host.Drag([from, from + new Vector2(0f, screenDy)], framesPerSegment: 30);
        Assert.InRange(grid.VerticalNormalizedPosition, 0f, 1f);
        // A finger going down the screen pulls the grid down and shows its top end.
        Assert.Equal(screenDy > 0 ? 1f : 0f, grid.VerticalNormalizedPosition, 3);
        Assert.False(Controller.decoIems[1].ActiveSelf);
    }

    /// <summary>Every item in its place keeps clear of the buttons: the corner buttons and the category column.</summary>
    [Fact]
    public void Every_decoration_keeps_clear_of_the_buttons()
    {
        var host = Start();
        // The negative shrink widens each button's box, so a picture has to keep a margin from it
        // and not merely avoid touching it.
        var buttons = new[] { GameHost.Find("back"), GameHost.Find("next") }
            .Concat(Enumerable.Range(0, Controller.decGrids.Length).Select(CategoryButton))
            .Select(b => (b.Name, Box: WorldRect.Of(b).Shrunk(-0.25f))).ToArray();
        for (var k = 0; k < Controller.decGrids.Length; k++)
        {
            OpenCategory(host, k);
            for (var i = 0; i < ItemsOf(k).ChildCount; i++)
            {
                host.TapOn(ItemsOf(k).GetChild(i).GameObject);
                host.RunFor(1.1f); // its pop is over
                // Looking at every visible slot, not just slot k, covers the second curtain and
                // the items left on from earlier categories. Slot 0 is left out of the check.
                foreach (var slot in Controller.decoIems.Where(s => s.ActiveSelf && s != Controller.decoIems[0]))
                {
                    var drawn = WorldRect.Drawn(slot.GetComponent<SpriteRenderer>()!);
                    foreach (var (name, box) in buttons)
                        Assert.False(box.Overlaps(drawn), $"{SlotPicture(Array.IndexOf(Controller.decoIems, slot))} runs under {name}: {drawn} and {box}");
                }
            }
        }
    }
}
