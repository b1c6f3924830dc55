using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A value between a minimum and a maximum shown by a fill: a filled image's fill amount follows it, any other fill
/// rectangle stretches with it along the direction.
/// </summary>
public sealed class Slider : Behaviour
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private RectTransform? _fillRect;
    private SlideDirection _direction;

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    /// <summary>Kept between the minimum and the maximum.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, Math.Min(_minValue, _maxValue), Math.Max(_minValue, _maxValue));
            UpdateFill();
        }
    }

    /// <summary>The value's place between the minimum (0) and the maximum (1).</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + (_maxValue - _minValue) * Mathf.Clamp01(value);
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateFill();
        }
    }

    public SlideDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateFill();
        }
    }

    private void UpdateFill()
    {
        if (_fillRect is null) return;
        var n = NormalizedValue;
        var vertical = _direction is SlideDirection.BottomToTop or SlideDirection.TopToBottom;
        var fromEnd = _direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;
        if (_fillRect.GetComponent<Image>() is { Type: ImageType.Filled } image)
        {
            image.FillMethod = vertical ? FillMethod.Vertical : FillMethod.Horizontal;
            image.FillFromEnd = fromEnd;
            image.FillAmount = n;
            return;
        }
        var low = fromEnd ? 1f - n : 0f;
        var high = fromEnd ? 1f : n;
        _fillRect.SetLayout(
            vertical ? new Vector2(0f, low) : new Vector2(low, 0f),
            vertical ? new Vector2(1f, high) : new Vector2(high, 1f),
            _fillRect.Pivot, _fillRect.AnchoredPosition, _fillRect.SizeDelta);
    }
}
