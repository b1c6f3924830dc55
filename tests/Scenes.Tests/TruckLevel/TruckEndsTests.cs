/*
 * Drives the truck level to its flag, or starts it standing on end, and checks that neither counts
 * as a lost run. The flag test stores upgrade levels before the scene starts, holds the
 * accelerator and counts fanfares while it watches the tilt. The other turns the start point as
 * the scene loads and waits for the truck to come down on its wheels.
 */
using static Quorvane.Scenes.Tests.TruckLevel.TruckPlay;

namespace Quorvane.Scenes.Tests.TruckLevel;

/// <summary>How a run ends, or doesn't: at the flag with every upgrade, and stuck on its nose or its side.</summary>
public class TruckEndsTests
{
    private static float Tilt
    {
        get
        {
            // The remainder keeps its sign, so both ends are folded to give 0 to 180 degrees from
            // upright: 350 becomes -10 and gives 10, and -270 becomes 90.
            var a = Truck.GetComponent<Rigidbody2D>()!.Rotation % 360f;
            return MathF.Abs(a > 180f ? a - 360f : a < -180f ? a + 360f : a);
        }
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 3)]
    [InlineData(4, 4)]
    public void An_upgraded_truck_stops_smoothly_at_the_flag_and_completes_the_level_once(int engine, int speed)
    {
        var host = Enter(h =>
        {
            h.Runtime.Audio.HasListener = true;
            Prefs.SetInt(PrefKeys.TruckNumber, 0);
            Prefs.SetInt(PrefKeys.Engine + "0", engine);
            Prefs.SetInt(PrefKeys.Speed + "0", speed);
        });
        var fanfare = SoundsManagerr.instance!.CompletionSound;
        var fanfares = 0;
        PressAccelerator(host);
        Assert.True(host.RunUntil(() =>
        {
            // Counted here and again in the loop below, since the fanfare may come before or after
            // IsDone turns true.
            fanfares += host.Runtime.Audio.Drain().Count(c => c.Clip == fanfare);
            return Start.IsDone;
        }, 60f), "the truck never reached the flag");
        var worst = 0f;
        // The finger stays on the pedal for these 300 frames, so the truck must stay stopped
        // against it and a second fanfare would be counted.
        for (var frame = 0; frame < 300; frame++)
        {
            host.Step();
            worst = MathF.Max(worst, Tilt);
            fanfares += host.Runtime.Audio.Drain().Count(c => c.Clip == fanfare);
        }
        host.Release();
        Assert.True(worst < 30f, $"the truck tipped {worst:0} degrees as it stopped");
        Assert.InRange(Truck.GetComponent<Rigidbody2D>()!.Velocity.Length(), 0f, 0.1f);
        Assert.Equal(1, fanfares);
        Assert.False(Manager.isOver);
    }

    [Theory]
    [InlineData(-90f)] // on its nose
    [InlineData(90f)] // on its tail
    public void A_truck_left_standing_on_end_is_set_back_on_its_wheels_and_drives_on(float angle)
    {
        var stood = true;
        var host = Enter(_ => SceneManager.SceneLoaded += _ =>
        {
            // The handler stays subscribed after Enter, and the level loads twice on the way in.
            // The flag lets it turn the start point at those loads and leaves later ones alone.
            if (!stood) return;
            var start = GameHost.Find("StartPoint").Transform;
            start.Position += new Vector3(0, 1.2f, 0);
            start.EulerAngles = new Vector3(0, 0, angle);
        });
        stood = false;
        // Both conditions are needed: a truck standing still on its nose is slow, and a swinging
        // one passes through a small tilt.
        Assert.True(host.RunUntil(() => Tilt < 20f && Truck.GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.3f, 10f),
            $"the truck stayed at {Tilt:0} degrees");
        Assert.False(Manager.isOver);
        var from = TruckX;
        Assert.True(HoldAcceleratorUntil(host, () => TruckX > from + 2f, 3f), "the righted truck doesn't drive");
        Assert.Empty(host.Errors);
    }
}
