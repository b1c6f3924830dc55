namespace Quorvane.Game;

/// <summary>
/// A scenery piece that has scrolled one width past the origin jumps two widths to the right: with two equal
/// pieces side by side the scenery never ends.
/// </summary>
public sealed class RepeatingBackground : Behaviour
{
    [NonSerialized] public BoxCollider2D groundCollider = null!;
    [NonSerialized] public float groundHorizontalLength;

    protected override void Start()
    {
        groundCollider = GetComponent<BoxCollider2D>()!;
        groundHorizontalLength = groundCollider.Size.X;
    }

    protected override void Update()
    {
        var p = Transform.Position;
        if (p.X < -groundHorizontalLength) Transform.Position = new Vector3(p.X + 2f * groundHorizontalLength, p.Y, 0);
    }
}
