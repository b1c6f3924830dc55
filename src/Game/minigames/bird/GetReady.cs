namespace Quorvane.Game;

/// <summary>
/// The bird floats with the hint hand beside it until the first touch, so a small player starts when ready;
/// then gravity takes it, and what waited with it (the columns, the scrolling ground) starts: nothing comes
/// toward a bird that hasn't flown, and nothing scores.
/// </summary>
public sealed class GetReady : Behaviour
{
    public Rigidbody2D body = null!;

    /// <summary>The bird's share of gravity once the run starts.</summary>
    public float gravityScale = 1f;

    public GameObject hint = null!;

    /// <summary>Left disabled by the scene, and enabled by the first touch.</summary>
    public Behaviour[] startWithTheRun = [];

    protected override void Start() => body.GravityScale = 0f;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        body.GravityScale = gravityScale;
        hint.SetActive(false);
        foreach (var waiting in startWithTheRun) waiting.Enabled = true;
        Enabled = false;
    }
}
