namespace Quorvane.Game;

/// <summary>The distance bar: how much of the road from the start to the flag the truck has driven.</summary>
public sealed class DistanceBar : Behaviour
{
    public Slider bar = null!;
    public Transform start = null!;
    public Transform finish = null!;

    protected override void Update()
    {
        if (FindObjectOfType<TruckController>() is not { } truck) return;
        var length = finish.Position.X - start.Position.X;
        bar.NormalizedValue = length <= 0f ? 1f : (truck.Transform.Position.X - start.Position.X) / length;
    }
}
