namespace Quorvane.Game;

/// <summary>
/// Keeps the bird in sight: above the top of the sky it stops rising, without a bump, so quick little taps
/// can't carry it out of the picture and over the columns.
/// </summary>
public sealed class SkyCeiling : Behaviour
{
    public Rigidbody2D body = null!;

    /// <summary>World height above which the bird rises no more.</summary>
    public float top = 4.3f;

    // Before each physics step; a flap asked for in the frame still lifts it by a step's worth at most.
    protected override void FixedUpdate()
    {
        var p = body.Position;
        if (p.Y < top) return;
        body.Position = new Vector2(p.X, top);
        var v = body.Velocity;
        if (v.Y > 0f) body.Velocity = new Vector2(v.X, 0f);
    }
}
