namespace Quorvane.MathGame;

/// <summary>The callback of the quiz's game-over event.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The game's own name.")]
public delegate void _GameOver();
