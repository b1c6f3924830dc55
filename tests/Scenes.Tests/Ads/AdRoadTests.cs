/*
 * Plays the real game from the title and checks when the interstitial and the banner appear, stay
 * away or close. AdPlay starts the game with a house ad service whose worker runs only when a test
 * calls Serve, so each answer arrives at a moment the test chooses. Serve the start-up before
 * expecting an advertisement to be loaded. The screen moves come from AdPlay and the play helpers
 * of the bath, the bird game, the parents' corner and the exit question.
 */
using static Quorvane.Scenes.Tests.Care.BathPlay;

namespace Quorvane.Scenes.Tests.Ads;

/// <summary>Advertisements where the game shows them, played from the title as a child plays.</summary>
public class AdRoadTests
{
    [Fact]
    public void A_finished_bath_leads_to_an_interstitial_in_the_activity_choice_that_the_cross_closes()
    {
        var ads = AdPlay.Start("MainScene");
        var host = ads.Host;
        ads.ServeStartUp();
        Assert.True(ads.Logged("Interstitial ad loaded."));
        Assert.False(AdPlay.BannerShown); // loaded, but no screen asked for it

        ads.ToTheBath();
        PlayWholeBath(host);
        // The finished bath leaves this key at 1 as a request; the activity choice uses it up on
        // arrival and sets it back to 0.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ShowInstAd));

        host.TapOn("back");
        host.Step();
        Assert.Equal("levelSelection", host.ActiveScene.Name);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ShowInstAd));
        Assert.True(ads.Logged("Interstitial ad is shown"));
        host.Step();
        Assert.True(AdPlay.Covered);
        // The opening is reported by the worker, so its log line can't come before Serve, although
        // the cover is already up.
        ads.Serve();
        Assert.True(ads.Logged("Interstitial ad opening."));

        // The activity choice waits beneath: a tap there goes to the advertisement, and time stands still.
        host.TapOn("0");
        host.RunFor(2f);
        Assert.Equal("levelSelection", host.ActiveScene.Name);
        Assert.True(AdPlay.Covered);

        ads.CloseWithTheCross();
        ads.Serve();
        Assert.False(AdPlay.Covered);
        Assert.True(ads.Logged("Interstitial ad closed."));
        host.TapOn("0");
        host.RunFor(1.3f);
        Assert.Equal("level0", host.ActiveScene.Name);
        Assert.Empty(host.Errors);
        Assert.Empty(host.Platform.OpenedUrls);
    }

    [Fact]
    public void With_every_load_failing_the_game_plays_on_without_advertisements()
    {
        // Storing the request up front stands in for a finished bath, so the way back from the
        // bath asks for an interstitial without the bath being played.
        var ads = AdPlay.Start("MainScene", failureRate: 1, beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.ShowInstAd, 1));
        var host = ads.Host;
        ads.ServeStartUp();
        Assert.True(ads.Logged("Banner ad failed to load with error: " + HouseAdService.NoFill));
        Assert.True(ads.Logged("Interstitial ad failed to load with error: " + HouseAdService.NoFill));

        ads.ToTheBath();
        ads.BackToTheChoice();
        Assert.True(ads.Logged("Interstitial ad is not ready yet."));
        Assert.False(AdPlay.Covered);

        // Running 3.1 s lets the next load be asked for; Serve then answers it.
        host.RunFor(3.1f);
        ads.Serve(); // the reload fails too
        host.TapOn("home");
        host.Step(2);
        ads.ToTheBirdGame();
        ads.Serve();
        Assert.False(AdPlay.BannerShown);
        Assert.True(Bird.BirdPlay.FlyUntil(host, () => Bird.BirdPlay.Control.score == 1, 30f));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void With_the_advertisements_off_in_the_parents_corner_neither_the_interstitial_nor_the_banner_shows()
    {
        var ads = AdPlay.Start("MainScene", beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.ShowInstAd, 1));
        var host = ads.Host;
        ads.ServeStartUp();
        Assert.True(ads.Logged("Interstitial ad loaded.")); // both are there to be shown
        Assert.True(ads.Logged("Banner ad loaded."));
        Parents.ParentsPlay.Open(host);
        // The switch is made after both advertisements have loaded, so what keeps them away later
        // is the setting and not a missing advertisement.
        host.TapOn("ads1");
        host.TapOn("closeCorner");

        ads.ToTheBath();
        ads.BackToTheChoice();
        ads.Serve();
        Assert.True(ads.Logged("Interstitial ad is not shown: advertisements are off."));
        Assert.False(ads.Logged("Interstitial ad is shown"));
        Assert.False(AdPlay.Covered);

        host.TapOn("home");
        host.Step(2);
        ads.ToTheBirdGame();
        ads.Serve();
        Assert.True(ads.Logged("Banner ad is not shown: advertisements are off."));
        Assert.False(AdPlay.BannerShown);
        Assert.True(Bird.BirdPlay.FlyUntil(host, () => Bird.BirdPlay.Control.score == 1, 30f));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_bird_game_shows_the_banner_and_the_screens_after_it_do_not()
    {
        var ads = AdPlay.InTheBirdGameWithItsBanner();
        var host = ads.Host;
        Assert.True(ads.Logged("Banner ad received a paid event. (currency: XXX, value: 0"));

        // The way out is a button of the end panel, so the run has to end before back can be
        // pressed.
        Bird.BirdPlay.FallToTheGround(host);
        Bird.BirdPlay.Press(host, "back");
        Assert.Equal("miniGames", host.ActiveScene.Name);
        // One more round of answers gives a banner that arrives late its chance to show, so the
        // check covers that case too.
        ads.Serve();
        Assert.False(AdPlay.BannerShown);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void With_the_banner_the_whole_bird_game_lies_above_it_from_the_top_of_the_sky_to_the_ground()
    {
        var ads = AdPlay.InTheBirdGameWithItsBanner();
        var host = ads.Host;
        host.Step();
        var camera = Camera.Main!;
        var (_, top, _, height) = camera.Viewport(host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        // The banner's height is a share of the canvas reference height, and screen y grows
        // downward. If it took a tenth of that height, the strip would start nine tenths of the
        // way down the viewport.
        var stripTop = top + height * (1f - HouseAdService.BannerHeight / Canvas.ReferenceResolution.Y);
        float ScreenY(float worldY) => camera.WorldToScreenPoint(new Vector3(0, worldY, 0)).Y;
        var bird = Bird.BirdPlay.TheBird;
        var radius = bird.GetComponent<CircleCollider2D>()!.Radius;
        var ceiling = bird.GetComponent<SkyCeiling>()!.top;
        // The ceiling limits the bird's centre, so its radius is added to get the highest point
        // the body reaches.
        Assert.True(ScreenY(ceiling + radius) >= top, "the top of the sky is out of the picture");

        // The picture still fills the wider view: the sky, and the ground all along the flight.
        var view = camera.ViewSize;
        var sky = GameHost.Find("background").GetComponent<SpriteRenderer>()!;
        Assert.True(sky.Sprite!.Size.X * sky.Transform.LocalScale.X >= view.X, "the sky doesn't reach the sides");
        var ground = new[] { GameHost.Find("ground1"), GameHost.Find("ground2") };
        var width = ground[0].GetComponent<BoxCollider2D>()!.Size.X;
        // The ground is checked inside the flight's condition, again and again while the pieces
        // move, because a gap could open for a moment and be closed by the end. The left piece's
        // left edge and the right piece's right edge must both reach the sides of the view.
        Assert.True(Bird.BirdPlay.FlyUntil(host, () =>
        {
            var xs = ground.Select(g => g.Transform.Position.X).Order().ToArray();
            Assert.True(xs[0] - width / 2f <= -view.X / 2f && xs[1] + width / 2f >= view.X / 2f, $"the ground leaves a gap at {xs[0]}, {xs[1]}");
            return Bird.BirdPlay.Control.score == 3;
        }, 40f));

        // The cap of the lowest column there can be and the bird lying on the ground are above the strip.
        var pool = Bird.BirdPlay.Pool;
        // The box collider spans the gap, so half its height below the lowest centre a column can
        // get is where the lower column's cap begins.
        var gapHalf = pool.columns[0].GetComponentInChildren<Column>()!.GetComponent<BoxCollider2D>()!.Size.Y / 2f;
        Assert.True(ScreenY(pool.columnMin - gapHalf) < stripTop, "the lowest cap runs under the banner");
        Assert.True(host.RunUntil(() => Bird.BirdPlay.Control.gameOver, 10f));
        host.RunFor(1f);
        // The bird's lowest point may pass the strip's top by one pixel, which leaves room for how
        // the body settles on the ground.
        Assert.True(ScreenY(Bird.BirdPlay.BirdY - radius) <= stripTop + 1f, "the bird lies under the banner");
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_exit_question_under_an_interstitial_waits_for_the_cover_to_close_and_then_answers()
    {
        var ads = AdPlay.Start("MainScene");
        var host = ads.Host;
        ads.ToTheInterstitialAfterABath();
        // The question is raised while the cover is already up, so both are open at once and the
        // cover has to be closed first.
        Frame.ExitPanelPlay.Ask(host);

        ads.CloseWithTheCross(); // the cover is over the question, and still closes
        ads.Serve();
        Assert.False(AdPlay.Covered);
        Assert.True(Frame.ExitPanelPlay.Asked);

        Frame.ExitPanelPlay.Cross(host);
        // With cover and question both gone, time must run at full speed again, and the tap on an
        // activity must lead on within 2 s.
        Assert.Equal(1f, Time.TimeScale);
        host.TapOn("0");
        Assert.True(host.RunUntil(() => host.ActiveScene.Name == "level0", 2f), "the activity choice never went on");
    }
}
