namespace Quorvane.Engine;

/// <summary>The named scene builders in build order. A builder creates the scene's objects and sets their fields.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action Build)> _scenes = new();
    private Action? _onStart;

    public SceneCatalog Add(string name, Action build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is already in the catalogue.", nameof(name));
        _scenes.Add((name, build));
        return this;
    }

    /// <summary>What the game sets up once when its runtime starts, before the first scene, whichever scene that is.</summary>
    public SceneCatalog OnStart(Action setUp)
    {
        _onStart += setUp;
        return this;
    }

    public int Count => _scenes.Count;

    public IReadOnlyList<string> Names => _scenes.Select(s => s.Name).ToArray();

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    public string NameAt(int index) => _scenes[index].Name;

    internal void RunStart() => _onStart?.Invoke();

    internal Action BuilderAt(int index) => _scenes[index].Build;
}
