/*
 * Tests ViewMapping, which fits a view of fixed aspect into a window and gives the matrix from
 * world units to pixels. Fixed examples give exact rectangles, a sweep over many window sizes
 * checks the rules that hold for each of them, and windows without area must still give finite
 * numbers.
 */
using Quorvane.Desktop.Rendering;

namespace Quorvane.Desktop.Tests.Rendering;

public class ViewMappingTests
{
    private const float Aspect = 16f / 9f;
    /// <summary>
    /// The view is 10 units high, so a height of 1080 px gives 108 px per unit.
    /// </summary>
    private const float HalfHeight = 5f;

    /// <summary>
    /// At 2560 x 1080 the height decides: 1080 x 16 / 9 = 1920 leaves 640, or 320 a side. At 1000 x
    /// 1000 the width decides: 562.5 becomes 562 and leaves 438, or 219 above and below.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // bars left and right
    [InlineData(1000, 1000, 0, 219, 1000, 562)] // bars above and below
    [InlineData(800, 601, 0, 76, 800, 450)]
    [InlineData(1001, 563, 0, 0, 1001, 563)] // a hair wider than the view: no bar of a pixel
    public void The_view_is_the_largest_centred_rectangle_of_its_aspect(int frameWidth, int frameHeight, float x, float y, float width, float height)
    {
        var view = new ViewMapping(Vector2.Zero, HalfHeight, Aspect, frameWidth, frameHeight);
        Assert.Equal((x, y, width, height), (view.X, view.Y, view.Width, view.Height));
        Assert.Equal(height / (2f * HalfHeight), view.PixelsPerUnit);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(800, 601)]
    [InlineData(333, 777)]
    public void World_corners_and_centre_land_on_the_views_corners_and_centre_with_y_down(int frameWidth, int frameHeight)
    {
        // A centre off the origin, with unlike x and y, shows up a missing offset or a wrong sign.
        var centre = new Vector2(3f, -2f);
        var view = new ViewMapping(centre, HalfHeight, Aspect, frameWidth, frameHeight);
        var halfWidth = HalfHeight * Aspect;
        AssertNear(new Vector2(view.X + view.Width / 2f, view.Y + view.Height / 2f), Vector2.Transform(centre, view.WorldToPixel));
        // World y points up and pixel y down, so the top-left corner of the view is at plus
        // HalfHeight in the world.
        AssertNear(new Vector2(view.X, view.Y), Vector2.Transform(centre + new Vector2(-halfWidth, HalfHeight), view.WorldToPixel));
        AssertNear(new Vector2(view.X + view.Width, view.Y + view.Height),
            Vector2.Transform(centre + new Vector2(halfWidth, -HalfHeight), view.WorldToPixel));
    }

    [Fact]
    public void At_every_window_size_the_view_fills_one_side_and_the_bars_are_even()
    {
        for (var frameWidth = 1; frameWidth <= 2600; frameWidth += 37)
            for (var frameHeight = 1; frameHeight <= 1500; frameHeight += 29)
            {
                var view = new ViewMapping(Vector2.Zero, HalfHeight, Aspect, frameWidth, frameHeight);
                var at = $"{frameWidth}x{frameHeight}";
                Assert.True(view.X >= 0 && view.Y >= 0, at);
                Assert.True(view.X + view.Width <= frameWidth && view.Y + view.Height <= frameHeight, at);
                Assert.True(view.Width == frameWidth || view.Height == frameHeight, at);
                // Bars start on whole pixels, so an odd remainder can't be split evenly: 151 px
                // left over with Y at 76 differs by one.
                Assert.True(MathF.Abs(frameWidth - view.Width - 2f * view.X) <= 1f, at);
                Assert.True(MathF.Abs(frameHeight - view.Height - 2f * view.Y) <= 1f, at);
                // Whole-pixel sides miss the exact aspect by a little: 1000 x 562 would want a
                // width of 999.1.
                Assert.True(MathF.Abs(view.Width - view.Height * Aspect) <= 1f, at);
            }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    public void A_window_with_no_area_gives_an_empty_view_not_NaN(int frameWidth, int frameHeight)
    {
        var view = new ViewMapping(Vector2.Zero, HalfHeight, Aspect, frameWidth, frameHeight);
        Assert.Equal(0f, view.Width * view.Height);
        Assert.True(float.IsFinite(view.PixelsPerUnit));
        var m = view.WorldToPixel;
        // One NaN or infinity in the matrix would spread to the points it transforms, so all six
        // entries are checked.
        Assert.All(new[] { m.M11, m.M12, m.M21, m.M22, m.M31, m.M32 }, v => Assert.True(float.IsFinite(v)));
    }

    /// <summary>
    /// One pixel of slack covers the rounding of the view to whole pixels.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) <= 1f, $"expected {expected}, got {actual}");
    }
}
