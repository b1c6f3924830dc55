namespace Quorvane.Engine;

/// <summary>Anything that puts items into the frame's draw list.</summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Higher orders are drawn later, over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Layer of the world's effects drawn over every canvas (a finger's sparkle over the buttons).</summary>
    public const int OverlayLayer = 1_000_000;

    /// <summary>World renderers draw in layer 0, under the canvases; <see cref="OverlayLayer"/> puts one over them.</summary>
    public int WorldLayer { get; set; }

    /// <summary>The world is layer 0; canvases draw in higher layers over it.</summary>
    internal virtual int SortingLayer => WorldLayer;

    /// <summary>Farther (greater z) is drawn first among equal orders; canvases ignore depth.</summary>
    internal virtual float SortingDepth => Transform.Position.Z;

    /// <summary>Adds this renderer's items, in world coordinates, with the alpha factor of enclosing groups.</summary>
    internal abstract void Emit(DrawList list, float alpha);
}
