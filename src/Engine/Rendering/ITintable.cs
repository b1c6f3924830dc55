namespace Quorvane.Engine;

/// <summary>A renderer with a colour that fades and tints can change (sprites, images, texts).</summary>
public interface ITintable
{
    Color Color { get; set; }
}
