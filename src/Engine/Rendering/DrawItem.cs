using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// One thing to draw. Its quad spans Size around Pivot in the item's local space, which World maps to world units;
/// UvMin/UvMax choose the part of the picture (a partly filled image).
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public string? Key;
    public Matrix3x2 World;
    public Vector2 Size;
    public Vector2 Pivot;
    public Color Color;
    public bool FlipX;
    public bool FlipY;
    public Vector2 UvMin;
    public Vector2 UvMax;
    public SpriteMaskInteraction Mask;
    public int MaskGroup;
    public string? Text;
    /// <summary>Text height in world units.</summary>
    public float FontSize;
    public TextAlignment Alignment;
    public Color OutlineColor;
    /// <summary>Sorting: layer, then order, then depth (far first), then hierarchy position.</summary>
    internal int Layer;
    internal int Order;
    internal float Depth;
    internal int Sequence;

    public DrawItem()
    {
        Kind = DrawKind.Sprite;
        World = Matrix3x2.Identity;
        Pivot = new Vector2(0.5f, 0.5f);
        Color = Color.White;
        UvMin = Vector2.Zero;
        UvMax = Vector2.One;
        OutlineColor = Color.Clear;
        Alignment = TextAlignment.Center;
    }
}
