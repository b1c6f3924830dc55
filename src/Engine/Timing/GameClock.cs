namespace Quorvane.Engine;

/// <summary>The clocks of one runtime. Game time is kept in double so long sessions don't drift.</summary>
internal sealed class GameClock
{
    /// <summary>A frame longer than this (a stall, a debugger) counts as this long.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public int TargetFrameRate { get; set; } = 60;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; set; }

    private double _fixedAccumulator;

    /// <summary>A held game (see <see cref="GameHold"/>) gets no game time, whatever the time scale.</summary>
    public void BeginFrame(float unscaledDelta, bool held = false)
    {
        UnscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        DeltaTime = held ? 0f : UnscaledDeltaTime * Math.Max(0f, TimeScale);
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        _fixedAccumulator += DeltaTime;
        FrameCount++;
    }

    /// <summary>True while another physics step is due; catches up after slow frames.</summary>
    public bool TakeFixedStep()
    {
        if (FixedDeltaTime <= 0f || _fixedAccumulator + 1e-9 < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}
