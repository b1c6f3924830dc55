namespace Quorvane.Game;

/// <summary>Where a mini-game's way out leads: the scene that "loadScene" selects, the mini-game choice by default.</summary>
public static class ReturnScene
{
    private static readonly string[] Table =
        ["", "Level1", "eating1", "wash", "gym", "home", "makeUp", "dressUp", "sleep", "roomDeco"];

    /// <summary>The scene for a stored value; a scene this game doesn't hold also leads to the mini-game choice.</summary>
    public static string For(int loadScene)
    {
        var name = loadScene is > 0 and < 10 ? Table[loadScene] : SceneNames.MiniGames;
        return GameRuntime.Current.Catalog.IndexOf(name) >= 0 ? name : SceneNames.MiniGames;
    }
}
