using Raylib_cs;
using RlSound = Raylib_cs.Sound;

namespace Quorvane.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib: one sound per clip, and per voice an alias of it, so one clip can
/// sound on several voices at once. raylib sounds don't loop, so a looping voice is restarted when it ends.
/// A clip no voice has sounded for a while is let go, so the tunes of scenes left behind don't stay loaded.
/// A clip still being made (a first scene's tune, say) is made and loaded on a worker thread, and its voice starts
/// once it is there: the game doesn't stop for it.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int EvictAfterFrames = 600;
    private const int EvictEveryFrames = 60;

    private readonly Dictionary<AudioClip, RlSound?> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, long> _lastSounded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (RlSound Alias, bool Loop, AudioClip Clip)> _voices = new();
    // Paused voices aren't playing to raylib, but they haven't ended either.
    private readonly HashSet<int> _pausedVoices = new();
    private readonly Dictionary<AudioClip, Task<RlSound?>> _loading = new(ReferenceEqualityComparer.Instance);
    // Voices asked to play a clip that is still loading: they start when it is there.
    private readonly Dictionary<int, (AudioClip Clip, float Volume, bool Loop)> _waiting = new();
    // Held while a worker loads a sound; closing the device takes it, so no load runs into a closed device.
    private readonly Lock _deviceGate = new();
    private bool _closed;
    private long _frame;

    private SoundDevice() { }

    /// <summary>Clips loaded as sounds now.</summary>
    public int SoundCount => _clips.Values.Count(sound => sound is not null);

    /// <summary>The audio device, or null (with one log line) where there is none; the game then runs silent.</summary>
    public static SoundDevice? Open(float masterVolume)
    {
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error); // its own warning would repeat ours
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device could be opened; the game runs silent.");
            return null;
        }
        Raylib.SetMasterVolume(masterVolume);
        return new SoundDevice();
    }

    public void Apply(IEnumerable<AudioCommand> commands)
    {
        foreach (var command in commands)
        {
            switch (command.Kind)
            {
                case AudioCommandKind.Play:
                    Silence(command.Voice);
                    if (command.Clip is not { } clip) break;
                    if (!_loading.ContainsKey(clip) && (_clips.ContainsKey(clip) || clip.IsMade))
                        Start(command.Voice, clip, command.Volume, command.Loop);
                    else
                    {
                        LoadAside(clip);
                        _waiting[command.Voice] = (clip, command.Volume, command.Loop);
                    }
                    break;
                case AudioCommandKind.Stop:
                    Silence(command.Voice);
                    break;
                case AudioCommandKind.SetVolume:
                    if (_voices.TryGetValue(command.Voice, out var voice))
                        Raylib.SetSoundVolume(voice.Alias, Math.Clamp(command.Volume, 0f, 1f));
                    else if (_waiting.TryGetValue(command.Voice, out var waiting))
                        _waiting[command.Voice] = waiting with { Volume = command.Volume };
                    break;
                case AudioCommandKind.Pause:
                    if (_voices.TryGetValue(command.Voice, out var pausing))
                    {
                        if (_pausedVoices.Add(command.Voice)) Raylib.PauseSound(pausing.Alias);
                    }
                    else if (_waiting.ContainsKey(command.Voice)) _pausedVoices.Add(command.Voice);
                    break;
                case AudioCommandKind.Resume:
                    if (_pausedVoices.Remove(command.Voice) && _voices.TryGetValue(command.Voice, out var resuming))
                        Raylib.ResumeSound(resuming.Alias);
                    break;
            }
        }
    }

    /// <summary>Once a frame: restarts looping voices that ran out, lets go of finished ones and now and then of idle clips.</summary>
    public void Update()
    {
        _frame++;
        if (_loading.Count > 0) StartLoaded();
        foreach (var (id, voice) in _voices.ToArray())
        {
            var sounding = Raylib.IsSoundPlaying(voice.Alias) || _pausedVoices.Contains(id);
            if (sounding || voice.Loop) _lastSounded[voice.Clip] = _frame;
            if (sounding) continue;
            if (voice.Loop) Raylib.PlaySound(voice.Alias);
            else Silence(id);
        }
        if (_frame % EvictEveryFrames == 0) UnloadIdle();
    }

    private void UnloadIdle()
    {
        foreach (var (clip, sounded) in _lastSounded.ToArray())
        {
            if (_frame - sounded <= EvictAfterFrames) continue;
            _lastSounded.Remove(clip);
            if (_clips.Remove(clip, out var sound) && sound is { } loaded) Raylib.UnloadSound(loaded);
        }
    }

    public void StopAll()
    {
        foreach (var id in _voices.Keys.ToArray()) Silence(id);
        _waiting.Clear();
        _pausedVoices.Clear();
    }

    /// <summary>Starts the clip on the voice, loading it first if it isn't yet.</summary>
    private void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        if (!_clips.TryGetValue(clip, out var loaded)) _clips[clip] = loaded = Checked(clip, Convert(clip));
        if (loaded is not { } sound) return;
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        _voices[voice] = (alias, loop, clip);
        _lastSounded[clip] = _frame;
        if (_pausedVoices.Contains(voice)) Raylib.PauseSound(alias); // paused while it loaded
    }

    /// <summary>Makes and loads the clip on a worker thread, unless it is loading already.</summary>
    private void LoadAside(AudioClip clip)
    {
        if (_loading.ContainsKey(clip)) return;
        _loading[clip] = Task.Run(() =>
        {
            _ = clip.Samples; // made outside the gate: closing the device doesn't wait for a tune to be made
            lock (_deviceGate) return _closed ? null : Convert(clip);
        });
    }

    /// <summary>The clips loaded on workers since the last frame, and the voices that waited for them.</summary>
    private void StartLoaded()
    {
        foreach (var (clip, loading) in _loading.ToArray())
        {
            if (!loading.IsCompleted) continue;
            _loading.Remove(clip);
            _clips[clip] = LoadedBy(loading, clip);
        }
        foreach (var (voice, waiting) in _waiting.ToArray())
        {
            if (!_clips.ContainsKey(waiting.Clip)) continue;
            _waiting.Remove(voice);
            Start(voice, waiting.Clip, waiting.Volume, waiting.Loop);
        }
    }

    private static RlSound? LoadedBy(Task<RlSound?> loading, AudioClip clip)
    {
        if (loading.IsCompletedSuccessfully) return Checked(clip, loading.Result);
        Log.Error($"The sound '{clip.Name}' could not be made: {loading.Exception?.InnerException?.Message}");
        return null;
    }

    /// <summary>The sound, or null (with a warning, on the game's thread) when it can't be played.</summary>
    private static RlSound? Checked(AudioClip clip, RlSound? sound)
    {
        if (sound is not { } made || Raylib.IsSoundValid(made)) return sound;
        Log.Warning($"The sound '{clip.Name}' can't be played.");
        return null;
    }

    /// <summary>The clip's samples as a sound in the device's format; null for a clip without any.</summary>
    private static RlSound? Convert(AudioClip clip)
    {
        if (clip.Samples.Length == 0) return null;
        RlSound sound;
        fixed (float* samples = clip.Samples)
        {
            // 32-bit samples are floats to raylib; it converts them to the device's format.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        return sound;
    }

    private void Silence(int voice)
    {
        _pausedVoices.Remove(voice);
        _waiting.Remove(voice);
        if (!_voices.Remove(voice, out var playing)) return;
        Raylib.StopSound(playing.Alias);
        Raylib.UnloadSoundAlias(playing.Alias);
    }

    public void Dispose()
    {
        StopAll();
        lock (_deviceGate) _closed = true;
        // A load past the gate hands its sound over in a moment, so it is let go too; one still making its clip
        // now loads nothing.
        foreach (var (clip, loading) in _loading)
        {
            if (clip.IsMade) Task.WhenAny(loading).Wait();
            if (loading.IsCompleted) _clips[clip] = LoadedBy(loading, clip);
        }
        _loading.Clear();
        foreach (var sound in _clips.Values)
            if (sound is { } loaded) Raylib.UnloadSound(loaded);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
