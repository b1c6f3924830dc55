namespace Quorvane.Engine;

/// <summary>
/// A line (or lines) of text in the world. The alignment says where the object's origin is: at the text's left
/// end, its middle or its right end; vertically the origin is the middle of the text.
/// </summary>
public sealed class TextMesh : Renderer, ITintable
{
    public string Text { get; set; } = "";

    /// <summary>The height of a line in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Clear draws no outline.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    internal override void Emit(DrawList list, float alpha)
    {
        var a = Color.A * alpha;
        if (string.IsNullOrEmpty(Text) || a <= 0f || FontSize <= 0f) return;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Text,
            Text = Text,
            FontSize = FontSize,
            World = Transform.WorldMatrix,
            Color = Color with { A = a },
            OutlineColor = OutlineColor with { A = OutlineColor.A * alpha },
            Alignment = Alignment,
        });
    }
}
