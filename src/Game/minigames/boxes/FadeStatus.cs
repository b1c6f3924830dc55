namespace Quorvane.Game;

/// <summary>Where the logo splash is in its fade.</summary>
public enum FadeStatus
{
    Paused = 0,
    FadeIn = 1,
    FadeWaiting = 2,
    FadeOut = 3,
}
