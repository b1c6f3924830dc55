namespace Quorvane.Game;

/// <summary>The edge of the window a banner keeps to.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
