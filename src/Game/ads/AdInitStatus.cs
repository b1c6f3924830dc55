namespace Quorvane.Game;

/// <summary>What the service reports when it is ready: the formats it serves.</summary>
public sealed record AdInitStatus(IReadOnlyList<string> Formats);
