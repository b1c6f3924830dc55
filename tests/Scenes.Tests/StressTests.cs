/*
 * Starts each catalogue scene with three fixed seeds and throws 150 random actions at it. The seed
 * goes to the host and also sets up the generator that picks actions, places and durations, so a
 * failing case can be played again. Errors gathered by the host are checked once per seed, after
 * its last action.
 */
using Quorvane.Content;

namespace Quorvane.Scenes.Tests;

/// <summary>A child hammering the screen: random taps, drags, holds and back presses must never fault.</summary>
public class StressTests
{
    public static TheoryData<string> Scenes() => new(GameCatalog.Create().Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_touches_raise_no_exception(string scene)
    {
        for (var seed = 1; seed <= 3; seed++)
        {
            var host = GameHost.Start(scene, seed);
            var rng = new System.Random(seed * 7919);
            // Next leaves out its upper bound, so points run from 0 to 1919 and from 0 to 1079.
            Vector2 Anywhere() => new(rng.Next(0, 1920), rng.Next(0, 1080));
            for (var action = 0; action < 150; action++)
            {
                switch (rng.Next(6))
                {
                    case 0:
                    case 1:
                        host.Tap(Anywhere());
                        break;
                    case 2:
                        host.Drag([Anywhere(), Anywhere(), Anywhere()], framesPerSegment: rng.Next(1, 15));
                        break;
                    case 3:
                        host.TouchDown(Anywhere());
                        host.Hold(rng.Next(1, 90) / 60f);
                        host.Release();
                        break;
                    case 4:
                        // One action in 48 on average, 1/6 * 1/8, presses back: about three in a
                        // run.
                        if (rng.Next(8) == 0) host.PressBack();
                        else host.Step(rng.Next(1, 30));
                        break;
                    default:
                        host.Step(rng.Next(1, 10));
                        break;
                }
            }
            Assert.Empty(host.Errors);
        }
    }
}
