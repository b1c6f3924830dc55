/*
 * Checks that a camera maps screen points to the world, and back again, through a 16:9 view
 * centred in the window. Each case sizes the window, then converts one point both ways.
 */
namespace Quorvane.Engine.Tests.Core;

public class CameraTests
{
    /// <summary>
    /// Half the view is 5 units high and 5 * 16 / 9 = 8.8889 wide. A 2400 by 1080 window leaves
    /// (2400 - 1920) / 2 = 240 pixels of bar on each side. Screen Y grows downwards and world Y
    /// upwards.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 960, 540, 0, 0)]        // centre
    [InlineData(1920, 1080, 0, 0, -8.8889, 5)]      // top-left corner of the view
    [InlineData(1920, 1080, 1920, 1080, 8.8889, -5)]
    [InlineData(2400, 1080, 240, 0, -8.8889, 5)]    // wide window: bars left and right
    [InlineData(1920, 1440, 0, 180, -8.8889, 5)]    // tall window: bars above and below
    public void Screen_points_map_into_the_letterboxed_view(int w, int h, float sx, float sy, float wx, float wy)
    {
        Camera? cam = null;
        var host = TestScenes.Started(() => cam = TestScenes.MainCamera());
        host.Runtime.Screen.Width = w;
        host.Runtime.Screen.Height = h;
        var world = cam!.ScreenToWorldPoint(new Vector3(sx, sy, 0));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }
}
