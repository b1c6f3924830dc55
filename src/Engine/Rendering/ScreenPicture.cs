using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A picture drawn over everything in window pixels (a splash logo), faded by its colour's alpha. It covers its
/// rectangle, keeping its proportions: the part that overflows is cropped. Its item's World maps the quad to
/// window pixels with the origin at the top-left and y down; the picture stays upright. Sorting order ranks
/// screen pictures among themselves.
/// </summary>
public sealed class ScreenPicture : Renderer, ITintable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Top-left corner of the rectangle, in window pixels.</summary>
    public Vector2 ScreenPosition { get; set; }

    /// <summary>Size of the rectangle in window pixels; zero covers the whole window.</summary>
    public Vector2 ScreenSize { get; set; }

    internal override float SortingDepth => 0f;

    internal override void Emit(DrawList list, float alpha)
    {
        var a = Math.Clamp(Color.A, 0f, 1f) * alpha;
        if (Sprite is null || a <= 0f) return;
        var screen = GameObject.Runtime.Screen;
        var size = ScreenSize == Vector2.Zero ? new Vector2(screen.Width, screen.Height) : ScreenSize;
        var position = ScreenSize == Vector2.Zero ? Vector2.Zero : ScreenPosition;
        if (size.X <= 0f || size.Y <= 0f) return;

        // The share of the picture that shows, centred: the picture's longer side overflows the rectangle.
        var shown = Vector2.One;
        var picture = Sprite.Size;
        if (picture.X > 0f && picture.Y > 0f)
        {
            var ratio = picture.X / picture.Y / (size.X / size.Y);
            shown = ratio > 1f ? new Vector2(1f / ratio, 1f) : new Vector2(1f, ratio);
        }
        var margin = (Vector2.One - shown) / 2f;

        list.Add(new DrawItem
        {
            Kind = DrawKind.ScreenPicture,
            Key = Sprite.Key,
            World = Matrix3x2.CreateTranslation(position + size / 2f),
            Size = size,
            Color = Color with { A = a },
            UvMin = margin,
            UvMax = Vector2.One - margin,
        });
    }
}
