namespace Quorvane.Engine;

/// <summary>Anything that puts items into the frame's draw list.</summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Higher orders are drawn later, over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The world is layer 0; canvases draw in higher layers over it.</summary>
    internal virtual int SortingLayer => 0;

    /// <summary>Farther (greater z) is drawn first among equal orders; canvases ignore depth.</summary>
    internal virtual float SortingDepth => Transform.Position.Z;

    /// <summary>Adds this renderer's items, in world coordinates, with the alpha factor of enclosing groups.</summary>
    internal abstract void Emit(DrawList list, float alpha);
}
