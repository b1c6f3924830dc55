namespace Quorvane.Engine;

/// <summary>
/// Plays clips through the host's sound device: one main clip that Play restarts, and any number of one-shots
/// over it. Playback time runs on the unscaled clock, because the device keeps playing while the game is paused.
/// Headless nobody listens and the source only keeps time. Disabling, deactivating or destroying it silences it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private bool _mute;

    [NonSerialized] private int _voice;
    [NonSerialized] private AudioClip? _playing;
    [NonSerialized] private bool _playingLoop;
    [NonSerialized] private double _startedAt;
    // While the game is held: when the hold began, so the source's time stands still.
    [NonSerialized] private double? _heldAt;
    private readonly List<OneShot> _oneShots = new();

    private readonly record struct OneShot(int Voice, double EndsAt, float VolumeScale);

    public AudioClip? Clip { get; set; }

    /// <summary>Read when Play starts the clip; changing it later doesn't change the playing voice.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0..1; a change reaches the voices that play.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            SendVolumes();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            SendVolumes();
        }
    }

    /// <summary>The main clip or a one-shot is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (MainPlaying) return true;
            var now = Now;
            foreach (var shot in _oneShots)
                if (shot.EndsAt > now) return true;
            return false;
        }
    }

    /// <summary>Seconds into the main clip (within the current pass when it loops); 0 when it doesn't play.</summary>
    public float Time
    {
        get
        {
            if (!MainPlaying) return 0f;
            var elapsed = Now - _startedAt;
            return (float)(_playingLoop ? elapsed % _playing!.Length : elapsed);
        }
    }

    private double Now => _heldAt ?? GameObject.Runtime.Clock.UnscaledTime;

    private AudioSystem Audio => GameObject.Runtime.Audio;

    private float EffectiveVolume => _mute ? 0f : _volume;

    private bool MainPlaying =>
        _playing is not null && (_playingLoop ? _playing.Length > 0f : Now - _startedAt < _playing.Length);

    /// <summary>Starts the clip from its beginning, cutting the main clip if it still plays.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        StopMain();
        if (Clip is null) return;
        _voice = Audio.NewVoice();
        _playing = Clip;
        _playingLoop = Loop;
        _startedAt = Now;
        Audio.Enqueue(new AudioCommand(AudioCommandKind.Play, _voice, Clip, EffectiveVolume, Loop));
    }

    /// <summary>Plays a clip once over whatever plays, at this source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"PlayOneShot on '{Name}' was given no clip.");
            return;
        }
        if (!CanPlay()) return;
        var now = Now;
        _oneShots.RemoveAll(s => s.EndsAt <= now);
        var shot = new OneShot(Audio.NewVoice(), now + clip.Length, Math.Max(0f, volumeScale));
        _oneShots.Add(shot);
        Audio.Enqueue(new AudioCommand(AudioCommandKind.Play, shot.Voice, clip, EffectiveVolume * shot.VolumeScale, false));
    }

    /// <summary>Silences the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        var now = Now;
        foreach (var shot in _oneShots)
            if (shot.EndsAt > now) Audio.Enqueue(new AudioCommand(AudioCommandKind.Stop, shot.Voice, null, 0f, false));
        _oneShots.Clear();
    }

    /// <summary>The game is held: what sounds pauses where it is. False when nothing sounded.</summary>
    internal bool HoldSound()
    {
        if (_heldAt is not null || !IsPlaying) return false;
        _heldAt = Now;
        SendToSounding(AudioCommandKind.Pause);
        return true;
    }

    /// <summary>The hold is over: what was paused goes on from where it stood.</summary>
    internal void ReleaseSound()
    {
        if (_heldAt is not { } heldAt) return;
        _heldAt = null;
        var stood = Now - heldAt;
        _startedAt += stood;
        for (var i = 0; i < _oneShots.Count; i++) _oneShots[i] = _oneShots[i] with { EndsAt = _oneShots[i].EndsAt + stood };
        SendToSounding(AudioCommandKind.Resume);
    }

    private void SendToSounding(AudioCommandKind kind)
    {
        if (MainPlaying) Audio.Enqueue(new AudioCommand(kind, _voice, null, 0f, false));
        var now = Now;
        foreach (var shot in _oneShots)
            if (shot.EndsAt > now) Audio.Enqueue(new AudioCommand(kind, shot.Voice, null, 0f, false));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled && !IsDestroyed) return true;
        Log.Warning($"Can't play the audio source on '{Name}': it is disabled or inactive.");
        return false;
    }

    private void StopMain()
    {
        if (MainPlaying) Audio.Enqueue(new AudioCommand(AudioCommandKind.Stop, _voice, null, 0f, false));
        _playing = null;
        _voice = 0;
    }

    private void SendVolumes()
    {
        if (MainPlaying) Audio.Enqueue(new AudioCommand(AudioCommandKind.SetVolume, _voice, null, EffectiveVolume, false));
        var now = Now;
        foreach (var shot in _oneShots)
            if (shot.EndsAt > now)
                Audio.Enqueue(new AudioCommand(AudioCommandKind.SetVolume, shot.Voice, null,
                    EffectiveVolume * shot.VolumeScale, false));
    }
}
