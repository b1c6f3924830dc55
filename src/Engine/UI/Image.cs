using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A picture on a canvas, stretched over its rectangle; without a sprite, a plain rectangle of its colour.
/// Texture coordinates run from the picture's bottom-left (0, 0) to its top-right (1, 1), like a sprite's pivot.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>A filled image grows from the right (horizontal) or the top (vertical) instead.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>The part of a filled image that shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Fits the picture inside the rectangle without stretching it, placed by the rectangle's pivot.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(DrawList list, RectTransform rect, Matrix3x2 world, Color tint)
    {
        var color = Color * tint;
        if (color.A <= 0f) return;
        var area = rect.Rect;
        var min = area.Min;
        var size = area.Size;
        if (PreserveAspect && Sprite is { Size: { X: > 0f, Y: > 0f } native })
        {
            var fit = native * MathF.Min(size.X / native.X, size.Y / native.Y);
            min += (size - fit) * rect.Pivot;
            size = fit;
        }

        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            var axis = FillMethod == FillMethod.Horizontal ? 0 : 1;
            var full = size[axis];
            size[axis] = full * _fillAmount;
            if (FillFromEnd)
            {
                min[axis] += full - size[axis];
                uvMin[axis] = 1f - _fillAmount;
            }
            else
            {
                uvMax[axis] = _fillAmount;
            }
        }

        Add(list, new DrawItem
        {
            Kind = Sprite is null ? DrawKind.Rect : DrawKind.Sprite,
            Key = Sprite?.Key,
            Color = color,
            UvMin = uvMin,
            UvMax = uvMax,
        }, new Rect(min.X, min.Y, size.X, size.Y), world);
    }
}
