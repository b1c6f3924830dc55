namespace Quorvane.Game;

/// <summary>The finish line: the truck driving into it brings up the finish menu.</summary>
public sealed class FinishTrigger : Behaviour
{
    public GameObject finishMenu = null!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(MiniGameNames.TruckTag)) finishMenu.SetActive(true);
    }
}
