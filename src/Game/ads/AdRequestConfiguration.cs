namespace Quorvane.Game;

/// <summary>What applies to every request: the devices that get test advertisements and the child-directed tag.</summary>
public sealed record AdRequestConfiguration(IReadOnlyList<string> TestDeviceIds, ChildDirectedTreatment ChildDirectedTreatment);
