namespace Quorvane.Scenes.Tests.Boxes;

/// <summary>The moves of a child playing the box tower, shared by its tests.</summary>
internal static class BoxPlay
{
    public static MxGameMgr Manager => MxGameMgr.GetInstance()!;

    public static MxUIMgr Ui => MxUIMgr.GetInstance()!;

    public static HeadlessHost Start(Action<HeadlessHost>? beforeStart = null) =>
        GameHost.Start(SceneNames.BoxGame, beforeStart: beforeStart);

    /// <summary>A title as it is once a game has been finished: every material on offer.</summary>
    public static HeadlessHost StartAfterOneGame() => Start(_ => MxOptionMgr.GetInstance().SetPlayCount(1));

    /// <summary>Shown: its renderer is on (the screens hide things by switching renderers and colliders off).</summary>
    public static bool Shown(GameObject go) => go.GetComponent<Renderer>()?.Enabled ?? false;

    public static Vector3 Position(GameObject go) => go.Transform.Position;

    /// <summary>A spot of open sky at the top of the screen, clear of every button.</summary>
    private static readonly Vector2 OpenSky = new(960, 330);

    public static void ChooseBox(HeadlessHost host, GameObject button)
    {
        Assert.True(Shown(button), $"{button.Name} isn't on the title");
        host.TapOn(button);
        Assert.Equal(GameMode.GM_PLAY, Manager.GetGameMode());
    }

    /// <summary>Waits until the swinging box is over the point, then taps the sky to let it go.</summary>
    public static void DropAt(HeadlessHost host, float x)
    {
        Assert.True(SwingsOver(host, x), $"the box never swung over x {x}");
        host.Tap(OpenSky);
        Assert.True(Manager.m_isDropping);
    }

    /// <summary>Waits, while the game runs, until the box in hand is over the point.</summary>
    private static bool SwingsOver(HeadlessHost host, float x)
    {
        bool Over() => Manager.lastBox is { } box && MathF.Abs(Position(box).X - x) < 0.1f;
        host.RunUntil(() => Over() || Manager.GetGameMode() != GameMode.GM_PLAY, 10f);
        return Over();
    }

    /// <summary>Drops boxes over the middle of the tower until this many are stacked.</summary>
    public static void StackUntil(HeadlessHost host, int boxes)
    {
        while (Manager.GetScore() < boxes)
        {
            var stacked = Manager.GetScore();
            var top = Manager.curHighBox is { } high && Object.IsAlive(high) ? Position(high).X : 0f;
            DropAt(host, top);
            Assert.True(host.RunUntil(() => Manager.GetScore() > stacked || Manager.GetGameMode() != GameMode.GM_PLAY, 10f));
            Assert.Equal(GameMode.GM_PLAY, Manager.GetGameMode());
        }
    }

    /// <summary>Drops boxes at the far end of the swing, off the platform, until one falls into the water.</summary>
    public static void DropIntoTheWater(HeadlessHost host)
    {
        for (var tries = 0; tries < 6 && Manager.GetGameMode() == GameMode.GM_PLAY; tries++)
        {
            var bound = MxGameMgr.GetSwingBound(Position(Manager.lastBox!).Y);
            // A box that came to rest on the platform's edge may still tip into the sea meanwhile.
            if (!SwingsOver(host, bound - 0.05f) && Manager.GetGameMode() != GameMode.GM_PLAY) break;
            DropAt(host, bound - 0.05f);
            var stacked = Manager.GetScore();
            host.RunUntil(() => Manager.GetScore() > stacked || Manager.GetGameMode() != GameMode.GM_PLAY, 10f);
        }
        Assert.Equal(GameMode.GM_END, Manager.GetGameMode());
    }

    public static void TapWorldButton(HeadlessHost host, GameObject button)
    {
        Assert.True(Shown(button), $"{button.Name} isn't showing");
        host.TapOn(button);
    }
}
