using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using RlRectangle = Raylib_cs.Rectangle;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list straight into the window, or into an off-screen frame of pixels where a screen
/// capture needs to read it back (the window then shows that frame). Everything is blended with premultiplied
/// alpha, so scaled art has no dark fringes.
/// </summary>
internal sealed unsafe class FrameRenderer : IDisposable
{
    private const int CornerSegments = 6;
    private const float RectCornerPixelsAt1080 = 12f;

    /// <summary>The bars beside the letterboxed view.</summary>
    public static readonly Color BarColor = Color.FromHex("#2A1624");

    private readonly SpriteTextures _textures;
    private readonly TextDrawer _texts;
    private readonly MaskLayers _masks;
    private readonly Func<DrawItem, MaskShape> _maskShape;
    private readonly Action<string, RasterSize> _want;
    private readonly SpriteTexture _white;
    private RlRenderTexture _frame;
    private ViewMapping _view;
    private float _screenToFrame = 1f;
    private bool _drawn;

    public FrameRenderer(SpriteTextures textures, FontLibrary fonts, MaskLayers masks)
    {
        _textures = textures;
        _texts = new TextDrawer(fonts);
        _masks = masks;
        _maskShape = MaskShapeOf;
        _want = textures.Want;
        _white = SpriteTexture.Whole(MakeWhite());
    }

    /// <summary>
    /// The plain white texture that rectangles, bars and shapeless masks are drawn with, in place of raylib's own
    /// 1 x 1 one: like any sprite texture (off a power of two, smooth, clamped), so software OpenGL needs no drawing
    /// program of its own for them (see <see cref="PowerOfTwoPadding"/>).
    /// </summary>
    private static RlTexture MakeWhite()
    {
        var image = Raylib.GenImageColor(3, 3, new RlColor(255, 255, 255, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Raylib.SetShapesTexture(texture, new RlRectangle(1, 1, 1, 1));
        return texture;
    }

    public int Width => _frame.Texture.Width;
    public int Height => _frame.Texture.Height;
    public RlTexture Texture => _frame.Texture;

    /// <param name="list">The frame's picture.</param>
    /// <param name="width">Window width in pixels.</param>
    /// <param name="height">Window height in pixels.</param>
    /// <param name="screenToFrame">Frame pixels per window pixel (more than 1 on a high-density display).</param>
    /// <param name="toWindow">Straight into the window (a whole window frame, shown when done); else into the off-screen frame.</param>
    /// <param name="artWaitMilliseconds">How long to wait for art still being made (-1: as long as it takes).</param>
    /// <returns>False, with nothing drawn, when the frame's art wasn't all made in that time.</returns>
    public bool Render(DrawList list, int width, int height, float screenToFrame, bool toWindow, int artWaitMilliseconds = -1)
    {
        var drawable = width > 0 && height > 0;
        if (drawable)
        {
            _view = ViewMapping.Of(list, width, height);
            _screenToFrame = screenToFrame;
            if (!LoadArt(list.Items, artWaitMilliseconds)) return false;
            _masks.Prepare(list.Items, width, height, _maskShape);
        }
        if (toWindow) Raylib.BeginDrawing(); // even with nothing to draw: the window's events come with it
        else if (drawable)
        {
            EnsureFrame(width, height);
            Raylib.BeginTextureMode(_frame);
        }
        if (drawable) DrawItems(list, width, height);
        if (toWindow) Raylib.EndDrawing();
        else if (drawable)
        {
            Raylib.EndTextureMode();
            _drawn = true;
        }
        if (drawable) _textures.EndFrame();
        return true;
    }

    private void DrawItems(DrawList list, int width, int height)
    {
        var items = list.Items;
        Rlgl.DisableBackfaceCulling(); // mirrored sprites wind the other way
        // Under an opaque background that covers the view, the clear and the fill would be painted over entirely.
        var covered = items.Count > 0 && CoversTheView(items[0]);
        // Without bars the view's own colour is the clear, far cheaper than painting it over the frame.
        var noBars = _view.X <= 0f && _view.Y <= 0f && _view.Width >= width && _view.Height >= height;
        if (!covered) Raylib.ClearBackground(Opaque(noBars ? list.ClearColor : BarColor));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (!covered && !noBars) FillRect(_view.X, _view.Y, _view.Width, _view.Height, Opaque(list.ClearColor));
        for (var i = 0; i < items.Count; i++)
            if (items[i].Kind != DrawKind.ScreenPicture) Draw(items[i]);
        _masks.Unclip();
        DrawBars(width, height);
        for (var i = 0; i < items.Count; i++)
            if (items[i].Kind == DrawKind.ScreenPicture) DrawScreenPicture(items[i]);
        Raylib.EndBlendMode();
    }

    /// <summary>The last frame rendered off-screen as RGB, top row first; null before the first.</summary>
    public RgbImage? Capture()
    {
        if (!_drawn) return null;
        RlImage image = Raylib.LoadImageFromTexture(_frame.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var (width, height) = (image.Width, image.Height);
            var rgba = new ReadOnlySpan<byte>(image.Data, width * height * 4);
            var pixels = new byte[width * height * 3];
            for (var y = 0; y < height; y++)
            {
                // GL keeps the bottom row first.
                var from = rgba.Slice((height - 1 - y) * width * 4, width * 4);
                var to = pixels.AsSpan(y * width * 3, width * 3);
                for (int x = 0, at = 0; x < from.Length; x += 4, at += 3)
                {
                    to[at] = from[x];
                    to[at + 1] = from[x + 1];
                    to[at + 2] = from[x + 2];
                }
            }
            return new RgbImage(width, height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Every picture the frame lacks, made at once on all cores before any is drawn.</summary>
    private bool LoadArt(IReadOnlyList<DrawItem> items, int waitMilliseconds)
    {
        WantedArt(items, _view, _screenToFrame, _want);
        return _textures.LoadWanted(waitMilliseconds);
    }

    /// <summary>Each picture, at its pixel size, that the list draws into a frame of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static void WantedArt(DrawList list, int width, int height, float screenToFrame, Action<string, RasterSize> want) =>
        WantedArt(list.Items, ViewMapping.Of(list, width, height), screenToFrame, want);

    private static void WantedArt(IReadOnlyList<DrawItem> items, ViewMapping view, float screenToFrame, Action<string, RasterSize> want)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Key is null || item.Kind is not (DrawKind.Sprite or DrawKind.Mask or DrawKind.ScreenPicture)) continue;
            want(item.Key, RasterSizeOf(item, ToPixels(item, view, screenToFrame)));
        }
    }

    /// <summary>True for an untinted, unmasked, unturned sprite of a fully opaque picture over the whole view.</summary>
    private bool CoversTheView(in DrawItem item)
    {
        if (item.Kind != DrawKind.Sprite || item.Key is null || item.Mask != SpriteMaskInteraction.None || item.Color.A < 1f) return false;
        var toPixels = ToPixels(item);
        if (toPixels.M12 != 0f || toPixels.M21 != 0f || !_textures.IsOpaque(item.Key, RasterSizeOf(item, toPixels))) return false;
        var left = -item.Pivot.X * item.Size.X;
        var bottom = -item.Pivot.Y * item.Size.Y;
        var a = Vector2.Transform(new Vector2(left, bottom), toPixels);
        var b = Vector2.Transform(new Vector2(left + item.Size.X, bottom + item.Size.Y), toPixels);
        // Pixels are filled where their centres fall, so a quad that reaches the view's edges covers it.
        const float Slack = 0.25f;
        return MathF.Min(a.X, b.X) <= _view.X + Slack && MathF.Max(a.X, b.X) >= _view.X + _view.Width - Slack &&
               MathF.Min(a.Y, b.Y) <= _view.Y + Slack && MathF.Max(a.Y, b.Y) >= _view.Y + _view.Height - Slack;
    }

    private Matrix3x2 ToPixels(in DrawItem item) => ToPixels(item, _view, _screenToFrame);

    private static Matrix3x2 ToPixels(in DrawItem item, ViewMapping view, float screenToFrame) =>
        item.Kind == DrawKind.ScreenPicture ? item.World * Matrix3x2.CreateScale(screenToFrame) : item.World * view.WorldToPixel;

    private static RasterSize RasterSizeOf(in DrawItem item, Matrix3x2 toPixels) =>
        RasterSize.For(PictureSize(item), PixelsPerLocalUnit(toPixels));

    private void EnsureFrame(int width, int height)
    {
        if (_frame.Id != 0 && _frame.Texture.Width == width && _frame.Texture.Height == height) return;
        if (_frame.Id != 0) Raylib.UnloadRenderTexture(_frame);
        _frame = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_frame.Texture, TextureFilter.Bilinear);
    }

    private void Draw(DrawItem item)
    {
        if (item.Kind == DrawKind.Mask || !_masks.Clip(item)) return; // masks clip by their group
        switch (item.Kind)
        {
            case DrawKind.Sprite:
                DrawSprite(item);
                break;
            case DrawKind.Rect:
                DrawRect(item);
                break;
            case DrawKind.Text:
                _texts.Draw(item, _view);
                break;
        }
    }

    private void DrawSprite(in DrawItem item)
    {
        if (item.Key is null) return;
        var toPixels = ToPixels(item);
        Quad(_textures.Get(item.Key, RasterSizeOf(item, toPixels)), item, toPixels, Premultiplied(item.Color));
    }

    /// <summary>A mask's shape: its picture's coverage, or its whole rectangle when it has no picture.</summary>
    private MaskShape MaskShapeOf(DrawItem item)
    {
        var toPixels = ToPixels(item);
        return new MaskShape(item, toPixels, item.Key is null ? _white : _textures.Get(item.Key, RasterSizeOf(item, toPixels)));
    }

    /// <summary>
    /// The quad spans Size around Pivot in local space and shows the part UvMin..UvMax of the picture (0..1 from the
    /// bottom-left, like the pivot); a flip mirrors the quad about its pivot. Only the part that the texture holds is
    /// drawn: the rest of the picture is clear.
    /// </summary>
    internal static void Quad(SpriteTexture texture, in DrawItem item, Matrix3x2 toPixels, RlColor colour)
    {
        var shown = item.UvMax - item.UvMin;
        if (shown.X <= 0f || shown.Y <= 0f) return;
        var uvMin = Vector2.Max(item.UvMin, texture.UvMin);
        var uvMax = Vector2.Min(item.UvMax, texture.UvMax);
        if (uvMax.X <= uvMin.X || uvMax.Y <= uvMin.Y) return;

        var origin = -item.Pivot * item.Size;
        var localPerUv = item.Size / shown;
        var left = origin.X + (uvMin.X - item.UvMin.X) * localPerUv.X;
        var right = origin.X + (uvMax.X - item.UvMin.X) * localPerUv.X;
        var bottom = origin.Y + (uvMin.Y - item.UvMin.Y) * localPerUv.Y;
        var top = origin.Y + (uvMax.Y - item.UvMin.Y) * localPerUv.Y;
        if (item.FlipX) (left, right) = (-left, -right);
        if (item.FlipY) (bottom, top) = (-bottom, -top);
        var held = texture.UvMax - texture.UvMin;
        var fill = texture.Fill;
        var (u0, u1) = ((uvMin.X - texture.UvMin.X) / held.X * fill.X, (uvMax.X - texture.UvMin.X) / held.X * fill.X);
        // Textures keep their top row first.
        var (t0, t1) = ((1f - (uvMax.Y - texture.UvMin.Y) / held.Y) * fill.Y, (1f - (uvMin.Y - texture.UvMin.Y) / held.Y) * fill.Y);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Vertex(Vector2.Transform(new Vector2(left, top), toPixels), u0, t0);
        Vertex(Vector2.Transform(new Vector2(left, bottom), toPixels), u0, t1);
        Vertex(Vector2.Transform(new Vector2(right, bottom), toPixels), u1, t1);
        Vertex(Vector2.Transform(new Vector2(right, top), toPixels), u1, t0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    /// <summary>The whole picture's size when the quad shows only part of it, so a filling bar keeps one texture.</summary>
    private static Vector2 PictureSize(in DrawItem item)
    {
        var shown = Vector2.Max(item.UvMax - item.UvMin, new Vector2(1e-3f));
        return item.Size / shown;
    }

    /// <summary>A solid rectangle of Size around Pivot, its corners rounded by a few screen pixels.</summary>
    private void DrawRect(in DrawItem item)
    {
        var toPixels = item.World * _view.WorldToPixel;
        var x0 = -item.Pivot.X * item.Size.X;
        var x1 = x0 + item.Size.X;
        var y0 = -item.Pivot.Y * item.Size.Y;
        var y1 = y0 + item.Size.Y;
        if (x1 <= x0 || y1 <= y0) return;
        var unitX = new Vector2(toPixels.M11, toPixels.M12).Length();
        var unitY = new Vector2(toPixels.M21, toPixels.M22).Length();
        if (unitX <= 0f || unitY <= 0f) return;
        var radiusPixels = MathF.Min(RectCornerPixelsAt1080 * _view.Height / 1080f,
            0.5f * MathF.Min((x1 - x0) * unitX, (y1 - y0) * unitY));
        var rx = radiusPixels / unitX;
        var ry = radiusPixels / unitY;

        // Corner centres and the angle each quarter arc starts at, counter-clockwise from the top-right.
        Span<(float X, float Y, float Start)> corners =
        [
            (x1 - rx, y1 - ry, 0f), (x0 + rx, y1 - ry, MathF.PI / 2f),
            (x0 + rx, y0 + ry, MathF.PI), (x1 - rx, y0 + ry, MathF.PI * 1.5f),
        ];
        Span<Vector2> outline = stackalloc Vector2[4 * (CornerSegments + 1)];
        var n = 0;
        foreach (var (cx, cy, start) in corners)
            for (var s = 0; s <= CornerSegments; s++)
            {
                var a = start + s * (MathF.PI / 2f) / CornerSegments;
                outline[n++] = Vector2.Transform(new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry), toPixels);
            }
        var centre = Vector2.Transform(new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f), toPixels);
        var colour = Premultiplied(item.Color);
        // A fan of quads whose last corner repeats the one before: drawn the way sprites are, it needs no drawing
        // program of its own (triangles did, about 45 ms the first time a scrollbar showed).
        Rlgl.CheckRenderBatchLimit(4 * n);
        Rlgl.SetTexture(_white.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        for (var i = 0; i < n; i++)
        {
            var next = outline[(i + 1) % n];
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(outline[i].X, outline[i].Y);
            Rlgl.Vertex2f(next.X, next.Y);
            Rlgl.Vertex2f(next.X, next.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A picture over everything, bars included: its World maps the quad to window pixels.</summary>
    private void DrawScreenPicture(in DrawItem item)
    {
        if (item.Key is null) return;
        var toPixels = ToPixels(item);
        Quad(_textures.Get(item.Key, RasterSizeOf(item, toPixels)), item, toPixels, Premultiplied(item.Color));
    }

    /// <summary>Covers whatever was drawn past the view's edges.</summary>
    private void DrawBars(int width, int height)
    {
        var bar = Opaque(BarColor);
        FillRect(0, 0, _view.X, height, bar);
        FillRect(_view.X + _view.Width, 0, width - _view.X - _view.Width, height, bar);
        FillRect(0, 0, width, _view.Y, bar);
        FillRect(0, _view.Y + _view.Height, width, height - _view.Y - _view.Height, bar);
    }

    private static void FillRect(float x, float y, float w, float h, RlColor colour)
    {
        if (w > 0f && h > 0f) Raylib.DrawRectangleRec(new RlRectangle(x, y, w, h), colour);
    }

    /// <summary>Frame pixels per local unit along the longer of the item's two axes.</summary>
    private static float PixelsPerLocalUnit(Matrix3x2 toPixels) =>
        MathF.Max(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());

    internal static RlColor Premultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static RlColor Opaque(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), (byte)255);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>Lets go of the off-screen frame until it is next drawn.</summary>
    public void ReleaseFrame()
    {
        if (_frame.Id != 0) Raylib.UnloadRenderTexture(_frame);
        _frame = default;
        _drawn = false;
    }

    public void Dispose()
    {
        ReleaseFrame();
        Raylib.SetShapesTexture(new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1 }, new RlRectangle(0, 0, 1, 1));
        Raylib.UnloadTexture(_white.Texture);
    }
}
