namespace Quorvane.Game;

/// <summary>A splash drop: gone once it has fallen deep into the water.</summary>
public sealed class MxWaterDrop : Behaviour
{
    protected override void Update()
    {
        if (Transform.Position.Y < MxBox.RemoveHeight) Destroy(GameObject);
    }
}
