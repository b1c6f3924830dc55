/*
 * Counts frames to pin down when stepped camera and object moves begin, land and stop. MxCamera
 * takes its first step inside the request itself, so a move over n frames reaches its target after
 * n - 1 further frames, and one more frame sets the exact value. Each test starts BoxScene first,
 * because Mover and the main camera come from the running scene.
 */
namespace Quorvane.Game.Tests.MiniGames.Boxes;

/// <summary>The camera's stepped zoom and climb, and the stepped move of the best line.</summary>
public class CameraAndMoveTests
{
    private static MxCamera Mover => MxCamera.instance!;

    [Fact]
    public void A_zoom_over_10_frames_takes_10_steps_and_is_exact_on_the_11th()
    {
        var host = BoxScene.Start();
        BoxScene.MainCamera.OrthographicSize = 5.5f;
        Mover.ZoomCamera(6.5f, true, 10);
        Assert.Equal(5.6f, BoxScene.MainCamera.OrthographicSize, 4); // the first step at once
        // Each step is (6.5 - 5.5) / 10 = 0.1. The call made the first, so nine frames complete
        // the ten, with rounding allowed for; the following frame assigns the target itself, hence
        // the exact comparison.
        host.Step(9);
        Assert.Equal(6.5f, BoxScene.MainCamera.OrthographicSize, 4);
        host.Step();
        Assert.Equal(6.5f, BoxScene.MainCamera.OrthographicSize);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_request_over_no_frames_takes_its_target_at_once(float frames)
    {
        BoxScene.Start();
        Mover.ZoomCamera(8f, true, frames);
        Mover.MoveCamera(new Vector3(0f, 4f, 0f), true, frames);
        Assert.Equal(8f, BoxScene.MainCamera.OrthographicSize);
        Assert.Equal(new Vector3(0f, 4f, -10f), BoxScene.MainCamera.Transform.Position);
    }

    [Fact]
    public void A_climb_steps_the_height_only_and_keeps_x_and_depth()
    {
        var host = BoxScene.Start();
        BoxScene.MainCamera.Transform.Position = new Vector3(1f, 0f, -10f);
        Mover.MoveCamera(new Vector3(7f, 10f, 3f), true, 10);
        // Height goes from 0 to 10 in steps of 1 while x waits at 1. Only the final placement
        // takes x to 7, and the requested depth of 3 is ignored throughout.
        Assert.Equal(new Vector3(1f, 1f, -10f), BoxScene.MainCamera.Transform.Position);
        host.Step(10);
        Assert.Equal(new Vector3(7f, 10f, -10f), BoxScene.MainCamera.Transform.Position);
    }

    [Fact]
    public void A_move_to_the_height_the_camera_has_ends_without_waiting_a_frame()
    {
        BoxScene.Start();
        // A gap of 0.005 counts as already there, so the target is set within the call and no
        // frame is run.
        Mover.MoveCamera(new Vector3(0f, 0.005f, 0f), true, 10);
        Assert.Equal(new Vector3(0f, 0.005f, -10f), BoxScene.MainCamera.Transform.Position);
    }

    [Fact]
    public void A_new_request_stops_the_one_under_way()
    {
        var host = BoxScene.Start();
        Mover.ZoomCamera(10f, true, 50);
        host.Step(5);
        // Were the first zoom still running, it would keep pulling the size towards 10 and the
        // exact 5 would not hold.
        Mover.ZoomCamera(5f, true, 5);
        host.Step(10);
        Assert.Equal(5f, BoxScene.MainCamera.OrthographicSize);
    }

    [Fact]
    public void A_stepped_move_ends_on_its_last_step_at_the_target_and_stops()
    {
        GameObject? line = null;
        var host = BoxScene.Start(() => line = new GameObject("bestLine"));
        Mover.StartCoroutine(MxUtils.MoveTo(line!, new Vector3(0f, 11.55f, 0f), 20));
        // Starting the coroutine makes step 1, so 18 frames bring it to step 19 of 20 and the 19th
        // frame lands it. Moving the line away afterwards shows that nothing writes to it any
        // more.
        host.Step(18);
        Assert.NotEqual(11.55f, line!.Transform.Position.Y, 3);
        host.Step();
        Assert.Equal(11.55f, line.Transform.Position.Y, 3);
        line.Transform.Position = Vector3.Zero;
        host.Step(3);
        Assert.Equal(Vector3.Zero, line.Transform.Position);
    }

    [Fact]
    public void A_stepped_move_over_no_frames_makes_no_step()
    {
        GameObject? line = null;
        var host = BoxScene.Start(() => line = new GameObject("bestLine"));
        var routine = MxUtils.MoveTo(line!, Vector3.One, 0);
        // Stepped by hand, the routine ends before its first yield, so the object is left where it
        // was.
        Assert.False(routine.MoveNext());
        Assert.Equal(Vector3.Zero, line!.Transform.Position);
    }
}
