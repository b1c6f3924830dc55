/*
 * Checks what MaskGroup works out from the mask shapes of a frame, without drawing anything. A
 * frame goes Begin, then AddShape and AddClipped, then Finish with the frame's size, after which
 * ScissorOnly, Bounds and LayerIsCurrent can be read. The first test runs a table of shapes with
 * the bounds and kind of clip expected; the second follows one group over several frames to see
 * when its layer counts as out of date.
 */
using Quorvane.Desktop.Rendering;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Quorvane.Desktop.Tests.Rendering;

public class MaskGroupTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly Dictionary<string, MaskGroupCase> Cases = new()
    {
        // A 100 x 50 rectangle from (10.4, 20.6): the pixels whose centres it holds.
        ["an upright rectangle clips by the scissor"] = new([Rect(Matrix3x2.CreateTranslation(10.4f, 20.6f))], false, true, new(10, 21, 100, 50)),
        ["kept outside, it needs a layer"] = new([Rect(Matrix3x2.CreateTranslation(10.4f, 20.6f))], true, false, new(10, 21, 100, 50)),
        ["a picture's edge pixels are partly covered"] = new([Picture(Matrix3x2.CreateTranslation(10.4f, 20.6f))], false, false, new(10, 20, 101, 51)),
        ["a turned rectangle needs a layer; its corners bound it"] =
            new([Rect(new Matrix3x2(0f, 1f, -1f, 0f, 200f, 100f))], false, false, new(150, 100, 50, 100)),
        ["two rectangles need a layer over both"] =
            new([Rect(Matrix3x2.CreateTranslation(0f, 0f)), Rect(Matrix3x2.CreateTranslation(300f, 400f))], false, false, new(0, 0, 400, 450)),
        // The pivot at the left edge: flipped, the quad reaches left of it.
        ["a flip mirrors the quad about its pivot"] = new([Rect(Matrix3x2.CreateTranslation(500f, 10f), flipX: true)], false, true, new(400, 10, 100, 50)),
        ["the frame's edge cuts the bounds"] = new([Rect(Matrix3x2.CreateTranslation(1250f, -30f))], false, true, new(1250, 0, 30, 20)),
        ["a rectangle off the frame leaves nothing"] = new([Rect(Matrix3x2.CreateTranslation(2000f, 10f))], false, true, default),
        ["no shapes leave nothing to show inside"] = new([], false, false, default),
    };

    /// <summary>
    /// Just the name is passed, and the test looks the case up by it: MaskGroupCase is private, so
    /// a public test method can't take one as a parameter.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Bounds_and_the_kind_of_clip_follow_the_shapes(string name)
    {
        var @case = Cases[name];
        var group = new MaskGroup();
        group.Begin(1);
        foreach (var shape in @case.Shapes) group.AddShape(shape);
        group.AddClipped(new DrawItem { Mask = SpriteMaskInteraction.VisibleInsideMask });
        // The same upright rectangle can be a scissor until something must show outside it, since
        // a scissor keeps only what lies inside.
        if (@case.KeepsOutside) group.AddClipped(new DrawItem { Mask = SpriteMaskInteraction.VisibleOutsideMask });

        group.Finish(Width, Height);

        Assert.True((@case.ScissorOnly, @case.Bounds) == (group.ScissorOnly, group.Bounds),
            $"{name}: scissor only {group.ScissorOnly}, bounds {group.Bounds}");
    }

    [Fact]
    public void A_layer_is_drawn_again_only_when_its_shapes_change()
    {
        var group = new MaskGroup();
        var piece = Picture(Matrix3x2.CreateTranslation(10f, 20f));
        void Frame(long frame, params MaskShape[] shapes)
        {
            group.Begin(frame);
            foreach (var shape in shapes) group.AddShape(shape);
            group.Finish(Width, Height);
        }

        Frame(1, piece);
        Assert.False(group.LayerIsCurrent); // no layer yet
        // The id is simply set on the struct, so no graphics device is needed; LayerDrawn then
        // records that the layer holds the shapes of this frame.
        group.Layer = new RlRenderTexture { Id = 1 };
        group.LayerDrawn();
        Frame(2, piece);
        Assert.True(group.LayerIsCurrent);

        var rubbed = Picture(Matrix3x2.CreateTranslation(60f, 20f));
        Frame(3, piece, rubbed); // a piece more
        Assert.False(group.LayerIsCurrent);
        // From here the layer stands for piece and rubbed together, and the later frames are
        // compared with that.
        group.LayerDrawn();
        Frame(4, piece, rubbed with { ToPixels = Matrix3x2.CreateTranslation(61f, 20f) }); // one moved
        Assert.False(group.LayerIsCurrent);
        Frame(5, piece, rubbed with { Texture = SpriteTexture.Whole(new RlTexture { Id = 8 }) }); // its picture at another size
        Assert.False(group.LayerIsCurrent);
        // Frames 4 and 5 were never marked as drawn, so the layer still holds the shapes of frame
        // 3. Going back to them makes it current again: the comparison is with the last drawing,
        // not with the last frame.
        Frame(6, piece, rubbed);
        Assert.True(group.LayerIsCurrent);
    }

    private sealed record MaskGroupCase(MaskShape[] Shapes, bool KeepsOutside, bool ScissorOnly, PixelRect Bounds);

    /// <summary>
    /// With its pivot at zero, the 100 x 50 quad starts at the translation and reaches right and
    /// down in pixels; flipX makes it reach left instead.
    /// </summary>
    private static MaskShape Rect(Matrix3x2 toPixels, bool flipX = false) =>
        new(new DrawItem { Kind = DrawKind.Mask, Size = new Vector2(100f, 50f), Pivot = Vector2.Zero, FlipX = flipX }, toPixels,
            SpriteTexture.Whole(new RlTexture { Id = 1 }));

    private static MaskShape Picture(Matrix3x2 toPixels) =>
        new(new DrawItem { Kind = DrawKind.Mask, Key = "scenes/makeUp/mask_piece", Size = new Vector2(100f, 50f), Pivot = Vector2.Zero },
            toPixels, SpriteTexture.Whole(new RlTexture { Id = 7 }));
}
