namespace Quorvane.Game;

/// <summary>What an advertisement earned: an ISO currency code and a value in millionths of it.</summary>
public readonly record struct AdValue(string CurrencyCode, long Value);
