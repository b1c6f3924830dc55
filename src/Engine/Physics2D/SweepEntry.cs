namespace Quorvane.Engine;

/// <summary>A touchable collider's extent along x, ordered by where it starts, for pairing triggers by sort and sweep.</summary>
internal readonly struct SweepEntry : IComparable<SweepEntry>
{
    public SweepEntry(ColliderBinding binding, int index)
    {
        MinX = binding.WorldShape.Min.X;
        MaxX = binding.WorldShape.Max.X;
        IsTrigger = binding.Collider.IsTrigger;
        Index = index;
    }

    public float MinX { get; }
    public float MaxX { get; }
    public bool IsTrigger { get; }

    /// <summary>Its place among the step's touchable colliders.</summary>
    public int Index { get; }

    // Ties fall back to the index, so the order never depends on the sort's own choices.
    public int CompareTo(SweepEntry other)
    {
        var byStart = MinX.CompareTo(other.MinX);
        return byStart != 0 ? byStart : Index.CompareTo(other.Index);
    }
}
