namespace Quorvane.Scenes.Tests;

/// <summary>An upright box in world units round a canvas element or a drawn item, for checks of what covers what.</summary>
internal readonly record struct WorldRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public float Width => MaxX - MinX;

    /// <summary>The box round an element's rectangle, wherever its parents have put it.</summary>
    public static WorldRect Of(GameObject element)
    {
        var rect = element.GetComponent<RectTransform>()!.Rect;
        return Round(element.Transform.WorldMatrix, new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
    }

    /// <summary>The box round the quad a host would draw for the item.</summary>
    public static WorldRect Of(DrawItem item)
    {
        var min = -item.Pivot * item.Size;
        return Round(item.World, min, min + item.Size);
    }

    /// <summary>The box round what a sprite renderer's picture actually draws, its see-through margins left out.</summary>
    public static WorldRect Drawn(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        return Drawn(sprite.Key, renderer.Transform.WorldMatrix, sprite.Size, sprite.Pivot);
    }

    /// <summary>The box round what a drawn item's picture actually draws, its see-through margins left out.</summary>
    public static WorldRect Drawn(DrawItem item) => Drawn(item.Key!, item.World, item.Size, item.Pivot);

    private static WorldRect Drawn(string key, Matrix3x2 world, Vector2 size, Vector2 pivot)
    {
        var (low, high) = ArtPixels.Of(key).DrawnShare();
        var corner = -pivot * size;
        return Round(world, corner + low * size, corner + high * size);
    }

    private static WorldRect Round(Matrix3x2 world, Vector2 min, Vector2 max)
    {
        Vector2[] corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        var placed = corners.Select(c => Vector2.Transform(c, world)).ToArray();
        return new WorldRect(placed.Min(p => p.X), placed.Min(p => p.Y), placed.Max(p => p.X), placed.Max(p => p.Y));
    }

    public WorldRect Shrunk(float by) => new(MinX + by, MinY + by, MaxX - by, MaxY - by);

    public bool Holds(WorldRect other) =>
        other.MinX >= MinX && other.MaxX <= MaxX && other.MinY >= MinY && other.MaxY <= MaxY;

    public bool Overlaps(WorldRect other) =>
        other.MinX < MaxX && other.MaxX > MinX && other.MinY < MaxY && other.MaxY > MinY;
}
