namespace Quorvane.Engine;

/// <summary>
/// Plays clips chosen by name on its object and the objects below it. Like the animator it advances on the game
/// clock in LateUpdate; disabled, it leaves every property as it is and goes on where it was when enabled again.
/// </summary>
public sealed class Animation : Behaviour
{
    // Authored list: not read-only, so that a copy of the object gets a copy of it.
    private List<AnimationClip> _clips = new();

    [NonSerialized] private ClipPlayback? _playback;

    /// <summary>The clip that Play() plays; the first clip added unless set.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Plays Clip when the component first becomes active and enabled.</summary>
    public bool PlayAutomatically { get; set; }

    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>A clip plays and has not reached the end of a clip that plays once.</summary>
    public bool IsPlaying => _playback is { Finished: false };

    /// <summary>The clip last played, while it plays.</summary>
    public AnimationClip? PlayingClip => IsPlaying ? _playback!.Clip : null;

    /// <summary>Adds a clip under its name, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip)
    {
        _clips.RemoveAll(c => c.Name == clip.Name);
        _clips.Add(clip);
        Clip ??= clip;
    }

    public AnimationClip? GetClip(string name)
    {
        foreach (var c in _clips)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>Plays Clip from its beginning; false when there is none.</summary>
    public bool Play() => Clip is not null && Start(Clip);

    /// <summary>Plays the named clip from its beginning; an unknown name is logged and plays nothing.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip is not null) return Start(clip);
        Log.Warning($"Animation on '{Name}' has no clip '{name}'.");
        return false;
    }

    /// <summary>Stops where it is: the properties keep the values last shown.</summary>
    public void Stop() => _playback = null;

    protected internal override void OnEnable()
    {
        if (PlayAutomatically && _playback is null) Play();
    }

    protected internal override void LateUpdate()
    {
        if (_playback is { Finished: false } playback) playback.Advance(Time.DeltaTime);
    }

    private bool Start(AnimationClip clip)
    {
        _playback = new ClipPlayback(clip, Transform);
        if (Live) _playback.Sample();
        return true;
    }
}
