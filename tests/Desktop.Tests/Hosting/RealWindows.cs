namespace Quorvane.Desktop.Tests.Hosting;

/// <summary>
/// Tests that time a real game in a real window (a click taken in within a quarter second, a frozen frame) run
/// alone: beside the parallel tests a loaded machine can hold a frame back longer than they allow.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindows
{
    public const string Name = "Real windows";
}
