namespace Quorvane.Engine.Tests.Platform;

/// <summary>Tests that hook the atomic file's replace (one hook for the whole process) take turns.</summary>
[CollectionDefinition(Name)]
public sealed class AtomicFileHook
{
    public const string Name = "Atomic file hook";
}
