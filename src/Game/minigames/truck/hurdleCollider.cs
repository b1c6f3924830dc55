namespace Quorvane.Game;

/// <summary>On a hurdle: a wheel rolling over it plays the wheel's bump.</summary>
public sealed class hurdleCollider : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Name == MiniGameNames.BumpSensor && other.CompareTag(MiniGameNames.WheelTag)) other.GetComponent<Animation>()?.Play();
    }
}
