namespace Quorvane.Engine;

/// <summary>The loaded scene: its catalogue name and build index (-1 before any load).</summary>
public readonly record struct Scene(string Name, int BuildIndex)
{
    public bool IsValid => BuildIndex >= 0;
}
