namespace Quorvane.Game;

/// <summary>The distance bar: how much of the road from the start to the flag the truck has driven.</summary>
public sealed class DistanceBar : Behaviour
{
    public Slider bar = null!;
    public Transform start = null!;
    public Transform finish = null!;

    [NonSerialized] private Transform? _truck;

    protected override void Update()
    {
        // The truck is made when the level starts; it is looked for until it is there, not every frame.
        if (!IsAlive(_truck)) _truck = FindObjectOfType<TruckController>()?.Transform;
        if (!IsAlive(_truck)) return;
        var length = finish.Position.X - start.Position.X;
        bar.NormalizedValue = length <= 0f ? 1f : (_truck!.Position.X - start.Position.X) / length;
    }
}
