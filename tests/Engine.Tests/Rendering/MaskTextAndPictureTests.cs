/*
 * Checks what the runtime's draw list contains for masks, text and screen pictures. Each test
 * builds a small scene through TestScenes.Started, calls BuildDrawList and compares the items'
 * kind, order, place and colour, so nothing is really drawn. Some tests keep a component in a
 * local, change it and build the list again, which shows that the list follows the current state.
 */
namespace Quorvane.Engine.Tests.Rendering;

public class MaskTextAndPictureTests
{
    [Fact]
    public void Masks_come_before_every_sprite_they_clip_whatever_their_order_and_place()
    {
        var host = TestScenes.Started(() =>
        {
            var slot = new GameObject("lips");
            var colour = new GameObject("colour").AddComponent<SpriteRenderer>();
            colour.Transform.SetParent(slot.Transform);
            colour.Sprite = new Sprite("makeup/lips_red", Vector2.One);
            colour.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            colour.MaskGroup = 2;
            colour.SortingOrder = 5;
            var pieces = new GameObject("masks");
            pieces.Transform.SetParent(slot.Transform);
            for (var i = 0; i < 2; i++)
            {
                var piece = new GameObject("piece" + i).AddComponent<SpriteMask>();
                piece.Transform.SetParent(pieces.Transform);
                // The pieces stand at x = 0 and x = 1, so the zero translation checked below tells
                // which of them was emitted.
                piece.Transform.LocalPosition = new Vector3(i, 0, 0);
                piece.Sprite = new Sprite("makeup/dab", new Vector2(0.5f, 0.5f));
                piece.MaskGroup = 2;
                // Higher than the sprite's 5, so sorting by order alone would put the mask after
                // the sprite it must clip.
                piece.SortingOrder = 10;
                piece.Enabled = i == 0; // off until rubbed
            }
        });

        var items = host.Runtime.BuildDrawList().Items;
        // Two items from three components: the disabled piece leaves no trace in the list.
        Assert.Equal(new[] { DrawKind.Mask, DrawKind.Sprite }, items.Select(i => i.Kind));
        var mask = items[0];
        Assert.Equal(("makeup/dab", 2, 10), (mask.Key, mask.MaskGroup, mask.Order));
        Assert.Equal(Vector2.Zero, mask.World.Translation);
        Assert.Equal((SpriteMaskInteraction.VisibleInsideMask, 2), (items[1].Mask, items[1].MaskGroup));
    }

    [Fact]
    public void A_text_mesh_emits_its_text_faded_by_its_groups_and_nothing_when_empty()
    {
        TextMesh? text = null;
        var host = TestScenes.Started(() =>
        {
            text = new GameObject("score").AddComponent<TextMesh>();
            text.Transform.Position = new Vector3(1, 2, 0);
            text.Text = "12";
            text.FontSize = 0.8f;
            text.Color = new Color(1, 0, 0, 0.5f);
            text.OutlineColor = Color.Black;
            text.Alignment = TextAlignment.Left;
        });

        var item = Assert.Single(host.Runtime.BuildDrawList().Items);
        Assert.Equal((DrawKind.Text, "12", 0.8f, TextAlignment.Left), (item.Kind, item.Text, item.FontSize, item.Alignment));
        Assert.Equal((new Color(1, 0, 0, 0.5f), Color.Black), (item.Color, item.OutlineColor));
        Assert.Equal(new Vector2(1, 2), item.World.Translation);

        // Empty text takes the item out of the list instead of leaving one with nothing to show.
        text!.Text = "";
        Assert.Empty(host.Runtime.BuildDrawList().Items);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 400f, 100f, 960f, 540f, 1920f, 1080f, 0.2778f, 0f)]   // wide logo, whole window
    [InlineData(100f, 50f, 200f, 200f, 200f, 100f, 200f, 150f, 200f, 200f, 0.25f, 0f)] // wide logo, square box
    [InlineData(100f, 50f, 200f, 400f, 100f, 100f, 200f, 250f, 200f, 400f, 0.25f, 0f)] // square logo, tall box
    [InlineData(0f, 0f, 200f, 100f, 100f, 200f, 100f, 50f, 200f, 100f, 0f, 0.375f)]    // tall logo, wide box
    [InlineData(0f, 0f, 160f, 90f, 160f, 90f, 80f, 45f, 160f, 90f, 0f, 0f)]            // same shape: all of it
    public void A_screen_picture_covers_its_rectangle_and_crops_the_overflow(
        float x, float y, float w, float h, float pictureW, float pictureH,
        float centreX, float centreY, float sizeW, float sizeH, float cropU, float cropV)
    {
        // The picture is scaled by the larger of the two ratios, so it fills the box and spills
        // over on one axis. For 400 by 100 on 1920 by 1080 the ratios are 4.8 and 10.8; at 10.8 it
        // is 4320 wide, 1920 / 4320 = 0.4444 of it shows, and (1 - 0.4444) / 2 = 0.2778 is cut
        // from each side. A width and height of 0 stand for the whole window.
        var host = TestScenes.Started(() =>
        {
            var logo = new GameObject("logo").AddComponent<ScreenPicture>();
            logo.Sprite = new Sprite("ui/logo", new Vector2(pictureW, pictureH));
            logo.ScreenPosition = new Vector2(x, y);
            logo.ScreenSize = new Vector2(w, h);
        });

        var item = Assert.Single(host.Runtime.BuildDrawList().Items);
        Assert.Equal(DrawKind.ScreenPicture, item.Kind);
        // The item is placed by its centre, the given corner plus half the size: 100 + 200 / 2 =
        // 200 in the second case.
        Assert.Equal(centreX, item.World.Translation.X, 3);
        Assert.Equal(centreY, item.World.Translation.Y, 3);
        // The size is that of the box, not of the scaled picture; the overflow is removed through
        // the UV range alone.
        Assert.Equal(new Vector2(sizeW, sizeH), item.Size);
        Assert.Equal(cropU, item.UvMin.X, 3);
        Assert.Equal(cropV, item.UvMin.Y, 3);
        // The crop is the same on both sides, so the middle of the picture stays in the middle of
        // the box.
        Assert.Equal(1f - cropU, item.UvMax.X, 3);
        Assert.Equal(1f - cropV, item.UvMax.Y, 3);
    }

    [Fact]
    public void A_screen_picture_draws_over_the_world_with_its_alpha_clamped()
    {
        ScreenPicture? logo = null;
        var host = TestScenes.Started(() =>
        {
            var world = new GameObject("front").AddComponent<SpriteRenderer>();
            world.Sprite = new Sprite("bg", Vector2.One);
            // Even a very high sorting order does not lift a world sprite above a screen picture.
            world.SortingOrder = 1000;
            logo = new GameObject("logo").AddComponent<ScreenPicture>();
            logo.Sprite = new Sprite("ui/logo", Vector2.One);
            logo.Color = Color.White.WithAlpha(1.4f);
        });

        var items = host.Runtime.BuildDrawList().Items;
        Assert.Equal(new[] { DrawKind.Sprite, DrawKind.ScreenPicture }, items.Select(i => i.Kind));
        Assert.Equal(1f, items[1].Color.A);

        logo!.Color = Color.White.WithAlpha(-0.2f);
        // An alpha of -0.2 counts as 0 and the picture is left out, so the single item is the
        // world sprite.
        Assert.Single(host.Runtime.BuildDrawList().Items);
    }
}
