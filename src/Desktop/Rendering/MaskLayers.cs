using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlShader = Raylib_cs.Shader;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Masks without a stencil buffer (raylib doesn't expose one). A group whose only shape is an upright rectangle
/// clips by the scissor. Any other group's shapes are drawn into a coverage layer the size of the frame, again
/// only when they change, and a clipped item is drawn through a shader that scales it by that coverage (inside,
/// within the scissor of the shapes' bounds) or by its complement (outside). Where the shader can't be compiled,
/// those items are drawn unclipped.
/// </summary>
internal sealed class MaskLayers : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskLayer;
        uniform vec2 frameSize;
        uniform float keepOutside;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float coverage = texture(maskLayer, gl_FragCoord.xy / frameSize).a;
            finalColor = colour * mix(coverage, 1.0 - coverage, keepOutside);
        }
        """;

    private readonly Dictionary<int, MaskGroup> _groups = new();
    private readonly List<int> _gone = new();
    private readonly RlShader _shader;
    private readonly int _layerLocation;
    private readonly int _frameSizeLocation;
    private readonly int _outsideLocation;
    private readonly bool _available;
    private bool _reportedUnavailable;
    private int _width;
    private int _height;
    private long _frame;
    private (MaskGroup Group, bool Outside)? _clip;

    public MaskLayers()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _layerLocation = Raylib.GetShaderLocation(_shader, "maskLayer");
        _frameSizeLocation = Raylib.GetShaderLocation(_shader, "frameSize");
        _outsideLocation = Raylib.GetShaderLocation(_shader, "keepOutside");
        _available = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault() && _layerLocation >= 0;
    }

    /// <summary>Runs the groups' collections once on throwaway copies, so the runtime compiles their code off the first frame.</summary>
    public static void WarmUp()
    {
        var groups = new Dictionary<int, MaskGroup> { [1] = new MaskGroup() };
        _ = groups.TryGetValue(1, out _);
        foreach (var (_, group) in groups) _ = group.Shapes.Count;
        var gone = new List<int> { 1 };
        foreach (var id in gone) groups.Remove(id);
    }

    /// <summary>
    /// Finds the frame's mask groups and draws the layers of those that need one and whose shapes changed, before
    /// the frame itself. Groups no item of this frame uses are let go, with their layers.
    /// </summary>
    /// <param name="items">The frame's draw list.</param>
    /// <param name="width">The frame's width in pixels.</param>
    /// <param name="height">The frame's height in pixels.</param>
    /// <param name="shapeOf">A mask item's texture and its map to frame pixels.</param>
    public void Prepare(IReadOnlyList<DrawItem> items, int width, int height, Func<DrawItem, MaskShape> shapeOf)
    {
        _frame++;
        if (width != _width || height != _height) ReleaseAll();
        (_width, _height) = (width, height);
        for (var i = 0; i < items.Count; i++)
            if (items[i].Kind != DrawKind.Mask && items[i].Mask != SpriteMaskInteraction.None)
                Used(items[i].MaskGroup).AddClipped(items[i]);
        for (var i = 0; i < items.Count; i++)
            if (items[i].Kind == DrawKind.Mask && _groups.TryGetValue(items[i].MaskGroup, out var group) && group.UsedIn == _frame)
                group.AddShape(shapeOf(items[i]));
        foreach (var (id, group) in _groups)
        {
            if (group.UsedIn != _frame)
            {
                _gone.Add(id);
                continue;
            }
            group.Finish(width, height);
            if (!group.ScissorOnly) DrawLayer(group);
        }
        foreach (var id in _gone)
        {
            Release(_groups[id]);
            _groups.Remove(id);
        }
        _gone.Clear();
    }

    private MaskGroup Used(int id)
    {
        if (!_groups.TryGetValue(id, out var group)) _groups[id] = group = new MaskGroup();
        if (group.UsedIn != _frame) group.Begin(_frame);
        return group;
    }

    private void DrawLayer(MaskGroup group)
    {
        if (!_available)
        {
            if (!_reportedUnavailable) Log.Warning("Masks need OpenGL 3.3 shaders; masked pictures are drawn unclipped.");
            _reportedUnavailable = true;
            return;
        }
        if (group.LayerIsCurrent) return;
        if (group.Layer.Id == 0) group.Layer = Raylib.LoadRenderTexture(_width, _height);
        Raylib.BeginTextureMode(group.Layer);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var shape in group.Shapes) FrameRenderer.Quad(shape.Texture, shape.Item, shape.ToPixels, new RlColor(255, 255, 255, 255));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        group.LayerDrawn();
    }

    /// <summary>
    /// Clips what is drawn next as the item asks, until another item asks for another clip or <see cref="Unclip"/>;
    /// items in a row with the same clip share it, so they are drawn together. Where a layer can't be had, the
    /// item is drawn unclipped.
    /// </summary>
    /// <returns>False when nothing of the item can show: inside a mask without shapes.</returns>
    public bool Clip(in DrawItem item)
    {
        if (item.Mask == SpriteMaskInteraction.None || !_groups.TryGetValue(item.MaskGroup, out var group))
        {
            Unclip();
            return true;
        }
        var outside = item.Mask == SpriteMaskInteraction.VisibleOutsideMask;
        if (!outside && group.Bounds.IsEmpty) return false;
        if (_clip is { } clip && clip.Group == group && clip.Outside == outside)
        {
            // A batch drawn since (a full one) lets go of the layer.
            if (!group.ScissorOnly) Raylib.SetShaderValueTexture(_shader, _layerLocation, group.Layer.Texture);
            return true;
        }
        Unclip();
        var layered = !group.ScissorOnly && group.Layer.Id != 0;
        if (!group.ScissorOnly && !layered) return true; // no layer to clip with
        _clip = (group, outside);
        // Nothing inside the mask shows beyond its shapes' pixels, which the scissor skips outright.
        if (!outside)
        {
            var bounds = group.Bounds;
            Raylib.BeginScissorMode(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        }
        if (!layered) return true;
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _frameSizeLocation, new Vector2(_width, _height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _outsideLocation, outside ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValueTexture(_shader, _layerLocation, group.Layer.Texture);
        return true;
    }

    /// <summary>Ends the clip the last items shared.</summary>
    public void Unclip()
    {
        if (_clip is not { } clip) return;
        _clip = null;
        if (!clip.Group.ScissorOnly) Raylib.EndShaderMode();
        if (!clip.Outside) Raylib.EndScissorMode();
    }

    private static void Release(MaskGroup group)
    {
        if (group.Layer.Id != 0) Raylib.UnloadRenderTexture(group.Layer);
        group.Layer = default;
    }

    private void ReleaseAll()
    {
        foreach (var group in _groups.Values) Release(group);
        _groups.Clear();
    }

    public void Dispose()
    {
        ReleaseAll();
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
    }
}
