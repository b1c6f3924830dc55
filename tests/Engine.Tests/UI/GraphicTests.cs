/*
 * Checks what interface graphics put in the draw list: their order, place, size, visible share and
 * colour. Each test builds a scene, changes a property or moves time or the pointer, then asks the
 * runtime for a new list through `Drawn` and picks an entry by key or text with `Item`. Expected
 * places are converted from canvas units to world units: the view is 1080 canvas units high and,
 * at the usual zoom, 10 world units, so one canvas unit is 10/1080 of a world unit.
 */
namespace Quorvane.Engine.Tests.UI;

public class GraphicTests
{
    private static IReadOnlyList<DrawItem> Drawn(HeadlessHost host) => host.Runtime.BuildDrawList().Items;

    /// <summary>
    /// Fails unless exactly one entry matches, so a graphic drawn twice is caught as well as a
    /// missing one. Text has to match by its content, images by their sprite key.
    /// </summary>
    private static DrawItem Item(HeadlessHost host, string key) => Assert.Single(Drawn(host), i => i.Key == key || i.Text == key);

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>Where an item's quad starts and ends in the world.</summary>
    private static (Vector2 Min, Vector2 Max) Corners(DrawItem item) =>
        (Vector2.Transform(Vector2.Zero, item.World), Vector2.Transform(item.Size, item.World));

    [Fact]
    public void Canvases_draw_over_the_world_in_their_order_and_their_items_in_hierarchy_order()
    {
        var host = TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            var top = UiScene.Canvas("top", 1);
            // Added before the other images, yet expected last, because its canvas has the higher
            // order.
            UiScene.Image("over", top.Transform, Vector2.Zero, new Vector2(50f, 50f), "over");
            var panel = UiScene.Image("panel", canvas.Transform, Vector2.Zero, new Vector2(400f, 400f), "panel");
            UiScene.Image("icon", panel.Transform, Vector2.Zero, new Vector2(100f, 100f), "icon");
            UiScene.Image("later", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f), "later");
            var world = new GameObject("world").AddComponent<SpriteRenderer>();
            world.Sprite = new Sprite("world", Vector2.One);
            // A sorting order far above those of the canvases still leaves the sprite beneath
            // them: the order counts only among world objects.
            world.SortingOrder = 1000;
        });

        // A parent comes before its child, and the child before the parent's next sibling.
        Assert.Equal(new[] { "world", "panel", "icon", "later", "over" }, Drawn(host).Select(i => i.Key));
    }

    [Fact]
    public void A_canvas_follows_the_camera_so_its_buttons_stay_under_the_same_pixels()
    {
        Button? button = null;
        var clicks = 0;
        var host = TestScenes.Started(() =>
        {
            var canvas = UiScene.Basics();
            button = UiScene.Button("b", canvas.Transform, new Vector2(300f, 200f));
            button.OnClick.AddListener(() => clicks++);
        });
        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(30f, -4f, -10f);
        camera.OrthographicSize = 10f; // zoomed out: world units per canvas unit double

        // The same canvas point is tapped after the camera has moved and zoomed, so a canvas left
        // at its old place would miss the click.
        host.Tap(UiScene.Screen(new Vector2(300f, 200f)));

        Assert.Equal(1, clicks);
        // An orthographic size of 10 shows 20 world units over 1080 canvas units. So x is 30 + 300
        // × 20 / 1080, about 35.56, and y is -4 + 200 × 20 / 1080, about -0.30.
        var expected = new Vector3(30f + 300f * 20f / 1080f, -4f + 200f * 20f / 1080f, 0f);
        Assert.True(Mathf.Approximately(expected, button!.Transform.Position), $"{button.Transform.Position}");
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, -200f, -50f, -100f, 50f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, true, 100f, -50f, 200f, 50f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, false, -200f, -50f, 200f, -25f, 0f, 0f, 1f, 0.25f)]
    [InlineData(FillMethod.Vertical, true, -200f, 25f, 200f, 50f, 0f, 0.75f, 1f, 1f)]
    public void A_filled_image_draws_only_its_share_of_the_picture_from_its_start_edge(FillMethod method, bool fromEnd,
        float minX, float minY, float maxX, float maxY, float uvMinX, float uvMinY, float uvMaxX, float uvMaxY)
    {
        Image? image = null;
        var host = TestScenes.Started(() =>
            image = UiScene.Image("bar", UiScene.Basics().Transform, Vector2.Zero, new Vector2(400f, 100f), "ui/progress_fill"));
        image!.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillFromEnd = fromEnd;
        // A quarter of the 400 wide bar is 100 units, from -200 to -100, or from 100 to 200 when
        // filled from the end. Vertically it is 25 of the 100 units. The picture coordinates are
        // cut by the same share, so the picture is cropped and not squeezed.
        image.FillAmount = 0.25f;

        var item = Item(host, "ui/progress_fill");
        var (min, max) = Corners(item);
        const float perUnit = 10f / 1080f;
        Near(new Vector2(minX, minY) * perUnit, min);
        Near(new Vector2(maxX, maxY) * perUnit, max);
        Assert.Equal(new Vector2(uvMinX, uvMinY), item.UvMin);
        Assert.Equal(new Vector2(uvMaxX, uvMaxY), item.UvMax);

        // An empty fill leaves no entry at all, not one of zero size.
        image.FillAmount = 0f;
        Assert.DoesNotContain(Drawn(host), i => i.Key == "ui/progress_fill");
    }

    [Fact]
    public void A_text_gives_its_height_in_world_units_and_fades_with_its_group()
    {
        Text? text = null;
        CanvasGroup? group = null;
        var host = TestScenes.Started(() =>
        {
            var panel = UiScene.Element("panel", UiScene.Basics().Transform, Vector2.Zero, new Vector2(400f, 200f));
            group = panel.AddComponent<CanvasGroup>();
            text = UiScene.Element("score", panel.Transform, Vector2.Zero, new Vector2(400f, 100f)).AddComponent<Text>();
            text.Value = "12";
            text.FontSize = 54;
            text.OutlineColor = Color.Black;
        });
        // 54 canvas units × 10 / 1080 gives 0.5 world units.
        Assert.Equal(0.5f, Item(host, "12").FontSize, 4);

        group!.Alpha = 0.5f;
        // Doubling the scale takes the height from 0.5 to 1, while the group's alpha halves both
        // the fill and the outline.
        text!.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var item = Item(host, "12");
        Assert.Equal(1f, item.FontSize, 4);
        Assert.Equal(0.5f, item.Color.A);
        Assert.Equal(0.5f, item.OutlineColor.A);
    }

    [Fact]
    public void A_cross_fade_runs_on_real_time_when_asked_even_with_the_game_clock_stopped()
    {
        Image? image = null;
        var host = TestScenes.Started(() =>
            image = UiScene.Image("hint", UiScene.Basics().Transform, Vector2.Zero, new Vector2(100f, 100f), "hint"));
        Time.TimeScale = 0f;
        image!.RenderAlpha = 1f;

        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: true);
        host.RunFor(0.5f);
        // Compared to one decimal, because the fade moves on in whole frames and need not land
        // exactly on the half.
        Assert.Equal(0.5f, Item(host, "hint").Color.A, 1);
        // 1.1 s in total is past the 1 s fade, and at zero alpha the image drops out of the list.
        host.RunFor(0.6f);
        Assert.DoesNotContain(Drawn(host), i => i.Key == "hint");

        image.CrossFadeAlpha(1f, 1f, ignoreTimeScale: false);
        host.RunFor(2f);
        Assert.Equal(0f, image.RenderAlpha); // game time stands still
    }

    [Theory]
    [InlineData(ButtonTransition.Scale)]
    [InlineData(ButtonTransition.ColorTint)]
    public void A_held_button_and_its_icon_look_pressed_without_their_scale_or_colour_changing(ButtonTransition transition)
    {
        Button? button = null;
        var host = TestScenes.Started(() =>
        {
            button = UiScene.Button("play", UiScene.Basics().Transform, new Vector2(200f, 0f));
            button.GetComponent<Image>()!.Sprite = new Sprite("ui/play", Vector2.One);
            // Placed off the button's centre, so shrinking it about its own centre would give a
            // different result from shrinking it with the button.
            UiScene.Image("icon", button.Transform, new Vector2(50f, 0f), new Vector2(40f, 40f), "icon");
            button.Transition = transition;
        });
        var idle = (Item(host, "ui/play"), Item(host, "icon"));

        host.TouchDown(UiScene.Screen(new Vector2(200f, 0f)));
        var held = (Item(host, "ui/play"), Item(host, "icon"));
        host.Release();
        var after = (Item(host, "ui/play"), Item(host, "icon"));

        foreach (var (before, during) in new[] { (idle.Item1, held.Item1), (idle.Item2, held.Item2) })
        {
            var centre = new Vector2(200f, 0f) * 10f / 1080f;
            var (min, max) = Corners(before);
            var (pressedMin, pressedMax) = Corners(during);
            if (transition == ButtonTransition.Scale)
            {
                Near((max - min) * 0.92f, pressedMax - pressedMin);
                // The corner's distance from the button's centre shrinks too, for the icon as
                // well. Its corner at (30, -20) canvas units from that centre moves to (27.6,
                // -18.4).
                Near((min - centre) * 0.92f, pressedMin - centre);
            }
            else
            {
                // The tint has to reach the icon too, although the pointer is on its parent.
                Assert.Equal(0.78f, during.Color.R, 4);
            }
        }
        // The pressed look exists only in the draw list: after the release the entries equal the
        // idle ones, and neither the scale nor the colour set on the components was touched.
        Assert.Equal(idle, after);
        Assert.Equal(Vector3.One, button!.Transform.LocalScale);
        Assert.Equal(Color.White, button.GetComponent<Image>()!.Color);
    }
}
