namespace Quorvane.Desktop.Tests;

/// <summary>A catalogue of three empty scenes, so the tests don't move with the game's own list.</summary>
internal static class TestCatalog
{
    public static readonly string[] Names = ["title", "bath", "mini-games"];

    public static SceneCatalog Create()
    {
        var catalog = new SceneCatalog();
        foreach (var name in Names) catalog.Add(name, () => { });
        return catalog;
    }
}
