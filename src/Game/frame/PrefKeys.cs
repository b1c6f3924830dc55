namespace Quorvane.Game;

/// <summary>
/// Every key of the persistent store, spelt exactly as stored: the strings are the save file's format.
/// </summary>
public static class PrefKeys
{
    // Navigation and care activities.
    public const string GirlSelected = "girlSelected";
    public const string BgSound = "bgsound";
    public const string TruckNumber = "TruckNumber";
    public const string ShowInstAd = "showInstAd";
    public const string IsPlayFirst = "isPlayFirst";

    // Shared by the bird, box and quiz games.
    public const string TotalCoins = "TotalCoins";
    public const string TotalCoins2 = "TotalCoins2";
    public const string BgSoundManager = "BgSoundManager";
    public const string SoundManager = "soundManager";
    public const string ShowInterStetialAds = "showInterStetialAds";
    public const string LoadScene = "loadScene";

    // Bird game.
    public const string EarnScore1 = "earnScore1";
    public const string EarnCoins1 = "earnCoins1";
    public const string HighScore1 = "highScore1";

    // Box game: plain keys; its options go through the guarded layer.
    public const string EarnScore2 = "earnScore2";
    public const string EarnCoins2 = "earnCoins2";
    public const string HighScore2 = "highScore2";
    public const string Best = "BEST";
    public const string PlayCount = "PLAY_COUNT";
    public const string BoxPaper = "BOX_PAPER";
    public const string BoxStone = "BOX_STONE";
    public const string BoxSteel = "BOX_STEEL";
    public const string BoxBalloon = "BOX_BALLOON";
    public const string OffBgm = "OFF_BGM";
    public const string OffVibrate = "OFF_VIBRATE";
    public const string GooglePlay = "GOOGLE_PLAY";
    public const string EncryptionCheckSuffix = "_encryption_check";
    public const string UsedKeySuffix = "_used_key";

    // Quiz.
    public const string EarnScore4 = "earnScore4";
    public const string EarnCoins4 = "earnCoins4";
    public const string HighScore4 = "highScore4";
    public const string LastScore = "LAST_SCORE";
    public const string LastLevel = "LAST_LEVEL";
    public const string BestScore = "BEST_SCORE";
    public const string LastScoreIsNewBest = "LAST_SCORE_IS_NEW_BEST";
    public const string GameOverCount = "GAMEOVER_COUNT";
    public const string NumOfLevelPlayed = "NUMOFLEVELPLAYED";

    // Advertising.
    public const string AppOpenAd = "appOpenAd";

    // The parents' corner: kept when the game starts afresh.
    public const string ParentsMusicVolume = "parentsMusicVolume";
    public const string ParentsEffectsVolume = "parentsEffectsVolume";
    public const string ParentsAds = "parentsAds";
    public const string ParentsBreakMinutes = "parentsBreakMinutes";

    // Truck level.
    public const string TotalCoinsR = "TotalCoinsR";
    public const string Home = "home";
    public const string Loaded = "Loaded";
    public const string EngineVolume = "EngineVolume";
    public const string MusicVolume = "MusicVolume";
    public const string ShowDistance = "ShowDistance";
    public const string CoinAudio = "CoinAudio";
    public const string Resolution = "Resolution";

    // Truck upgrade levels: each key is followed by the truck's number.
    public const string Engine = "Engine";
    public const string Speed = "Speed";
    public const string Suspension = "Suspension";
}
