namespace Quorvane.Game;

/// <summary>
/// The parents' corner's settings in the store, under keys of their own. A value the corner never writes (a volume
/// out of 0..1, a break time not offered, a value of the wrong kind) reads as the default.
/// </summary>
public static class ParentSettings
{
    /// <summary>The break times offered, in minutes of play; 0 is never.</summary>
    public static readonly int[] BreakChoices = [0, 15, 30, 60];

    /// <summary>The keys a fresh start keeps.</summary>
    public static readonly string[] Keys =
        [PrefKeys.ParentsMusicVolume, PrefKeys.ParentsEffectsVolume, PrefKeys.ParentsAds, PrefKeys.ParentsBreakMinutes];

    private const int AdsOff = 0, AdsOn = 1;

    public static float MusicVolume
    {
        get => Volume(PrefKeys.ParentsMusicVolume);
        set => SetVolume(PrefKeys.ParentsMusicVolume, value);
    }

    public static float EffectsVolume
    {
        get => Volume(PrefKeys.ParentsEffectsVolume);
        set => SetVolume(PrefKeys.ParentsEffectsVolume, value);
    }

    public static bool AdsShown
    {
        get => Prefs.GetInt(PrefKeys.ParentsAds, AdsOn) != AdsOff;
        set => Prefs.SetInt(PrefKeys.ParentsAds, value ? AdsOn : AdsOff);
    }

    /// <summary>Minutes of play before the break picture; 0: never.</summary>
    public static int BreakMinutes
    {
        get
        {
            var minutes = Prefs.GetInt(PrefKeys.ParentsBreakMinutes);
            return Array.IndexOf(BreakChoices, minutes) >= 0 ? minutes : 0;
        }
        set => Prefs.SetInt(PrefKeys.ParentsBreakMinutes, Array.IndexOf(BreakChoices, value) >= 0 ? value : 0);
    }

    /// <summary>The stored volumes on the game's sound.</summary>
    public static void ApplyVolumes()
    {
        var audio = GameRuntime.Current.Audio;
        audio.MusicVolume = MusicVolume;
        audio.EffectsVolume = EffectsVolume;
    }

    /// <summary>Clears what the children have done, coins, records, unlocks and choices, and keeps these settings.</summary>
    public static void StartAfresh()
    {
        var store = GameRuntime.Current.Prefs;
        store.Together(() =>
        {
            foreach (var key in store.Keys)
                if (Array.IndexOf(Keys, key) < 0) store.DeleteKey(key);
        });
        store.Save();
    }

    private static float Volume(string key)
    {
        var v = Prefs.GetFloat(key, 1f);
        return v is >= 0f and <= 1f ? v : 1f;
    }

    private static void SetVolume(string key, float value)
    {
        Prefs.SetFloat(key, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f);
        ApplyVolumes();
    }
}
