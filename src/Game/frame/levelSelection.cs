using System.Collections;

namespace Quorvane.Game;

/// <summary>The activity choice: music back on, a truck drawn for the visit, and the chosen scene loads.</summary>
public sealed class levelSelection : Behaviour
{
    public static levelSelection? instance;

    public AudioSource? decApplySound, clickSound;
    public AudioSource completion = null!;
    public ParticleSystem[] explosion = [];
    public GameObject? circle1;
    public GameObject circle2 = null!;
    public ParticleSystem clickEffect = null!;
    public ParticleSystem? applyEffect;
    [NonSerialized] public int current;
    public GameObject? Next;
    [NonSerialized] public string LevelName = "";
    [NonSerialized] public bool isSound;
    public Sprite? SoundOn, SoundOff;
    public AudioSource? bgSound;
    [NonSerialized] public Vector3 point;
    public GameObject? FingerEffect;

    /// <summary>Scenes that bring their own music.</summary>
    private static readonly string[] OwnMusicScenes = ["GamePlayIceBox", "MathGame"];

    protected override void Start()
    {
        instance = this;
        Prefs.SetInt(PrefKeys.BgSound, 0);
        Prefs.SetInt(PrefKeys.TruckNumber, Random.Range(0, 3));
        if (IsAlive(AdController.Instance) && Prefs.GetInt(PrefKeys.ShowInstAd) == 1)
        {
            Prefs.SetInt(PrefKeys.ShowInstAd, 0);
            AdController.Instance!.ShowInterstitialAd();
        }
    }

    protected override void Update()
    {
        if (TouchSparkle.Play(FingerEffect, out var p)) point = p;
    }

    public void levelSelect(string levelSelected)
    {
        LevelName = levelSelected;
        var button = ChoiceButton.Pressed;
        if (button is null || !ChoiceButton.TryIndex(button, out var index)) return;
        current = index;
        clickEffect.Transform.Position = button.Transform.Position;
        clickEffect.Play();
        circle2.SetActive(true);
        circle2.Transform.SetParent(button.Transform.Parent);
        circle2.Transform.LocalPosition = button.Transform.LocalPosition;
        circle2.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        Tween.PunchScale(button, new TweenRequest { Target = new Vector3(0.1f, 0.4f, 0.1f), Duration = 1f });
        completion.Play();
        StartCoroutine("loadNextLevel");
    }

    private IEnumerator loadNextLevel()
    {
        yield return new WaitForSeconds(1.2f);
        // The name is read only now, so the most recent choice of the wait wins.
        if (Array.IndexOf(OwnMusicScenes, LevelName) >= 0) Prefs.SetInt(PrefKeys.BgSound, 1);
        SceneManager.LoadScene(LevelName);
    }

    public void GoToNext() => SceneManager.LoadScene(LevelName);

    public void GoToSelection() => SceneManager.LoadScene("levelSelection");

    public void SoundSwitch() => Game.SoundSwitch.Press(ref isSound, SoundOn, SoundOff);
}
