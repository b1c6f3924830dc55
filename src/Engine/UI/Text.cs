using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A line of text on a canvas, placed in its rectangle by the alignment and centred vertically.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// <summary>Height of the letters in canvas units.</summary>
    public int FontSize { get; set; } = 60;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>A clear outline draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    internal override void Draw(DrawList list, RectTransform rect, Matrix3x2 world, Color tint)
    {
        if (string.IsNullOrEmpty(Value)) return;
        var color = Color * tint;
        if (color.A <= 0f) return;
        // The draw list wants the height in world units: the length of the rectangle's y axis in the world.
        var worldPerUnit = new Vector2(world.M21, world.M22).Length();
        Add(list, new DrawItem
        {
            Kind = DrawKind.Text,
            Text = Value,
            FontSize = FontSize * worldPerUnit,
            Alignment = Alignment,
            Color = color,
            OutlineColor = OutlineColor with { A = OutlineColor.A * tint.A },
        }, rect.Rect, world);
    }
}
