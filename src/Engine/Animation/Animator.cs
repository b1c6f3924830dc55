namespace Quorvane.Engine;

/// <summary>
/// Plays one named state at a time on its object and the objects below it, with trigger transitions between
/// states. It advances on the game clock in LateUpdate, after the frame's Update, so the last state asked for
/// in a frame is the one shown. A disabled animator leaves every property as it is.
/// </summary>
public sealed class Animator : Behaviour
{
    // Authored lists: not read-only, so that a copy of the object gets copies of them.
    private List<AnimatorState> _states = new();
    private List<AnimatorTransition> _transitions = new();

    [NonSerialized] private AnimatorState? _current;
    [NonSerialized] private ClipPlayback? _playback;
    private readonly HashSet<string> _triggers = new();
    private readonly HashSet<string> _warnedStates = new();

    /// <summary>The state played when the animator first runs; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorState> States => _states;

    public string? CurrentStateName => _current?.Name;

    /// <summary>A state plays and has not reached the end of a clip that plays once.</summary>
    public bool IsPlaying => _playback is { Finished: false };

    /// <summary>Seconds since the current state started.</summary>
    public float StateTime => (float)(_playback?.Time ?? 0);

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name, clip);
        _states.RemoveAll(s => s.Name == name);
        _states.Add(state);
        return state;
    }

    public void AddTransition(string trigger, string toState, string? fromState = null) =>
        _transitions.Add(new AnimatorTransition(trigger, toState, fromState));

    public bool HasState(string name) => FindState(name) is not null;

    /// <summary>Starts the state from its beginning; an unknown state is logged once and changes nothing.</summary>
    public void Play(string stateName)
    {
        var state = FindState(stateName);
        if (state is null)
        {
            if (_warnedStates.Add(stateName))
                Log.Warning($"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }
        _current = state;
        _playback = new ClipPlayback(state.Clip, Transform);
        if (Live) _playback.Sample();
    }

    /// <summary>Stays set until a transition from the current state takes it.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    protected internal override void OnEnable()
    {
        if (_current is not null) return;
        var first = DefaultState ?? (_states.Count > 0 ? _states[0].Name : null);
        if (first is not null) Play(first);
    }

    protected internal override void LateUpdate()
    {
        TakeTransition();
        if (_playback is null || _current is null) return;
        if (_playback.Finished)
        {
            if (_current.Next is { } next) Play(next);
            return;
        }
        _playback.Advance(Time.DeltaTime * Speed * _current.Speed);
    }

    private void TakeTransition()
    {
        if (_triggers.Count == 0) return;
        foreach (var t in _transitions)
        {
            if (!_triggers.Contains(t.Trigger) || t.From is not null && t.From != _current?.Name) continue;
            _triggers.Remove(t.Trigger);
            Play(t.To);
            return;
        }
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }
}
