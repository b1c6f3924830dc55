/*
 * Checks the box tower by playing it headless: each test starts its own host, taps buttons, sky or
 * boxes through the shared moves of BoxPlay, and reads the result from the game's managers, the
 * scene objects, the log and the fake platform. Play begins only after ChooseBox, which needs its
 * button showing on the title. Saved options such as the play count or the best score are set
 * through Start's callback, before the scene runs. Since the game moves only when the host steps,
 * the tests run some time between a touch and what they expect from it.
 */
using static Quorvane.Scenes.Tests.Boxes.BoxPlay;
using static Quorvane.Scenes.Tests.Frame.ExitPanelPlay;

namespace Quorvane.Scenes.Tests.Boxes;

/// <summary>The box tower's title, play and end screens and what each touch does there.</summary>
public class BoxScreensTests
{
    /// <summary>
    /// File names only, joined by commas, and an empty string when there are none. A pattern
    /// anchored at both ends and without a comma therefore also proves that exactly one picture was
    /// written.
    /// </summary>
    private static string PngsIn(HeadlessHost host) =>
        string.Join(",", Directory.GetFiles(host.DataDirectory, "screenshot*.png").Select(Path.GetFileName));

    [Fact]
    public void The_camera_button_zooms_out_captures_a_picture_and_zooms_back_without_dropping_the_box()
    {
        // The order matters: the capture must have begun before the sky is tapped, and the tap
        // must leave the box in hand. The button hides during the capture and has to be back once
        // it is over.
        var host = Start();
        ChooseBox(host, Ui.buttonBoxWood);
        host.RunFor(0.3f); // the opening zoom has settled
        // Read only after the opening zoom, because the end of the test compares with it exactly:
        // the camera must return to this very value, not just near it.
        var zoom = Camera.Main!.OrthographicSize;
        TapWorldButton(host, Ui.buttonScreenShot);
        Assert.True(Manager.IsScreenshot());
        Assert.False(Manager.m_isDropping);
        Assert.False(Shown(Ui.buttonScreenShot));
        host.Tap(new Vector2(960, 330)); // ignored while the picture is taken
        Assert.False(Manager.m_isDropping);
        Assert.True(host.RunUntil(() => !Manager.IsScreenshot(), 3f));
        ScreenCapture.WaitForWrites(); // written on a worker while the game went on
        Assert.Matches(@"^screenshot\d+_\d+_\d+_\d+_\d+\.png$", PngsIn(host));
        Assert.True(Shown(Ui.buttonScreenShot));
        Assert.True(host.RunUntil(() => Camera.Main!.OrthographicSize == zoom, 1f));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_a_log_line_and_play_goes_on()
    {
        var host = Start();
        ChooseBox(host, Ui.buttonBoxWood);
        // A folder where the file should be: the file can't be made.
        var blocked = MxUtils.MakeScreenShotFilename();
        // The file name depends on the time of the capture, so the names for now and for one and
        // two seconds later are all blocked. A capture that begins just after the clock moves on
        // still meets a folder.
        for (var s = 0; s < 3; s++)
            Directory.CreateDirectory(MxUtils.MakeScreenShotFilename(DateTime.Now.AddSeconds(s)));
        TapWorldButton(host, Ui.buttonScreenShot);
        Assert.True(host.RunUntil(() => !Manager.IsScreenshot(), 3f));
        ScreenCapture.WaitForWrites();
        // The failure has to appear in the log while the host's error list stays empty, so it was
        // handled and not thrown out of the game loop.
        Assert.Contains(host.Runtime.Log.Entries, e => e.Message.StartsWith("No screenshot written", StringComparison.Ordinal));
        Assert.True(Directory.Exists(blocked));
        Assert.True(Shown(Ui.buttonScreenShot));
        // Stacking one more box shows that the failed write left the game playable and not stuck
        // in its capture state.
        StackUntil(host, 1);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Touching_the_camera_button_while_a_box_falls_does_nothing()
    {
        var host = Start();
        ChooseBox(host, Ui.buttonBoxWood);
        // The same open sky the other drops use: this lets the box go, so the camera button is
        // touched in mid-fall.
        host.Tap(new Vector2(960, 330));
        Assert.True(Manager.m_isDropping);
        host.TapOn(Ui.buttonScreenShot);
        Assert.False(Manager.IsScreenshot());
        Assert.Equal("", PngsIn(host));
    }

    [Fact]
    public void Touching_the_platform_or_a_box_drops_like_touching_the_sky()
    {
        var host = Start();
        ChooseBox(host, Ui.buttonBoxWood);
        host.TapOn(Manager.land);
        Assert.True(Manager.m_isDropping);
        // A score of 1 means the first box has been counted as stacked, so there is a box at index
        // 0 to touch next.
        Assert.True(host.RunUntil(() => Manager.GetScore() == 1, 10f));
        host.TapOn(Manager.arrBox[0]);
        Assert.True(Manager.m_isDropping);
    }

    [Fact]
    public void Back_to_the_title_the_finished_games_boxes_fly_off_and_the_end_panels_go()
    {
        var host = Start();
        ChooseBox(host, Ui.buttonBoxWood);
        StackUntil(host, 2);
        DropIntoTheWater(host);
        host.RunFor(1f);
        // Heights are noted before leaving the end screen, and only for boxes still alive, since
        // one that fell in the water may be gone. They are the baseline for the rise of more than
        // 0.5 checked 0.3 seconds after the tap.
        var standing = Manager.arrBox.Where(b => Object.IsAlive(b)).ToDictionary(b => b, b => Position(b).Y);
        TapWorldButton(host, Ui.buttonTitle);
        host.RunFor(0.3f);
        // A check over an empty set would pass without testing anything, so at least one box must
        // have been left standing.
        Assert.NotEmpty(standing);
        Assert.All(standing, pair => Assert.True(Position(pair.Key).Y > pair.Value + 0.5f, $"{pair.Key.Name} stayed"));
        Assert.False(Manager.gamefailCanvas.ActiveSelf);
        Assert.False(Manager.coinBar1.ActiveSelf);
        Assert.False(Shown(Ui.GameOver));
        // Gone into the sea: the title's platform stands empty.
        Assert.True(host.RunUntil(() => standing.Keys.All(b => !Object.IsAlive(b)), 5f),
            string.Join(", ", standing.Keys.Where(Object.IsAlive).Select(b => $"{b.Name} at {Position(b)}")));
    }

    [Fact]
    public void The_music_and_vibration_switches_trade_places_and_are_kept()
    {
        var host = StartAfterOneGame();
        var music = Ui.buttonBGMon;
        TapWorldButton(host, music);
        Assert.False(Shown(Ui.buttonBGMon));
        Assert.True(Shown(Ui.buttonBGMoff));
        Assert.True(MxOptionMgr.GetInstance().GetOffBGM());
        // Off means that no music source plays at all; switching on again is judged by the first
        // source alone.
        Assert.DoesNotContain(MxSoundMgr.GetInstance()!.m_bgms, s => s.IsPlaying);
        TapWorldButton(host, Ui.buttonBGMoff);
        Assert.True(MxSoundMgr.GetInstance()!.m_bgms[0].IsPlaying);

        TapWorldButton(host, Ui.buttonVibOn);
        Assert.True(MxOptionMgr.GetInstance().GetOffVibrate());
        Assert.True(Shown(Ui.buttonVibOff));
        TapWorldButton(host, Ui.buttonVibOff);
        Assert.False(MxOptionMgr.GetInstance().GetOffVibrate());
        // The count covers the whole test, so it also shows that switching vibration off made no
        // buzz.
        Assert.Equal(1, host.Platform.Vibrations); // a buzz to say it is on again
    }

    /// <summary>Every spot of the camera's view shows backdrop, or lies above it where the camera's colour is the sky's top.</summary>
    private static void BackdropCoversTheView()
    {
        var camera = Camera.Main!;
        // Backdrop pieces are told by their sorting order of -100 or lower. Each becomes a
        // rectangle around its position, with the sprite's size times its scale: size 10 by 4 at
        // scale 2 reaches 10 to each side and 4 up and down.
        var pieces = Object.FindObjectsOfType<SpriteRenderer>().Where(r => r.SortingOrder <= -100 && r.Enabled)
            .Select(r =>
            {
                var size = r.Sprite!.Size * new Vector2(r.Transform.LocalScale.X, r.Transform.LocalScale.Y);
                var at = new Vector2(r.Transform.Position.X, r.Transform.Position.Y);
                return (Min: at - size / 2f, Max: at + size / 2f);
            }).ToList();
        // The highest edge of any piece. Above it only the camera's background colour shows, which
        // is why that colour is checked too.
        var top = pieces.Max(p => p.Max.Y);
        Assert.Equal(Color.FromHex("#BFE7FF"), camera.BackgroundColor);
        // Orthographic size is half the view's height, and 16:9 gives the half width: a size of
        // 4.5 sees 8 units to each side.
        var half = new Vector2(camera.OrthographicSize * 16f / 9f, camera.OrthographicSize);
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        // A grid of 21 by 21 spots. An index of 0, 10 or 20 gives -1, 0 or 1 times the half view,
        // so the edges and corners are tested as well as the centre.
        for (var i = 0; i <= 20; i++)
            for (var j = 0; j <= 20; j++)
            {
                var spot = centre + half * new Vector2(i / 10f - 1f, j / 10f - 1f);
                Assert.True(spot.Y > top || pieces.Any(p => spot.X >= p.Min.X && spot.X <= p.Max.X && spot.Y >= p.Min.Y && spot.Y <= p.Max.Y),
                    $"no backdrop at {spot}, zoom {camera.OrthographicSize:F1}");
            }
    }

    [Fact]
    public void Clouds_that_come_back_on_the_title_stay_in_the_sky_above_the_sea()
    {
        var host = Start();
        var backdrop = GameHost.Find("background").Transform;
        // The water line sits 1.6 units below the backdrop's centre before scaling, so it has to
        // follow the scale: centre 0 at scale 2 puts it at -3.2.
        var seaTop = backdrop.Position.Y - 1.6f * backdrop.LocalScale.Y;
        var clouds = Object.FindObjectsOfType<MxCloud>().ToList();
        var cameBack = new HashSet<MxCloud>();
        var lastX = clouds.ToDictionary(c => c, c => c.Transform.Position.X);
        for (var second = 0; second < 150; second++)
        {
            host.RunFor(1f);
            foreach (var cloud in clouds)
            {
                // A cloud further right than a second ago is taken as one that came back, so the
                // last position must be updated after this comparison.
                if (cloud.Transform.Position.X > lastX[cloud]) cameBack.Add(cloud);
                lastX[cloud] = cloud.Transform.Position.X;
                var drawn = WorldRect.Drawn(cloud.GetComponent<SpriteRenderer>()!);
                Assert.True(drawn.MinY >= seaTop, $"{cloud.GameObject.Name} floats on the sea at y {cloud.Transform.Position.Y:F2}");
            }
        }
        // Every cloud has to return within the 150 seconds; otherwise its height after a return
        // would never have been tested.
        Assert.Equal(clouds.Count, cameBack.Count);
    }

    [Fact]
    public void The_backdrop_covers_the_view_as_the_camera_climbs_and_zooms_out_for_a_picture()
    {
        var host = StartAfterOneGame();
        ChooseBox(host, Ui.buttonBoxWood);
        // Each round adds one box and looks at the view again, so a gap at any height of the climb
        // up to 12 boxes is caught, not only one at the end.
        for (var stacked = 1; stacked <= 12; stacked++)
        {
            StackUntil(host, stacked);
            host.RunFor(0.3f);
            BackdropCoversTheView();
        }
        // The picture's view: from under the water line to above the box in hand, the whole tower wide.
        TapWorldButton(host, Ui.buttonScreenShot);
        host.RunFor(0.4f);
        // Proves that the camera really is zoomed out beyond its limit in play; without this the
        // backdrop check could run on the ordinary view.
        Assert.True(Camera.Main!.OrthographicSize > MxGameMgr.ZOOM_MAX);
        BackdropCoversTheView();
    }

    [Fact]
    public void The_rate_and_like_buttons_open_nothing_while_their_pages_are_placeholders()
    {
        var host = StartAfterOneGame();
        TapWorldButton(host, Ui.buttonRate);
        TapWorldButton(host, Ui.buttonLike);
        Assert.Empty(host.Platform.OpenedUrls);
        // One refusal for each of the two taps, so both buttons did react and the pages were
        // turned down rather than the touches missed.
        Assert.Equal(2, host.Runtime.Log.Entries.Count(e => e.Message.StartsWith("Refused to open", StringComparison.Ordinal)));
        Assert.Equal(GameMode.GM_READY, Manager.GetGameMode());
    }

    [Fact]
    public void The_slider_scrolls_the_box_row_up_to_four_units_left()
    {
        var host = OnTheTitleWithItsSlider();
        var thumb = Ui.GetSliderScript()!.thumb;
        // The drag aims well past the end of the track, at 6, and the thumb must stop at 2. Its
        // travel from -2 to 2 leaves the row at x -4.
        host.DragWorld([new Vector2(-2f, Position(thumb).Y), new Vector2(6f, Position(thumb).Y)]);
        Assert.Equal(2f, Position(thumb).X, 3);
        Assert.Equal(-4f, Position(Ui.selectBoxes).X, 3);
    }

    [Fact]
    public void The_scrolled_box_row_never_slides_under_the_side_buttons()
    {
        var host = OnTheTitleWithItsSlider();
        var thumb = Ui.GetSliderScript()!.thumb;
        GameObject[] row = [Ui.buttonBoxWood, Ui.buttonBoxStone, Ui.buttonBoxPaper, Ui.buttonBoxSteel, Ui.buttonBoxBalloon];
        GameObject[] side = [Ui.buttonRate, Ui.buttonLike, Ui.buttonBGMon, Ui.buttonBGMoff, Ui.buttonVibOn, Ui.buttonVibOff];
        static (Vector2 Min, Vector2 Max) Bounds(GameObject go)
        {
            // The collider's rectangle, from its centre and half its size each way: size 2 by 1
            // around (3, 0) spans 2 to 4 and -0.5 to 0.5.
            var c = go.GetComponent<BoxCollider2D>()!;
            var at = new Vector2(go.Transform.Position.X, go.Transform.Position.Y) + c.Offset;
            return (at - c.Size / 2f, at + c.Size / 2f);
        }
        foreach (var to in new[] { -2f, -1f, 0f, 1f, 2f })
        {
            // Each drag starts where the last one left the thumb, so the steps build on each other
            // and need the position check that follows.
            host.DragWorld([new Vector2(Position(thumb).X, Position(thumb).Y), new Vector2(to, Position(thumb).Y)]);
            Assert.Equal(to, Position(thumb).X, 2);
            // Hidden buttons are left out: of a switch's on and off pair only the one showing
            // counts.
            foreach (var box in row.Where(Shown))
                foreach (var button in side.Where(Shown))
                {
                    var (a, b) = (Bounds(box), Bounds(button));
                    // Two rectangles overlap only if they do so along both axes. The comparisons
                    // are strict, so sharing an edge is allowed: spans 0 to 2 and 2 to 4 don't
                    // overlap.
                    var overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                    Assert.False(overlap, $"{box.Name} under {button.Name} with the thumb at {to}");
                }
        }
    }

    [Theory]
    [InlineData(GameMode.GM_READY)]
    [InlineData(GameMode.GM_PLAY)]
    public void The_back_key_asks_the_exit_question_on_the_title_and_in_play_and_only_its_tick_quits(GameMode mode)
    {
        var host = StartAfterOneGame();
        if (mode == GameMode.GM_PLAY) ChooseBox(host, Ui.buttonBoxWood);
        Ask(host);
        // A second passes with the question open, to show that asking neither quits nor changes
        // the mode; only the tick afterwards may quit.
        host.RunFor(1f);
        Assert.False(host.Runtime.QuitRequested);
        Assert.Equal(mode, Manager.GetGameMode());

        Tick(host);
        Assert.True(host.RunUntil(() => host.Runtime.QuitRequested, 1f));
    }

    /// <summary>
    /// Records of 0 and 3 give the same label at the same height, the first goal, while a record of
    /// 10 is named and marked higher up.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "STACK TO HERE", 1.95f)]
    [InlineData(3, 2, "STACK TO HERE", 1.95f)]
    [InlineData(10, 2, "BEST : 10", 11.55f)]
    public void The_best_line_marks_the_record_or_the_first_goal(int best, int stack, string label, float height)
    {
        var host = Start(_ => MxOptionMgr.GetInstance().SetBestScore(best));
        ChooseBox(host, Ui.buttonBoxWood);
        Assert.Equal(label, Ui.textBest.Text);
        Assert.Equal(height, Position(Ui.bestLine).Y, 3);
        StackUntil(host, stack);
        if (best > 4)
        {
            // Re-aimed from the newest box over 20 frames.
            host.Step(21);
            // The list counts from zero, so with 2 stacked the newest is at index 1. For a record
            // of 10 the line then belongs 8 box heights above that box.
            var newest = Manager.arrBox[stack - 1];
            Assert.Equal(Position(newest).Y + (best - stack) * MxUIMgr.BoxHeight, Position(Ui.bestLine).Y, 1);
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void The_best_lines_label_stays_out_from_under_the_coin_bar_as_the_camera_climbs(int best)
    {
        var host = Start(_ => MxOptionMgr.GetInstance().SetBestScore(best));
        ChooseBox(host, Ui.buttonBoxWood);
        var bar = Manager.coinBar1.GetComponent<RectTransform>()!;
        var label = Ui.textBest;
        void LabelReads()
        {
            var at = label.Transform.Position;
            // Along the letters, about as wide as they are high each.
            for (var i = 0; i <= label.Text.Length; i++)
            {
                // Points run from the label's start to its end, 0.6 of the font size apart: "BEST
                // : 5" has 8 letters, so 9 points are tested, the last 4.8 font sizes along.
                var point = new Vector2(at.X + i * label.FontSize * 0.6f, at.Y);
                Assert.False(bar.ContainsWorld(point), $"'{label.Text}' under the coin bar at {point}, {Manager.GetScore()} boxes");
            }
        }
        host.Step();
        LabelReads();
        // Ends two boxes short of the record: a best of 5 is played up to 3 boxes, a best of 7 up
        // to 5.
        while (Manager.GetScore() < best - 2)
        {
            var stacked = Manager.GetScore();
            DropAt(host, Manager.curHighBox is { } high && Object.IsAlive(high) ? Position(high).X : 0f);
            // Stepped by hand instead of through StackUntil, so that the label is checked on every
            // frame while the box falls and the camera moves, not just once it has landed.
            for (var frame = 0; frame < 600 && Manager.GetScore() == stacked; frame++)
            {
                host.Step();
                LabelReads();
            }
        }
    }

    [Fact]
    public void Reaching_four_boxes_without_a_record_says_new_record()
    {
        var host = Start();
        ChooseBox(host, Ui.buttonBoxWood);
        // With no record saved, four boxes are enough for the line to change from a goal to a new
        // record.
        StackUntil(host, 4);
        Assert.Equal("NEW RECORD!!!", Ui.textBest.Text);
    }

    [Fact]
    public void Each_button_of_an_end_screen_looks_as_its_own_meaning()
    {
        var host = Start();
        // Two games, because the end screen must offer more after the second: at least 2 buttons
        // in the first game and 3 in the second.
        for (var game = 1; game <= 2; game++)
        {
            ChooseBox(host, Ui.buttonBoxWood);
            DropIntoTheWater(host);
            host.RunFor(1f);
            // The world's buttons and the host panel's, by what they show.
            var looks = new[] { Ui.buttonRetry, Ui.buttonTitle }.Where(Shown)
                .Select(b => (b.Name, Key: b.GetComponent<SpriteRenderer>()!.Sprite!.Key))
                .Concat(Manager.gamefailCanvas.GetComponentsInChildren<Button>()
                    .Select(b => (b.GameObject.Name, Key: b.GetComponent<Image>()!.Sprite!.Key)))
                .ToList();
            Assert.True(looks.Count >= 2 + (game - 1), string.Join(", ", looks));
            // Compares sprite keys, not names: as many different keys as buttons means that no two
            // buttons share a picture.
            Assert.True(looks.Select(l => l.Key).Distinct().Count() == looks.Count, $"game {game}: {string.Join(", ", looks)}");
            TapWorldButton(host, Ui.buttonTitle);
        }
    }

    [Theory]
    [InlineData(0, "0 BOX")]
    [InlineData(1, "1 BOX")]
    [InlineData(2, "2 BOXES")]
    [InlineData(12, "12 BOXES")]
    public void The_end_screen_counts_the_boxes(int stacked, string line)
    {
        var host = Start(_ => MxOptionMgr.GetInstance().SetBestScore(5));
        ChooseBox(host, Ui.buttonBoxWood);
        Manager.m_count = stacked; // as if that many had come to rest
        // Ending the game directly skips stacking, so the wording can be tested for 0 and 12 boxes
        // alike. Against a best of 5, only the 12 reads as a new record.
        Manager.SetGameMode(GameMode.GM_END);
        host.Step();
        Assert.Equal(line, Ui.textGameOver.Text);
        Assert.Equal(stacked >= 5 ? "NEW RECORD!!!" : "BEST : 5", Ui.textGameOverBest.Text);
    }

    /// <summary>Back on the title after a second game, where the slider shows.</summary>
    private static HeadlessHost OnTheTitleWithItsSlider()
    {
        var host = StartAfterOneGame();
        host.Step(); // its second title shows the slider
        TapWorldButton(host, Ui.buttonBoxWood);
        DropIntoTheWater(host);
        host.RunFor(1f);
        TapWorldButton(host, Ui.buttonTitle);
        // The slider tests drag the thumb straight away, so a title without its slider should fail
        // here and not as a puzzling position later.
        Assert.True(Shown(Ui.slider));
        return host;
    }
}
