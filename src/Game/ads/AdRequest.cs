namespace Quorvane.Game;

/// <summary>One request for an advertisement, with the keywords it describes the game by.</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    public IReadOnlyList<string> Keywords { get; }
}
