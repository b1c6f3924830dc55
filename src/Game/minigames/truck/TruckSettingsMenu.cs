namespace Quorvane.Game;

/// <summary>
/// The truck settings: distance bar, coin sound, drawing size, engine and music volume. Each row's children are
/// its choices, and a choice's first child marks it chosen. A first visit stores friendly settings, so the
/// level starts with its bar and sounds on.
/// </summary>
public sealed class TruckSettingsMenu : Behaviour
{
    /// <summary>The value a switch stores for "on"; anything else is "off".</summary>
    private const int On = 3;

    private static readonly float[] Volumes = [0f, 0.5f, 1f];

    public Transform distanceRow = null!;
    public Transform coinRow = null!;
    public Transform resolutionRow = null!;
    public Transform engineRow = null!;
    public Transform musicRow = null!;

    protected override void Awake()
    {
        if (Prefs.HasKey(PrefKeys.ShowDistance)) return;
        Prefs.SetInt(PrefKeys.ShowDistance, On);
        Prefs.SetInt(PrefKeys.CoinAudio, On);
        Prefs.SetInt(PrefKeys.Resolution, 2);
        Prefs.SetFloat(PrefKeys.EngineVolume, Volumes[1]);
        Prefs.SetFloat(PrefKeys.MusicVolume, Volumes[2]);
    }

    protected override void OnEnable() => Show();

    /// <summary>0 hides the bar, 1 shows it.</summary>
    public void ShowDistance(int choice) => Store(PrefKeys.ShowDistance, choice == 1 ? On : 0);

    /// <summary>0 silences the coins, 1 lets them ring.</summary>
    public void CoinAudio(int choice) => Store(PrefKeys.CoinAudio, choice == 1 ? On : 0);

    /// <summary>0, 1, 2: 900 x 506, 1280 x 720, 1920 x 1080.</summary>
    public void Resolution(int choice) => Store(PrefKeys.Resolution, Math.Clamp(choice, 0, 2));

    public void EngineVolume(int choice) => StoreVolume(PrefKeys.EngineVolume, choice);

    public void MusicVolume(int choice) => StoreVolume(PrefKeys.MusicVolume, choice);

    private void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Show();
    }

    private void StoreVolume(string key, int choice)
    {
        Prefs.SetFloat(key, Volumes[Math.Clamp(choice, 0, Volumes.Length - 1)]);
        Show();
    }

    private void Show()
    {
        Mark(distanceRow, Prefs.GetInt(PrefKeys.ShowDistance) == On ? 1 : 0);
        Mark(coinRow, Prefs.GetInt(PrefKeys.CoinAudio) == On ? 1 : 0);
        Mark(resolutionRow, Prefs.GetInt(PrefKeys.Resolution));
        Mark(engineRow, NearestVolume(Prefs.GetFloat(PrefKeys.EngineVolume)));
        Mark(musicRow, NearestVolume(Prefs.GetFloat(PrefKeys.MusicVolume)));
    }

    private static int NearestVolume(float volume)
    {
        var best = 0;
        for (var i = 1; i < Volumes.Length; i++)
            if (MathF.Abs(Volumes[i] - volume) < MathF.Abs(Volumes[best] - volume)) best = i;
        return best;
    }

    private static void Mark(Transform row, int chosen)
    {
        for (var i = 0; i < row.ChildCount; i++)
        {
            row.GetChild(i).Find(MiniGameNames.ChoiceMark)?.GameObject.SetActive(i == chosen);
        }
    }
}
