using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Where a user-interface object sits in its parent's rectangle, in canvas units: anchors (0..1 of the parent's
/// rectangle), a pivot (0..1 of its own), the pivot's offset from the anchors and the size beyond the anchors' span.
/// <para>
/// The object's Transform stays the one truth about where it stands: the anchored position is read from its local
/// position, and a layout change shifts the local position only by what the change moves. A tween that moves the
/// transform therefore just changes the anchored position, and a new parent size keeps the anchored position.
/// </para>
/// <para>
/// While the scene is being built a change of parent keeps the anchored position, so a builder may set the layout
/// before or after parenting (with worldPositionStays false). Once the object is alive a change of parent keeps the
/// object where it stands, as the game expects when it moves a tick mark onto a button.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Centre;
    private Vector2 _anchorMax = Centre;
    private Vector2 _pivot = Centre;
    private Vector2 _sizeDelta = new(100f, 100f);

    // The anchor point the local position was last laid out against, and the parent it belonged to.
    private Vector2 _reference;
    private Transform? _referenceParent;
    private bool _placed;

    /// <summary>The object's RectTransform, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayout(value, _anchorMax, _pivot, AnchoredPosition, _sizeDelta);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayout(_anchorMin, value, _pivot, AnchoredPosition, _sizeDelta);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(_anchorMin, _anchorMax, value, AnchoredPosition, _sizeDelta);
    }

    /// <summary>Size beyond the span of the anchors: with both anchors at one point, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayout(_anchorMin, _anchorMax, _pivot, AnchoredPosition, value);
    }

    /// <summary>The pivot's offset from the anchor point (the anchors' span, weighted by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y) - _reference;
        }
        set
        {
            Sync();
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(_reference + value, p.Z);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => GetComponent<Canvas>() is not null
        ? Canvas.ReferenceResolution
        : (_anchorMax - _anchorMin) * ParentRect(Transform.Parent).Size + _sizeDelta;

    /// <summary>The rectangle in the object's own space: its pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            if (GetComponent<Canvas>() is not null) return Canvas.ReferenceRect;
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the whole layout at once.</summary>
    public void SetLayout(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        // Children adopted since the last layout settle against the rectangle they were adopted into first.
        Sync();
        SyncChildren();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        _reference = ReferenceIn(ParentRect(Transform.Parent));
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(_reference + anchoredPosition, p.Z);
        SyncChildren();
    }

    /// <summary>Both anchors at one point of the parent: a box of the given size, its pivot at the centre unless given.</summary>
    public void SetLayout(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null) =>
        SetLayout(anchor, anchor, pivot ?? Centre, anchoredPosition, size);

    /// <summary>Sets the size along one axis (0 = x, 1 = y), whatever the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var span = (_anchorMax - _anchorMin) * ParentRect(Transform.Parent).Size;
        var delta = _sizeDelta;
        if (axis == 0) delta.X = size - span.X;
        else delta.Y = size - span.Y;
        SizeDelta = delta;
    }

    /// <summary>True when the world point lies on this rectangle.</summary>
    public bool ContainsWorld(Vector2 world) =>
        Matrix3x2.Invert(Transform.WorldMatrix, out var toLocal) && Rect.Contains(Vector2.Transform(world, toLocal));

    /// <summary>The rectangle a child lays itself out in: a RectTransform's, a canvas's, or a point at the origin.</summary>
    internal static Rect ParentRect(Transform? parent)
    {
        if (parent is null) return default;
        var rect = parent.GameObject.GetComponent<RectTransform>();
        if (rect is not null) return rect.Rect;
        return parent.GameObject.GetComponent<Canvas>() is not null ? Canvas.ReferenceRect : default;
    }

    internal override void OnAttachedAlive()
    {
        Sync();
        SyncChildren();
        _placed = true;
    }

    private Vector2 ReferenceIn(Rect parent) =>
        parent.Min + Vector2.Lerp(_anchorMin, _anchorMax, _pivot) * parent.Size;

    /// <summary>Brings the local position up to date with the parent's rectangle.</summary>
    private void Sync()
    {
        if (GetComponent<Canvas>() is not null) return; // the canvas follows the camera instead
        var parent = Transform.Parent;
        var reference = ReferenceIn(ParentRect(parent));
        var rebase = _placed && parent != _referenceParent;
        if (!rebase && reference != _reference)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X + reference.X - _reference.X, p.Y + reference.Y - _reference.Y, p.Z);
        }
        _reference = reference;
        _referenceParent = parent;
    }

    /// <summary>A new size or pivot moves the anchor points of the children.</summary>
    private void SyncChildren()
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is null) continue;
            child.Sync();
            child.SyncChildren();
        }
    }
}
