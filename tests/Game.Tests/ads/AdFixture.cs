namespace Quorvane.Game.Tests.Ads;

/// <summary>
/// A one-scene game holding an ad controller, with house advertisements on a worker the test runs by hand.
/// </summary>
internal sealed class AdFixture
{
    private AdFixture(HeadlessHost host, HeadlessAdWorker worker, HouseAdService service)
    {
        Host = host;
        Worker = worker;
        Service = service;
    }

    public HeadlessHost Host { get; }
    public HeadlessAdWorker Worker { get; }
    public HouseAdService Service { get; }
    public static AdController Controller => AdController.Instance!;

    /// <summary>The controller has started the service; nothing has answered yet.</summary>
    public static AdFixture Start(double failureRate = 0)
    {
        var catalog = new SceneCatalog()
            .Add("ads", Build)
            .Add("other", Build);
        var host = new HeadlessHost(catalog);
        var worker = new HeadlessAdWorker();
        var service = new HouseAdService(worker, new HouseAdOptions { FailureRate = failureRate, Seed = 3 });
        AdServices.Use(host.Runtime, service);
        host.Start();
        host.Step();
        return new AdFixture(host, worker, service);
    }

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        new GameObject("AdController").AddComponent<AdController>();
    }

    /// <summary>Start-up answered, and the banner and interstitial it asks for answered too.</summary>
    public static AdFixture Ready(double failureRate = 0)
    {
        var ads = Start(failureRate);
        ads.Serve();
        ads.Serve();
        return ads;
    }

    /// <summary>The worker answers everything asked so far, then a frame runs the main thread's share.</summary>
    public void Serve()
    {
        Worker.RunAll();
        Host.Step();
    }

    public IEnumerable<string> Lines => Host.Runtime.Log.Entries.Select(e => e.Message);

    public int Count(string line) => Lines.Count(l => l == line);

    public static GameObject Cover => GameObject.Find("HouseAds")!.Transform.Find("fullScreenAd")!.GameObject;

    public static GameObject Banner => GameObject.Find("HouseAds")!.Transform.Find("banner")!.GameObject;

    public void Tap(string name) => Host.Tap(Host.ScreenOf(Cover.Transform.Find(name)!.GameObject));

    /// <summary>A tap on the advertisement itself, away from the cross.</summary>
    public void TapPicture() => Tap("picture");

    public void TapCross() => Tap("close");
}
