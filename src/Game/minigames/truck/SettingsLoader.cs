using System.Collections;

namespace Quorvane.Game;

/// <summary>
/// Applies the stored settings when a truck level starts: distance bar, coin sound, drawing size, engine and
/// music volume. Every entry loads the level twice, and the level music is made once and kept.
/// </summary>
public sealed class SettingsLoader : Behaviour
{
    public const string MusicName = MiniGameNames.LevelMusic + "(Clone)";

    public GameObject distanceSlider = null!;
    public AudioSource coinAudio = null!;
    public GameObject musicTemplate = null!;

    private static readonly (int Width, int Height)[] Resolutions = [(900, 506), (1280, 720), (1920, 1080)];

    protected override void Start() => StartCoroutine(LoadSettings());

    private IEnumerator LoadSettings()
    {
        distanceSlider.SetActive(Prefs.GetInt(PrefKeys.ShowDistance) == 3);
        coinAudio.Volume = Prefs.GetInt(PrefKeys.CoinAudio) == 3 ? 1f : 0f;
        var resolution = Prefs.GetInt(PrefKeys.Resolution);
        if (resolution >= 0 && resolution < Resolutions.Length)
        {
            // The window is the player's: the setting decides how many pixels the game draws, never full screen.
            var (width, height) = Resolutions[resolution];
            Screen.SetDrawSize(width, height);
            if (Camera.Main is { } camera) camera.Aspect = 1.7777778f;
        }
        if (Prefs.GetInt(PrefKeys.Loaded) != 3)
        {
            SceneManager.LoadScene(SceneManager.ActiveScene.Name);
            Prefs.SetInt(PrefKeys.Loaded, 3);
        }
        else
        {
            Prefs.SetInt(PrefKeys.Loaded, 7);
        }
        yield return new WaitForEndOfFrame();
        if (FindObjectOfType<TruckController>()?.EngineSoundS is { } engine)
            engine.Volume = Prefs.GetFloat(PrefKeys.EngineVolume);
        var music = GameObject.Find(MusicName);
        if (music is null)
        {
            music = Instantiate(musicTemplate, Vector3.Zero, Vector3.Zero);
            DontDestroyOnLoad(music);
        }
        if (music.GetComponent<AudioSource>() is { } source) source.Volume = Prefs.GetFloat(PrefKeys.MusicVolume);
    }
}
