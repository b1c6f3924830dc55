namespace Quorvane.Content;

/// <summary>Every scene of the game, in build order.</summary>
public static class GameCatalog
{
    public static SceneCatalog Create() => new();
}
