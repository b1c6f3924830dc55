using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Clips the graphics below it to its rectangle, and touches outside the rectangle don't reach them: a scroll view's
/// viewport, so the grid shows only through its window.
/// </summary>
public sealed class RectMask2D : Renderer
{
    // Far above the mask groups scene authors give sprite masks.
    private static int _lastGroup = 1 << 20;

    [NonSerialized] private int _group;

    internal int Group => _group;

    internal override int SortingLayer => GetComponentInParent<Canvas>()?.Layer ?? 1;

    internal override float SortingDepth => 0f;

    protected internal override void Awake()
    {
        RectTransform.Of(GameObject);
        _group = Interlocked.Increment(ref _lastGroup);
    }

    internal bool Contains(Vector2 world) => GetComponent<RectTransform>()?.ContainsWorld(world) ?? false;

    internal override void Emit(DrawList list, float alpha)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        var area = rect.Rect;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Mask,
            World = Matrix3x2.CreateTranslation(area.Min) * Transform.WorldMatrix,
            Size = area.Size,
            Pivot = Vector2.Zero,
            MaskGroup = _group,
        });
    }
}
