/*
 * Plays BoardFixture under different scene names and category numbers, since the boards choose
 * their behaviour by these. The first test follows one drag from press to release; the second
 * calls decApply directly after setting the category and the selected button.
 */
namespace Quorvane.Game.Tests.Care;

/// <summary>The boards' rules that hang on the scene's name and on the category number.</summary>
public class TryOnAndDecorationRulesTests
{
    [Theory]
    [InlineData("level4", true)]
    [InlineData("closet", false)]
    public void A_held_item_arms_the_copy_anywhere_but_only_the_shop_moves_the_girl_and_dresses_her(
        string scene, bool inShop)
    {
        var (host, board) = BoardFixture.Start(scene);
        host.TouchDown(host.ScreenOf(board.Item));
        // The item has to be held for a while before the copy is armed; 1.1 seconds covers that
        // wait.
        host.RunFor(1.1f);

        var copy = board.Copy.GetComponent<SpriteRenderer>()!;
        Assert.True(copy.Enabled);
        Assert.Same(board.ItemPicture, copy.Sprite);
        Assert.Equal("shoes", board.Copy.Name);
        Assert.True(board.Copy.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(inShop ? new Vector3(-5.43f, -2.41f, 0f) : BoardFixture.GirlFirstAt, board.Girl.Transform.LocalPosition);

        // Read after the hold, because in the shop the girl has moved and taken her part along:
        // from (3, 0) to (-3.43, -3.41). Elsewhere it is still at (3, 0).
        var partAt = board.Part.Transform.Position;
        host.MoveToWorld(new Vector2(partAt.X, partAt.Y), frames: 20);
        host.Step(3);
        var part = board.Part.GetComponent<SpriteRenderer>()!;
        Assert.Equal(inShop, part.Enabled);
        Assert.Equal(inShop ? board.Shoes[0] : null, part.Sprite);

        // Letting go must disarm the copy in both scenes, whether or not anything was put on.
        host.Release();
        host.Step();
        Assert.False(board.Copy.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(copy.Enabled);
    }

    /// <summary>
    /// Category 3 fills two slots, its own and slot 5; categories 0 and 5 fill only the slot of
    /// their own number.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(3, new[] { 3, 5 })]
    [InlineData(5, new[] { 5 })]
    public void A_decoration_goes_into_its_categorys_slots_and_a_category_past_the_fifth_takes_the_first_ones_pictures(
        int category, int[] slots)
    {
        var (host, board) = BoardFixture.Start("level6");
        var c = board.Controller;
        // Reversed so that index 1 holds first0 here but first1 in the first category. Category 3
        // can then pass only by using its own pictures.
        c.decSprites4 = board.FirstCategory.Reverse().ToArray();
        c.btnSelected = category;
        EventSystem.Current!.SetSelectedGameObject(board.DecoButton);
        c.decApply();
        host.Step();

        var pictures = category == 3 ? c.decSprites4 : board.FirstCategory;
        for (var i = 0; i < c.decoIems.Length; i++)
        {
            // Slots outside the list are checked too: they must stay inactive and empty.
            var filled = slots.Contains(i);
            Assert.Equal(filled, c.decoIems[i].ActiveSelf);
            Assert.Equal(filled ? pictures[1] : null, c.decoIems[i].GetComponent<SpriteRenderer>()!.Sprite);
        }
        Assert.Same(board.DecoButton.Transform, c.tick!.Transform.Parent);
    }
}
