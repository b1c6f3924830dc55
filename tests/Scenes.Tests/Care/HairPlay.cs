namespace Quorvane.Scenes.Tests.Care;

/// <summary>The moves of a child in the salon, shared by its tests.</summary>
internal static class HairPlay
{
    public static level3 Controller => level3.instance!;

    public static HeadlessHost Start() => GameHost.Start("level1");

    public static Sprite? Worn(GameObject part) => part.GetComponent<SpriteRenderer>()!.Sprite;

    public static ScrollRect Scroll(GameObject grid) => grid.GetComponent<ScrollRect>()!;

    /// <summary>Waits until the grid has come in and finished its scroll through.</summary>
    public static void AwaitGrid(HeadlessHost host, GameObject grid)
    {
        Assert.True(host.RunUntil(() => grid.ActiveSelf, 3f), $"{grid.Name} never came");
        Assert.True(host.RunUntil(() => Controller.sb!.Value == 0f, 3f), $"{grid.Name} never finished scrolling");
    }

}
