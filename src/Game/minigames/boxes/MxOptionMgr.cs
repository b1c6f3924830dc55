namespace Quorvane.Game;

/// <summary>
/// The box game's options: best score, games played, unlocked materials, music and vibration switches. Each is
/// read afresh from the guarded store, and each write is flushed to disk at once.
/// </summary>
public sealed class MxOptionMgr
{
    private static MxOptionMgr? s_nstance;

    private MxOptionMgr() { }

    public static MxOptionMgr GetInstance() => s_nstance ??= new MxOptionMgr();

    public int GetBestScore() => MxSafePrefs.GetInt(PrefKeys.Best);

    /// <summary>Also writes the plain best that the failure panel shows; one flush keeps the two together.</summary>
    public void SetBestScore(int best)
    {
        MxSafePrefs.SetInt(PrefKeys.Best, best);
        Prefs.SetInt(PrefKeys.HighScore2, best);
        MxSafePrefs.Save();
    }

    public int GetPlayCount() => MxSafePrefs.GetInt(PrefKeys.PlayCount);

    public void SetPlayCount(int count) => SetInt(PrefKeys.PlayCount, count);

    // Kept for scene content: no scene of ours calls it yet.
    public void AddPlayCount() => SetPlayCount(GetPlayCount() + 1);

    public bool IsPaperBox() => MxSafePrefs.GetBool(PrefKeys.BoxPaper);

    public void SetPaperBox(bool enable) => SetBool(PrefKeys.BoxPaper, enable);

    public bool IsStoneBox() => MxSafePrefs.GetBool(PrefKeys.BoxStone);

    public void SetStoneBox(bool enable) => SetBool(PrefKeys.BoxStone, enable);

    public bool IsSteelBox() => MxSafePrefs.GetBool(PrefKeys.BoxSteel);

    public void SetSteelBox(bool enable) => SetBool(PrefKeys.BoxSteel, enable);

    public bool IsBalloonBox() => MxSafePrefs.GetBool(PrefKeys.BoxBalloon);

    public void SetBalloonBox(bool enable) => SetBool(PrefKeys.BoxBalloon, enable);

    /// <summary>True: music switched off.</summary>
    public bool GetOffBGM() => MxSafePrefs.GetBool(PrefKeys.OffBgm);

    public void OffBGM(bool enable) => SetBool(PrefKeys.OffBgm, enable);

    /// <summary>True: vibration switched off.</summary>
    public bool GetOffVibrate() => MxSafePrefs.GetBool(PrefKeys.OffVibrate);

    public void OffVibrate(bool enable) => SetBool(PrefKeys.OffVibrate, enable);

    // Kept for scene content: no scene of ours calls it yet.
    public bool IsGooglePlay() => MxSafePrefs.GetBool(PrefKeys.GooglePlay);

    public void SetGooglePlay(bool enable) => SetBool(PrefKeys.GooglePlay, enable);

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Back to a fresh install's records and unlocks; the music and vibration switches stay.</summary>
    public void ClearAll()
    {
        SetGooglePlay(false);
        SetPlayCount(0);
        SetBestScore(0);
        SetPaperBox(false);
        SetStoneBox(false);
        SetSteelBox(false);
        SetBalloonBox(false);
    }

    private static void SetInt(string key, int value)
    {
        MxSafePrefs.SetInt(key, value);
        MxSafePrefs.Save();
    }

    private static void SetBool(string key, bool value)
    {
        MxSafePrefs.SetBool(key, value);
        MxSafePrefs.Save();
    }
}
