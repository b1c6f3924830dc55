using System.Collections;

namespace Quorvane.Game;

/// <summary>The activity choice: music back on, a truck drawn for the visit, and the chosen scene loads.</summary>
public sealed class levelSelection : ChoiceScreen
{
    private static readonly RuntimeLocal<levelSelection> s_instance = new();
    public static levelSelection? instance { get => s_instance.Value; private set => s_instance.Value = value; }

    [NonSerialized] public string LevelName = "";

    /// <summary>Scenes that bring their own music.</summary>
    private static readonly string[] OwnMusicScenes = [SceneNames.BoxGame, SceneNames.MathGame, SceneNames.TruckLevel];

    /// <summary>The games that play music of their own, so the shared music goes off before they load.</summary>
    public static bool BringsOwnMusic(string scene) => Array.IndexOf(OwnMusicScenes, scene) >= 0;

    protected override void Start()
    {
        instance = this;
        Prefs.SetInt(PrefKeys.BgSound, 0);
        ShowSoundSwitch();
        Prefs.SetInt(PrefKeys.TruckNumber, Random.Range(0, 3));
        if (IsAlive(AdController.Instance) && Prefs.GetInt(PrefKeys.ShowInstAd) == 1)
        {
            Prefs.SetInt(PrefKeys.ShowInstAd, 0);
            AdController.Instance!.ShowInterstitialAd();
        }
    }

    public void levelSelect(string levelSelected)
    {
        LevelName = levelSelected;
        var button = ChoiceButton.Pressed;
        if (button is null || !ChoiceButton.TryIndex(button, out var index)) return;
        current = index;
        circle2.SetActive(true);
        circle2.Transform.SetParent(button.Transform.Parent);
        circle2.Transform.LocalPosition = button.Transform.LocalPosition;
        circle2.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        Celebrate(button);
        StartCoroutine(loadNextLevel());
    }

    private IEnumerator loadNextLevel()
    {
        yield return new WaitForSeconds(1.2f);
        // The name is read only now, so the most recent choice of the wait wins.
        if (BringsOwnMusic(LevelName)) Prefs.SetInt(PrefKeys.BgSound, 1);
        SceneManager.LoadScene(LevelName);
    }

    public void GoToNext() => SceneManager.LoadScene(LevelName);

    public void GoToSelection() => SceneManager.LoadScene(SceneNames.LevelSelection);
}
