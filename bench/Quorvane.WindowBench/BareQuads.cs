/*
 * Turns one draw list into a fixed set of textured quads and text calls that can be replayed each
 * frame without touching the game again. Of does the costly work once: it rasterizes the pictures,
 * uploads them as textures and converts corners and colours to pixel space. Draw then walks the
 * recorded order and submits everything through raylib. The window must be open before Of runs,
 * because textures need its graphics context, and Dispose must come while that context still
 * exists and after the last Draw.
 */
using Quorvane.Content;
using Quorvane.Desktop.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Quorvane.WindowBench;

/// <summary>
/// The anchor's frame: a draw list's sprites as quads with their corners worked out once, and its texts as the same
/// raylib text draws the game makes (outline copies and all), drawn with raylib alone in the list's order.
/// </summary>
internal sealed unsafe class BareQuads : IDisposable
{
    private readonly List<(RlTexture Texture, Vector2[] Corners, RlColor Colour)> _quads = new();
    private readonly List<TextCall> _texts = new();
    /// <summary>
    /// From and To index _texts or _quads, To exclusive. A sprite entry spans exactly one quad, so
    /// Draw reads only its From.
    /// </summary>
    private readonly List<(bool Text, int From, int To)> _order = new();
    private FontLibrary? _fonts;

    public int Count => _quads.Count;

    /// <summary>Text draws, outline copies counted one each.</summary>
    public int TextCalls => _texts.Count;

    /// <summary>Quad area in pixels, summed.</summary>
    public double Pixels { get; private set; }

    public static BareQuads Of(DrawList list, int width, int height)
    {
        var quads = new BareQuads();
        var view = ViewMapping.Of(list, width, height);
        using var art = new SvgRasterizer(ArtLibrary.PathOf, new RasterDiskCache(RasterDiskCache.DefaultFolder()));
        var textures = new Dictionary<(string, RasterSize), RlTexture>();
        quads._fonts = new FontLibrary(FontLocator.Find());
        var texts = new TextDrawer(quads._fonts);
        foreach (var item in list.Items)
        {
            if (item.Kind == DrawKind.Text)
            {
                var from = quads._texts.Count;
                texts.AddCalls(item, view, quads._texts);
                quads._order.Add((true, from, quads._texts.Count));
                continue;
            }
            // Masks and sprites without a picture leave no entry, so masked sprites are replayed
            // unmasked.
            if (item.Kind != DrawKind.Sprite || item.Key is null) continue;
            var toPixels = item.World * view.WorldToPixel;
            // The share of the picture the sprite shows. Dividing by it gives the whole picture's
            // size: a sprite 2 wide showing half the picture needs a raster for width 4. The floor
            // keeps an empty UV range from dividing by zero.
            var shown = Vector2.Max(item.UvMax - item.UvMin, new Vector2(1e-3f));
            // The lengths of the matrix's first two rows are its pixels per unit along each axis;
            // the larger one sets the raster's scale.
            var size = RasterSize.For(item.Size / shown, MathF.Max(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length()));
            if (!textures.TryGetValue((item.Key, size), out var texture))
            {
                if (art.Rasterize(item.Key, size) is not { } image) continue;
                // The pixels stay pinned only during the upload. They are managed memory, so
                // UnloadImage must not be called on this image.
                fixed (byte* pixels = image.Pixels)
                    texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                textures[(item.Key, size)] = texture;
            }
            var left = -item.Pivot.X * item.Size.X;
            var bottom = -item.Pivot.Y * item.Size.Y;
            // This corner order must match the texture coordinates in Draw.
            Vector2[] corners =
            [
                Vector2.Transform(new Vector2(left, bottom + item.Size.Y), toPixels), Vector2.Transform(new Vector2(left, bottom), toPixels),
                Vector2.Transform(new Vector2(left + item.Size.X, bottom), toPixels), Vector2.Transform(new Vector2(left + item.Size.X, bottom + item.Size.Y), toPixels),
            ];
            // Colour is premultiplied to suit Draw's blend mode: red 1 at alpha 0.5 becomes 127.
            var a = item.Color.A;
            quads._order.Add((false, quads._quads.Count, quads._quads.Count + 1));
            quads._quads.Add((texture, corners, new RlColor((byte)(item.Color.R * a * 255), (byte)(item.Color.G * a * 255), (byte)(item.Color.B * a * 255), (byte)(a * 255))));
            // Multiplies the extents between opposite corners, which is the quad's area when its
            // sides are axis-aligned.
            quads.Pixels += Math.Abs((corners[2].X - corners[0].X) * (corners[0].Y - corners[2].Y));
        }
        return quads;
    }

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(42, 22, 36, 255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var (text, from, to) in _order)
        {
            if (text)
            {
                for (var i = from; i < to; i++) _texts[i].Draw();
                continue;
            }
            var (texture, corners, colour) = _quads[from];
            // Flushes a batch without room for four more vertices before the quad begins.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex2f(corners[0].X, corners[0].Y);
            Rlgl.TexCoord2f(0, 1);
            Rlgl.Vertex2f(corners[1].X, corners[1].Y);
            Rlgl.TexCoord2f(1, 1);
            Rlgl.Vertex2f(corners[2].X, corners[2].Y);
            Rlgl.TexCoord2f(1, 0);
            Rlgl.Vertex2f(corners[3].X, corners[3].Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // Sprites with the same key and size share a texture, so Distinct keeps it from being
        // unloaded twice.
        foreach (var texture in _quads.Select(q => q.Texture).Distinct()) Raylib.UnloadTexture(texture);
        _quads.Clear();
        _fonts?.Dispose();
    }
}
