namespace Quorvane.Game;

/// <summary>
/// The bird floats with the hint hand beside it until the first touch, so a small player starts when ready;
/// then gravity takes it.
/// </summary>
public sealed class GetReady : Behaviour
{
    public Rigidbody2D body = null!;

    /// <summary>The bird's share of gravity once the run starts.</summary>
    public float gravityScale = 1f;

    public GameObject hint = null!;

    protected override void Start() => body.GravityScale = 0f;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        body.GravityScale = gravityScale;
        hint.SetActive(false);
        Enabled = false;
    }
}
