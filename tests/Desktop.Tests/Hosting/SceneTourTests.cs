using Quorvane.Desktop.Hosting;

namespace Quorvane.Desktop.Tests.Hosting;

public class SceneTourTests
{
    [Theory]
    [InlineData(1, 1, -1, true)] // a single pixel is one colour
    [InlineData(4, 3, -1, true)]
    [InlineData(4, 3, 0, false)] // the first pixel differs from all the others
    [InlineData(4, 3, 11 * 3 + 2, false)] // only the blue of the last pixel differs
    [InlineData(4, 3, 5 * 3 + 1, false)]
    public void A_picture_is_one_colour_only_when_every_channel_of_every_pixel_matches(int width, int height, int changedByte, bool oneColour)
    {
        var picture = RgbImage.Solid(width, height, Color.FromHex("#7FB4E6"));
        if (changedByte >= 0) picture.Pixels[changedByte] ^= 1;
        Assert.Equal(oneColour, SceneTour.IsOneColour(picture));
    }
}
