namespace Quorvane.Game;

/// <summary>Every scene the game's code loads by name; the content's scene builders register under these.</summary>
public static class SceneNames
{
    public const string MainScene = "MainScene";
    public const string GirlSelection = "girlSelection";
    public const string LevelSelection = "levelSelection";
    public const string MiniGames = "miniGames";

    // The care activities, one scene each.
    public const string Level0 = "level0";
    public const string Level1 = "level1";
    public const string Level2 = "level2";
    public const string Level3 = "level3";
    public const string Level4 = "level4";
    public const string Level5 = "level5";
    public const string Level6 = "level6";
    public const string MakeUp = "makeUp";

    // The mini-games.
    public const string BirdGame = "birdGame";
    public const string BoxGame = "GamePlayIceBox";
    public const string MathGame = "MathGame";
    public const string TruckLevel = "TruckLevel";
}
