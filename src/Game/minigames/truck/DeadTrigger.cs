namespace Quorvane.Game;

/// <summary>
/// A sensor of the truck. The one named "CoinTrigger" picks up coins and finishes at the flag; any of them
/// touching the ground means the truck has turned over.
/// </summary>
public sealed class DeadTrigger : Behaviour
{
    public const string CoinSensor = "CoinTrigger";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var start = StartPoint.Instance;
        if (Name == CoinSensor && other.CompareTag(MiniGameNames.CoinTag) && IsAlive(start)) start!.collectCoins(1, other.GameObject);
        if (Name == CoinSensor && other.Name == MiniGameNames.Flag && IsAlive(start)) start!.LevelDone();
        if (other.CompareTag(MiniGameNames.GroundTag)) FindObjectOfType<TruckGameManager>()?.StartDeath();
    }
}
