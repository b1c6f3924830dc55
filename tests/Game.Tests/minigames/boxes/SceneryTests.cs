/*
 * Plays the small box game headlessly and checks what happens around the tower: splashes and
 * removal under water, the vibration and hop on landing, and the drift of water and clouds. Most
 * box tests go through FallingBox, which starts a host, plays, stops the swing and drops the box
 * at a chosen point. They then step the host until a flag on MxBox changes and read the results
 * from Manager, the platform or the body. The water and cloud tests skip the game and build a
 * one-object scene with BoxScene.Start.
 */
using static Quorvane.Game.Tests.MiniGames.Boxes.BoxGame;

namespace Quorvane.Game.Tests.MiniGames.Boxes;

/// <summary>The boxes' own rules, the drifting water and the passing clouds.</summary>
public class SceneryTests
{
    /// <summary>A falling box of the small game, let go at a point beside the platform.</summary>
    private static (HeadlessHost Host, GameObject Box) FallingBox(Vector3 at, float gravityScale = 1f)
    {
        // The game must be running before a box hangs there to be taken, and the swing is stopped
        // before the drop so that it doesn't carry the box away from the given point.
        var host = Start(gravityScale);
        Play(host, at);
        Manager.m_swingSpeed = 0f;
        var box = Manager.lastBox!;
        Manager.DropBox();
        return (host, box);
    }

    /// <summary>
    /// Counts the drops that exist at this moment, so a splash that has already been cleaned up no
    /// longer shows.
    /// </summary>
    private static int Drops() => Object.FindObjectsOfType<MxWaterDrop>().Length;

    [Fact]
    public void A_box_splashes_once_as_it_passes_the_water_line_and_is_removed_deep_down()
    {
        var (host, box) = FallingBox(new Vector3(6f, -3f, 0f));
        Assert.True(host.RunUntil(() => box.GetComponent<MxBox>()!.isFallWater, 2f));
        Assert.Equal(1, Drops());
        Assert.True(host.RunUntil(() => !Object.IsAlive(box), 3f));
        Assert.Equal(GameMode.GM_END, Manager.GetGameMode());
        // The drop may or may not have outlived the sinking box, so zero and one both pass, while
        // a second splash would make two.
        Assert.InRange(Drops(), 0, 1);
    }

    [Fact]
    public void A_box_that_drops_from_above_the_water_to_the_deep_in_one_frame_splashes_and_ends_the_game()
    {
        // With no gravity only the assignment below moves the box. It goes from y 1 to y -8
        // between two frames, so a single update has to notice both the water line and the depth
        // at which boxes are removed.
        var (host, box) = FallingBox(new Vector3(6f, 1f, 0f), gravityScale: 0f);
        var mxBox = box.GetComponent<MxBox>()!;
        box.Transform.Position = new Vector3(6f, -8f, 0f);
        host.Step();
        Assert.True(mxBox.isFallWater);
        Assert.Equal(1, Drops());
        Assert.False(Object.IsAlive(box));
        Assert.Equal(GameMode.GM_END, Manager.GetGameMode());
    }

    [Fact]
    public void A_box_removed_outside_a_game_leaves_the_mode_alone()
    {
        var host = Start();
        host.Step();
        // The box is copied straight from the wood source without starting a game. Its removal at
        // y -8 must therefore leave GM_READY alone instead of setting GM_END.
        var box = Object.Instantiate(Manager.srcBoxWood, new Vector3(0f, -8f, 0f), Vector3.Zero);
        box.SetActive(true);
        host.Step(2);
        Assert.False(Object.IsAlive(box));
        Assert.Equal(GameMode.GM_READY, Manager.GetGameMode());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_first_landing_vibrates_unless_vibration_is_off(bool off, int vibrations)
    {
        var (host, box) = FallingBox(new Vector3(0f, -1f, 0f));
        MxOptionMgr.GetInstance().OffVibrate(off);
        Assert.True(host.RunUntil(() => box.GetComponent<MxBox>()!.wasVibrate, 2f));
        host.RunFor(0.3f);
        Assert.Equal(vibrations, host.Platform.Vibrations);
        // Vibration is allowed again after the landing, and the count must still hold a second
        // later: a landing that passed silently isn't made up for.
        MxOptionMgr.GetInstance().OffVibrate(false);
        host.RunFor(1f);
        Assert.Equal(vibrations, host.Platform.Vibrations);
    }

    [Theory]
    [InlineData(BoxType.BT_BALLOON, true)]
    [InlineData(BoxType.BT_WOOD, false)]
    public void Only_a_balloon_hops_and_only_at_its_first_contact(BoxType type, bool hops)
    {
        var (host, box) = FallingBox(new Vector3(0f, -1.5f, 0f));
        var mxBox = box.GetComponent<MxBox>()!;
        // The type is overwritten while the box is still in the air, because the hop is decided at
        // contact. Both cases share the same drop and differ in nothing else.
        mxBox.boxType = type;
        Assert.True(host.RunUntil(() => mxBox.wasPlaySound, 2f));
        // One more frame lets the hop reach the body's velocity before it is read.
        host.Step();
        var body = box.GetComponent<Rigidbody2D>()!;
        Assert.Equal(hops, mxBox.isBounce);
        Assert.Equal(hops, body.Velocity.Y > 0.5f);
        mxBox.wasPlaySound = false; // a second contact later on
        host.RunFor(1f);
        Assert.Equal(hops, mxBox.isBounce);
    }

    [Fact]
    public void The_water_drifts_within_a_unit_of_the_middle()
    {
        GameObject? water = null;
        var host = BoxScene.Start(() =>
        {
            water = new GameObject("water");
            water.AddComponent<MxWater>();
        });
        var xs = new List<float>();
        for (var f = 0; f < 1200; f++)
        {
            host.Step();
            xs.Add(water!.Transform.Position.X);
        }
        // The bounds work both ways: the water must reach at least 0.45 to each side, so standing
        // still fails, and may not pass 1.05.
        Assert.InRange(xs.Min(), -1.05f, -0.45f);
        Assert.InRange(xs.Max(), 0.45f, 1.05f);
    }

    [Theory]
    [InlineData(3, 1.5f, 0.9f, -8)]
    [InlineData(4, 2.0f, 0.95f, -7)]
    [InlineData(5, 3.0f, 1f, -6)]
    public void A_cloud_comes_back_from_the_right_at_a_new_size_that_sets_its_speed_tint_and_order(
        int scale, float speed, float grey, int order)
    {
        GameObject? cloud = null;
        var host = BoxScene.Start(() =>
        {
            cloud = new GameObject("cloud");
            cloud.AddComponent<SpriteRenderer>();
            cloud.AddComponent<MxCloud>();
        });
        // The camera is raised to y 20 so that the height range checked below, 17 to 25, can only
        // be met by a cloud placed relative to the camera and not to the scene's origin.
        BoxScene.MainCamera.Transform.Position = new Vector3(0f, 20f, -10f);
        var mx = cloud!.GetComponent<MxCloud>()!;
        var sprite = cloud.GetComponent<SpriteRenderer>()!;
        // Respawns until this size comes up; each one lands right of the view around the camera's height.
        for (var tries = 0; tries < 200 && !(mx.scale == scale && mx.speed == speed); tries++)
        {
            // From this point one step has to carry the cloud over the left limit and bring it
            // back on the right, on a whole-numbered x.
            cloud.Transform.Position = new Vector3(-4.99f, 0f, 0f);
            host.Step();
            Assert.InRange(cloud.Transform.Position.X, 10f, 19f);
            Assert.Equal(cloud.Transform.Position.X, MathF.Round(cloud.Transform.Position.X));
            Assert.InRange(cloud.Transform.Position.Y, 17f, 25f);
        }
        Assert.Equal(speed, mx.speed);
        Assert.Equal(new Vector3(scale, scale, scale), cloud.Transform.LocalScale);
        Assert.Equal(new Color(grey, grey, grey), sprite.Color);
        Assert.Equal(order, sprite.SortingOrder);
    }
}
