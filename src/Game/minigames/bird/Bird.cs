namespace Quorvane.Game;

/// <summary>The player: it falls, every new touch anywhere makes it flap, and any bump ends the run.</summary>
public sealed class Bird : Behaviour
{
    /// <summary>The flap: a force applied for one physics step.</summary>
    public float upForce = 200f;

    [NonSerialized] public bool isDead;
    [NonSerialized] public Animator anim = null!;
    [NonSerialized] public Rigidbody2D rb2d = null!;

    protected override void Start()
    {
        anim = GetComponent<Animator>()!;
        rb2d = GetComponent<Rigidbody2D>()!;
    }

    protected override void Update()
    {
        if (isDead || !Input.GetMouseButtonDown(0)) return;
        anim.SetTrigger(MiniGameNames.BirdFlap);
        rb2d.Velocity = Vector2.Zero;
        rb2d.AddForce(new Vector2(0, upForce));
    }

    // Every bump, also after the first.
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        rb2d.Velocity = Vector2.Zero;
        isDead = true;
        anim.SetTrigger(MiniGameNames.BirdDie);
        GameControl.instance?.BirdDied();
    }
}
