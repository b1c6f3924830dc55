namespace Quorvane.Game.Tests.Motion;

/// <summary>A one-scene game with a main camera, run headless at 60 frames a second.</summary>
internal static class MotionScene
{
    public static HeadlessHost Start(Action? build = null)
    {
        var catalog = new SceneCatalog().Add("motion", () =>
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            build?.Invoke();
        });
        var host = new HeadlessHost(catalog);
        host.Start();
        return host;
    }
}
