/*
 * Plays the box game on BoxGame's small stage and checks swing, scoring, freezing, game end,
 * capture and skills. A typical test calls Start, then Play to put a wooden box in hand, then
 * DropAndRest, which drops it and runs frames until the score rises. By then the manager has
 * handed out the next box, so lastBox and m_swingSpeed already belong to that one. Best score,
 * coins and the scene to leave for travel through preferences, which tests set before the manager
 * reads them.
 */
using static Quorvane.Game.Tests.MiniGames.Boxes.BoxGame;

namespace Quorvane.Game.Tests.MiniGames.Boxes;

/// <summary>The box game's manager on a small stage.</summary>
public class MxGameMgrTests
{
    [Theory]
    [InlineData(0, new[] { 5.25f, 5.5f, 5.75f })]
    [InlineData(30, new[] { 5.1f, 5.2f, 5.3f })]
    public void The_swing_speeds_up_by_five_over_best_plus_twenty_per_box(int best, float[] speeds)
    {
        // The gain per box is 5 / (best + 20): 0.25 with no best, 0.1 with a best of 30. The first
        // box in hand already includes one gain, so the list starts at 5.25 rather than 5.
        var host = Start(build: () => MxOptionMgr.GetInstance().SetBestScore(best));
        Play(host, new Vector3(0f, 1f, 0f));
        for (var i = 0; i < speeds.Length; i++)
        {
            Assert.Equal(speeds[i], Manager.m_swingSpeed, 4);
            DropAndRest(host);
        }
    }

    [Fact]
    public void The_swing_speed_stops_growing_once_past_ten()
    {
        var host = Start();
        Play(host, new Vector3(0f, 1f, 0f));
        var seen = new List<float>();
        for (var box = 1; box <= 23; box++)
        {
            seen.Add(Manager.m_swingSpeed);
            DropAndRest(host);
        }
        // Index 19 is the 20th box: 5 + 20 * 0.25 = 10. Exactly 10 isn't past the limit, so one
        // more gain follows, and from 10.25 on the speed stays put.
        Assert.Equal(10f, seen[19], 4);
        Assert.Equal(10.25f, seen[20], 4);
        Assert.Equal(10.25f, seen[22], 4);
    }

    [Fact]
    public void The_box_in_hand_swings_between_its_bounds_at_its_height()
    {
        var host = Start();
        Play(host, new Vector3(0f, 11f, 0f));
        var xs = new List<float>();
        for (var f = 0; f < 240; f++)
        {
            host.Step();
            xs.Add(Manager.lastBox!.Transform.Position.X);
        }
        // At height 11 the bound is 3 + 1.1 = 4.1. The box has to reach it on both sides and may
        // overshoot by up to 0.2, since it moves in whole frames and turns only once it is past.
        Assert.InRange(xs.Max(), 4.1f, 4.1f + 0.2f);
        Assert.InRange(xs.Min(), -4.1f - 0.2f, -4.1f);
        Assert.All(xs, _ => Assert.Equal(11f, Manager.lastBox!.Transform.Position.Y));
    }

    [Fact]
    public void The_next_box_is_made_five_above_the_highest_and_the_score_counts_and_pays()
    {
        var host = Start();
        Play(host, new Vector3(0f, 1f, 0f));
        DropAndRest(host);
        Assert.Equal(1, Manager.GetScore());
        // Without gravity the first box rests at 1 where it was let go, so the next one appears at
        // 1 + 5 = 6. One stacked box pays one coin and one point.
        Assert.Equal(6f, Manager.lastBox!.Transform.Position.Y, 3);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.EarnCoins2));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.EarnScore2));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal("1", Manager.TotalCoins.Value);
    }

    [Fact]
    public void A_box_that_never_settles_counts_at_the_first_look_after_five_seconds()
    {
        var host = Start();
        Play(host, new Vector3(0f, 1f, 0f));
        Manager.DropBox();
        var body = Manager.lastBox!.GetComponent<Rigidbody2D>()!;
        var frames = 0;
        while (Manager.GetScore() == 0 && frames < 600)
        {
            // Reversing the velocity every frame keeps the box moving without carrying it away.
            // The limit of 600 frames ends the loop if the score never comes, and the extra 0.55
            // seconds below allows for the wait until the next look.
            body.Velocity = new Vector2(0f, frames % 2 == 0 ? 1f : -1f); // bobbing, never still
            host.Step();
            frames++;
        }
        Assert.InRange(frames * host.FrameTime, MxGameMgr.STOP_TIMER, MxGameMgr.STOP_TIMER + 0.55f);
    }

    [Fact]
    public void Boxes_far_below_the_newest_freeze()
    {
        var host = Start();
        Play(host, new Vector3(0f, -2f, 0f));
        DropAndRest(host); // at -2
        // Each new box starts five above the last. Seen from 13, the first box lies 15 below and
        // the second exactly 10; the freezing depth is never less than 10 and only boxes beyond it
        // freeze, so the second stays free.
        for (var i = 0; i < 3; i++) DropAndRest(host); // at 3, 8, 13
        var bodies = Manager.arrBox.Select(b => b.GetComponent<Rigidbody2D>()!).ToArray();
        Assert.True(bodies[0].IsKinematic); // more than 10 below the one at 13
        Assert.False(bodies[1].IsKinematic);
        Assert.False(bodies[3].IsKinematic);
    }

    [Fact]
    public void A_game_that_ends_with_no_box_stacked_counts_as_played_and_returns_the_camera_at_once()
    {
        var host = Start();
        Play(host, new Vector3(0f, 1f, 0f));
        // The camera is moved off its resting place first, so its return can be seen. No frame
        // runs after the game ends, which means position and zoom must be reset inside
        // SetGameMode.
        BoxScene.MainCamera.Transform.Position = new Vector3(0f, 3f, -10f);
        Manager.SetGameMode(GameMode.GM_END);
        Assert.Equal(1, MxOptionMgr.GetInstance().GetPlayCount());
        Assert.Equal(new Vector3(0f, 0f, -10f), BoxScene.MainCamera.Transform.Position);
        Assert.Equal(MxGameMgr.ZOOM_MIN, BoxScene.MainCamera.OrthographicSize);
    }

    [Fact]
    public void The_last_box_sinking_ten_below_the_camera_ends_the_game()
    {
        var host = Start();
        Play(host, new Vector3(0f, 1f, 0f));
        // Raising the camera to 12 stands in for a sinking tower: the box at 1 is then 11 below
        // it, past the limit of ten, and the next frame notices.
        BoxScene.MainCamera.Transform.Position = new Vector3(0f, 12f, -10f);
        host.Step();
        Assert.Equal(GameMode.GM_END, Manager.GetGameMode());
    }

    [Fact]
    public void A_box_falling_past_the_water_ends_a_running_game()
    {
        var host = Start(gravityScale: 1f);
        // The platform reaches 3.3 to each side and the box is 0.8 wide from its middle, so at x =
        // 5 its near edge is at about 4.2 and it falls clear. This is why gravity is switched on
        // here.
        Play(host, new Vector3(5f, 1f, 0f)); // beside the platform
        Manager.m_swingSpeed = 0f;
        Manager.DropBox();
        Assert.True(host.RunUntil(() => Manager.GetGameMode() == GameMode.GM_END, 5f));
        Assert.Equal(1, MxOptionMgr.GetInstance().GetPlayCount());
    }

    [Fact]
    public void Dropping_twice_or_capturing_while_dropping_does_nothing_more()
    {
        var host = Start();
        Play(host, new Vector3(0f, 1f, 0f));
        Manager.DropBox();
        var box = Manager.lastBox;
        // While a box is falling, both the second drop and the capture must return without effect.
        // No frame runs in between, so the same box is still the last one.
        Manager.DropBox();
        Manager.ZoomOutAndCapture();
        Assert.False(Manager.IsScreenshot());
        Assert.Same(box, Manager.lastBox);
        host.Step();
    }

    [Fact]
    public void The_zoom_out_and_capture_holds_the_box_still_and_gives_the_camera_back()
    {
        var host = Start();
        Play(host, new Vector3(0f, 12f, 0f));
        host.Step(5);
        var zoom = BoxScene.MainCamera.OrthographicSize;
        var camera = BoxScene.MainCamera.Transform.Position;
        Manager.ZoomOutAndCapture();
        var held = Manager.lastBox!.Transform.Position;
        // After 0.4 seconds the zoom-out is finished but the capture is still under way, so the
        // wide view and the held box can be checked together.
        host.RunFor(0.4f);
        Assert.True(Manager.IsScreenshot());
        // Half of 12 + 2.8 is 7.4, and 1.5 on top makes a size of 8.9.
        Assert.Equal(1.5f + (12f + 2.8f) * 0.5f, BoxScene.MainCamera.OrthographicSize, 3);
        Assert.Equal(held, Manager.lastBox!.Transform.Position);
        Assert.True(host.RunUntil(() => !Manager.IsScreenshot(), 3f));
        // The capture flag drops before the camera is certain to be back, so a little more time
        // passes before zoom and position are compared with the saved values.
        host.RunFor(0.3f);
        Assert.Equal(zoom, BoxScene.MainCamera.OrthographicSize, 3);
        Assert.Equal(camera, BoxScene.MainCamera.Transform.Position);
    }

    [Theory]
    [InlineData(0, "miniGames")]
    [InlineData(3, "miniGames")] // "wash" is the host's; this game has none of that name
    [InlineData(42, "miniGames")]
    public void Leaving_goes_to_the_scene_the_host_asked_for_or_to_the_mini_games(int loadScene, string expected)
    {
        var host = Start();
        // The choice is stored after the game has started, so goToScene must read it when leaving.
        // The catalog holds only "boxes" and the mini-game list, so 3, which stands for "wash",
        // falls back like the unknown 42.
        Prefs.SetInt(PrefKeys.LoadScene, loadScene);
        MxGameMgr.GetInstance()!.goToScene();
        host.Step();
        Assert.Equal(expected, host.ActiveScene.Name);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.ShowInterStetialAds));
    }

    [Fact]
    public void The_aiming_aid_shows_a_line_that_follows_the_box_in_hand()
    {
        var host = Start();
        Play(host, new Vector3(0f, 1f, 0f));
        var line = Manager.line.GetComponent<SpriteRenderer>()!;
        Assert.False(line.Enabled);
        Manager.SkillLine();
        Assert.True(line.Enabled);
        // The box swings during these frames, so equal positions mean the line is moved along with
        // it and not just placed once. The second SkillLine call switches the aid off again.
        host.Step(5);
        Assert.Equal(Manager.lastBox!.Transform.Position, Manager.line.Transform.Position);
        Manager.SkillLine();
        Assert.False(line.Enabled);
    }

    [Fact]
    public void Slowing_down_starts_the_speed_again_and_it_grows_from_there()
    {
        var host = Start();
        Play(host, new Vector3(0f, 1f, 0f));
        DropAndRest(host);
        DropAndRest(host);
        // Two rested boxes have brought the speed to 5.75. The skill puts it back to 5, and the
        // next box adds the usual 0.25.
        Manager.SkillSlow();
        Assert.Equal(MxGameMgr.SWING_SPEED_START, Manager.m_swingSpeed);
        DropAndRest(host);
        Assert.Equal(MxGameMgr.SWING_SPEED_START + 0.25f, Manager.m_swingSpeed, 4);
    }

    [Theory]
    [InlineData(400f, 1f)] // touched left of the middle: pushed right
    [InlineData(1500f, -1f)]
    public void A_push_sends_the_falling_box_away_from_the_touched_side(float touchX, float side)
    {
        var host = Start();
        Play(host, new Vector3(0f, 1f, 0f));
        // With the swing stopped, the sideways speed read below comes from the push. The touch
        // position has to be set before AddForceToLastBox reads it, and three frames let the push
        // act on the body.
        Manager.m_swingSpeed = 0f;
        Manager.DropBox();
        host.MoveTo(new Vector2(touchX, 500f));
        Manager.AddForceToLastBox();
        host.Step(3);
        Assert.Equal(side, MathF.Sign(Manager.lastBox!.GetComponent<Rigidbody2D>()!.Velocity.X));
    }

    [Fact]
    public void Second_coins_add_to_their_own_total()
    {
        // The 5 is stored while the scene is being built, so the label shows it after the first
        // frame. Adding 3 then updates both the stored total and the label, and the first coin
        // total stays at 0.
        var host = Start(build: () => Prefs.SetInt(PrefKeys.TotalCoins2, 5));
        host.Step();
        Assert.Equal("5", Manager.TotalCoins2.Value);
        Manager.UpdateCoins2(3);
        Assert.Equal(8, Prefs.GetInt(PrefKeys.TotalCoins2));
        Assert.Equal("8", Manager.TotalCoins2.Value);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.TotalCoins));
    }
}
