namespace Quorvane.Game;

/// <summary>A constant spin: <see cref="speed"/> degrees about its own z axis every physics step.</summary>
public sealed class Rotate : Behaviour
{
    public float speed = 1f;

    protected override void FixedUpdate() => Transform.Rotate(new Vector3(0f, 0f, speed));
}
