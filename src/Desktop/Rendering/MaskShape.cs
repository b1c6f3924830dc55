namespace Quorvane.Desktop.Rendering;

/// <summary>A mask's shape as it is drawn into its group's layer: the texture of its picture, where the quad goes.</summary>
internal readonly record struct MaskShape(DrawItem Item, Matrix3x2 ToPixels, SpriteTexture Texture)
{
    /// <summary>True when both draw the same pixels into a layer.</summary>
    public bool DrawsAs(in MaskShape other) =>
        ToPixels == other.ToPixels && Texture.Texture.Id == other.Texture.Texture.Id && Texture.UvMin == other.Texture.UvMin &&
        Texture.UvMax == other.Texture.UvMax && Item.Size == other.Item.Size && Item.Pivot == other.Item.Pivot &&
        Item.UvMin == other.Item.UvMin && Item.UvMax == other.Item.UvMax && Item.FlipX == other.Item.FlipX && Item.FlipY == other.Item.FlipY;
}
