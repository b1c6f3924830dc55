using System.Globalization;

namespace Quorvane.Scenes.Tests.RandomPlay;

/// <summary>
/// How much random play a run does: a few fixed seeds by default, more from the environment for a long run.
/// PLAYHOUSE_RANDOM_SEEDS takes "5", "1,4,9" or "1-200"; PLAYHOUSE_RANDOM_EVENTS the events per seed.
/// </summary>
internal sealed record RandomPlaySettings(IReadOnlyList<int> Seeds, int Events)
{
    public const string SeedsVariable = "PLAYHOUSE_RANDOM_SEEDS";
    public const string EventsVariable = "PLAYHOUSE_RANDOM_EVENTS";

    private static readonly int[] DefaultSeeds = [1, 2];
    private const int DefaultEvents = 1000;

    public static RandomPlaySettings FromEnvironment() => Parse(
        Environment.GetEnvironmentVariable(SeedsVariable), Environment.GetEnvironmentVariable(EventsVariable));

    public static RandomPlaySettings Parse(string? seeds, string? events) => new(
        string.IsNullOrWhiteSpace(seeds) ? DefaultSeeds : ParseSeeds(seeds),
        string.IsNullOrWhiteSpace(events) ? DefaultEvents : Number(events));

    private static int[] ParseSeeds(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .SelectMany(part => part.Split('-') is [var from, var to] && from.Length > 0
                ? Enumerable.Range(Number(from), Number(to) - Number(from) + 1)
                : [Number(part)])
            .ToArray();

    private static int Number(string text) => int.Parse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
}
