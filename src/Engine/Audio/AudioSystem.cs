namespace Quorvane.Engine;

/// <summary>
/// The sounds the game asked for since the host last looked, as commands on numbered voices.
/// Headless nobody drains them and sources only keep time; the queue is bounded so that does no harm.
/// Two master volumes, one for the tunes and one for every other sound, scale what the commands carry; a change
/// of either reaches the voices that sound at once.
/// </summary>
public sealed class AudioSystem
{
    private const int MaxQueued = 512;
    private readonly List<AudioCommand> _commands = new();
    private readonly GameRuntime _runtime;
    private int _nextVoice = 1;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    /// <summary>The voices that may still sound: the volume their source asked for, when a one-shot ends, and
    /// since when it is paused.</summary>
    private readonly Dictionary<int, Voice> _voices = new();

    private readonly record struct Voice(bool IsMusic, float Volume, double EndsAt, double? PausedAt = null);

    internal AudioSystem(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Set by a host that plays sound; without one, commands are not kept.</summary>
    public bool HasListener { get; set; }

    /// <summary>0..1: the master volume of the tunes.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => SetMaster(ref _musicVolume, value, music: true);
    }

    /// <summary>0..1: the master volume of every sound that is not a tune.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => SetMaster(ref _effectsVolume, value, music: false);
    }

    internal int NewVoice() => _nextVoice++;

    internal void Enqueue(AudioCommand command)
    {
        if (!HasListener) return;
        switch (command.Kind)
        {
            case AudioCommandKind.Play:
                ForgetEnded();
                var music = command.Clip?.IsMusic == true;
                var endsAt = command.Loop || command.Clip is null ? double.PositiveInfinity : Now + command.Clip.Length;
                _voices[command.Voice] = new Voice(music, command.Volume, endsAt);
                command = command with { Volume = command.Volume * Master(music) };
                break;
            case AudioCommandKind.SetVolume when _voices.TryGetValue(command.Voice, out var voice):
                _voices[command.Voice] = voice with { Volume = command.Volume };
                command = command with { Volume = command.Volume * Master(voice.IsMusic) };
                break;
            case AudioCommandKind.Stop:
                _voices.Remove(command.Voice);
                break;
            case AudioCommandKind.Pause when _voices.TryGetValue(command.Voice, out var voice):
                _voices[command.Voice] = voice with { PausedAt = Now };
                break;
            case AudioCommandKind.Resume when _voices.TryGetValue(command.Voice, out var voice) && voice.PausedAt is { } pausedAt:
                _voices[command.Voice] = voice with { EndsAt = voice.EndsAt + (Now - pausedAt), PausedAt = null };
                break;
        }
        Add(command);
    }

    /// <summary>The commands queued since the last <see cref="Drain"/>, left in the queue.</summary>
    public IReadOnlyList<AudioCommand> Queued => _commands;

    /// <summary>Host side: takes every command queued since the last call.</summary>
    public AudioCommand[] Drain()
    {
        var all = _commands.ToArray();
        _commands.Clear();
        return all;
    }

    private double Now => _runtime.Clock.UnscaledTime;

    private float Master(bool music) => music ? _musicVolume : _effectsVolume;

    private void SetMaster(ref float master, float value, bool music)
    {
        var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
        if (v == master) return;
        master = v;
        if (!HasListener) return;
        ForgetEnded();
        foreach (var (id, voice) in _voices)
            if (voice.IsMusic == music)
                Add(new AudioCommand(AudioCommandKind.SetVolume, id, null, voice.Volume * v, false));
    }

    private void ForgetEnded()
    {
        var now = Now;
        foreach (var (id, voice) in _voices)
            if (voice.PausedAt is null && voice.EndsAt <= now) _voices.Remove(id);
    }

    private void Add(AudioCommand command)
    {
        if (_commands.Count >= MaxQueued) _commands.RemoveAt(0);
        _commands.Add(command);
    }
}
