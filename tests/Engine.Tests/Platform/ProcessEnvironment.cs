namespace Quorvane.Engine.Tests.Platform;

/// <summary>Tests that change the process's environment variables run alone: every thread and child process reads them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironment
{
    public const string Name = "Process environment";
}
