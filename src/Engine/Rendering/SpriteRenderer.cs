namespace Quorvane.Engine;

/// <summary>Draws a sprite at the object's transform, tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer, ITintable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>Masks with the same group number clip this sprite.</summary>
    public int MaskGroup { get; set; }

    internal override void Emit(DrawList list, float alpha)
    {
        if (Sprite is null) return;
        var color = Color;
        if (color.A * alpha <= 0f) return;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Key = Sprite.Key,
            World = Transform.WorldMatrix,
            Size = Sprite.Size,
            Pivot = Sprite.Pivot,
            Color = color with { A = color.A * alpha },
            FlipX = FlipX,
            FlipY = FlipY,
            Mask = MaskInteraction,
            MaskGroup = MaskGroup,
        });
    }
}
