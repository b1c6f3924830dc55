/*
 * Checks which of two overlapping colliders receives OnMouseDown, one on a world sprite and one on
 * a canvas item. Both objects carry a Touched counter and a single tap in the middle of the window
 * hits the two of them.
 */
namespace Quorvane.Engine.Tests.UI;

public class UiColliderPickTests
{
    private sealed class Touched : Behaviour
    {
        [NonSerialized] public int Downs;
        protected internal override void OnMouseDown() => Downs++;
    }

    [Fact]
    public void A_canvas_item_with_a_collider_takes_the_touch_over_a_world_sprite_under_it()
    {
        Touched? world = null, item = null;
        var host = TestScenes.Started(() =>
        {
            TestScenes.MainCamera();
            var box = new GameObject("world box");
            // The raised sorting order must not lift the sprite above the canvas item.
            box.AddComponent<SpriteRenderer>().SortingOrder = 3;
            box.AddComponent<BoxCollider2D>().Size = new Vector2(4, 4);
            world = box.AddComponent<Touched>();

            new GameObject("EventSystem").AddComponent<EventSystem>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var ui = new GameObject("grid item");
            ui.Transform.SetParent(canvas.Transform, false);
            RectTransform.Of(ui).SetLayout(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
            ui.AddComponent<Image>();
            // No Button here: the touch has to arrive through the collider, sized like the image.
            ui.AddComponent<BoxCollider2D>().Size = new Vector2(200, 200);
            item = ui.AddComponent<Touched>();
        });
        host.Step();
        host.Tap(new Vector2(960, 540));
        // Compared as a pair, so a touch delivered to both objects fails as well.
        Assert.Equal((0, 1), (world!.Downs, item!.Downs));
    }
}
