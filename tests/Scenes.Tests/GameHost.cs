using Quorvane.Content;

namespace Quorvane.Scenes.Tests;

/// <summary>The real game, headless: the catalogue from Content, a fresh data folder, a fixed seed.</summary>
internal static class GameHost
{
    /// <summary>Starts the scene; on an earlier game's <paramref name="dataDirectory"/> for a game started again on its saves.</summary>
    public static HeadlessHost Start(string scene, int seed = 7, Action<HeadlessHost>? beforeStart = null, string? dataDirectory = null)
    {
        var host = new HeadlessHost(GameCatalog.Create(), dataDirectory, seed: seed);
        beforeStart?.Invoke(host);
        host.Start(scene);
        host.Step();
        return host;
    }

    public static GameObject Find(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    /// <summary>Taps the middle of a UI button or any object, as a finger would.</summary>
    public static void TapOn(this HeadlessHost host, GameObject target) => host.Tap(host.ScreenOf(target));

    public static void TapOn(this HeadlessHost host, string name) => host.TapOn(Find(name));
}
