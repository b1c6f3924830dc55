namespace Quorvane.Game;

/// <summary>Where the application stands for the player: in the background or in front.</summary>
public enum AppState
{
    Background = 0,
    Foreground = 1,
}
