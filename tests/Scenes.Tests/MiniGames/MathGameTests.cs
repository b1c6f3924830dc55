/*
 * Plays the quiz scene in a headless host and checks what the child would see. A test starts its
 * own host, reaches the questions through QuizPlay's Play, then answers or lets the time bar run
 * out, and reads the outcome from the quiz's fields, the shown texts and the stored preferences.
 * Play has to come before any answer, since it waits until the game panel stands at full size.
 * Menu and Quiz are looked up anew at every use, so they still point at the live scene after a
 * reload.
 */
using static Quorvane.Scenes.Tests.MiniGames.QuizPlay;

namespace Quorvane.Scenes.Tests.MiniGames;

/// <summary>The quiz played with the pointer, as a child plays it.</summary>
public class MathGameTests
{
    /// <summary>
    /// One host carries two whole games, so the second shows what is reset (score, level, coins of
    /// the game) and what is kept (best score, total coins, count of games).
    /// </summary>
    [Fact]
    public void A_child_answers_right_and_wrong_until_the_bar_runs_out_then_plays_again_and_leaves()
    {
        var host = Start();
        Assert.Equal("MATHGAME", Title());
        Assert.True(GameHost.Find("FirstTimeMenu").ActiveSelf);
        Assert.False(Menu.GAME.ActiveSelf);

        Play(host);
        // AnswerRight also runs 0.3 seconds, so the next question is up before the loop reads its
        // answer. Ten right answers make ten points and bring the quiz to level 3.
        for (var i = 0; i < 10; i++) AnswerRight(host);
        Assert.Equal((10, 3, "Level 3"), (Quiz._score, Quiz.level, Quiz.levelText.Value));
        Assert.Equal("10", Quiz.TotalCoins.Value);
        // Read before the wrong taps, so the drop of more than 5 covers both penalties and what
        // the bar loses in the two 0.3 second waits.
        var bar = Quiz.slider.Value;
        AnswerWrong(host);
        AnswerWrong(host);
        Assert.Equal(10, Quiz._score);
        Assert.True(Quiz.slider.Value < bar - 5f, "two wrong answers cost the bar");

        WaitForTheEnd(host);
        // Kept in a local because the same card is checked again after it closes and after the
        // second game.
        var end = Quiz.gamefailCanvas;
        Assert.Equal(("10", "10", "10"), (Shown("coins", end), Shown("score", end), Shown("best", end)));
        // The title changes on the same eight letter tiles: Title joins them in a fixed order, so
        // they read MATHGAME before and GAMEOVER half a second after the end.
        host.RunFor(0.5f);
        Assert.Equal("GAMEOVER", Title());
        var record = GameHost.Find("GameOverMenu");
        Assert.Equal(("3", "10", "10"), (Shown("lastLevel", record), Shown("lastScore", record), Shown("best", record)));
        Assert.True(GameHost.Find("newBestScoreLabel").ActiveSelf);

        host.TapOn("ok");
        Assert.False(end.ActiveSelf);
        Play(host);
        Assert.Equal((0, "Level 1"), (Quiz._score, Quiz.levelText.Value));
        AnswerWrong(host);
        WaitForTheEnd(host);
        host.RunFor(0.5f);
        // The second game earned nothing: its coins and score are 0 while the best stays 10 from
        // the first.
        Assert.Equal(("0", "0", "10"), (Shown("coins", end), Shown("score", end), Shown("best", end)));
        Assert.Null(GameObject.Find("newBestScoreLabel"));
        // Two games ended, and the coins add up across them: 10 + 0 = 10.
        Assert.Equal((2, 10, 10), (Prefs.GetInt(PrefKeys.GameOverCount), Prefs.GetInt(PrefKeys.BestScore), Prefs.GetInt(PrefKeys.TotalCoins)));

        host.TapOn("crossBtn");
        host.Step();
        Assert.Equal(SceneNames.MiniGames, host.ActiveScene.Name);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.ShowInterStetialAds));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The second tap comes with no wait of the test's own between, while the menu may still be
    /// leaving. A single log entry for play shows that the second tap was not handled as another
    /// click.
    /// </summary>
    [Fact]
    public void Two_quick_taps_on_play_start_one_game()
    {
        var host = Start();
        host.TapOn("play");
        host.TapOn("play");
        host.RunFor(0.5f);
        Assert.Single(host.Runtime.Log.Entries, e => e.Message == "OnClicked : play");
        Assert.True(Menu.GAME.ActiveSelf);
        Assert.False(Menu.MENU.ActiveSelf);
    }

    [Fact]
    public void Retry_on_the_end_card_starts_the_quiz_afresh()
    {
        var host = Start();
        Play(host);
        AnswerRight(host);
        WaitForTheEnd(host);
        host.TapOn("retry");
        // This step lets the reload happen. The scene name is the same before and after, so the
        // title back at MATHGAME and the hidden end card are what tell a fresh quiz from the old
        // one; the best score of 1 outlives the reload.
        host.Step();
        Assert.Equal(SceneNames.MathGame, host.ActiveScene.Name);
        Assert.Equal("MATHGAME", Title());
        Assert.False(Quiz.gamefailCanvas.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BestScore));
    }

    [Fact]
    public void The_settings_show_only_buttons_that_do_something_and_close_again()
    {
        var host = Start();
        host.TapOn("settings");
        // The panel grows into place, and the comparison is exact, so its growth must end on a
        // scale of precisely one within the second or RunUntil returns false.
        Assert.True(host.RunUntil(() => Menu.SETTING.Transform.LocalScale == Vector3.One, 1f));
        Assert.Null(GameObject.Find("rate"));
        Assert.Null(GameObject.Find("share"));
        host.TapOn("close");
        Assert.True(host.RunUntil(() => Menu.MENU.Transform.LocalScale == Vector3.One && !Menu.SETTING.ActiveSelf, 1f));
        Assert.Empty(host.Platform.OpenedUrls);
    }

    [Fact]
    public void The_leaderboard_shows_the_record_and_more_games_leads_to_the_choice()
    {
        // The record is stored before the scene starts, so the leaderboard has a 12 to show
        // without a game being played.
        var host = GameHost.Start(SceneNames.MathGame, beforeStart: _ => Prefs.SetInt("BEST_SCORE", 12));
        host.TapOn("settings");
        Assert.True(host.RunUntil(() => Menu.SETTING.Transform.LocalScale == Vector3.One, 1f));
        host.TapOn("leaderboard");
        Assert.True(host.RunUntil(() => Menu.MENU.Transform.LocalScale == Vector3.One && !Menu.SETTING.ActiveSelf, 1f));
        var record = GameHost.Find("GameOverMenu");
        Assert.Equal("12", Shown("best", record));
        // ActiveInHierarchy also asks that every parent of the record is active, which ActiveSelf
        // would not tell.
        Assert.True(record.ActiveInHierarchy);

        host.TapOn("settings");
        Assert.True(host.RunUntil(() => Menu.SETTING.Transform.LocalScale == Vector3.One, 1f));
        host.TapOn("more");
        host.Step();
        Assert.Equal(SceneNames.MiniGames, host.ActiveScene.Name);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_end_card_hides_the_whole_record_under_it_until_it_is_closed()
    {
        var host = Start();
        Play(host);
        AnswerRight(host);
        WaitForTheEnd(host);
        host.RunFor(0.5f);
        var card = WorldRect.Of(Quiz.gamefailCanvas.Transform.Find("card")!.GameObject);
        var record = GameHost.Find("GameOverMenu");
        // Each image must lie wholly inside the card's rectangle; a piece that sticks out at one
        // edge fails, even if most of it is covered.
        foreach (var piece in record.GetComponentsInChildren<Image>())
            Assert.True(card.Holds(WorldRect.Of(piece.GameObject)), $"{piece.GameObject.Name} of the record shows beside the end card");
    }

    [Fact]
    public void The_end_card_leaves_the_game_over_title_above_it_whole()
    {
        var host = Start();
        Play(host);
        WaitForTheEnd(host);
        host.RunFor(0.5f);
        Assert.Equal("GAMEOVER", Title());
        var card = WorldRect.Of(Quiz.gamefailCanvas.Transform.Find("card")!.GameObject);
        // The opposite of hiding the record: here a tile that the card touches only in part
        // already fails.
        foreach (var tile in GameHost.Find("Title").GetComponentsInChildren<Image>())
            Assert.False(card.Overlaps(WorldRect.Of(tile.GameObject)), $"the end card covers {tile.GameObject.Name} of the title");
    }

    [Fact]
    public void Two_digit_numbers_keep_clear_of_their_slot_frame()
    {
        var host = Start();
        Play(host);
        Text[] slots = [Quiz.questionNumber1, Quiz.questionOperator, Quiz.questionNumber2, Quiz.questionResult];
        // The widest case is forced into all four slots, the operator's too, instead of waiting
        // for sums that happen to have two digits. The step after it lets the glyph images be
        // rebuilt before they are measured.
        foreach (var slot in slots) slot.Value = "88";
        host.Step();
        foreach (var slot in slots)
        {
            var frame = WorldRect.Of(slot.Transform.Parent!.GameObject);
            // The margin grows with the slot: a frame 2 units wide is shrunk by 0.24.
            var inner = frame.Shrunk(frame.Width * 0.12f);
            foreach (var glyph in slot.GameObject.GetComponentsInChildren<Image>())
                Assert.True(inner.Holds(WorldRect.Of(glyph.GameObject)), $"a glyph of {slot.Transform.Parent!.GameObject.Name} touches its frame");
        }
    }

    [Fact]
    public void The_stars_of_a_right_answer_stay_clear_of_the_next_sum()
    {
        var host = Start();
        Play(host);
        for (var answer = 0; answer < 3; answer++)
        {
            // TapRight, not AnswerRight, because the latter runs 0.3 seconds in which stars could
            // fly unseen by the loop below.
            TapRight(host);
            var result = WorldRect.Of(Quiz.questionResult.Transform.Parent!.GameObject);
            var stars = 0;
            // The draw list is checked before each step, so the picture left by the tap itself
            // counts as well.
            for (var frame = 0; frame < 90; frame++)
            {
                foreach (var item in host.Runtime.BuildDrawList().Items.Where(i => i.Key == "fx/star"))
                {
                    stars++;
                    Assert.False(result.Overlaps(WorldRect.Of(item)), "a star flew over the result slot");
                }
                host.Step();
            }
            // Without this count the test would also pass if no star were drawn at all.
            Assert.True(stars > 0, "a right answer bursts into stars");
        }
    }

    [Fact]
    public void Come_from_its_card_the_quiz_plays_its_own_music()
    {
        // The card has switched the shared music off (the choice screen's tests follow it there).
        var host = GameHost.Start(SceneNames.MathGame, beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.BgSound, 1));
        Play(host);
        Assert.True(Quiz.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_activity_choice_opens_the_quiz_after_its_little_wait_with_the_shared_music_off()
    {
        var host = GameHost.Start(SceneNames.LevelSelection);
        host.TapOn("9");
        // The two runs bracket the wait: the choice screen is still there 1.1 seconds after the
        // tap, and the quiz is open by 1.3.
        host.RunFor(1.1f);
        Assert.Equal(SceneNames.LevelSelection, host.ActiveScene.Name);
        host.RunFor(0.2f);
        Assert.Equal(SceneNames.MathGame, host.ActiveScene.Name);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BgSound));
    }

    /// <summary>
    /// Later sets the count of games back to 0, while never stores -1 in its place.
    /// </summary>
    [Theory]
    [InlineData("btnLater", 0)]
    [InlineData("btnNever", -1)]
    public void After_enough_games_the_rate_prompt_comes_over_the_end_card_and_an_answer_sends_it_away(string answer, int stored)
    {
        var host = GameHost.Start(SceneNames.MathGame, beforeStart: h =>
        {
            h.Runtime.MakeCurrent();
            // With 30 games already counted, the end of one more is enough to bring the prompt.
            Prefs.SetInt(PrefKeys.NumOfLevelPlayed, 30);
        });
        Play(host);
        WaitForTheEnd(host);
        // Found while it is showing, so its state can still be read once it has gone.
        var prompt = GameHost.Find("popup");
        host.RunFor(1.1f);
        host.TapOn(answer);
        Assert.Equal(stored, Prefs.GetInt(PrefKeys.NumOfLevelPlayed));
        host.RunFor(1.1f);
        Assert.False(prompt.ActiveSelf);
        // The end card must answer to its button again after the prompt has left.
        host.TapOn("ok");
        Assert.False(Quiz.gamefailCanvas.ActiveSelf);
        Assert.Empty(host.Platform.OpenedUrls);
    }
}
