namespace Quorvane.Engine;

/// <summary>How a sprite relates to the sprite masks of its group.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
