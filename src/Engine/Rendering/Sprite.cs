using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A picture by asset key, with its size in world units and its pivot (0..1 from the bottom-left).</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    public Sprite(string key, Vector2 size, Vector2? pivot = null)
    {
        Key = key;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>The art file's path under the art folder, without extension ("ui/play").</summary>
    public string Key { get; }

    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    public override string ToString() => Key;
}
