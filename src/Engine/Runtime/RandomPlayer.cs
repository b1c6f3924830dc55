using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A child let loose on the screen, from a seed: taps (some too quick for a frame, some again and again on one
/// place), holds, drags across the screen and off its edges, the back key and idle moments. Many of its touches
/// aim at something that can be touched (a button or a collider), so it gets through the scenes instead of
/// tapping the sky. Tests play with it to find faults and benchmarks to measure frames of play.
/// </summary>
public sealed class RandomPlayer(int seed)
{
    // Points a little beyond the screen: a finger slides off its edge and comes back.
    private const int Overshoot = 300;

    private readonly System.Random _rng = new(seed);

    /// <summary>The game it plays; a new one after the game quit.</summary>
    public required HeadlessHost Host { get; set; }

    /// <summary>Plays one event and says what it was.</summary>
    public string PlayOne() => _rng.Next(100) switch
    {
        < 18 => Tap(Anywhere()),
        < 35 => Tap(Target() ?? Anywhere()),
        < 43 => QuickTap(Target() ?? Anywhere()),
        < 48 => Mash(Target() ?? Anywhere(), _rng.Next(2, 6)),
        < 63 => Drag([Target() ?? Anywhere(), Target() ?? Beyond(), Beyond()], legs: _rng.Next(1, 3), _rng.Next(1, 25)),
        < 73 => Drag([Beyond(), Beyond(), Beyond(), Beyond()], legs: 3, _rng.Next(1, 12)),
        < 82 => Hold(_rng.Next(2) == 0 ? Target() ?? Anywhere() : Anywhere(), _rng.Next(1, 90) / 60f),
        < 85 => Back(),
        _ => Wait(_rng.Next(1, 30)),
    };

    private string Tap(Vector2 at)
    {
        Host.Tap(at);
        return $"tap at {at}";
    }

    private string QuickTap(Vector2 at)
    {
        Host.TapWithinFrame(at);
        return $"tap within a frame at {at}";
    }

    /// <summary>The same place tapped again and again, a frame apart, as an impatient finger does a button.</summary>
    private string Mash(Vector2 at, int taps)
    {
        for (var i = 0; i < taps; i++) Host.Tap(at);
        return $"{taps} taps at {at}";
    }

    private string Drag(Vector2[] points, int legs, int framesPerLeg)
    {
        var path = points[..(legs + 1)];
        Host.Drag(path, framesPerLeg);
        return $"drag through {string.Join(", ", path)} at {framesPerLeg} frames a leg";
    }

    private string Hold(Vector2 at, float seconds)
    {
        Host.TouchDown(at);
        Host.Hold(seconds);
        Host.Release();
        return $"hold at {at} for {seconds:0.00} s";
    }

    private string Back()
    {
        Host.PressBack();
        return "back key";
    }

    private string Wait(int frames)
    {
        Host.Step(frames);
        return $"wait {frames} frames";
    }

    private Vector2 Anywhere() => new(_rng.Next(0, 1920), _rng.Next(0, 1080));

    private Vector2 Beyond() => new(_rng.Next(-Overshoot, 1920 + Overshoot), _rng.Next(-Overshoot, 1080 + Overshoot));

    /// <summary>The middle of a button or a collider that is live now, or null when the scene has none.</summary>
    private Vector2? Target()
    {
        Host.Runtime.MakeCurrent();
        if (Camera.Main is null) return null;
        var targets = Object.FindObjectsOfType<Button>().Where(b => b.IsInteractable()).Select(b => b.GameObject)
            .Concat(Object.FindObjectsOfType<Collider2D>().Where(c => c.Enabled).Select(c => c.GameObject))
            .ToArray();
        return targets.Length == 0 ? null : Host.ScreenOf(targets[_rng.Next(targets.Length)]);
    }
}
