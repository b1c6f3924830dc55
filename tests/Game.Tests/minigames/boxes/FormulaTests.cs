/*
 * Fixes the box game's pure formulas with worked numbers, so a changed constant or rounding shows
 * up at once. The methods under test are static and take their inputs as arguments. Only the
 * screenshot name needs a started scene, as its folder comes from the application.
 */
namespace Quorvane.Game.Tests.MiniGames.Boxes;

/// <summary>The box game's camera, freezing, swing and best-line numbers.</summary>
public class FormulaTests
{
    [Theory]
    [InlineData(0f, 0f, 5.5f)]
    [InlineData(5f, 5.625f, 6.5f)]
    [InlineData(10f, 10.125f, 7.5f)]
    [InlineData(22.5f, 22.5f, 10f)]
    [InlineData(30f, 30f, 10f)]
    public void The_camera_aims_above_a_tower_top_and_zooms_out_with_it(float top, float cameraY, float zoom)
    {
        // The zoom is 5.5 + 0.2 * top, capped at 10: a top of 5 gives 6.5, and 22.5 reaches the
        // cap. The added height is 0.625 at 5, 0.125 at 10 and 0 at 22.5 and 30.
        Assert.Equal(cameraY, top + MxGameMgr.GetAddYForHeight(top), 4);
        Assert.Equal(zoom, MxGameMgr.GetZoomForHeight(top), 4);
    }

    /// <summary>
    /// The depth is 10 + 0.2 * (score - best / 2), held between 10 and 20: 30 against 20 gives 10 +
    /// 0.2 * 20 = 14.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 14f)]
    [InlineData(3, 20, 10f)]
    [InlineData(10, 20, 10f)]
    [InlineData(11, 20, 10.2f)]
    [InlineData(200, 20, 20f)]
    [InlineData(5, 0, 11f)]
    [InlineData(5, 3, 10.8f)] // half of 3 is 1: the halving is a whole-number one
    public void The_freezing_depth_grows_with_the_lead_over_half_the_best(int score, int best, float depth) =>
        Assert.Equal(depth, MxGameMgr.GetStopBoxHeight(score, best), 4);

    /// <summary>
    /// The bound is 3 + 0.1 * height, and it goes on shrinking below zero height.
    /// </summary>
    [Theory]
    [InlineData(11f, 4.1f)]
    [InlineData(0f, 3f)]
    [InlineData(-2f, 2.8f)]
    public void The_swing_widens_with_height(float height, float bound) =>
        Assert.Equal(bound, MxGameMgr.GetSwingBound(height), 4);

    /// <summary>
    /// The height is 1.6 * boxes - 4.45, so 4 boxes give 6.4 - 4.45 = 1.95.
    /// </summary>
    [Theory]
    [InlineData(4, 1.95f)]
    [InlineData(10, 11.55f)]
    [InlineData(1, -2.85f)]
    public void The_best_line_for_n_boxes_of_1_6(int boxes, float height) =>
        Assert.Equal(height, MxUIMgr.BestLineHeight(boxes), 4);

    [Fact]
    public void The_date_part_has_no_leading_zeros_and_no_year()
    {
        Assert.Equal("12_31_23_59_7", MxUtils.MakeDateToString(new DateTime(2026, 12, 31, 23, 59, 7)));
        Assert.Equal("3_7_9_5_2", MxUtils.MakeDateToString(new DateTime(2027, 3, 7, 9, 5, 2)));
        Assert.Equal("1_1_0_0_0", MxUtils.MakeDateToString(new DateTime(2026, 1, 1)));
    }

    [Fact]
    public void The_screenshot_is_a_png_in_the_data_folder_named_by_the_clock()
    {
        BoxScene.Start();
        var path = MxUtils.MakeScreenShotFilename(new DateTime(2026, 3, 7, 9, 5, 2));
        Assert.Equal(Path.Combine(Application.PersistentDataPath, "screenshot3_7_9_5_2.png"), path);
    }
}
