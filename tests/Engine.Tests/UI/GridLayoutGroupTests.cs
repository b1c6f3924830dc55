/*
 * Checks how a grid layout places and sizes its children, and when it does so again. `Build` makes
 * the same grid and five small items for each test, after applying that test's settings.
 * `FromTopLeft` turns an item's position into a distance from the grid's top-left corner, so the
 * expected numbers can be worked out from the cell size and spacing. From one cell to the next is
 * 110 across and 100 down, with the first centre at (50, 40).
 */
namespace Quorvane.Engine.Tests.UI;

public class GridLayoutGroupTests
{
    /// <summary>A 300 x 300 grid of five 100 x 80 cells spaced 10 across and 20 down.</summary>
    private static (GridLayoutGroup Grid, GameObject[] Items) Build(Action<GridLayoutGroup> configure)
    {
        var canvas = UiScene.Basics();
        var gridObject = UiScene.Element("grid", canvas.Transform, Vector2.Zero, new Vector2(300f, 300f));
        var grid = gridObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(10f, 20f);
        configure(grid);
        // The items start at 10 x 10, so a size of 100 x 80 later on can only come from the grid.
        var items = Enumerable.Range(0, 5)
            .Select(i => UiScene.Element(i.ToString(System.Globalization.CultureInfo.InvariantCulture), gridObject.Transform, Vector2.Zero, new Vector2(10f, 10f)))
            .ToArray();
        return (grid, items);
    }

    /// <summary>The item's centre measured from the top-left corner of the 300 wide grid, x right and y down.</summary>
    private static Vector2 FromTopLeft(GameObject item, float gridHeight = 300f)
    {
        // Local positions are measured from the grid's centre with y up, hence half the width is
        // added and y is taken from half the height. A resized grid has to pass its current
        // height.
        var p = item.Transform.LocalPosition;
        return new Vector2(p.X + 150f, gridHeight / 2f - p.Y);
    }

    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 2, 3, 160, 140)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 2, 0, 250, 40)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 2, 1, 140, 40)]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 2, 1, 160, 260)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, GridConstraint.FixedRowCount, 2, 2, 160, 40)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.FixedRowCount, 1, 4, 490, 40)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 2, 50, 140)] // two columns fit
    public void Items_are_placed_in_cells_from_the_start_corner(
        GridCorner corner, GridAxis axis, GridConstraint constraint, int count, int item, float x, float y)
    {
        GameObject[]? items = null;
        TestScenes.Started(() => items = Build(g =>
        {
            g.StartCorner = corner;
            g.StartAxis = axis;
            g.Constraint = constraint;
            // The flexible row passes 0 and leaves the count at its default.
            if (count > 0) g.ConstraintCount = count;
        }).Items);

        // Item 3 in two columns is in column 1, row 1: x = 50 + 110 = 160, y = 40 + 100 = 140.
        // From the right, item 0 sits at 300 - 50 = 250. In a single row, item 4 reaches 50 + 4 ×
        // 110 = 490, beyond the grid's 300. Flexible gives two columns, as three would need 320.
        Assert.Equal(new Vector2(x, y), FromTopLeft(items![item]));
        Assert.Equal(new Vector2(100f, 80f), items[item].GetComponent<RectTransform>()!.Size);
    }

    [Fact]
    public void Hidden_items_give_up_their_cells_and_the_grid_grows_to_hold_the_rest()
    {
        GridLayoutGroup? grid = null;
        GameObject[]? items = null;
        var host = TestScenes.Started(() => (grid, items) = Build(g =>
        {
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 2;
            g.ResizeToFit = true;
        }));
        var rect = grid!.GetComponent<RectTransform>()!;
        // Five items in two columns need three rows, so the height becomes 280 in place of the 300
        // it was built with.
        Assert.Equal(3 * 80f + 2 * 20f, rect.Size.Y);

        items![1].SetActive(false);
        // The grid takes up the change during the next frame, so the step has to come before the
        // asserts.
        host.Step();

        // Four items remain, which makes two rows and a height of 180.
        Assert.Equal(2 * 80f + 20f, rect.Size.Y);
        Assert.Equal(new Vector2(160f, 40f), FromTopLeft(items[2], rect.Size.Y)); // second cell now
    }

    [Fact]
    public void An_item_moved_by_hand_stays_where_it_was_put_while_the_grid_is_unchanged()
    {
        GameObject[]? items = null;
        var host = TestScenes.Started(() => items = Build(_ => { }).Items);

        items![0].Transform.LocalPosition = new Vector3(500f, 500f, 0f);
        // Several frames pass, so a grid that laid out its items on each one would have pulled
        // this item back into its cell.
        host.Step(3);

        Assert.Equal(new Vector3(500f, 500f, 0f), items[0].Transform.LocalPosition);
    }
}
