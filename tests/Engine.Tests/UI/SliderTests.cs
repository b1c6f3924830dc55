/*
 * Checks that a slider clamps its value to its range and passes the resulting share on to its
 * fill. The theory reads the share through a filled image, then swaps in a plain rectangle, which
 * shows it by its width; the last test narrows the range under an existing value.
 */
namespace Quorvane.Engine.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(0f, 1f, 0.4f, 0.4f)]
    [InlineData(0f, 1f, 1.7f, 1f)]
    [InlineData(0f, 1f, -0.2f, 0f)]
    [InlineData(0f, 30f, 7.5f, 7.5f)]
    [InlineData(10f, 20f, 5f, 10f)]
    public void The_value_stays_in_range_and_the_fill_shows_its_share(float min, float max, float set, float expected)
    {
        Slider? slider = null;
        Image? fill = null;
        RectTransform? bar = null;
        TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            var root = UiScene.Element("slider", canvas.Transform, Vector2.Zero, new Vector2(600f, 70f));
            slider = root.AddComponent<Slider>();
            fill = UiScene.Image("fill", root.Transform, Vector2.Zero, new Vector2(600f, 70f), "ui/progress_fill");
            fill.Type = ImageType.Filled;
            slider.FillRect = fill.RectTransform;
            bar = RectTransform.Of(new GameObject("bar"));
            bar.Transform.SetParent(root.Transform, false);
            // The pivot on the left edge makes the local x below the bar's left end.
            bar.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        });
        slider!.MinValue = min;
        slider.MaxValue = max;

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        // For 7.5 in 0 to 30 the share is 0.25, a bar 150 wide; for 5 in 10 to 20 the value clamps
        // to 10 and the share is 0.
        var share = (expected - min) / (max - min);
        Assert.Equal(share, fill!.FillAmount, 5);

        // The value is not set again, so assigning the rectangle must itself apply the current
        // share.
        slider.FillRect = bar; // a plain fill rectangle stretches instead
        Assert.Equal(share * 600f, bar!.Size.X, 3);
        Assert.Equal(-300f, bar.Transform.LocalPosition.X, 3); // still starting at the left end
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_into_it()
    {
        Slider? slider = null;
        TestScenes.Started(() => slider = UiScene.Element("s", UiScene.Basics().Transform, Vector2.Zero, Vector2.One).AddComponent<Slider>());
        // Raised first, so that 8 fits the range.
        slider!.MaxValue = 10f;
        slider.Value = 8f;

        slider.MaxValue = 5f;

        Assert.Equal(5f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
    }
}
