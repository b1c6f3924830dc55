namespace Quorvane.Scenes.Tests.TruckLevel;

/// <summary>The moves of a child driving the truck level, shared by its tests.</summary>
internal static class TruckPlay
{
    public static StartPoint Start => StartPoint.Instance!;

    /// <summary>The body of the truck of this visit, which carries its controller.</summary>
    public static TruckController Truck => Start.Car!.GetComponentInChildren<TruckController>()!;

    public static float TruckX => Truck.Transform.Position.X;

    public static TruckGameManager Manager => Object.FindObjectOfType<TruckGameManager>()!;

    public static int Coins => Prefs.GetInt(PrefKeys.TotalCoinsR);

    /// <summary>The level as a child enters it: through its double load, until the pedals take touches.</summary>
    public static HeadlessHost Enter(Action<HeadlessHost>? beforeStart = null)
    {
        var host = GameHost.Start(SceneNames.TruckLevel, beforeStart: beforeStart);
        Settle(host);
        return host;
    }

    /// <summary>Waits out the double load and the pedals' first second.</summary>
    public static void Settle(HeadlessHost host) =>
        Assert.True(host.RunUntil(() => Prefs.GetInt(PrefKeys.Loaded) == 7 && PedalsLive(), 5f), "the level never settled");

    public static bool PedalsLive() =>
        StartPoint.Instance is { } start && Object.IsAlive(start) && start.accelerator.GetComponent<Image>()!.RaycastTarget;

    public static void PressAccelerator(HeadlessHost host) => host.TouchDown(host.ScreenOf(Start.accelerator));

    /// <summary>Puts a finger on the accelerator and keeps it there until the condition holds.</summary>
    public static bool HoldAcceleratorUntil(HeadlessHost host, Func<bool> condition, float maxSeconds)
    {
        PressAccelerator(host);
        var reached = host.RunUntil(condition, maxSeconds);
        host.Release();
        return reached;
    }

    /// <summary>Opens the pause menu and taps one of its buttons, or one of the panel it opens.</summary>
    public static void ThroughPause(HeadlessHost host, params string[] buttons)
    {
        host.TapOn("pauseButton");
        foreach (var button in buttons)
        {
            host.TapOn(button);
            host.Step();
        }
    }

    /// <summary>Objects still on the road that the truck can pick up.</summary>
    public static int CoinsOnRoad() => Object.FindObjectsOfType<CircleCollider2D>().Count(c => c.CompareTag("Score"));
}
