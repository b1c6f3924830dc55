/*
 * Plays the bird game through its pointer input and checks the flight, the scoring, the end of a
 * run and the ways out of it. The helpers imported from BirdPlay start the scene, tap, fly through
 * gaps or bring the bird down, and give access to the control, the column pool and the bird. A run
 * begins with the first tap; until then the world stands still. Each test starts its own host, and
 * results are read from the scene and from the stored preferences.
 */
using static Quorvane.Scenes.Tests.Bird.BirdPlay;

namespace Quorvane.Scenes.Tests.Bird;

/// <summary>The bird game played with the pointer, as a child plays it.</summary>
public class BirdGameTests
{
    [Fact]
    public void The_bird_floats_by_the_hint_until_the_first_tap_with_nothing_coming_toward_it_and_the_counters_at_0()
    {
        var host = Start(h =>
        {
            // Coins left from an earlier run; the start of the scene must set the run's key and
            // its counter back to 0.
            h.Runtime.Prefs.SetInt(PrefKeys.EarnCoins1, 4);
            h.Runtime.Audio.HasListener = true;
        });
        var start = BirdY;
        var ground = GameHost.Find("ground1").Transform.Position;
        host.RunFor(20f); // long enough for columns to score or to knock into a waiting bird
        Assert.Equal(start, BirdY, 3);
        Assert.True(GameHost.Find("hint").ActiveSelf);
        Assert.False(Control.gameOver);
        Assert.Equal(0, Control.score);
        Assert.Equal(ground, GameHost.Find("ground1").Transform.Position);
        Assert.All(Object.FindObjectsOfType<Column>(), gap => Assert.True(gap.Transform.Position.X > 9f, "a column came before the first tap"));
        Assert.Equal("0", Control.TotalCoins.Value);
        Assert.Equal("0", Control.scoreText.Value);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.EarnCoins1));

        // Empties the sounds gathered while waiting, so the count below holds only what the tap
        // caused.
        host.Runtime.Audio.Drain();
        Tap(host);
        Assert.Null(GameObject.Find("hint"));
        Assert.Equal(1, Plays(host, "Flap")); // the wing beat
        host.RunFor(0.5f);
        Assert.True(BirdY > start, "a flap lifts the bird");
        host.RunFor(1f);
        Assert.True(BirdY < start, "then it falls");
    }

    [Fact]
    public void Quick_taps_keep_the_bird_in_the_picture_below_the_top_of_the_sky()
    {
        var host = Start();
        var highest = float.MinValue;
        // Each tap is counted as two frames, so 300 frames would give 150 taps.
        for (var i = 0; i < host.FramesFor(5f); i += 2)
        {
            Tap(host);
            highest = MathF.Max(highest, BirdY);
        }
        // The lower bound proves that the bird got up to the ceiling at all, the upper one that it
        // was held there.
        Assert.InRange(highest, 4.2f, 4.4f);
        Assert.False(Control.gameOver);
    }

    [Fact]
    public void A_child_tapping_through_the_gaps_scores_a_point_and_a_coin_for_each_and_a_best_score()
    {
        // Starting at 10 keeps the lifetime total apart from the run's own coins: after the third
        // point the total is 13 and the run's key 3.
        var host = Start(h => h.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, 10));
        for (var point = 1; point <= 4; point++)
        {
            Assert.True(FlyUntil(host, () => Control.score == point), $"point {point} never came");
            Assert.Equal(point, Prefs.GetInt(PrefKeys.EarnScore1));
            Assert.Equal(point, Prefs.GetInt(PrefKeys.EarnCoins1));
            Assert.Equal(point, Prefs.GetInt(PrefKeys.HighScore1));
            Assert.Equal(10 + point, Prefs.GetInt(PrefKeys.TotalCoins));
            Assert.Equal(point.ToString(System.Globalization.CultureInfo.InvariantCulture), Control.scoreText.Value);
            Assert.Equal(Control.scoreText.Value, Control.TotalCoins.Value);
        }
        Assert.False(Control.gameOver);
        // Nobody taps any more, so the bird comes down by itself and the run ends.
        Assert.True(host.RunUntil(() => Control.gameOver, 10f));
        Assert.Equal(14, Prefs.GetInt(PrefKeys.TotalCoins)); // dying adds nothing
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// A score of 3 leaves the stored best of 5 alone, 6 replaces it, and with 0 stored any score
    /// above it becomes the best.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5)]
    [InlineData(5, 6, 6)]
    [InlineData(0, 2, 2)]
    public void The_end_panel_shows_the_runs_coins_and_score_and_the_best_of_all_runs(int storedBest, int score, int best)
    {
        var host = Start(h => h.Runtime.Prefs.SetInt(PrefKeys.HighScore1, storedBest));
        ScoreThenFall(host, score);
        Assert.True(PanelShown);
        Assert.Equal(best, Prefs.GetInt(PrefKeys.HighScore1));
        // Coins and score are the same number because each gap gives one of both; only the third
        // number can differ.
        Assert.Equal([$"{score}", $"{score}", $"{best}"], PanelNumbers);
    }

    public static TheoryData<string> Ends => new() { "ground", "column" };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Hitting_the_ground_or_a_column_ends_the_run_everything_stops_and_the_panel_shows(string end)
    {
        var host = Start();
        Assert.False(PanelShown);
        if (end == "ground") FallToTheGround(host);
        else FlyIntoAColumn(host);

        Assert.True(PanelShown);
        Assert.True(TheBird.isDead);
        // One frame passes before the positions are noted, so the stop has taken effect. The 4 s
        // that follow are longer than the 3 s between columns, so a pool still at work would move
        // one and fail the test.
        host.Step();
        var ground = GameHost.Find("ground1").Transform.Position;
        var columns = Pool.columns.Select(c => c.Transform.Position).ToArray();
        host.RunFor(4f);
        Assert.Equal(ground, GameHost.Find("ground1").Transform.Position);
        Assert.Equal(columns, Pool.columns.Select(c => c.Transform.Position));
        Assert.Equal(0, Control.score);
    }

    public static TheoryData<bool, string> EndsWithAndWithoutTheBanner => new()
    {
        { false, "ground" }, { false, "column" }, { true, "ground" }, { true, "column" },
    };

    /// <summary>The banner lifts the ground on the screen, and the bird lying on it with it.</summary>
    [Theory]
    [MemberData(nameof(EndsWithAndWithoutTheBanner))]
    public void The_panels_buttons_stand_whole_in_the_picture_and_leave_the_dead_bird_in_sight(bool banner, string end)
    {
        // The banner needs the service that the title starts, so that case travels there from the
        // title, while the other opens the bird game directly.
        var host = banner ? Ads.AdPlay.InTheBirdGameWithItsBanner().Host : Start();
        if (end == "ground") FallToTheGround(host);
        else FlyIntoAColumn(host);
        // Both conditions are needed: the vertical speed also passes through 0 at the top of a
        // flight, and the height alone would accept a bird still falling.
        Assert.True(host.RunUntil(() => BirdY < -3.5f && TheBird.rb2d.Velocity.Y == 0f, 5f), "the bird never landed");
        host.RunFor(1f);

        // Takes a rectangle for each visible part of the bird instead of one around them all, so
        // empty corners between the parts don't count as overlap.
        var bird = TheBird.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.Sprite is not null)
            .Select(WorldRect.Drawn).ToArray();
        var camera = Camera.Main!;
        // The view size is the full width and height, so half of it on each side of the camera
        // gives the edges of the picture.
        var (centre, half) = (camera.Transform.Position, camera.ViewSize / 2f);
        var view = new WorldRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
        foreach (var name in new[] { "replay", "back" })
        {
            var button = WorldRect.Of(Control.gamefailCanvas.Transform.Find(name)!.GameObject);
            Assert.True(view.Holds(button), $"{name} reaches out of the picture");
            Assert.DoesNotContain(bird, part => part.Overlaps(button));
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_bird_that_hits_a_column_ends_again_on_every_bump_down_to_the_ground_with_the_same_numbers()
    {
        var host = Start(h => h.Runtime.Audio.HasListener = true);
        int Hits() => Plays(host, "Hit");
        // The result is dropped on purpose: each call counts the sounds since the one before, so
        // this one clears the slate and the next counts the crash alone.
        Hits();
        FlyIntoAColumn(host);
        Assert.Equal(1, Hits());
        var numbers = PanelNumbers;
        // The bird bumps on its way down, so the count after landing has no fixed number and is
        // only checked to be at least 1. The panel's numbers must not change with any of those
        // bumps.
        Assert.True(host.RunUntil(() => BirdY < -3.5f && TheBird.rb2d.Velocity.Y == 0f, 5f), "the bird never landed");
        host.Step();
        Assert.True(Hits() >= 1, "the ground is a bump too");
        Assert.Equal(numbers, PanelNumbers);
        Assert.True(PanelShown);
    }

    [Fact]
    public void A_gap_entered_after_death_scores_nothing()
    {
        var host = Start();
        FallToTheGround(host);
        var column = Pool.columns[0];
        column.Transform.Position = TheBird.Transform.Position; // a gap arriving over the fallen bird
        host.RunFor(0.5f);
        Assert.Equal(0, Control.score);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.EarnScore1));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.TotalCoins));
    }

    [Fact]
    public void Taps_after_death_do_not_flap()
    {
        var host = Start(h => h.Runtime.Audio.HasListener = true);
        FallToTheGround(host);
        host.RunFor(1f);
        // Throws away the sounds of the fall, so the flap count at the end covers just the ten
        // taps.
        host.Runtime.Audio.Drain();
        var y = BirdY;
        for (var i = 0; i < 10; i++)
        {
            Tap(host);
            host.Step(5);
        }
        Assert.Equal(y, BirdY, 3);
        Assert.Equal("Die", TheBird.anim.CurrentStateName);
        Assert.Equal(0, Plays(host, "Flap"));
    }

    [Fact]
    public void Five_columns_come_every_3_seconds_and_the_sixth_placed_is_the_first_again_15_seconds_later()
    {
        var host = Start();
        host.RunFor(2f); // the columns wait for the first tap
        Tap(host);
        // The columns' clock starts with the first tap, not with the scene, so the first wait is
        // measured from here.
        var flown = Time.TimeSinceStart;
        var placed = new List<(int Column, float At)>();
        var seen = Pool.columns.Select(c => c.Transform.Position).ToArray();
        // Until they are placed, the columns are parked far to the lower left, outside the
        // picture.
        Assert.All(seen, p => Assert.True(Vector3.Distance(new Vector3(-15, -25, 0), p) < 0.1f, $"made at {p}, in view"));
        Assert.True(FlyUntil(host, () =>
        {
            for (var i = 0; i < Pool.columns.Count; i++)
            {
                var p = Pool.columns[i].Transform.Position;
                // Columns in flight only drift left, so a jump of more than 1 to the right means
                // the pool has just placed this one. The last position is updated on each check,
                // which makes one placement count once.
                if (p.X > seen[i].X + 1f) placed.Add((i, Time.TimeSinceStart));
                seen[i] = p;
            }
            return placed.Count == 6;
        }, 20f), "six columns never came");

        Assert.Equal([0, 1, 2, 3, 4, 0], placed.Select(p => p.Column));
        // Each wait ends on the first frame at or past 3 s, so it may run a frame long.
        var frame = host.FrameTime + 1e-4f;
        Assert.InRange(placed[0].At - flown, 3f - frame, 3f + frame);
        // Five waits lie between the first and the sixth placement, so up to five late frames can
        // add up: 15 s at the least, 15 s and five frames at the most.
        Assert.InRange(placed[5].At - placed[0].At, 15f - frame, 15f + 5 * frame);
        Assert.All(Pool.columns, c => Assert.InRange(c.Transform.Position.Y, Pool.columnMin, Pool.columnMax));
    }

    [Fact]
    public void The_ground_never_ends_its_two_pieces_stay_side_by_side()
    {
        var host = Start();
        Assert.True(FlyUntil(host, () => Time.TimeSinceStart > 30f, 31f));
        var ground = new[] { GameHost.Find("ground1"), GameHost.Find("ground2") };
        var width = ground[0].GetComponent<BoxCollider2D>()!.Size.X;
        var xs = ground.Select(g => g.Transform.Position.X).Order().ToArray();
        // Positions are the pieces' centres, so a distance of exactly one width means that their
        // edges touch, without gap or overlap.
        Assert.Equal(width, xs[1] - xs[0], 2);
        Assert.InRange(0f, xs[0] - width / 2f, xs[1] + width / 2f);
        // The left piece's centre stays within one width to the left of the middle, so the pair
        // hasn't run off to either side after 30 s.
        Assert.InRange(xs[0], -width, 0f);
    }

    [Fact]
    public void Replay_starts_a_new_run_with_the_runs_keys_at_0_and_keeps_the_best()
    {
        var host = Start();
        ScoreThenFall(host, 2);
        Press(host, "replay");
        host.Step();
        Assert.False(Control.gameOver);
        Assert.False(PanelShown);
        // Two points were scored before: the run's score and coins are back at 0, while the best
        // and the lifetime coins both stay at 2.
        Assert.Equal((0, 0, 2, 2), (Prefs.GetInt(PrefKeys.EarnScore1), Prefs.GetInt(PrefKeys.EarnCoins1), Prefs.GetInt(PrefKeys.HighScore1), Prefs.GetInt(PrefKeys.TotalCoins)));
        Assert.Equal("0", Control.TotalCoins.Value);
        Assert.True(GameHost.Find("hint").ActiveSelf);
    }

    [Fact]
    public void Back_leads_to_the_mini_game_choice_whose_bird_card_leads_here_again()
    {
        var host = Start();
        FallToTheGround(host);
        Press(host, "back");
        Assert.Equal("miniGames", host.ActiveScene.Name);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.ShowInterStetialAds));

        host.TapOn("birdGame");
        host.Step();
        Assert.Equal("birdGame", host.ActiveScene.Name);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BgSound)); // the bird brings its own tune
    }
}
