namespace Quorvane.Game;

/// <summary>Whether the splash loads the next scene under the logo or after it has faded out.</summary>
public enum SplashType
{
    LoadNextLevelThenFadeOut = 0,
    FadeOutThenLoadNextLevel = 1,
}
