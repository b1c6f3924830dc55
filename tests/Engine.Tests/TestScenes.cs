/*
 * Builds catalogues of scenes made in code and runs them headless for the engine's tests.
 * `Started` registers one build action through `Host` and starts it, so variables the action
 * assigns are ready to use once it returns.
 */
namespace Quorvane.Engine.Tests;

/// <summary>Small catalogues of scenes built in the test, run headless.</summary>
internal static class TestScenes
{
    public static HeadlessHost Host(params (string Name, Action Build)[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var (name, build) in scenes) catalog.Add(name, build);
        return new HeadlessHost(catalog);
    }

    public static HeadlessHost Started(Action build)
    {
        var host = Host(("test", build));
        host.Start();
        return host;
    }

    public static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }
}
