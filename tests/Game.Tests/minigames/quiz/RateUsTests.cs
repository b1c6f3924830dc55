/*
 * Brings the rate prompt up by finishing games and follows its state through one stored number,
 * NumOfLevelPlayed. That number rises with each finished game until it equals the threshold, and
 * the next finished game shows the prompt instead of counting. Later puts it back to 0, while yes
 * and never store -1, which stops both the counting and the prompt.
 */
namespace Quorvane.Game.Tests.MiniGames.Quiz;

/// <summary>The rate prompt: how many finished games bring it up, and what each of its answers does.</summary>
public class RateUsTests
{
    /// <summary>Plays games to their end without waiting for the bar: the panel shows, the game ends.</summary>
    private static void FinishGames(QuizFixture f, int games)
    {
        for (var i = 0; i < games; i++)
        {
            // A game can end only once, so each GameOver needs its own StartGame.
            f.StartGame();
            f.Quiz.GameOver();
        }
    }

    private static bool PromptShown(QuizFixture f) => f.RateUs.popupGroup.GameObject.ActiveSelf;

    private static void Answer(QuizFixture f, Button button)
    {
        // The wait outlasts the fade, since the buttons do not listen until the prompt is fully
        // shown.
        f.Host.RunFor(1.1f);
        Assert.Equal(1f, f.RateUs.popupGroup.Alpha);
        button.OnClick.Invoke();
        f.Host.RunFor(1.1f);
        Assert.False(PromptShown(f));
    }

    [Fact]
    public void The_prompt_waits_for_the_threshold_then_comes_again_as_many_games_after_later()
    {
        var f = QuizFixture.Start();
        Assert.False(PromptShown(f));
        FinishGames(f, 30);
        Assert.False(PromptShown(f));
        Assert.Equal(30, Prefs.GetInt(PrefKeys.NumOfLevelPlayed));

        // Game 31 finds the count already at 30, so it shows the prompt and leaves the count
        // alone.
        FinishGames(f, 1);
        Assert.True(PromptShown(f));
        Assert.Equal(30, Prefs.GetInt(PrefKeys.NumOfLevelPlayed));
        // No frame has run since the prompt came on, so the fade has not begun.
        Assert.Equal(0f, f.RateUs.popupGroup.Alpha);

        Answer(f, f.RateUs.btnLater);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.NumOfLevelPlayed));
        FinishGames(f, 30);
        Assert.False(PromptShown(f));
        FinishGames(f, 1);
        Assert.True(PromptShown(f));
        Assert.Empty(f.Host.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("yes", "https://example.org/rate")]
    [InlineData("yes", "")]
    [InlineData("never", "https://example.org/rate")]
    public void After_yes_or_never_it_never_asks_again(string answer, string link)
    {
        var f = QuizFixture.Start();
        // With a threshold of 2 the third game brings the prompt up.
        f.RateUs.NumberOfLevelPlayedToShowRateUs = 2;
        f.RateUs.ANDROIDURL = link;
        FinishGames(f, 3);
        Assert.True(PromptShown(f));

        Answer(f, answer == "yes" ? f.RateUs.btnYes : f.RateUs.btnNever);
        Assert.Equal(-1, Prefs.GetInt(PrefKeys.NumOfLevelPlayed));
        // An empty link opens nothing, yet yes still stores -1.
        var opened = answer == "yes" && link.Length > 0 ? new[] { new Uri(link) } : [];
        Assert.Equal(opened, f.Host.Platform.OpenedUrls);

        FinishGames(f, 10);
        Assert.False(PromptShown(f));
        Assert.Equal(-1, Prefs.GetInt(PrefKeys.NumOfLevelPlayed));
    }

    [Fact]
    public void Its_buttons_listen_only_while_it_is_fully_shown_and_a_second_tap_does_nothing()
    {
        var f = QuizFixture.Start();
        // With a threshold of 0 the first finished game is enough, and the count is still 0.
        f.RateUs.NumberOfLevelPlayedToShowRateUs = 0;
        FinishGames(f, 1);
        f.RateUs.btnNever.OnClick.Invoke(); // still fading in
        // An accepted tap on never would have stored -1.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.NumOfLevelPlayed));
        f.Host.RunFor(1.1f);
        f.RateUs.btnLater.OnClick.Invoke();
        f.RateUs.btnNever.OnClick.Invoke(); // fading out: too late
        Assert.Equal(0, Prefs.GetInt(PrefKeys.NumOfLevelPlayed));
        f.Host.RunFor(1.1f);
        Assert.False(PromptShown(f));
    }
}
