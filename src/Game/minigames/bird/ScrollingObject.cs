namespace Quorvane.Game;

/// <summary>Moves its body to the left at the game's scroll speed, and stops it when the run is over.</summary>
public sealed class ScrollingObject : Behaviour
{
    [NonSerialized] public Rigidbody2D rb2d = null!;

    protected override void Start()
    {
        rb2d = GetComponent<Rigidbody2D>()!;
        rb2d.Velocity = new Vector2(GameControl.instance?.scrollSpeed ?? 0f, 0);
    }

    protected override void Update()
    {
        if (GameControl.instance is { gameOver: true }) rb2d.Velocity = Vector2.Zero;
    }
}
