/*
 * Checks scrolling of a button grid behind a masked window, by finger and by scrollbar, and which
 * presses still count as clicks. Start builds a Fixture inside the scene builder and steps one
 * frame; Swipe turns two canvas heights into a drag. The content hangs from the window's top, so
 * its anchored y is the distance scrolled: with twenty buttons it runs from 0 to 500 - 300 = 200.
 * Normalized position and bar value run the other way, 1 at the top and 0 at the end, so y = 80
 * reads as 1 - 80 / 200 = 0.6.
 */
namespace Quorvane.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// A 400 x 300 window at the canvas centre over a grid of 100 x 100 buttons, four to a row (twenty: 400 x 500),
    /// with a vertical scrollbar as the view's second child.
    /// </summary>
    private sealed class Fixture
    {
        public ScrollRect View = null!;
        public RectTransform Content = null!;
        public Scrollbar Bar = null!;
        public readonly List<string> Clicks = new();

        /// <summary>
        /// Creates game objects, so it has to run inside a scene builder, as Start does. The count
        /// sets the grid's height: 20 buttons give five rows of 100, 8 give two.
        /// </summary>
        public Fixture(int buttons = 20)
        {
            var canvas = UiScene.Basics();
            var view = UiScene.Image("view", canvas.Transform, Vector2.Zero, new Vector2(400f, 300f));
            view.GameObject.AddComponent<RectMask2D>();
            View = view.GameObject.AddComponent<ScrollRect>();

            Content = RectTransform.Of(new GameObject("content"));
            Content.Transform.SetParent(view.Transform, false);
            // Fixing the content by the middle of its top edge keeps the first row at the window's
            // top while the grid grows downwards. The height of 100 is only a start, as
            // ResizeToFit lets the rows decide it.
            Content.SetLayout(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400f, 100f));
            var grid = Content.GameObject.AddComponent<GridLayoutGroup>();
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 4;
            grid.ResizeToFit = true;
            for (var i = 0; i < buttons; i++)
            {
                // A local of its own for each pass, so each listener logs its own number;
                // capturing i would make them all read its final value.
                var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                UiScene.Button(name, Content.Transform, Vector2.Zero).OnClick.AddListener(() => Clicks.Add(name));
            }

            var barObject = UiScene.Element("bar", view.Transform, new Vector2(220f, 0f), new Vector2(20f, 300f));
            Bar = barObject.AddComponent<Scrollbar>();
            var handle = RectTransform.Of(new GameObject("handle"));
            handle.Transform.SetParent(barObject.Transform, false);
            // With zero position and size the handle fills exactly the range between its anchors,
            // so AnchorMin and AnchorMax tell the tests where it stands.
            handle.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            Bar.HandleRect = handle;

            View.Content = Content;
            View.Horizontal = false;
            View.VerticalScrollbar = Bar;
        }
    }

    private static (HeadlessHost Host, Fixture Scene) Start(int buttons = 20)
    {
        Fixture? scene = null;
        var host = TestScenes.Started(() => scene = new Fixture(buttons));
        host.Step();
        return (host, scene!);
    }

    private static void Swipe(HeadlessHost host, float fromY, float toY) =>
        host.Drag(new[] { UiScene.Screen(new Vector2(0f, fromY)), UiScene.Screen(new Vector2(0f, toY)) });

    [Fact]
    public void Dragging_scrolls_the_content_no_further_than_its_ends_and_the_scrollbar_follows()
    {
        var (host, s) = Start();
        Assert.Equal(1f, s.View.VerticalNormalizedPosition); // the first row shows at the top
        // The window shows 300 of 500 units, so the handle takes 0.6 of the bar.
        Assert.Equal(0.6f, s.Bar.Size, 4);
        Assert.Equal(1f, s.Bar.Value);

        Swipe(host, 0f, 80f);
        Assert.Equal(80f, s.Content.AnchoredPosition.Y, 3);
        Assert.Equal(0.6f, s.Bar.Value, 4);

        // A travel of 1000 units asks for far more than the 120 that are left, so the content must
        // stop at 200.
        Swipe(host, -100f, 900f);
        Assert.Equal(200f, s.Content.AnchoredPosition.Y, 3); // the last row at the bottom of the window
        Assert.Equal(0f, s.Bar.Value);
        Assert.Equal(new Vector2(0f, 0f), s.Bar.HandleRect!.AnchorMin);
        Assert.Equal(0.6f, s.Bar.HandleRect.AnchorMax.Y, 4);

        Swipe(host, 100f, -900f);
        Assert.Equal(0f, s.Content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, s.Bar.Value);
    }

    /// <summary>
    /// The grid fills the window from 150 down to -50, so the drags start on the second row, on the
    /// border between the rows and on the bare window below them.
    /// </summary>
    [Theory]
    [InlineData(0f, 120f)]
    [InlineData(50f, -200f)]
    [InlineData(-100f, 40f)]
    public void A_grid_that_fits_in_the_window_stays_at_its_top_whatever_the_drag(float fromY, float toY)
    {
        var (host, s) = Start(buttons: 8); // two rows: 200 of the window's 300
        host.TouchDown(UiScene.Screen(new Vector2(0f, fromY)));
        host.MoveTo(UiScene.Screen(new Vector2(0f, toY)), frames: 10);
        Assert.Equal(0f, s.Content.AnchoredPosition.Y, 3); // held while the finger is still down
        host.Release();
        host.Step();
        Assert.Equal(0f, s.Content.AnchoredPosition.Y, 3);

        // With no distance to scroll, a bar value of 0 must not push the grid down to the window's
        // bottom.
        s.Bar.Value = 0f;
        Assert.Equal(0f, s.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Setting_the_scrollbar_scrolls_the_content_and_switching_vertical_off_stops_the_drag()
    {
        var (host, s) = Start();

        // The content moves to (1 - 0.25) * 200 = 150.
        s.Bar.Value = 0.25f;
        Assert.Equal(150f, s.Content.AnchoredPosition.Y, 3);
        Assert.Equal(0.25f, s.View.VerticalNormalizedPosition, 4);

        s.View.Vertical = false;
        // If the drag still worked, 120 units downwards would bring the content from 150 to 30.
        Swipe(host, 0f, -120f);
        Assert.Equal(150f, s.Content.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// The finger goes up by the travel and returns to its start before the release, so the place
    /// of the release cannot explain a lost click; the farthest travel does. The limit between a
    /// wobble and a scroll lies somewhere from 6 to 40 pixels.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(6f, true)]   // a child's finger wobbles
    [InlineData(40f, false)] // a scroll, not a choice
    public void A_press_on_a_grid_button_clicks_it_unless_the_touch_turned_into_a_scroll(float travel, bool clicks)
    {
        var (host, s) = Start();
        // Button "5": second row, second column, centred at (-50, 0) in the window.
        var start = UiScene.Screen(new Vector2(-50f, 0f));

        host.TouchDown(start);
        host.MoveTo(start - new Vector2(0f, travel), frames: 3);
        host.MoveTo(start, frames: 3);
        host.Release();

        Assert.Equal(clicks ? new[] { "5" } : Array.Empty<string>(), s.Clicks);
    }

    [Fact]
    public void Items_scrolled_out_of_the_window_neither_show_nor_take_touches()
    {
        var (host, s) = Start();
        // Button "17" (last row) lies below the window, yet still inside the canvas.
        host.Tap(UiScene.Screen(new Vector2(-50f, -300f)));
        // The button is centred 150 units below the window's lower edge at -150, so only the
        // window can have kept the tap from it.
        Assert.Empty(s.Clicks);

        var drawn = host.Runtime.BuildDrawList().Items;
        var mask = Assert.Single(drawn, i => i.Kind == DrawKind.Mask);
        var items = drawn.Where(i => i.Kind == DrawKind.Rect).ToList();
        // All twenty buttons stay in the draw list although only three rows fit; the mask group
        // they share with the window's mask hides the rest.
        Assert.Equal(20, items.Count(i => i.Mask == SpriteMaskInteraction.VisibleInsideMask && i.MaskGroup == mask.MaskGroup));
        Assert.Contains(items, i => i.Mask == SpriteMaskInteraction.None); // the window's own backdrop
    }

    [Fact]
    public void Settling_the_interface_and_following_a_held_touch_allocate_nothing_per_frame()
    {
        var (host, _) = Start();
        host.TouchDown(UiScene.Screen(new Vector2(-50f, 0f)));
        host.Step(); // held from now on: every call below takes the held frame's path
        var ui = host.Runtime.Ui;
        Assert.True(host.Runtime.Input is { PointerHeld: true, PointerDown: false });
        // Run once before measuring, so that what a first call may allocate is not counted.
        ui.ProcessPointer();

        // The counter covers only the current thread, so work on other threads does not disturb
        // it. Anything added between the two readings must not allocate either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            ui.Refresh();
            ui.ProcessPointer();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
