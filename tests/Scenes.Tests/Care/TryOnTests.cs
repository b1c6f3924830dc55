/*
 * Plays the fitting room in a headless game and checks what the girl wears, where she stands and
 * whether a grid keeps its place. Each test starts its own host and enters the room with
 * ToFittingRoom. CarryItem then makes the whole gesture, or the test moves the finger itself when
 * the state in mid-drag matters. Category numbers index PartNames, PicturesOf and the grids alike,
 * so their orders must agree.
 */
using static Quorvane.Scenes.Tests.Care.ShopPlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The fitting room: items carried from the grids onto the girl.</summary>
public class TryOnTests
{
    private static readonly Vector3 AtRest = new(-5.43f, -2.41f, 0f);
    private static readonly Vector3 CloseUp = new(-5.4f, -5.37f, 0f);

    /// <summary>
    /// The index is the category number: category 3 is "earRing", whose pictures PicturesOf takes
    /// from decSprites4. Reordering the names breaks that pairing.
    /// </summary>
    private static readonly string[] PartNames = ["bag", "crown", "dress", "earRing", "necklace", "dressH", "shoes"];

    private static Sprite[] PicturesOf(int category) => category switch
    {
        0 => Controller.decSprites1,
        1 => Controller.decSprites2,
        2 => Controller.decSprites3,
        3 => Controller.decSprites4,
        4 => Controller.decSprites5,
        5 => Controller.decSprites6,
        _ => Controller.decSprites7,
    };

    [Fact]
    public void One_item_of_each_category_carried_onto_the_girl_dresses_her_part_of_that_name()
    {
        var host = Start();
        ToFittingRoom(host);
        for (var k = 0; k < PartNames.Length; k++)
        {
            var grid = OpenCategory(host, k);
            Assert.Equal(k, Controller.GridNumber);
            // Varies the item by category and wraps in a short grid: with k = 5 and 4 children it
            // takes child 1.
            var item = k % grid.ChildCount;
            var part = PartOfGirl(PartNames[k]);
            // The target is a function, so it can be read after the item is picked up, when the
            // girl may have moved closer.
            CarryItem(host, grid.GetChild(item).GameObject, () => Xy(part));

            var renderer = part.GetComponent<SpriteRenderer>()!;
            Assert.True(renderer.Enabled, PartNames[k]);
            // The item's place in the grid must equal its picture's place in the array.
            Assert.Same(PicturesOf(k)[item], renderer.Sprite);
        }
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(6, false)]
    public void While_an_item_is_held_the_girl_comes_close_for_the_head_and_neck_and_goes_back_when_let_go(
        int category, bool close)
    {
        var host = Start();
        ToFittingRoom(host);
        var item = OpenCategory(host, category).GetChild(0).GameObject;
        var girl = Controller.CurrentGirl!.Transform;
        host.TouchDown(host.ScreenOf(item));
        // The move must be over within 1.1 seconds, as the position is compared without a
        // tolerance.
        host.RunFor(1.1f);
        Assert.Equal(close ? CloseUp : AtRest, girl.LocalPosition);
        Assert.Equal(close ? 0.58f : 0.46f, girl.LocalScale.X, 3);
        host.Release();
        host.RunFor(1.1f);
        Assert.Equal(AtRest, girl.LocalPosition);
        Assert.Equal(0.46f, girl.LocalScale.X, 3);
    }

    [Fact]
    public void An_item_let_go_off_the_girl_changes_nothing_and_its_copy_vanishes()
    {
        var host = Start();
        ToFittingRoom(host);
        var item = OpenCategory(host, 2).GetChild(1).GameObject;
        CarryItem(host, item, () => new Vector2(0f, 3.5f));

        Assert.All(PartNames, n => Assert.False(PartOfGirl(n).GetComponent<SpriteRenderer>()!.Enabled));
        // The copy stays reachable through the item after the drop; it vanishes by having its
        // picture and collider disabled.
        var copy = item.GetComponent<Drag3>()!.dragged!;
        Assert.False(copy.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(copy.GetComponent<BoxCollider2D>()!.Enabled);
        // The grid must be able to scroll again once the item is let go.
        Assert.True(Controller.CurrentGrid!.Vertical);
    }

    [Fact]
    public void An_item_carried_onto_another_part_of_the_girl_dresses_nothing()
    {
        var host = Start();
        ToFittingRoom(host);
        var shoes = OpenCategory(host, 6).GetChild(0).GameObject;
        CarryItem(host, shoes, () => Xy(PartOfGirl("dress")));
        Assert.All(PartNames, n => Assert.False(PartOfGirl(n).GetComponent<SpriteRenderer>()!.Enabled));
    }

    [Theory]
    [InlineData(-3f)] // down the screen, where a scroll would pull the grid
    [InlineData(2.5f)]
    public void A_drag_that_starts_on_an_item_carries_it_and_leaves_its_grid_still_before_any_category_was_chosen(float dy)
    {
        var host = Start();
        ToFittingRoom(host);
        host.RunFor(0.3f);
        // Reaches the first grid directly instead of through OpenCategory, which would choose a
        // category and spoil the case under test.
        var content = Controller.decGrids[0].Transform.GetChild(0).GetChild(0);
        var home = content.LocalPosition;
        var item = content.GetChild(2).GameObject;
        var to = Xy(item) + new Vector2(0f, dy);

        host.TouchDown(host.ScreenOf(item));
        host.MoveToWorld(to, frames: 20);
        host.Step();
        // Checked while the finger is still down, then again after the release, since a scroll
        // could start at either moment.
        Assert.Equal(home, content.LocalPosition);
        var copy = item.GetComponent<Drag3>()!.dragged!;
        Assert.True(copy.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(Vector2.Distance(to, Xy(copy)) < 0.05f, $"the copy stands at {Xy(copy)}, not under the finger at {to}");
        host.Release();
        host.Step(3);
        Assert.Equal(home, content.LocalPosition);

        // Another category and back: the grid shows its items from its top.
        OpenCategory(host, 4);
        var again = OpenCategory(host, 0);
        Assert.Equal(home, again.LocalPosition);
    }
}
