namespace Quorvane.Game;

/// <summary>The trigger in a column's gap: the bird flying into it scores.</summary>
public sealed class Column : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Bird>() is not null) GameControl.instance?.BirdScored();
    }
}
