namespace Quorvane.Game;

/// <summary>The box game's screens: the title with the box choice, a running game, the end.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The game's own names.")]
public enum GameMode
{
    GM_READY = 0,
    GM_PLAY = 1,
    GM_END = 2,
}
