/*
 * Runs a small headless scene and checks two eye components by what they do to their objects. The
 * scene callback builds the objects and hands them out through captured variables, which are set
 * once the scene has started. Time then moves only when a test steps the host, so positions and
 * active flags can be read between frames.
 */
namespace Quorvane.Game.Tests.Motion;

public class EyeTests
{
    [Fact]
    public void The_eye_closes_for_0_4_s_every_3_4_s()
    {
        GameObject? closed = null;
        var host = MotionScene.Start(() =>
        {
            var eye = new GameObject("eye");
            closed = new GameObject("closed");
            closed.Transform.SetParent(eye.Transform);
            closed.SetActive(false);
            eye.AddComponent<EyeClose>().closeEye = closed;
        });
        var seen = new List<(float At, bool Shut)>();
        // Three seconds open and 0.4 s shut put the closings at 3.0 to 3.4 s and 6.4 to 6.8 s; the
        // samples fall just before, inside and just after both.
        foreach (var until in new[] { 2.95f, 3.1f, 3.45f, 6.35f, 6.5f, 6.85f })
        {
            // The listed times are absolute, so running only the remainder keeps frame rounding
            // from adding up.
            host.RunFor(until - Time.TimeSinceStart);
            seen.Add((until, closed!.ActiveSelf));
        }
        Assert.Equal(new[] { false, true, false, false, true, false }, seen.Select(s => s.Shut));
    }

    [Fact]
    public void A_held_finger_draws_the_eye_but_never_out_of_its_square_and_letting_go_brings_it_home_flat()
    {
        EyeMovement? eye = null;
        var host = MotionScene.Start(() =>
        {
            var face = new GameObject("face");
            face.Transform.Position = new Vector3(2, 1, 0);
            var go = new GameObject("eye");
            go.Transform.SetParent(face.Transform);
            go.Transform.LocalPosition = new Vector3(0.5f, 0.2f, 0.3f);
            eye = go.AddComponent<EyeMovement>();
        });
        var t = eye!.Transform;
        var start = new Vector3(0.5f, 0.2f, 0.3f);
        Assert.Equal(start, eye.StartPos);

        // The finger is far down and left of the eye, so both axes reach the 0.07 limit: 0.5 -
        // 0.07 = 0.43 and 0.2 - 0.07 = 0.13.
        host.TouchDownWorld(new Vector2(-6, -4));
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            Assert.InRange(t.LocalPosition.X, start.X - 0.07f, start.X + 0.07f);
            Assert.InRange(t.LocalPosition.Y, start.Y - 0.07f, start.Y + 0.07f);
            Assert.Equal(0f, t.LocalPosition.Z);
        }
        Assert.Equal(new Vector3(0.43f, 0.13f, 0f), t.LocalPosition);
        Assert.Equal((0.43f, 0.13f), (eye.x, eye.y));
        Assert.True(Vector3.Distance(new Vector3(-6, -4, 0), eye.clickPosition) < 1e-4f, $"{eye.clickPosition}");

        host.Release();
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            Assert.Equal(0f, t.LocalPosition.Z);
        }
        // Only x and y return to the start; z stays at 0 although StartPos still holds 0.3.
        Assert.Equal(new Vector3(0.5f, 0.2f, 0f), t.LocalPosition);
    }
}
