namespace Quorvane.Scenes.Tests.Bird;

/// <summary>The moves of a child playing the bird game, shared by its tests.</summary>
internal static class BirdPlay
{
    /// <summary>Where the child taps: the open sky, away from every button.</summary>
    private static readonly Vector2 Sky = new(960, 620);

    public static GameControl Control => GameControl.instance!;

    public static Game.Bird TheBird => GameHost.Find("Bird").GetComponent<Game.Bird>()!;

    public static ColumnPool Pool => Object.FindObjectOfType<ColumnPool>()!;

    public static float BirdY => TheBird.Transform.Position.Y;

    public static HeadlessHost Start(Action<HeadlessHost>? beforeStart = null) => GameHost.Start("birdGame", beforeStart: beforeStart);

    /// <summary>The bird floats by the hint hand until the first tap.</summary>
    public static bool Waiting => GameObject.Find("hint") is not null;

    /// <summary>One tap of the sky: a flap while the bird lives.</summary>
    public static void Tap(HeadlessHost host) => host.Tap(Sky);

    /// <summary>
    /// Plays on until the condition holds: the child taps whenever the bird sinks below the middle of the next
    /// gap. False if the time ran out first.
    /// </summary>
    public static bool FlyUntil(HeadlessHost host, Func<bool> condition, float maxSeconds = 60f)
    {
        if (Waiting) Tap(host);
        var frames = host.FramesFor(maxSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            var bird = TheBird;
            if (!bird.isDead && BirdY < NextGap() - 0.4f && bird.rb2d.Velocity.Y <= 0f) Tap(host);
            else host.Step();
        }
        return condition();
    }

    /// <summary>The height of the middle of the gap ahead of the bird (the middle of the sky before the first).</summary>
    public static float NextGap()
    {
        var birdX = TheBird.Transform.Position.X;
        var ahead = Pool.columns
            .Select(c => c.Transform.Position)
            .Where(p => p.X > birdX - 1f && p.X <= Pool.spawnXPosition)
            .OrderBy(p => p.X)
            .ToList();
        return ahead.Count > 0 ? ahead[0].Y : 0f;
    }

    /// <summary>Passes columns until the score is reached, then stops tapping and lets the bird fall.</summary>
    public static void ScoreThenFall(HeadlessHost host, int score)
    {
        Assert.True(FlyUntil(host, () => Control.score >= score), $"the bird never scored {score}");
        Assert.True(host.RunUntil(() => Control.gameOver, 10f), "the bird never came down");
    }

    /// <summary>Taps on and on: the bird keeps to the top of the sky until a column's top pillar stops it.</summary>
    public static void FlyIntoAColumn(HeadlessHost host)
    {
        for (var i = 0; i < host.FramesFor(30f) && !Control.gameOver; i += 2) Tap(host);
        Assert.True(Control.gameOver, "the bird never met a column");
    }

    /// <summary>One tap to start, then none: the bird falls onto the ground.</summary>
    public static void FallToTheGround(HeadlessHost host)
    {
        Tap(host);
        Assert.True(host.RunUntil(() => Control.gameOver, 5f), "the bird never reached the ground");
    }

    /// <summary>How often the clip started since the last look (the host must listen for sound).</summary>
    public static int Plays(HeadlessHost host, string clip) =>
        host.Runtime.Audio.Drain().Count(c => c.Kind == AudioCommandKind.Play && c.Clip?.Name == clip);

    public static bool PanelShown => Control.gamefailCanvas.ActiveSelf;

    public static string[] PanelNumbers => [Control.PCoinsText.Value, Control.PScoreText.Value, Control.PHighScoreText.Value];

    /// <summary>The end panel's buttons, as a child presses them.</summary>
    public static void Press(HeadlessHost host, string button)
    {
        host.TapOn(Control.gamefailCanvas.Transform.Find(button)!.GameObject);
        host.Step();
    }
}
