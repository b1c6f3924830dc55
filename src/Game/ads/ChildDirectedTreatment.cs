namespace Quorvane.Game;

/// <summary>What requests say about being for children.</summary>
public enum ChildDirectedTreatment
{
    Unspecified,
    NotChildDirected,
    ChildDirected,
}
