using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A scroll view: a content rectangle that the pointer drags inside a viewport, held so that it never leaves a gap
/// at an edge, with optional scrollbars that follow it and move it. A normalised position of 0 shows the content's
/// left or bottom end, 1 its right or top end.
/// </summary>
public sealed class ScrollRect : Behaviour
{
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    [NonSerialized] private Vector2 _lastPointer;

    /// <summary>How far off its place the content may stand before it is put back: below any visible step.</summary>
    private const float HeldClose = 1e-3f;

    public RectTransform? Content { get; set; }

    /// <summary>The window the content shows through; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => _horizontalScrollbar = Rebind(_horizontalScrollbar, value, 0);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set => _verticalScrollbar = Rebind(_verticalScrollbar, value, 1);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private RectTransform ViewRect => Viewport ?? RectTransform.Of(GameObject);

    protected internal override void Awake() => RectTransform.Of(GameObject);

    protected internal override void OnEnable() => GameObject.Runtime.Ui.ScrollRects.Add(this);

    protected internal override void OnDisable() => GameObject.Runtime.Ui.ScrollRects.Remove(this);

    internal void BeginDrag(Vector2 world) => _lastPointer = ToView(world);

    /// <summary>Moves the content with the pointer along the axes that scroll now, then holds it inside.</summary>
    internal void DragTo(Vector2 world)
    {
        var pointer = ToView(world);
        var delta = pointer - _lastPointer;
        _lastPointer = pointer;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        if (Content is null || delta == Vector2.Zero) return;
        MoveContent(delta);
        Refresh();
    }

    /// <summary>Every frame: the content kept inside (it may have shrunk) and the scrollbars showing where it stands.</summary>
    internal void Refresh()
    {
        if (Content is null) return;
        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical)) continue;
            // Content that fits has nothing to scroll to: it stays where its pivot holds it (a grid at its top).
            if (content.Size[axis] <= view.Size[axis])
                offset[axis] = view.Min[axis] + (view.Size[axis] - content.Size[axis]) * Content.Pivot[axis] - content.Min[axis];
            else if (content.Min[axis] > view.Min[axis]) offset[axis] = view.Min[axis] - content.Min[axis];
            else if (content.Max[axis] < view.Max[axis]) offset[axis] = view.Max[axis] - content.Max[axis];
        }
        if (offset.LengthSquared() > HeldClose * HeldClose)
        {
            MoveContent(offset);
            content = new Rect(content.X + offset.X, content.Y + offset.Y, content.Width, content.Height);
        }
        ShowOn(_horizontalScrollbar, 0, view, content);
        ShowOn(_verticalScrollbar, 1, view, content);
    }

    /// <summary>A scrollbar moved by the game or the player scrolls the content to match.</summary>
    internal void ScrollFromBar(int axis, float normalized) => SetNormalized(axis, normalized);

    private Scrollbar? Rebind(Scrollbar? old, Scrollbar? bar, int axis)
    {
        old?.Bind(null, 0);
        bar?.Bind(this, axis);
        return bar;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        var (view, content) = Bounds();
        return Normalized(axis, view, content);
    }

    private static float Normalized(int axis, Rect view, Rect content)
    {
        var hidden = content.Size[axis] - view.Size[axis];
        return hidden <= 0f ? 0f : Mathf.Clamp01((view.Min[axis] - content.Min[axis]) / hidden);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        // A grid shown this frame may not have laid out its items yet.
        Content.GetComponent<GridLayoutGroup>()?.LayoutIfChanged();
        var (view, content) = Bounds();
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden > 0f)
        {
            var delta = Vector2.Zero;
            delta[axis] = view.Min[axis] - Mathf.Clamp01(value) * hidden - content.Min[axis];
            MoveContent(delta);
        }
        Refresh();
    }

    private static void ShowOn(Scrollbar? bar, int axis, Rect view, Rect content)
    {
        if (bar is null) return;
        var size = content.Size[axis] <= 0f ? 1f : view.Size[axis] / content.Size[axis];
        bar.ShowScroll(size, Normalized(axis, view, content));
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's space.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var viewRect = ViewRect;
        var view = viewRect.Rect;
        if (Content is null || !Matrix3x2.Invert(viewRect.Transform.WorldMatrix, out var toView)) return (view, view);
        var toViewFromContent = Content.Transform.WorldMatrix * toView;
        var r = Content.Rect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[] { r.Min, r.Max, new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y) };
        foreach (var corner in corners)
        {
            var p = Vector2.Transform(corner, toViewFromContent);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (view, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    /// <summary>Moves the content by a distance measured in the viewport's space.</summary>
    private void MoveContent(Vector2 viewDelta)
    {
        var content = Content!.Transform;
        var toParent = Matrix3x2.Identity;
        if (content.Parent is { } parent && Matrix3x2.Invert(parent.WorldMatrix, out var fromWorld))
            toParent = ViewRect.Transform.WorldMatrix * fromWorld;
        var d = Vector2.TransformNormal(viewDelta, toParent);
        content.LocalPosition += new Vector3(d, 0f);
    }

    private Vector2 ToView(Vector2 world) =>
        Matrix3x2.Invert(ViewRect.Transform.WorldMatrix, out var toView) ? Vector2.Transform(world, toView) : world;
}
