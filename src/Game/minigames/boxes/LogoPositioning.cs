namespace Quorvane.Game;

/// <summary>How the splash logo fills the screen.</summary>
public enum LogoPositioning
{
    Centered = 0,
    Stretched = 1,
}
