using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// One mask group of a frame: its shapes in frame pixels, the pixels they can reach, and how the items it clips
/// are clipped: by the scissor alone when its only shape is an upright rectangle that keeps what is inside, else
/// through a coverage layer drawn within those pixels, and drawn again only when its shapes change.
/// </summary>
internal sealed class MaskGroup
{
    private readonly List<MaskShape> _shapes = new();
    private readonly List<MaskShape> _inLayer = new();

    public IReadOnlyList<MaskShape> Shapes => _shapes;

    /// <summary>The frame pixels the shapes can cover: nothing inside the mask shows elsewhere.</summary>
    public PixelRect Bounds { get; private set; }

    /// <summary>True when the scissor clips exactly as the shape does, so no layer is needed.</summary>
    public bool ScissorOnly { get; private set; }

    public bool KeepsOutside { get; private set; }

    /// <summary>The coverage layer, the size of the frame (none yet: Id 0).</summary>
    public RlRenderTexture Layer { get; set; }

    /// <summary>True when the layer holds just the shapes of this frame.</summary>
    public bool LayerIsCurrent
    {
        get
        {
            if (Layer.Id == 0 || _inLayer.Count != _shapes.Count) return false;
            for (var i = 0; i < _shapes.Count; i++)
                if (!_shapes[i].DrawsAs(_inLayer[i])) return false;
            return true;
        }
    }

    /// <summary>The last frame an item was clipped by the group.</summary>
    public long UsedIn { get; private set; }

    public void Begin(long frame)
    {
        UsedIn = frame;
        _shapes.Clear();
        KeepsOutside = false;
    }

    public void AddShape(in MaskShape shape) => _shapes.Add(shape);

    public void AddClipped(in DrawItem item) => KeepsOutside |= item.Mask == SpriteMaskInteraction.VisibleOutsideMask;

    /// <summary>Works out the bounds and the kind of clip once every shape and clipped item of the frame is in.</summary>
    public void Finish(int width, int height)
    {
        var upright = _shapes.Count == 1 && _shapes[0].Item.Key is null && _shapes[0].ToPixels is { M12: 0f, M21: 0f };
        ScissorOnly = upright && !KeepsOutside;
        if (_shapes.Count == 0)
        {
            Bounds = default;
            return;
        }
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var shape in _shapes)
        {
            var item = shape.Item;
            var left = -item.Pivot.X * item.Size.X;
            var bottom = -item.Pivot.Y * item.Size.Y;
            // A flip mirrors the quad about its pivot.
            var (x0, x1) = item.FlipX ? (-left - item.Size.X, -left) : (left, left + item.Size.X);
            var (y0, y1) = item.FlipY ? (-bottom - item.Size.Y, -bottom) : (bottom, bottom + item.Size.Y);
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(x0, y0), new(x1, y0), new(x0, y1), new(x1, y1)])
            {
                var at = Vector2.Transform(corner, shape.ToPixels);
                (minX, minY) = (MathF.Min(minX, at.X), MathF.Min(minY, at.Y));
                (maxX, maxY) = (MathF.Max(maxX, at.X), MathF.Max(maxY, at.Y));
            }
        }
        // A rectangle fills the pixels whose centres it holds; a picture's edge pixels may be partly covered.
        Bounds = upright
            ? PixelRect.Between(MathF.Round(minX), MathF.Round(minY), MathF.Round(maxX), MathF.Round(maxY), width, height)
            : PixelRect.Between(MathF.Floor(minX), MathF.Floor(minY), MathF.Ceiling(maxX), MathF.Ceiling(maxY), width, height);
    }

    /// <summary>Notes that the layer now holds this frame's shapes.</summary>
    public void LayerDrawn()
    {
        _inLayer.Clear();
        _inLayer.AddRange(_shapes);
    }
}
