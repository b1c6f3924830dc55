namespace Quorvane.Game;

/// <summary>Why a load, a show or the inspector failed.</summary>
public sealed record AdError(string Message);
