namespace Quorvane.Game.Tests.MiniGames.Boxes;

/// <summary>
/// A small game for the box game's parts: a scene with a main camera carrying MxCamera, and an empty mini-game
/// choice to leave for; run headless at 60 frames a second.
/// </summary>
internal static class BoxScene
{
    public static HeadlessHost Start(Action? build = null)
    {
        var catalog = new SceneCatalog().Add("boxes", () =>
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            camera.AddComponent<MxCamera>();
            build?.Invoke();
        }).Add(SceneNames.MiniGames, () => { });
        var host = new HeadlessHost(catalog);
        host.Start();
        return host;
    }

    public static Camera MainCamera => Camera.Main!;
}
