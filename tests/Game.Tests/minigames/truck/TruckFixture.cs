namespace Quorvane.Game.Tests.MiniGames.Truck;

/// <summary>
/// Small truck-level scenes built in the test: a start point with three bare trucks, a coin counter, pedals and a
/// finish panel; a game manager; and a "miniGames" scene to leave to.
/// </summary>
internal static class TruckFixture
{
    public const string Level = "level";

    /// <summary>A host whose store holds the given keys before the level is built.</summary>
    public static HeadlessHost Start(Action build, Action? before = null)
    {
        var catalog = new SceneCatalog()
            .Add(Level, () =>
            {
                Camera();
                build();
            })
            .Add(SceneNames.MiniGames, () => Camera());
        var host = new HeadlessHost(catalog);
        before?.Invoke();
        host.Start(Level);
        host.Step();
        return host;
    }

    public static Camera Camera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }

    /// <summary>Three trucks named "car0" to "car2": a root, and a body with a controller that holds no wheels.</summary>
    public static StartPoint StartPoint(Vector3 at)
    {
        var templates = new GameObject("templates");
        var start = new GameObject("StartPoint");
        start.Transform.Position = at;
        var point = start.AddComponent<StartPoint>();
        for (var n = 0; n < 3; n++)
        {
            var root = new GameObject("car" + n);
            root.Transform.SetParent(templates.Transform);
            var body = new GameObject("body");
            body.Transform.SetParent(root.Transform);
            var controller = body.AddComponent<TruckController>();
            controller.motorPower = 10f;
            controller.maxSpeed = 5f;
            controller.rearWheel = body.AddComponent<WheelJoint2D>();
            controller.frontWheel = body.AddComponent<WheelJoint2D>();
            point.cars.Add(root);
        }
        templates.SetActive(false);
        var score = new GameObject("score");
        point.ScoreText = score.AddComponent<Text>();
        score.AddComponent<AudioSource>().Clip = new AudioClip("coin", new float[100], 44100);
        point.accelerator = Pedal("accelerator");
        point.brake = Pedal("brake");
        point.LevelUp = new GameObject("LevelUp");
        point.LevelUp.SetActive(false);
        return point;
    }

    public static TruckGameManager Manager()
    {
        var manager = new GameObject("GameManager").AddComponent<TruckGameManager>();
        manager.retryPanel = new GameObject("retry");
        manager.retryPanel.SetActive(false);
        return manager;
    }

    public static TruckController Truck(StartPoint start) => start.Car!.GetComponentInChildren<TruckController>()!;

    private static GameObject Pedal(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Image>().RaycastTarget = false;
        return go;
    }
}
