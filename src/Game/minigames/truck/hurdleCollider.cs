namespace Quorvane.Game;

/// <summary>On a hurdle: a wheel rolling over it plays the wheel's bump.</summary>
public sealed class hurdleCollider : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Name == "Collider" && other.CompareTag("circle2")) other.GetComponent<Animation>()?.Play();
    }
}
