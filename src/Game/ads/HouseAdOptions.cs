namespace Quorvane.Game;

/// <summary>How the house advertisements behave: how long answers take, how often loads fail, what they show.</summary>
public sealed record HouseAdOptions
{
    /// <summary>From the start-up request to the service being ready.</summary>
    public TimeSpan StartUpTime { get; init; } = TimeSpan.FromSeconds(0.3);

    /// <summary>From a load request to its answer.</summary>
    public TimeSpan LoadTime { get; init; } = TimeSpan.FromSeconds(1.5);

    /// <summary>Share of loads that fail, 0 to 1.</summary>
    public double FailureRate { get; init; }

    /// <summary>Seed of the draws (failures, which game is shown); a fresh one each run when not given.</summary>
    public int? Seed { get; init; }

    /// <summary>What a watched rewarded advertisement grants.</summary>
    public AdReward Reward { get; init; } = new("coins", 10);

    /// <summary>Art keys of the pictures of the game's own mini-games that the advertisements show.</summary>
    public IReadOnlyList<string> Creatives { get; init; } =
    [
        "scenes/miniGames/game_bird", "scenes/miniGames/game_boxes", "scenes/miniGames/game_quiz",
        "scenes/miniGames/game_truck",
    ];
}
