namespace Quorvane.Scenes.Tests.Memory;

/// <summary>Tests that weigh the whole process's managed heap run alone: any test beside them would add to it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessHeap
{
    public const string Name = "Process heap";
}
