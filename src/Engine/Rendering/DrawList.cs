namespace Quorvane.Engine;

/// <summary>What the frame shows, in drawing order, for the host to draw; world units throughout.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = new();
    private Renderer? _current;
    private int _sequence;

    public IReadOnlyList<DrawItem> Items => _items;

    /// <summary>The main camera's view centre, half-height and aspect; the host maps this to the letterbox.</summary>
    public System.Numerics.Vector2 ViewCentre { get; internal set; }
    public float ViewHalfHeight { get; internal set; } = 5f;
    public float ViewAspect { get; internal set; } = Camera.ReferenceAspect;
    public Color ClearColor { get; internal set; } = Color.Black;

    public void Add(DrawItem item)
    {
        if (_current is not null)
        {
            item.Layer = _current.SortingLayer;
            item.Order = _current.SortingOrder;
            item.Depth = _current.SortingDepth;
        }
        item.Sequence = _sequence++;
        _items.Add(item);
    }

    internal void Begin()
    {
        _items.Clear();
        _sequence = 0;
    }

    internal void From(Renderer? renderer) => _current = renderer;

    internal void Sort() => _items.Sort(static (a, b) =>
    {
        if (a.Kind == DrawKind.ScreenPicture != (b.Kind == DrawKind.ScreenPicture))
            return a.Kind == DrawKind.ScreenPicture ? 1 : -1;
        var c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    });
}
