namespace Quorvane.Scenes.Tests.Ads;

/// <summary>The real game with house advertisements whose worker the test runs, and the moves around them.</summary>
internal sealed class AdPlay
{
    private AdPlay(HeadlessHost host, HeadlessAdWorker worker)
    {
        Host = host;
        Worker = worker;
    }

    public HeadlessHost Host { get; }
    public HeadlessAdWorker Worker { get; }

    public static AdPlay Start(string scene, double failureRate = 0, Action<HeadlessHost>? beforeStart = null)
    {
        var worker = new HeadlessAdWorker();
        var host = GameHost.Start(scene, beforeStart: h =>
        {
            AdServices.Use(h.Runtime, new HouseAdService(worker, new HouseAdOptions { FailureRate = failureRate, Seed = 5 }));
            beforeStart?.Invoke(h);
        });
        return new AdPlay(host, worker);
    }

    /// <summary>The service answers what was asked, and the next frame takes the answers in.</summary>
    public void Serve()
    {
        Worker.RunAll();
        Host.Step();
    }

    /// <summary>The title started the service; it is ready and has loaded (or failed to load) its first two.</summary>
    public void ServeStartUp()
    {
        Serve();
        Serve();
    }

    public bool Logged(string line) => Host.Runtime.Log.Entries.Any(e => e.Message == line);

    public static GameObject? Cover => GameObject.Find("HouseAds")?.Transform.Find("fullScreenAd")?.GameObject;

    public static bool Covered => Cover is { ActiveSelf: true };

    public static bool BannerShown => GameObject.Find("HouseAds")?.Transform.Find("banner")?.GameObject.ActiveSelf == true;

    /// <summary>From the title's play button to the bath, the first activity.</summary>
    public void ToTheBath()
    {
        Host.TapOn("play");
        Assert.True(Host.RunUntil(() => Host.ActiveScene.Name == "level0", 2f));
        Host.Step();
    }

    /// <summary>The bath's back button, to the activity choice.</summary>
    public void BackToTheChoice()
    {
        Host.TapOn("back");
        Host.Step(2);
        Assert.Equal("levelSelection", Host.ActiveScene.Name);
    }

    /// <summary>From the title through the bath's back button and the activity choice's games card to the bird.</summary>
    public void ToTheBirdGame()
    {
        ToTheBath();
        BackToTheChoice();
        Host.TapOn("10");
        Assert.True(Host.RunUntil(() => Host.ActiveScene.Name == "miniGames", 2f));
        Host.Step();
        Host.TapOn("birdGame");
        Host.Step(2);
        Assert.Equal("birdGame", Host.ActiveScene.Name);
    }

    /// <summary>From the title into the bird game, its banner served and shown.</summary>
    public static AdPlay InTheBirdGameWithItsBanner()
    {
        var ads = Start("MainScene");
        ads.ServeStartUp();
        ads.ToTheBirdGame();
        ads.Serve();
        Assert.True(BannerShown);
        return ads;
    }

    /// <summary>From the title through a whole bath to the activity choice, where the interstitial covers it.</summary>
    public void ToTheInterstitialAfterABath()
    {
        ServeStartUp();
        Host.TapOn("play");
        Assert.True(Host.RunUntil(() => Host.ActiveScene.Name == "level0", 2f));
        Host.Step();
        Care.BathPlay.PlayWholeBath(Host);
        Host.TapOn("back");
        Host.Step(2);
        Assert.True(Covered);
        Serve();
    }

    /// <summary>The big cross, as a child finds it.</summary>
    public void CloseWithTheCross() => Host.TapOn(Cover!.Transform.Find("close")!.GameObject);
}
