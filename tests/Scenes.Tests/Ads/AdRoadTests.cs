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
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ShowInstAd));

        host.TapOn("back");
        host.Step();
        Assert.Equal("levelSelection", host.ActiveScene.Name);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ShowInstAd));
        Assert.True(ads.Logged("Interstitial ad is shown"));
        host.Step();
        Assert.True(AdPlay.Covered);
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
        var ads = AdPlay.Start("MainScene", failureRate: 1, beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.ShowInstAd, 1));
        var host = ads.Host;
        ads.ServeStartUp();
        Assert.True(ads.Logged("Banner ad failed to load with error: " + HouseAdService.NoFill));
        Assert.True(ads.Logged("Interstitial ad failed to load with error: " + HouseAdService.NoFill));

        ads.ToTheBath();
        ads.BackToTheChoice();
        Assert.True(ads.Logged("Interstitial ad is not ready yet."));
        Assert.False(AdPlay.Covered);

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
        var ads = AdPlay.Start("MainScene");
        var host = ads.Host;
        ads.ServeStartUp();
        ads.ToTheBirdGame();
        ads.Serve();
        Assert.True(AdPlay.BannerShown);
        Assert.True(ads.Logged("Banner ad received a paid event. (currency: XXX, value: 0"));

        Bird.BirdPlay.FallToTheGround(host);
        Bird.BirdPlay.Press(host, "back");
        Assert.Equal("miniGames", host.ActiveScene.Name);
        ads.Serve();
        Assert.False(AdPlay.BannerShown);
        Assert.Empty(host.Errors);
    }
}
