namespace Quorvane.Engine;

/// <summary>
/// A shape that shows or hides the sprites of its mask group; it draws nothing itself. The masks of a group act
/// as the union of their shapes, whatever their order, so every mask is listed ahead of all other items and the
/// host has each group's shape before it draws a sprite that it clips.
/// </summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Clips the sprites whose MaskGroup is the same number.</summary>
    public int MaskGroup { get; set; }

    internal override int SortingLayer => int.MinValue;

    internal override void Emit(DrawList list, float alpha)
    {
        if (Sprite is null) return;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Mask,
            Key = Sprite.Key,
            World = Transform.WorldMatrix,
            Size = Sprite.Size,
            Pivot = Sprite.Pivot,
            MaskGroup = MaskGroup,
        });
    }
}
