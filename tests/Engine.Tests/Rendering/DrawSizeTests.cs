namespace Quorvane.Engine.Tests.Rendering;

/// <summary>The frame drawn for a window when the game asks for a draw size: the window's shape, never bigger.</summary>
public class DrawSizeTests
{
    [Theory]
    [InlineData(0, 0, 1920, 1080, 1920, 1080)]
    [InlineData(900, 506, 1920, 1080, 900, 506)]
    [InlineData(900, 506, 1800, 1800, 506, 506)]
    [InlineData(1920, 1080, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 2560, 1080, 1280, 540)]
    [InlineData(900, 506, 0, 0, 0, 0)]
    public void The_frame_fits_the_draw_size_in_the_windows_shape(int drawWidth, int drawHeight, int windowWidth,
        int windowHeight, int frameWidth, int frameHeight)
    {
        var screen = new ScreenState { DrawSize = drawWidth > 0 ? (drawWidth, drawHeight) : null };
        Assert.Equal((frameWidth, frameHeight), screen.FrameFor(windowWidth, windowHeight));
    }
}
