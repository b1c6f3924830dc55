namespace Quorvane.Engine;

public sealed class GameRuntimeOptions
{
    public required SceneCatalog Catalog { get; init; }

    /// <summary>Folder of the store and other files; the user's data folder when not given.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Seed of the random source; a fresh one each run when not given.</summary>
    public int? Seed { get; init; }

    public IPlatformServices? Platform { get; init; }

    /// <summary>Tests want a fault to fail loudly; a player's game logs it and goes on.</summary>
    public bool RethrowExceptions { get; init; }
}
