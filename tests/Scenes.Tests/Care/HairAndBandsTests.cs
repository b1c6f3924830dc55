using static Quorvane.Scenes.Tests.Care.GridPlay;
using static Quorvane.Scenes.Tests.Care.HairPlay;

namespace Quorvane.Scenes.Tests.Care;

public class HairAndBandsTests
{
    [Fact]
    public void A_style_then_a_band_then_the_styles_again_for_as_long_as_she_likes()
    {
        var host = Start();
        var c = Controller;
        var (hairGrid, bandGrid, hair, band) = (c.hairGrid!, c.bandGrid!, c.hairD!, c.hairBand!);
        var (tick1, tick2, tick) = (c.tickBtn1!, c.tickBtn2!, c.tick!);
        Assert.False(hairGrid.ActiveSelf);
        host.RunFor(0.55f);
        Assert.False(hairGrid.ActiveSelf);
        AwaitGrid(host, hairGrid);
        Assert.False(tick1.ActiveSelf);

        var styles = Buttons(hairGrid);
        // Index 5 is chosen next, so the grid needs at least six buttons.
        Assert.True(styles.Length >= 6);
        Choose(host, hairGrid, 5);
        Assert.Same(PictureOf(styles[5]), Worn(hair));
        Assert.Same(styles[5], tick.Transform.Parent);
        Assert.True(tick.ActiveSelf);
        Assert.True(tick1.ActiveSelf);
        Assert.Equal(5, c.current);

        // A second choice replaces the first and takes the highlight from it.
        Choose(host, hairGrid, 2);
        Assert.Same(PictureOf(styles[2]), Worn(hair));
        Assert.Same(styles[2], tick.Transform.Parent);
        // Button 5 has shrunk back by now, so its scale serves as the plain size; this also relies
        // on the two buttons starting out equal.
        Assert.Equal(styles[5].LocalScale + new Vector3(0.04f), styles[2].LocalScale);

        host.TapOn(tick1);
        Assert.False(hairGrid.ActiveSelf);
        AwaitGrid(host, bandGrid);
        Assert.False(band.ActiveSelf);
        var bands = Buttons(bandGrid);
        Assert.True(bands.Length >= 6);
        Choose(host, bandGrid, 3);
        Assert.True(band.ActiveSelf);
        Assert.Same(PictureOf(bands[3]), Worn(band));
        Assert.Same(PictureOf(styles[2]), Worn(hair)); // she keeps her style
        Assert.True(tick2.ActiveSelf);
        // The band's celebration goes off at her hair, not at the band.
        Assert.Equal(hair.Transform.Position, c.applyEffect!.Transform.Position);

        host.TapOn(tick2);
        Assert.False(bandGrid.ActiveSelf);
        AwaitGrid(host, hairGrid);
        Assert.True(tick1.ActiveSelf); // once shown, the ticks stay
        Assert.Empty(host.Errors);
    }

    /// <summary>The tick a child sees is the one she taps: after a round through both grids it still leads on.</summary>
    [Fact]
    public void Every_round_the_tick_leads_from_the_styles_to_the_bands_and_back()
    {
        var host = Start();
        var c = Controller;
        var (hairGrid, bandGrid) = (c.hairGrid!, c.bandGrid!);
        AwaitGrid(host, hairGrid);
        for (var round = 0; round < 3; round++)
        {
            Choose(host, hairGrid, round);
            // Taps the screen point where the tick is drawn. From the second round on both ticks
            // have been shown and stay on, so this also tells whether the right one answers there.
            host.Tap(host.ScreenOf(c.tickBtn1!));
            AwaitGrid(host, bandGrid);
            Assert.False(hairGrid.ActiveSelf);
            Choose(host, bandGrid, round);
            host.Tap(host.ScreenOf(c.tickBtn2!));
            AwaitGrid(host, hairGrid);
            Assert.False(bandGrid.ActiveSelf);
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Tapping_the_enlarged_button_again_replays_the_choice_without_growing_it()
    {
        var host = Start();
        var c = Controller;
        AwaitGrid(host, c.hairGrid!);
        var button = Buttons(c.hairGrid!)[1];
        Choose(host, c.hairGrid!, 1);
        var grown = button.LocalScale;
        // Clears the worn picture so that the last check passes only if the second tap really puts
        // the style on again.
        c.hairD!.GetComponent<SpriteRenderer>()!.Sprite = null;

        Choose(host, c.hairGrid!, 1);
        Assert.Equal(grown, button.LocalScale);
        Assert.Same(PictureOf(button), Worn(c.hairD));
    }

    /// <summary>
    /// A grid comes in scrolling once through its choices and stops at its start: the first choices at the top, and
    /// every button in its window whole, none cut by its edge.
    /// </summary>
    [Fact]
    public void Each_grid_comes_to_rest_at_its_first_row_with_every_button_in_sight_whole()
    {
        var host = Start();
        var c = Controller;
        foreach (var (grid, tick) in new[] { (c.hairGrid!, c.tickBtn1!), (c.bandGrid!, c.tickBtn2!) })
        {
            AwaitGrid(host, grid);
            host.RunFor(0.5f);

            var window = WorldRect.Of(grid.Transform.GetChild(0).GameObject);
            var buttons = Buttons(grid).Select(b => WorldRect.Of(b.GameObject)).ToArray();
            Assert.Equal(window.MaxY, buttons[0].MaxY, 2);
            var inSight = buttons.Where(window.Overlaps).ToArray();
            Assert.True(inSight.Length >= 4, $"only {inSight.Length} choices in sight");
            Assert.All(inSight, b => Assert.True(window.Shrunk(-0.01f).Holds(b), $"a button is cut: y {b.MinY:0.00}..{b.MaxY:0.00}"));

            Choose(host, grid, 0);
            host.TapOn(tick);
        }
    }

    [Theory]
    [InlineData(-2000f)]
    [InlineData(2000f)]
    public void A_grid_dragged_past_its_end_stays_within_it(float pull)
    {
        var host = Start();
        var grid = Controller.hairGrid!;
        AwaitGrid(host, grid);
        var window = grid.Transform.GetChild(0).GameObject;
        var from = host.ScreenOf(window);
        host.Drag([from, from + new Vector2(0, pull / 4), from + new Vector2(0, pull)], framesPerSegment: 8);
        host.Step();

        var scroll = Scroll(grid);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 1f);
        Assert.Equal(pull < 0 ? 1f : 0f, Controller.sb!.Value, 3); // the bar's 1 is the grid's end
        // No choice was made by the drag.
        Assert.False(Controller.tickBtn1!.ActiveSelf);
    }
}
