namespace Quorvane.Game;

/// <summary>The reward a rewarded advertisement grants when it has been watched.</summary>
public readonly record struct AdReward(string Type, double Amount);
