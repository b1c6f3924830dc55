using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorvane.Engine;

/// <summary>
/// Lays its active children out in cells from a start corner. It lays out again only when the children, their
/// active flags, its settings or its size change, so an item the player drags out of its cell is left alone.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;
    private bool _resizeToFit;
    // What the last layout was made for; a difference means the cells are out of date.
    [NonSerialized] private int _laidOutFor;
    [NonSerialized] private bool _laidOut;

    public Vector2 CellSize { get => _cellSize; set => Change(ref _cellSize, value); }

    public Vector2 Spacing { get => _spacing; set => Change(ref _spacing, value); }

    public GridCorner StartCorner { get => _startCorner; set => Change(ref _startCorner, value); }

    public GridAxis StartAxis { get => _startAxis; set => Change(ref _startAxis, value); }

    public GridConstraint Constraint { get => _constraint; set => Change(ref _constraint, value); }

    /// <summary>Columns or rows, for the fixed constraints.</summary>
    public int ConstraintCount { get => _constraintCount; set => Change(ref _constraintCount, Math.Max(1, value)); }

    /// <summary>
    /// Grows or shrinks the grid's own rectangle along its open axis (down for columns, across for rows) to hold
    /// every cell, as a scroll view's content wants.
    /// </summary>
    public bool ResizeToFit { get => _resizeToFit; set => Change(ref _resizeToFit, value); }

    protected internal override void Awake() => RectTransform.Of(GameObject);

    protected internal override void OnEnable()
    {
        GameObject.Runtime.Ui.Grids.Add(this);
        LayoutIfChanged();
    }

    protected internal override void OnDisable() => GameObject.Runtime.Ui.Grids.Remove(this);

    internal void LayoutIfChanged()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || _laidOut && _laidOutFor == Signature(rect)) return;
        Layout(rect);
        _laidOutFor = Signature(rect);
        _laidOut = true;
    }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        _laidOut = false;
        if (Live) LayoutIfChanged();
    }

    private void Layout(RectTransform rect)
    {
        var count = 0;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (IsCell(t.GetChild(i))) count++;

        var step = _cellSize + _spacing;
        int columns, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = Math.Max(1, (count + columns - 1) / columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = Math.Max(1, (count + rows - 1) / rows);
                break;
            default:
                columns = step.X <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((rect.Size.X + _spacing.X + 0.001f) / step.X));
                rows = Math.Max(1, (count + columns - 1) / columns);
                break;
        }
        if (_resizeToFit)
        {
            if (_constraint == GridConstraint.FixedRowCount) rect.SetSize(0, columns * step.X - _spacing.X);
            else rect.SetSize(1, rows * step.Y - _spacing.Y);
        }

        var size = rect.Size;
        var right = _startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var lower = _startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        var index = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!IsCell(child)) continue;
            var (column, row) = _startAxis == GridAxis.Horizontal
                ? (index % columns, index / columns)
                : (index / rows, index % rows);
            index++;
            // Cell corner measured from the grid's top-left corner, x right and y down.
            var left = right ? size.X - column * step.X - _cellSize.X : column * step.X;
            var top = lower ? size.Y - row * step.Y - _cellSize.Y : row * step.Y;
            var cell = child.GameObject.GetComponent<RectTransform>()!;
            var pivot = cell.Pivot;
            var topLeft = new Vector2(0f, 1f);
            cell.SetLayout(topLeft, topLeft, pivot,
                new Vector2(left + pivot.X * _cellSize.X, -(top + (1f - pivot.Y) * _cellSize.Y)), _cellSize);
        }
    }

    private static bool IsCell(Transform child) =>
        child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is not null;

    /// <summary>The cells, their order and active flags, and the grid's size: all a layout depends on.</summary>
    private int Signature(RectTransform rect)
    {
        var hash = new HashCode();
        hash.Add(rect.Size);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (IsCell(child)) hash.Add(RuntimeHelpers.GetHashCode(child));
        }
        return hash.ToHashCode();
    }
}
