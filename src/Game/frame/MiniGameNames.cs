namespace Quorvane.Game;

/// <summary>
/// Object names, tags and animation names that the mini-games' code looks for and their scenes give; one
/// spelling for both sides.
/// </summary>
public static class MiniGameNames
{
    // The bird's animator states.
    public const string BirdFlap = "Flap";
    public const string BirdDie = "Die";
    public const string BirdGlide = "Idle";

    // The quiz: the mark over the hidden slot and the rows' clips.
    public const string SelectedMark = "Selected";
    public const string QuestionChangeClip = "AnimQuestionChange";
    public const string ButtonsClip = "AnimButtonGame";
    /// <summary>The question row's gentle wobble at a wrong answer, when the scene gives it one.</summary>
    public const string WrongAnswerClip = "AnimWrongAnswer";

    // The box tower.
    public const string BoxTag = "BLOCK";
    public const string Land = "Land";

    // The truck level.
    public const string GroundTag = "Ground";
    public const string CoinTag = "Score";
    public const string TruckTag = "Player";
    public const string WheelTag = "circle2";
    public const string Flag = "flag";
    /// <summary>The ring on the settings choice that is in force.</summary>
    public const string ChoiceMark = "chosen";
    public const string BumpSensor = "Collider";
    /// <summary>The music's template; its copy in the level is this name with "(Clone)".</summary>
    public const string LevelMusic = "LevelMusic";
}
