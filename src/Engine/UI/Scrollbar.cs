using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A value 0..1 along a track with a handle whose length is the visible share of a scroll view's content. Bound to a
/// scroll view, setting the value scrolls the content and scrolling the content moves the value.
/// </summary>
public sealed class Scrollbar : Behaviour
{
    private float _value;
    private float _size = 0.2f;
    private SlideDirection _direction = SlideDirection.BottomToTop;
    private RectTransform? _handleRect;
    private ScrollRect? _scrollRect;
    private int _axis;

    public float Value
    {
        get => _value;
        set
        {
            SetWithoutNotify(_size, value);
            _scrollRect?.ScrollFromBar(_axis, Normalized);
        }
    }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size
    {
        get => _size;
        set => SetWithoutNotify(value, _value);
    }

    public SlideDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateHandle();
        }
    }

    /// <summary>The handle; the bar sets its anchors along the track, so its size delta should be zero.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateHandle();
        }
    }

    /// <summary>The scroll view's normalised position on this bar's axis (0 = left or bottom).</summary>
    private float Normalized => Reversed ? 1f - _value : _value;

    private bool Reversed => _direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    internal void Bind(ScrollRect? scrollRect, int axis)
    {
        _scrollRect = scrollRect;
        _axis = axis;
    }

    /// <summary>The scroll view tells the bar where it stands, without scrolling back.</summary>
    internal void ShowScroll(float size, float normalized) => SetWithoutNotify(size, Reversed ? 1f - normalized : normalized);

    private void SetWithoutNotify(float size, float value)
    {
        _size = Mathf.Clamp01(size);
        _value = Mathf.Clamp01(value);
        UpdateHandle();
    }

    private void UpdateHandle()
    {
        if (_handleRect is null) return;
        var low = _value * (1f - _size);
        if (Reversed) low = 1f - _size - low;
        var high = low + _size;
        var vertical = _direction is SlideDirection.BottomToTop or SlideDirection.TopToBottom;
        var min = vertical ? new Vector2(0f, low) : new Vector2(low, 0f);
        var max = vertical ? new Vector2(1f, high) : new Vector2(high, 1f);
        if (min == _handleRect.AnchorMin && max == _handleRect.AnchorMax) return;
        _handleRect.SetLayout(min, max, _handleRect.Pivot, _handleRect.AnchoredPosition, _handleRect.SizeDelta);
    }
}
