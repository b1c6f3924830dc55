namespace Quorvane.Game;

/// <summary>
/// A background cloud drifting left. Past its left edge it comes back from the right at a new size, speed and
/// height around the camera's, so clouds keep passing as the camera climbs; larger ones are brighter, faster and
/// in front.
/// </summary>
public sealed class MxCloud : Behaviour
{
    public float speed = 2.0f;
    [NonSerialized] public int scale = 5;
    [NonSerialized] public Vector3 vecMove;
    [NonSerialized] public float newX;

    /// <summary>Where a cloud leaves; a wide view sets it past its own left side.</summary>
    public float leftX = -5.0f;

    /// <summary>Where it comes back: a whole x from the first to the second, both included.</summary>
    public int respawnMinX = 10;
    public int respawnMaxX = 19;

    /// <summary>The lowest a cloud's centre comes back at, so it never floats on the sea below the sky.</summary>
    public float lowestY = float.NegativeInfinity;

    protected override void Update()
    {
        var position = Transform.Position;
        newX = position.X - Time.DeltaTime * speed;
        vecMove = new Vector3(newX, position.Y, position.Z);
        Transform.Position = vecMove;
        if (vecMove.X < leftX) Respawn(vecMove.Z);
    }

    private void Respawn(float depth)
    {
        var x = Random.Range(respawnMinX, respawnMaxX + 1);
        var cameraY = Camera.Main?.Transform.Position.Y ?? 0f;
        var y = Random.Range(MathF.Max(cameraY - 3.0f, lowestY), cameraY + 5.0f);
        scale = Random.Range(3, 6);
        var (newSpeed, grey, order) = scale switch
        {
            3 => (1.5f, 0.9f, -8),
            4 => (2.0f, 0.95f, -7),
            _ => (3.0f, 1f, -6),
        };
        speed = newSpeed;
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = new Color(grey, grey, grey, 1f);
            sprite.SortingOrder = order;
        }
        Transform.LocalScale = new Vector3(scale, scale, scale);
        Transform.Position = new Vector3(x, y, depth);
    }
}
