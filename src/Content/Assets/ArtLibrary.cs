using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvane.Content;

/// <summary>
/// The game's SVG art as engine sprites. A sprite's size in world units comes from the file's width and height
/// (100 SVG pixels per unit), so builders never repeat sizes that the art already states.
/// </summary>
public static partial class ArtLibrary
{
    private static readonly ConcurrentDictionary<string, Vector2> Sizes = new();

    /// <summary>The folder that holds art/*.svg beside the program.</summary>
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "art");

    public static string PathOf(string key) => Path.Combine(Folder, key + ".svg");

    /// <summary>The sprite of art/KEY.svg; pivot 0..1 from the bottom-left, the centre by default.</summary>
    public static Sprite Sprite(string key, Vector2? pivot = null) => new(key, SizeOf(key), pivot);

    public static Vector2 SizeOf(string key) => Sizes.GetOrAdd(key, ReadSize);

    private static Vector2 ReadSize(string key)
    {
        var path = PathOf(key);
        try
        {
            using var reader = new StreamReader(path);
            var head = new char[2048];
            var read = reader.ReadBlock(head, 0, head.Length);
            var svg = SvgTag().Match(new string(head, 0, read));
            if (svg.Success)
            {
                var w = Attribute(WidthAttribute().Match(svg.Value));
                var h = Attribute(HeightAttribute().Match(svg.Value));
                if (w > 0 && h > 0) return new Vector2(w, h) / Engine.Sprite.PixelsPerUnit;
            }
            Log.Warning($"Art '{key}' has no width and height; drawn as one unit square.");
        }
        catch (IOException)
        {
            Log.Warning($"Art '{key}' is missing ({path}); drawn as one unit square.");
        }
        return Vector2.One;
    }

    private static float Attribute(Match m) =>
        m.Success && float.TryParse(m.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    // Generated at build time: a start reads every sprite's size, and building a pattern then costs more.
    [GeneratedRegex(@"<svg\b[^>]*>", RegexOptions.Singleline)]
    private static partial Regex SvgTag();

    [GeneratedRegex(@"\swidth\s*=\s*[""']\s*([0-9.]+)")]
    private static partial Regex WidthAttribute();

    [GeneratedRegex(@"\sheight\s*=\s*[""']\s*([0-9.]+)")]
    private static partial Regex HeightAttribute();
}
