/*
 * Checks how anchors, pivot, anchored position and size combine into a transform's local position,
 * and which of them gives way when something changes. The tests build a small canvas scene inside
 * the callback given to TestScenes.Started, keep the interesting RectTransforms in captured
 * locals, then change a size, a parent or a position from outside and read the result. UiScene
 * supplies the canvas and the boxes, which are anchored to the parent's centre until a test calls
 * SetLayout again. Expected local positions are in canvas units, y up, measured from the parent's
 * centre.
 */
namespace Quorvane.Engine.Tests.UI;

public class RectTransformTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)] // bars left and right
    [InlineData(1920, 1440)] // bars above and below
    public void A_corner_anchor_keeps_a_button_in_that_corner_of_the_view_at_any_window_size(int width, int height)
    {
        Button? button = null;
        var clicks = 0;
        var host = TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            button = UiScene.Button("home", canvas.Transform, Vector2.Zero);
            // Top-right corner, 20 units in, 200 x 100.
            button.GetComponent<RectTransform>()!.SetLayout(Vector2.One, Vector2.One, Vector2.One, new Vector2(-20f, -20f), new Vector2(200f, 100f));
            button.OnClick.AddListener(() => clicks++);
        });
        // The window is resized after the scene has started, so the button's place has to follow
        // the new size, not the one it was built with.
        host.Runtime.Screen.Width = width;
        host.Runtime.Screen.Height = height;

        // The 16:9 view fills the window's width or height; the canvas's 1920 x 1080 units fill the view.
        var scale = MathF.Min(width / 1920f, height / 1080f);
        var left = (width - 1920f * scale) / 2f;
        var top = (height - 1080f * scale) / 2f;
        // At 2400 x 1080 the scale is 1 and left is 240, so canvas point (940, 520) lands on pixel
        // (2140, 20). At 1920 x 1440 top is 180 and the same point lands on (1900, 200).
        Vector2 Pixel(Vector2 canvas) => new(left + (canvas.X + 960f) * scale, top + (540f - canvas.Y) * scale);

        var corner = host.ScreenOf(button!.GameObject); // the pivot is the button's top-right corner
        Assert.Equal(Pixel(new Vector2(940f, 520f)).X, corner.X, 2);
        Assert.Equal(Pixel(new Vector2(940f, 520f)).Y, corner.Y, 2);
        // The button spans 740 to 940 across and 420 to 520 up, so this is its middle; x = 700
        // misses the left edge by 40.
        host.Tap(Pixel(new Vector2(840f, 470f)));
        host.Tap(Pixel(new Vector2(700f, 470f))); // beside it
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_and_a_parent_resize_keeps_anchored_positions()
    {
        RectTransform? panel = null, fill = null, badge = null;
        TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            panel = RectTransform.Of(UiScene.Element("panel", canvas.Transform, Vector2.Zero, new Vector2(600f, 400f)));
            fill = RectTransform.Of(new GameObject("fill"));
            fill.Transform.SetParent(panel.Transform, false);
            // Between opposite anchors the size is added to the parent's: 600 - 40 by 400 - 40
            // leaves 560 x 360 around the centred pivot.
            fill.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-40f, -40f));
            badge = RectTransform.Of(new GameObject("badge"));
            badge.Transform.SetParent(panel.Transform, false);
            badge.SetLayout(new Vector2(1f, 0.5f), new Vector2(-50f, 0f), new Vector2(80f, 80f));
        });
        Assert.Equal(new Rect(-280f, -180f, 560f, 360f), fill!.Rect);
        Assert.Equal(new Vector3(250f, 0f, 0f), badge!.Transform.LocalPosition);

        // The right edge moves from x = 300 to 500, so the badge goes from 250 to 450 while its
        // offset of -50 stays.
        panel!.SizeDelta = new Vector2(1000f, 400f);

        Assert.Equal(new Vector2(960f, 360f), fill.Size);
        Assert.Equal(new Vector3(450f, 0f, 0f), badge.Transform.LocalPosition);
        Assert.Equal(new Vector2(-50f, 0f), badge.AnchoredPosition);
    }

    [Fact]
    public void Moving_the_transform_is_left_alone_and_reads_back_as_the_anchored_position()
    {
        RectTransform? hand = null;
        var host = TestScenes.Started(() =>
            hand = RectTransform.Of(UiScene.Element("hand", UiScene.Basics().Transform, new Vector2(100f, 50f), new Vector2(80f, 80f))));

        hand!.Transform.LocalPosition = new Vector3(-370f, -180f, 0f); // as a tween would
        // Three frames give any layout pass the chance to overwrite the position; none may.
        host.Step(3);

        Assert.Equal(new Vector3(-370f, -180f, 0f), hand.Transform.LocalPosition);
        Assert.Equal(new Vector2(-370f, -180f), hand.AnchoredPosition);
        hand.AnchoredPosition = new Vector2(10f, 20f);
        Assert.Equal(new Vector3(10f, 20f, 0f), hand.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_builder_may_set_the_layout_before_or_after_parenting(bool layoutFirst)
    {
        RectTransform? item = null;
        TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            var panel = UiScene.Element("panel", canvas.Transform, new Vector2(100f, 0f), new Vector2(400f, 300f));
            item = RectTransform.Of(new GameObject("item"));
            // Run first, this lays the item out with no parent, so the later SetParent has to
            // place it again against the panel's corner.
            void Layout() => item.SetLayout(new Vector2(0f, 1f), new Vector2(30f, -20f), new Vector2(40f, 40f));
            if (layoutFirst) Layout();
            item.Transform.SetParent(panel.Transform, false);
            if (!layoutFirst) Layout();
        });

        // Top-left corner of the panel is (-200, 150) in its space.
        Assert.Equal(new Vector3(-170f, 130f, 0f), item!.Transform.LocalPosition);
        Assert.Equal(new Vector2(30f, -20f), item.AnchoredPosition);
    }

    [Fact]
    public void Once_alive_a_new_parent_keeps_the_object_where_it_stands()
    {
        RectTransform? tick = null, button = null;
        TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            // Anchored to the top-left corner: the anchor point moves to the button's corner with the new parent.
            tick = RectTransform.Of(UiScene.Element("tick", canvas.Transform, Vector2.Zero, new Vector2(50f, 50f)));
            // The canvas corner is (-960, 540), so the tick stands at (-500, 300).
            tick.SetLayout(new Vector2(0f, 1f), new Vector2(460f, -240f), new Vector2(50f, 50f));
            button = RectTransform.Of(UiScene.Element("button", canvas.Transform, new Vector2(200f, 100f), new Vector2(200f, 200f)));
        });
        var before = tick!.Transform.Position;

        // Seen from the button at (200, 100), the tick's place is (-700, 200). The button's
        // top-left corner is (-100, 100), which makes the anchored position (-600, 100).
        tick.Transform.SetParent(button!.Transform);
        button.SizeDelta = new Vector2(300f, 300f); // the button grows by 50 on each side

        Assert.Equal(new Vector3(-700f - 50f, 200f + 50f, 0f), tick.Transform.LocalPosition);
        Assert.Equal(new Vector2(-600f, 100f), tick.AnchoredPosition);
        button.SizeDelta = new Vector2(200f, 200f);
        // Shrinking the button back brings the tick to its old place, so neither resize may alter
        // the anchored position.
        Assert.True(Mathf.Approximately(before, tick.Transform.Position));
    }
}
