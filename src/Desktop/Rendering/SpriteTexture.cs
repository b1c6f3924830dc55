using RlTexture = Raylib_cs.Texture2D;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// A picture's texture and the part of the picture it holds (0..1 from the bottom-left, like a sprite's pivot):
/// its clear margins are cut off, so quads cover only the pixels that show. The picture fills the share Fill of the
/// texture from its top-left corner (less than 1 where a side was padded, see <see cref="PowerOfTwoPadding"/>).
/// </summary>
internal readonly record struct SpriteTexture(RlTexture Texture, Vector2 UvMin, Vector2 UvMax, Vector2 Fill)
{
    public static SpriteTexture Whole(RlTexture texture) => new(texture, Vector2.Zero, Vector2.One, Vector2.One);
}
