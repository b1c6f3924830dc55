using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Something a canvas draws (an image, a text): a colour, a rectangle from its RectTransform, a rendered alpha that
/// fades on its own, and whether touches find it.
/// </summary>
public abstract class Graphic : Renderer, ITintable
{
    private float _renderAlpha = 1f;
    private float _fadeFrom;
    private float _fadeTo;
    private float _fadeDuration;
    private double _fadeStart;
    private bool _fadeUnscaled;
    private bool _fading;

    // Found again at every draw: the canvas that sorts this graphic and the mask that clips it.
    [NonSerialized] private Canvas? _canvas;
    [NonSerialized] private RectMask2D? _mask;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a touch on this graphic lands on it (and on the button or scroll view above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>An alpha of its own on top of the colour's, the one <see cref="CrossFadeAlpha"/> animates.</summary>
    public float RenderAlpha
    {
        get
        {
            if (!_fading) return _renderAlpha;
            var clock = GameObject.Runtime.Clock;
            var elapsed = (float)((_fadeUnscaled ? clock.UnscaledTime : clock.Time) - _fadeStart);
            if (elapsed >= _fadeDuration)
            {
                _fading = false;
                _renderAlpha = _fadeTo;
                return _renderAlpha;
            }
            return _fadeFrom + (_fadeTo - _fadeFrom) * (elapsed / _fadeDuration);
        }
        set
        {
            _fading = false;
            _renderAlpha = Mathf.Clamp01(value);
        }
    }

    /// <summary>Fades the rendered alpha from where it is to <paramref name="alpha"/>, on real time if asked.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var from = RenderAlpha;
        if (duration <= 0f)
        {
            RenderAlpha = alpha;
            return;
        }
        var clock = GameObject.Runtime.Clock;
        _fadeFrom = from;
        _fadeTo = Mathf.Clamp01(alpha);
        _fadeDuration = duration;
        _fadeUnscaled = ignoreTimeScale;
        _fadeStart = ignoreTimeScale ? clock.UnscaledTime : clock.Time;
        _fading = true;
    }

    internal override int SortingLayer => _canvas?.Layer ?? 1;

    internal override float SortingDepth => 0f;

    protected internal override void Awake() => RectTransform.Of(GameObject);

    internal override void Emit(DrawList list, float alpha)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || !FindSurroundings(out var pressed)) return;
        var world = Transform.WorldMatrix;
        var tint = new Color(1f, 1f, 1f, alpha * RenderAlpha);
        if (pressed is not null) pressed.ApplyPressedLook(ref world, ref tint);
        if (tint.A <= 0f) return;
        Draw(list, rect, world, tint);
    }

    /// <summary>Adds the graphic's items: <paramref name="world"/> maps the rectangle's space, <paramref name="tint"/> multiplies the colours.</summary>
    internal abstract void Draw(DrawList list, RectTransform rect, Matrix3x2 world, Color tint);

    /// <summary>Adds an item clipped by the graphic's mask, its quad spanning <paramref name="area"/> of the rectangle's space.</summary>
    private protected void Add(DrawList list, DrawItem item, Rect area, Matrix3x2 world)
    {
        item.World = Matrix3x2.CreateTranslation(area.Min) * world;
        item.Size = area.Size;
        item.Pivot = Vector2.Zero;
        if (_mask is not null)
        {
            item.Mask = SpriteMaskInteraction.VisibleInsideMask;
            item.MaskGroup = _mask.Group;
        }
        list.Add(item);
    }

    /// <summary>
    /// One walk up the hierarchy: the canvas that draws this (false when there is none or it is off), the nearest
    /// mask above, and the pressed button this belongs to, if any.
    /// </summary>
    private bool FindSurroundings(out Button? pressed)
    {
        var feedback = GameObject.Runtime.Ui.PressedButton;
        pressed = null;
        _canvas = null;
        _mask = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (feedback is not null && t == feedback.Transform) pressed = feedback;
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (_mask is null && t != Transform && components[i] is RectMask2D { Live: true } mask) _mask = mask;
                if (components[i] is Canvas canvas)
                {
                    _canvas = canvas;
                    return canvas.Live;
                }
            }
        }
        return false;
    }
}
