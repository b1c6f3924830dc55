namespace Quorvane.Game.Tests.MiniGames.Boxes;

/// <summary>
/// A small box game: the manager with a moored platform and one kind of box. The boxes float (no gravity), so a
/// dropped box rests where it was let go and every drop counts.
/// </summary>
internal static class BoxGame
{
    public static MxGameMgr Manager => MxGameMgr.GetInstance()!;

    public static HeadlessHost Start(float gravityScale = 0f, Action? build = null) => BoxScene.Start(() =>
    {
        var manager = new GameObject("GameMgr").AddComponent<MxGameMgr>();
        manager.land = new GameObject("Land");
        manager.land.Transform.Position = new Vector3(0f, -4.25f, 0f);
        manager.land.AddComponent<BoxCollider2D>().Size = new Vector2(6.6f, 1f);
        manager.land.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        manager.line = new GameObject("line");
        manager.line.AddComponent<SpriteRenderer>();
        var box = new GameObject("box") { Tag = "BLOCK" };
        box.AddComponent<BoxCollider2D>().Size = new Vector2(1.6f, 1.6f);
        box.AddComponent<Rigidbody2D>().GravityScale = gravityScale;
        box.AddComponent<MxBox>();
        box.SetActive(false);
        manager.srcBoxWood = manager.srcBoxPaper = manager.srcBoxStone = manager.srcBoxSteel = manager.srcBoxBalloon = box;
        var drop = new GameObject("drop");
        drop.AddComponent<Rigidbody2D>();
        drop.AddComponent<MxWaterDrop>();
        drop.SetActive(false);
        manager.srcWaterDrop = drop;
        manager.gamefailCanvas = new GameObject("gamefailCanvas");
        manager.gamefailCanvas.SetActive(false);
        manager.coinBar1 = new GameObject("coinBar1");
        manager.crossBtn = new GameObject("crossBtn");
        manager.TotalCoins = new GameObject("TotalCoins").AddComponent<Text>();
        manager.TotalCoins2 = new GameObject("TotalCoins2").AddComponent<Text>();
        manager.PCoinsText = new GameObject("PCoinsText").AddComponent<Text>();
        manager.PScoreText = new GameObject("PScoreText").AddComponent<Text>();
        manager.PHighScoreText = new GameObject("PHighScoreText").AddComponent<Text>();
        build?.Invoke();
    });

    /// <summary>After the title's first frame, chooses wood at a spot and starts a game.</summary>
    public static void Play(HeadlessHost host, Vector3 at)
    {
        host.Step();
        Manager.SetBoxType(BoxType.BT_WOOD, at);
        Manager.SetGameMode(GameMode.GM_PLAY);
        host.Step();
    }

    /// <summary>Lets the box in hand go and waits until it counts.</summary>
    public static void DropAndRest(HeadlessHost host)
    {
        var score = Manager.GetScore();
        Manager.DropBox();
        Assert.True(host.RunUntil(() => Manager.GetScore() > score, 10f));
    }
}
