namespace Quorvane.Game;

/// <summary>
/// Carries the requests of the object it sits on and advances them every frame on the game clock, so they
/// freeze with the time scale and with the object, and die with it.
/// </summary>
internal sealed class TweenRunner : Behaviour
{
    private readonly List<TweenTrack> _tracks = new();

    public static TweenRunner On(GameObject go) => go.GetComponent<TweenRunner>() ?? go.AddComponent<TweenRunner>();

    public int Count => _tracks.Count(t => !t.Ended);

    public void Launch(TweenTrack track)
    {
        _tracks.Add(track);
        track.StartIfDue();
        _tracks.RemoveAll(t => t.Ended);
    }

    /// <summary>
    /// A run about to start meets the running request of its kind: an identical one that runs carries on and the new
    /// one is dropped; any other is ended, without its completion callback.
    /// </summary>
    public void SettleMeeting(TweenTrack starting)
    {
        var met = _tracks.Where(t => t != starting && t.Running && !t.Ended && t.Meets(starting)).ToList();
        // A paused twin is no reason to stand still: the new request replaces it like any other.
        if (met.Any(t => t.SameAs(starting) && !t.Paused))
        {
            starting.End();
            return;
        }
        foreach (var t in met) t.End();
    }

    public void StopAll()
    {
        foreach (var t in _tracks) t.End();
        _tracks.Clear();
    }

    public void SetPaused(bool paused)
    {
        foreach (var t in _tracks) t.Paused = paused;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || _tracks.Count == 0) return;
        var frame = Time.FrameCount;
        // Requests made this frame take their first step next frame, whichever component made them.
        foreach (var track in _tracks.ToArray())
            if (!track.Ended && !track.Paused && track.CreatedFrame != frame)
                track.Advance(dt);
        _tracks.RemoveAll(t => t.Ended);
    }
}
