namespace Quorvane.Game;

/// <summary>The truck levels' music, kept across their loads; it goes when a scene of another kind loads.</summary>
public sealed class LevelMusic : Behaviour
{
    private static readonly string[] TruckLevels = [SceneNames.TruckLevel];

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (Array.IndexOf(TruckLevels, scene.Name) < 0) Destroy(GameObject);
    }
}
