namespace Quorvane.Scenes.Tests.Truck;

/// <summary>The moves of a child driving the truck level, shared by its tests.</summary>
internal static class TruckPlay
{
    public static StartPoint Start => StartPoint.Instance!;

    /// <summary>The body of the truck of this visit, which carries its controller.</summary>
    public static TruckController Truck => Start.Car!.GetComponentInChildren<TruckController>()!;

    public static Vector2 Xy(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>The level as a child enters it: through its double load, until the pedals take touches.</summary>
    public static HeadlessHost Enter(Action<HeadlessHost>? beforeStart = null)
    {
        var host = GameHost.Start(SceneNames.TruckLevel, beforeStart: beforeStart);
        Assert.True(host.RunUntil(() => Prefs.GetInt(PrefKeys.Loaded) == 7 && PedalsLive(), 5f), "the level never settled");
        return host;
    }

    public static bool PedalsLive() =>
        StartPoint.Instance is { } start && start.accelerator.GetComponent<Image>()!.RaycastTarget;

    /// <summary>Puts a finger on the accelerator and keeps it there until the condition holds.</summary>
    public static bool HoldAcceleratorUntil(HeadlessHost host, Func<bool> condition, float maxSeconds)
    {
        host.TouchDown(host.ScreenOf(Start.accelerator));
        var reached = host.RunUntil(condition, maxSeconds);
        host.Release();
        return reached;
    }
}
