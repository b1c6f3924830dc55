/*
 * Holds GameCatalog.NextFrom against real play, so a new way between scenes must be entered there
 * too. A seeded random player wanders from every scene of the catalogue, and a second test taps
 * the listed cards of two choice screens. Both find missing entries only; a listed scene that is
 * never reached passes unnoticed.
 */
using Quorvane.Content;

namespace Quorvane.Scenes.Tests.Frame;

/// <summary>The scenes whose art is made ahead are the ones a child really goes to next.</summary>
public class NextScenesTests
{
    public static TheoryData<string> Scenes() => new(GameCatalog.Create().Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_a_child_taps_into_is_among_the_next_ones(string scene)
    {
        var host = GameHost.Start(scene);
        var player = new RandomPlayer(seed: 3) { Host = host };
        var from = scene;
        for (var i = 0; i < 600 && !host.Runtime.QuitRequested; i++)
        {
            var what = player.PlayOne();
            var now = host.ActiveScene.Name;
            if (now == from) continue;
            Assert.True(GameCatalog.NextFrom(from).Contains(now), $"{what} went from '{from}' to '{now}', which isn't among its next scenes");
            // The next change is judged from the scene just entered, not from the one the run
            // began in.
            from = now;
        }
    }

    [Theory]
    [InlineData("levelSelection", new[] { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10" })]
    [InlineData("miniGames", new[] { "birdGame", "GamePlayIceBox", "MathGame", "TruckLevel" })]
    public void Each_card_of_a_choice_leads_to_one_of_its_next_scenes(string choice, string[] cards)
    {
        var next = GameCatalog.NextFrom(choice);
        foreach (var card in cards)
        {
            // A card leads away from the choice, so each one gets a fresh game.
            var host = GameHost.Start(choice);
            host.TapOn(card);
            Assert.True(host.RunUntil(() => host.ActiveScene.Name != choice, maxSeconds: 5f), $"card '{card}' of '{choice}'");
            Assert.Contains(host.ActiveScene.Name, next);
        }
    }
}
