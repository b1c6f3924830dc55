namespace Quorvane.Game;

/// <summary>
/// The box game's effects and music, one source per clip. Effects follow the host's sound switch; music follows
/// the game's own music-off option and is not restarted by a screen change.
/// </summary>
public sealed class MxSoundMgr : Behaviour
{
    public const int SoundCoin = 0;
    public const int SoundDrop = 1;
    public const int SoundWater = 2;
    public const int SoundWater2 = 3;

    private static readonly RuntimeLocal<MxSoundMgr> s_instance = new();

    public List<AudioClip> arrAudioClip = [];
    public List<AudioClip> arrBGMClip = [];
    [NonSerialized] public List<AudioSource> m_sounds = [];
    [NonSerialized] public List<AudioSource> m_bgms = [];

    /// <summary>True: music is switched off.</summary>
    [NonSerialized] public bool m_bgmEnabled;

    public static MxSoundMgr? GetInstance() => IsAlive(s_instance.Value) ? s_instance.Value : null;

    protected override void Awake()
    {
        s_instance.Value = this;
        m_bgms = new List<AudioSource>(arrBGMClip.Count);
        m_sounds = new List<AudioSource>(arrAudioClip.Count);
        foreach (var clip in arrBGMClip)
        {
            var source = GameObject.AddComponent<AudioSource>();
            LoadClip(source, clip);
            source.Loop = true;
            source.Volume = 0.7f;
            m_bgms.Add(source);
        }
        foreach (var clip in arrAudioClip)
        {
            var source = GameObject.AddComponent<AudioSource>();
            LoadClip(source, clip);
            m_sounds.Add(source);
        }
        m_bgmEnabled = MxOptionMgr.GetInstance().GetOffBGM();
    }

    /// <summary>Plays the effect from its start, unless the host's sounds are off.</summary>
    public void Play(int p_index)
    {
        if (p_index < 0 || p_index >= m_sounds.Count || !IsAlive(m_sounds[p_index])) return;
        if (Prefs.GetInt(PrefKeys.SoundManager) != 0) return;
        m_sounds[p_index].Play();
    }

    public void PlayBGM() => PlayBGM(0);

    public void PlayBGM(int p_index)
    {
        if (p_index < 0 || p_index >= m_bgms.Count || !IsAlive(m_bgms[p_index])) return;
        if (m_bgmEnabled || m_bgms[p_index].IsPlaying) return;
        StopBGM();
        m_bgms[p_index].Play();
    }

    public void StopBGM()
    {
        foreach (var source in m_bgms)
            if (IsAlive(source)) source.Stop();
    }

    /// <summary>True switches the music off and stores it; false stores it and starts the first piece.</summary>
    public void OffBGM(bool p_enabled)
    {
        MxOptionMgr.GetInstance().OffBGM(p_enabled);
        m_bgmEnabled = p_enabled;
        if (p_enabled) StopBGM();
        else PlayBGM(0);
    }

    public void PlayCoin() => Play(SoundCoin);

    public void PlayDrop() => Play(SoundDrop);

    /// <summary>One of the two splashes, with equal chance.</summary>
    public void PlayWater() => Play(Random.Range(0, 2) == 1 ? SoundWater2 : SoundWater);

    public static void LoadClip(AudioSource source, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Clip = clip;
        source.PlayOnAwake = false;
    }
}
