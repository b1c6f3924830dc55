using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlShader = Raylib_cs.Shader;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// Masks without a stencil buffer (raylib doesn't expose one): each group's mask shapes are drawn into a
/// coverage layer the size of the frame, and a clipped item is drawn through a shader that scales it by that
/// coverage (inside) or by its complement (outside). Where the shader can't be compiled, clipped items are
/// drawn unclipped.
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

    private readonly Dictionary<int, RlRenderTexture> _layers = new();
    private readonly HashSet<int> _needed = new();
    private readonly RlShader _shader;
    private readonly int _layerLocation;
    private readonly int _frameSizeLocation;
    private readonly int _outsideLocation;
    private readonly bool _available;
    private bool _reportedUnavailable;
    private int _width;
    private int _height;

    public MaskLayers()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _layerLocation = Raylib.GetShaderLocation(_shader, "maskLayer");
        _frameSizeLocation = Raylib.GetShaderLocation(_shader, "frameSize");
        _outsideLocation = Raylib.GetShaderLocation(_shader, "keepOutside");
        _available = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault() && _layerLocation >= 0;
    }

    /// <summary>
    /// Draws the mask shapes of every group that a clipped item of this frame uses, before the frame itself.
    /// </summary>
    public void Prepare(IReadOnlyList<DrawItem> items, int width, int height, Action<DrawItem> drawShape)
    {
        _needed.Clear();
        for (var i = 0; i < items.Count; i++)
            if (items[i].Kind != DrawKind.Mask && items[i].Mask != SpriteMaskInteraction.None)
                _needed.Add(items[i].MaskGroup);
        if (_needed.Count == 0) return;
        if (!_available)
        {
            if (!_reportedUnavailable) Log.Warning("Masks need OpenGL 3.3 shaders; masked pictures are drawn unclipped.");
            _reportedUnavailable = true;
            return;
        }
        if (width != _width || height != _height) ReleaseLayers();
        (_width, _height) = (width, height);

        foreach (var group in _needed)
        {
            if (!_layers.TryGetValue(group, out var layer)) _layers[group] = layer = Raylib.LoadRenderTexture(width, height);
            Raylib.BeginTextureMode(layer);
            Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            for (var i = 0; i < items.Count; i++)
                if (items[i].Kind == DrawKind.Mask && items[i].MaskGroup == group)
                    drawShape(items[i]);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
    }

    /// <summary>
    /// Clips what is drawn next by the item's group layer, until <see cref="EndClipped"/>; false (nothing to end)
    /// when masks aren't available, and the item is drawn unclipped.
    /// </summary>
    public bool BeginClipped(in DrawItem item)
    {
        if (!_available || !_layers.TryGetValue(item.MaskGroup, out var layer)) return false;
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _frameSizeLocation, new Vector2(_width, _height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _outsideLocation, item.Mask == SpriteMaskInteraction.VisibleOutsideMask ? 1f : 0f,
            ShaderUniformDataType.Float);
        // Binds the layer for the next batch only, so it goes after the shader switch flushed the last one.
        Raylib.SetShaderValueTexture(_shader, _layerLocation, layer.Texture);
        return true;
    }

    public static void EndClipped() => Raylib.EndShaderMode();

    private void ReleaseLayers()
    {
        foreach (var layer in _layers.Values) Raylib.UnloadRenderTexture(layer);
        _layers.Clear();
    }

    public void Dispose()
    {
        ReleaseLayers();
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
    }
}
