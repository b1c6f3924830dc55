namespace Quorvane.Game;

/// <summary>
/// Lives across scenes and counts play on the game clock; after the minutes a grown-up chose in the parents'
/// corner it shows a calm picture over every screen that asks nothing. The game beneath is held still, its sounds
/// and the back key too, and a few seconds later a big tick appears that closes the picture.
/// </summary>
public sealed class BreakReminder : Behaviour
{
    /// <summary>Seconds the picture shows before its tick appears.</summary>
    public const float TickAfterSeconds = 4f;

    private const float PulseSeconds = 1.6f;

    private static readonly RuntimeLocal<BreakReminder> s_kept = new();

    public static BreakReminder? Instance => s_kept.Value;

    public GameObject picture = null!;
    public GameObject tick = null!;

    private float _played;
    private float _shownFor;

    public bool Showing => picture.ActiveSelf;

    protected override void Awake() => Survivor.Claim(s_kept, this);

    protected override void Update()
    {
        if (Showing)
        {
            _shownFor += Time.UnscaledDeltaTime;
            tick.SetActive(_shownFor >= TickAfterSeconds);
            var beat = 1f + 0.06f * MathF.Sin(Time.UnscaledTime * MathF.Tau / PulseSeconds);
            tick.Transform.LocalScale = new Vector3(beat, beat, 1f);
            return;
        }
        var minutes = ParentSettings.BreakMinutes;
        if (minutes == 0) return;
        _played += Time.DeltaTime;
        if (_played >= minutes * 60f) Show();
    }

    /// <summary>Counts from now: after a break, or when the grown-up chooses another time.</summary>
    public void Restart() => _played = 0f;

    /// <summary>The tick: the game carries on where it stood.</summary>
    public void Close()
    {
        if (!Showing) return;
        picture.SetActive(false);
        GameHold.Release();
        Restart();
    }

    private void Show()
    {
        _shownFor = 0f;
        tick.SetActive(false);
        picture.SetActive(true);
        GameHold.HoldAllBut(GameObject);
    }
}
