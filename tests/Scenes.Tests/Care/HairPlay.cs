namespace Quorvane.Scenes.Tests.Care;

/// <summary>The moves of a child in the salon, shared by its tests.</summary>
internal static class HairPlay
{
    public static level3 Controller => level3.instance!;

    public static HeadlessHost Start() => GameHost.Start("level1");

    public static Sprite? Worn(GameObject part) => part.GetComponent<SpriteRenderer>()!.Sprite;

    public static ScrollRect Scroll(GameObject grid) => grid.GetComponent<ScrollRect>()!;

    /// <summary>The grid's scroll through its choices as it comes in.</summary>
    private const float ScrollThrough = 1.5f;

    /// <summary>
    /// Waits until the grid has come in and finished its scroll through (a grid whose choices all fit has nothing to
    /// scroll, so the time tells, not the scrollbar).
    /// </summary>
    public static void AwaitGrid(HeadlessHost host, GameObject grid)
    {
        Assert.True(host.RunUntil(() => grid.ActiveSelf, 3f), $"{grid.Name} never came");
        host.RunFor(ScrollThrough + 0.1f);
    }

}
