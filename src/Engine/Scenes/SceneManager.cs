namespace Quorvane.Engine;

/// <summary>Scene loading of the running game.</summary>
public static class SceneManager
{
    public static Scene ActiveScene => GameRuntime.Current.Scenes.Active;

    public static int SceneCount => GameRuntime.Current.Catalog.Count;

    /// <summary>Loads at the end of this frame; an unknown name is logged and the current scene keeps running.</summary>
    public static void LoadScene(string name) => GameRuntime.Current.Scenes.Request(name);

    public static void LoadScene(int buildIndex) => GameRuntime.Current.Scenes.Request(buildIndex);

    public static event Action<Scene>? SceneLoaded
    {
        add => GameRuntime.Current.Scenes.Loaded += value;
        remove => GameRuntime.Current.Scenes.Loaded -= value;
    }
}
