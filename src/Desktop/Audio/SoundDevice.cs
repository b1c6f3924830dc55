using Raylib_cs;
using RlSound = Raylib_cs.Sound;

namespace Quorvane.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib: one sound per clip, and per voice an alias of it, so one clip can
/// sound on several voices at once. raylib sounds don't loop, so a looping voice is restarted when it ends.
/// A clip no voice has sounded for a while is let go, so the tunes of scenes left behind don't stay loaded.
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
                    if (command.Clip is not { Samples.Length: > 0 } clip || SoundOf(clip) is not { } sound) break;
                    var alias = Raylib.LoadSoundAlias(sound);
                    Raylib.SetSoundVolume(alias, Math.Clamp(command.Volume, 0f, 1f));
                    Raylib.PlaySound(alias);
                    _voices[command.Voice] = (alias, command.Loop, clip);
                    _lastSounded[clip] = _frame;
                    break;
                case AudioCommandKind.Stop:
                    Silence(command.Voice);
                    break;
                case AudioCommandKind.SetVolume:
                    if (_voices.TryGetValue(command.Voice, out var voice))
                        Raylib.SetSoundVolume(voice.Alias, Math.Clamp(command.Volume, 0f, 1f));
                    break;
                case AudioCommandKind.Pause:
                    if (_voices.TryGetValue(command.Voice, out var pausing) && _pausedVoices.Add(command.Voice))
                        Raylib.PauseSound(pausing.Alias);
                    break;
                case AudioCommandKind.Resume:
                    if (_voices.TryGetValue(command.Voice, out var resuming) && _pausedVoices.Remove(command.Voice))
                        Raylib.ResumeSound(resuming.Alias);
                    break;
            }
        }
    }

    /// <summary>Once a frame: restarts looping voices that ran out, lets go of finished ones and now and then of idle clips.</summary>
    public void Update()
    {
        _frame++;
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
    }

    private RlSound? SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var known)) return known;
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
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning($"The sound '{clip.Name}' can't be played.");
            _clips[clip] = null;
            return null;
        }
        _clips[clip] = sound;
        return sound;
    }

    private void Silence(int voice)
    {
        _pausedVoices.Remove(voice);
        if (!_voices.Remove(voice, out var playing)) return;
        Raylib.StopSound(playing.Alias);
        Raylib.UnloadSoundAlias(playing.Alias);
    }

    public void Dispose()
    {
        StopAll();
        foreach (var sound in _clips.Values)
            if (sound is { } loaded) Raylib.UnloadSound(loaded);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
